/*
 * Supplies the live numbers for the bars of the player's relations and for the ring of their
 * average. Club and national relations share SocialGenericUpdater, which reads a relation by name,
 * takes off what a screen holds back and scales the rest for the bar. The girlfriend and sponsor
 * bars and the ring read their manager directly. Each class passes its base a storage key and the
 * topic that triggers its refresh.
 */
namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>A relation at the club or in the national side, without its luxury bonus: the cap fills the bar.</summary>
public abstract class SocialGenericUpdater(string updaterKey, ValueTopic topic, string relation)
    : ProgressBarUpdater(updaterKey, topic)
{
    protected override string BarName => "Progress_Bar";

    /// <summary>
    /// National relations count only while ConvocadoSeleccion is true; club ones count regardless.
    /// The test reads the relation by name rather than through Relation, so neither HeldBack nor a
    /// faked coach value changes the mark.
    /// </summary>
    protected override bool NeedsAttention =>
        (Topic is ValueTopic.Coach or ValueTopic.Team or ValueTopic.Fans || PlayerMNG.Instance.ConvocadoSeleccion)
        && RelacionesMNG.Instance.getRelacionByName(relation) < LowValue;

    /// <summary>Of the relation, what a screen that tells a change already made has yet to show.</summary>
    public float HeldBack { get; set; }

    /// <summary>
    /// With a base of 40 and 5 held back, 35 goes to the scale. Changing HeldBack does not redraw
    /// the bar; that takes an update afterwards.
    /// </summary>
    protected virtual float Relation => RelacionesMNG.Instance.BaseOf(relation) - HeldBack;

    public override float GetValue() => RelationScale.Shown(relation, Relation);
}

public sealed class CoachRelationProgressBarUpdater()
    : SocialGenericUpdater("CoachRelation", ValueTopic.Coach, RelacionesMNG.COACH)
{
    /// <summary>Shows <see cref="FakeCoachValue"/>: the relation that a negotiation with a new club would leave.</summary>
    public bool newContractFakeCoachValue { get; set; }
    public int FakeCoachValue { get; set; }

    /// <summary>
    /// A faked value ignores HeldBack but is still scaled as the coach's relation. Set the flag
    /// before subscribing on the home page, where it makes the bar jump to the value instead of
    /// counting.
    /// </summary>
    protected override float Relation => newContractFakeCoachValue ? FakeCoachValue : base.Relation;
}

public sealed class TeamRelationProgressBarUpdater()
    : SocialGenericUpdater("TeamRelation", ValueTopic.Team, RelacionesMNG.TEAM);

public sealed class FansRelationProgressBarUpdater()
    : SocialGenericUpdater("FansRelation", ValueTopic.Fans, RelacionesMNG.FANS);

public sealed class SelectionCoachRelationProgressBarUpdater()
    : SocialGenericUpdater("SelectionCoachRelation", ValueTopic.NationalCoach, RelacionesMNG.NAT_COACH);

public sealed class SelectionTeamRelationProgressBarUpdater()
    : SocialGenericUpdater("SelectionTeamRelation", ValueTopic.NationalTeam, RelacionesMNG.NAT_TEAM);

public sealed class SelectionFansRelationProgressBarUpdater()
    : SocialGenericUpdater("SelectionFansRelation", ValueTopic.NationalFans, RelacionesMNG.NAT_FANS);

public sealed class GirlfriendRelationProgressBarUpdater()
    : ProgressBarUpdater("GirlfriendRelation", ValueTopic.Girlfriend)
{
    /// <summary>
    /// The cast drops the fraction, so 59.9 shows as 59.
    /// </summary>
    public override float GetValue() => (int)RelacionesMNG.Instance.getGirlfriend();
}

public sealed class SponsorsRelationProgressBarUpdater() : ProgressBarUpdater("SponsorsRelation", ValueTopic.Sponsors)
{
    public override float GetValue() => (int)RelacionesMNG.Instance.getPatrocinadores();
}

public sealed class SocialCircleProgressBarUpdater()
    : CircleProgressBarUpdater("SocialCircle", ValueTopic.RelationAverage)
{
    /// <summary>
    /// Passed on uncut, since the base ring makes it a whole number before showing it.
    /// </summary>
    public override float GetValue() => RelacionesMNG.Instance.GetPromedioRelaciones();
}
