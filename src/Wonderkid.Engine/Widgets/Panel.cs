namespace Wonderkid.Engine.Widgets;

/// <summary>
/// A layer of the screen. Panels of all scenes are drawn in the order of their depth, then of the tree. One inside
/// another lies in front of all its plain widgets, and never behind it.
/// </summary>
public class Panel : Widget
{
    public Panel(string name, int depth = 0)
        : base(name) => Depth = depth;
}
