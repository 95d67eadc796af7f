namespace Wonderkid.Game.Screens.Menu;

/// <summary>The standings shown before a match.</summary>
public sealed class PreMatchClasificationGUI : Component
{
    public void Init() => NotBuilt.Yet();
}
