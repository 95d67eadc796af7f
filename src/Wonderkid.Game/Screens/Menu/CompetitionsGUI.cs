namespace Wonderkid.Game.Screens.Menu;

/// <summary>The competition browser.</summary>
public sealed class CompetitionsGUI : Component
{
    public void Init() => NotBuilt.Yet();

    public void EnableGUI() => NotBuilt.Yet();

    /// <summary>Opens the browser on the player's calendar.</summary>
    public void OnButtonCalendar() => NotBuilt.Yet();
}
