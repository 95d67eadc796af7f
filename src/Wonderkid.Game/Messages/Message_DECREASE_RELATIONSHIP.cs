namespace Wonderkid.Game.Messages;

/// <summary>Tells the player that a relation falls, and lowers it when he confirms.</summary>
public sealed class Message_DECREASE_RELATIONSHIP(MSG_Locations location, string messageText, string concept)
{
    public void Show() => NotBuilt.Answer((location, messageText, concept));
}
