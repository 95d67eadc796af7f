namespace Wonderkid.Engine.Widgets;

/// <summary>
/// A layer over the whole screen that takes every press on what was shown when it went up, as the second tap of a
/// button that must not act twice. What has come up since, as the screen or the dialog that the first tap opened, takes
/// its own presses through it: a player who clicks the back arrow of a screen just opened is not kept from it.
/// </summary>
public sealed class PressBlocker : Panel
{
    HashSet<Widget> stood = [];

    public PressBlocker(string name, int depth)
        : base(name, depth) => (HitArea, Active) = (true, false);

    /// <summary>Shows it over what is shown now; raised again, over what is shown then.</summary>
    public void Raise() => (stood, Active) = (Stage.ShownWidgets(), true);

    /// <summary>Takes it down, and lets go of what stood: a screen unloaded since is not kept alive by it.</summary>
    public void Lower() => (stood, Active) = ([], false);

    internal bool Guards(Widget widget) => stood.Contains(widget);
}
