namespace Wonderkid.Game.Messages.Kinds.Relations;

/// <summary>
/// Tells the player that a relation falls, and lowers it while he reads, which pays for one broken promise. Its words
/// say that it has happened, and it offers nothing else, so its bar shows the fall before he answers.
/// </summary>
public sealed class Message_DECREASE_RELATIONSHIP(MSG_Locations location, string text, string relation)
    : Message_Extended(location, MSG_Types.RELATIONSHIP_DECREASE, text, relation)
{
    protected override string Portrait => Portraits.Upset(concept);

    // The promise is paid with the fall: kept until the OK, a game closed over the dialog would ask for it again.
    public override void Show() =>
        ShowToldChange(
            "K_RelationshipDecreaseTitle",
            -10,
            alongside: () => (Promise.Shopping.IsPending ? Promise.Shopping : Promise.Casino).Clear()
        );

    public override void OnAccept() => AcceptTold();
}

/// <summary>Tells the player that a relation rises, and raises it while he reads.</summary>
public sealed class Message_INCREASE_RELATIONSHIP(MSG_Locations location, string text, string relation)
    : Message_Extended(location, MSG_Types.RELATIONSHIP_INCREASE, text, relation)
{
    public override void Show() => ShowToldChange("K_RelationshipIncreaseTitle", 10);

    public override void OnAccept() => AcceptTold();
}

/// <summary>An unhappy coach's word before the match. The pre-match screen waits for it to finish.</summary>
public sealed class Message_BOSS_NOTIFICATION(MSG_Locations location, string text)
    : Message_Base(location, MSG_Types.BOSS_NOTIFICATION, text)
{
    public override void Show() => ShowNotice(Portraits.AngryCoach);
}
