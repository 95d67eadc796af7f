/*
 * Keeps the notification mark of the tab it is attached to in step with the relations. While
 * enabled it listens to eight events of RelacionesMNG, and each one leads to the same full
 * recheck. MainNavigationView attaches it to the social tab.
 */
namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>Marks a tab while one of the footballer's relations is weak.</summary>
public sealed class SocialNotificationHelper : Component<Tab>
{
    /// <summary>
    /// The comparison is strict: 39.5 marks the tab, 40 does not.
    /// </summary>
    const float Weak = 40;

    readonly RelacionesMNG relations = RelacionesMNG.Instance;

    // Each relation's own event: luxury raises them too, when it lifts a relation without changing it.
    protected override void OnEnable()
    {
        relations.OnCoachRelationUpdatedCallback += Refresh;
        relations.OnTeamRelationUpdatedCallback += Refresh;
        relations.OnFansRelationUpdatedCallback += Refresh;
        relations.OnSelectionCoachRelationUpdatedCallback += Refresh;
        relations.OnSelectionTeamRelationUpdatedCallback += Refresh;
        relations.OnSelectionFansRelationUpdatedCallback += Refresh;
        relations.OnSponsorsRelationUpdatedCallback += Refresh;
        relations.OnGirlfriendRelationUpdatedCallback += Refresh;
        // Catches up with whatever changed while the component was disabled and heard no events.
        Refresh();
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable line for line; an event added there must be removed here, or Refresh
        // runs twice after the next enabling.
        relations.OnCoachRelationUpdatedCallback -= Refresh;
        relations.OnTeamRelationUpdatedCallback -= Refresh;
        relations.OnFansRelationUpdatedCallback -= Refresh;
        relations.OnSelectionCoachRelationUpdatedCallback -= Refresh;
        relations.OnSelectionTeamRelationUpdatedCallback -= Refresh;
        relations.OnSelectionFansRelationUpdatedCallback -= Refresh;
        relations.OnSponsorsRelationUpdatedCallback -= Refresh;
        relations.OnGirlfriendRelationUpdatedCallback -= Refresh;
    }

    /// <summary>
    /// Relations he does not have are skipped, or a missing girlfriend, stored at 0, could keep the
    /// mark lit.
    /// </summary>
    void Refresh() =>
        Node.Notification.Active = SocialRelation.All.Any(relation =>
            relation.Exists && relations.getRelacionByName(relation.Id) < Weak
        );
}
