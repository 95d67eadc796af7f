namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>What luxury adds to a relation, on the bar "Progress_Bar_Luxury", as a share of the most that it can.</summary>
public abstract class LuxuryBonusGenericUpdater(string updaterKey, Func<LujoMNG, int> bonus)
    : ProgressBarUpdater(updaterKey, ValueTopic.Luxury)
{
    protected override string BarName => "Progress_Bar_Luxury";
    protected override string Prefix => "+";

    public override float GetValue() => ComprableItemLuxury.BarPoints(bonus(LujoMNG.Instance));

    // The mark is the relation's, and the bonus counts towards it.
    public override void UpdateNotification() => Node.GetComponent<SocialGenericUpdater>()?.UpdateNotification();
}

public sealed class LuxuryBonusCoachUpdater()
    : LuxuryBonusGenericUpdater("LuxuryBonusCoach", luxury => luxury.GetCoachBonus());

public sealed class LuxuryBonusTeamUpdater()
    : LuxuryBonusGenericUpdater("LuxuryBonusTeam", luxury => luxury.GetTeamBonus());

public sealed class LuxuryBonusFansUpdater()
    : LuxuryBonusGenericUpdater("LuxuryBonusFans", luxury => luxury.GetFansBonus());

public sealed class LuxuryAverageProgressBarUpdater() : CircleProgressBarUpdater("LuxuryAverage", ValueTopic.Luxury)
{
    public override float GetValue() => LujoMNG.Instance.getSumaLujoComprados();
}
