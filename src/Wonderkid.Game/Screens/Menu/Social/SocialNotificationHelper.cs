namespace Wonderkid.Game.Screens.Menu.Social;

/// <summary>Marks a tab while one of the footballer's relations is weak.</summary>
public sealed class SocialNotificationHelper : Component<Tab>
{
    const float Weak = 40;

    readonly RelacionesMNG relations = RelacionesMNG.Instance;

    protected override void OnEnable()
    {
        relations.OnAnyRelationUpdated += Refresh;
        Refresh();
    }

    protected override void OnDisable() => relations.OnAnyRelationUpdated -= Refresh;

    void Refresh() =>
        Node.Notification.Active = SocialRelation.All.Any(relation =>
            relation.Exists && relations.getRelacionByName(relation.Id) < Weak
        );
}
