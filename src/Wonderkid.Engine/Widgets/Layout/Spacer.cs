namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Empty room in a row or a column: a share of what is left.</summary>
public sealed class Spacer : Widget
{
    public Spacer(float flex = 1)
        : base("Spacer") => Flex = flex;
}
