namespace Wonderkid.Game.Messages.Kinds.Relations;

/// <summary>Tells the player that a relation falls, and lowers it when he confirms. That also pays for one broken promise.</summary>
public sealed class Message_DECREASE_RELATIONSHIP(MSG_Locations location, string text, string relation)
    : Message_Extended(location, MSG_Types.RELATIONSHIP_DECREASE, text, relation)
{
    public override void Show() => ShowBar("K_RelationshipDecreaseTitle", Ok);

    public override void OnAccept()
    {
        (Promise.Shopping.IsPending ? Promise.Shopping : Promise.Casino).Clear();
        Settle(-10);
    }
}

/// <summary>Tells the player that a relation rises, and raises it when he confirms.</summary>
public sealed class Message_INCREASE_RELATIONSHIP(MSG_Locations location, string text, string relation)
    : Message_Extended(location, MSG_Types.RELATIONSHIP_INCREASE, text, relation)
{
    public override void Show() => ShowBar("K_RelationshipIncreaseTitle", Ok);

    public override void OnAccept() => Settle(10);
}

/// <summary>An unhappy coach's word before the match. The pre-match screen waits for it to finish.</summary>
public sealed class Message_BOSS_NOTIFICATION(MSG_Locations location, string text)
    : Message_Base(location, MSG_Types.BOSS_NOTIFICATION, text)
{
    public override void Show() => ShowNotice(Portraits.AngryCoach);
}
