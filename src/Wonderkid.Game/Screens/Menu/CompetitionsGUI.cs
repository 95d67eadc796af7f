namespace Wonderkid.Game.Screens.Menu;

/// <summary>The competition browser.</summary>
public sealed class CompetitionsGUI : Component
{
    public void Init() => NotBuilt.Yet();
}
