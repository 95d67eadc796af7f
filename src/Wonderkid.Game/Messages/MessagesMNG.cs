namespace Wonderkid.Game.Messages;

/// <summary>Chooses the message that is shown before and after each match.</summary>
public sealed class MessagesMNG
{
    public static MessagesMNG Instance { get; } = new();

    /// <summary>Runs the pre-match selection, and shows its message if there is one.</summary>
    public void ShowPreMatchMessage() => NotBuilt.Yet();

    public void OnBackToMainNavigation() => NotBuilt.Yet();
}
