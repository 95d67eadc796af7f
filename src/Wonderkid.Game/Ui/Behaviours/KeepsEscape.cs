namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Marks a screen that has no way back while it is up, as a game under way: Escape stops at it. A way back that it shows
/// still takes Escape first, but with none, Escape does nothing there, and never asks of the menu beneath whether to
/// quit.
/// </summary>
public sealed class KeepsEscape : Component
{
    public static bool AnyShown =>
        Scenes.FindAll<KeepsEscape>().Any(keeper => keeper.Node is Widget { IsVisible: true });
}
