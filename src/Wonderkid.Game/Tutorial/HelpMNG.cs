namespace Wonderkid.Game.Tutorial;

/// <summary>The help pages of the menu.</summary>
public sealed class HelpMNG
{
    public static HelpMNG Instance { get; } = new();

    public void ShowHelp() => NotBuilt.Yet();
}
