namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Children from left to right, centred as a group unless told otherwise.</summary>
public class Row(string name, Spread spread = Spread.Center, float gap = 0) : Strip(name, Axis.Horizontal, spread, gap)
{
    public Row(Spread spread = Spread.Center, float gap = 0)
        : this("Row", spread, gap) { }
}
