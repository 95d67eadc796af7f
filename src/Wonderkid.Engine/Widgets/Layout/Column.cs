namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Children from top to bottom, centred as a group unless told otherwise.</summary>
public class Column(string name, Spread spread = Spread.Center, float gap = 0) : Strip(name, Axis.Vertical, spread, gap)
{
    public Column(Spread spread = Spread.Center, float gap = 0)
        : this("Column", spread, gap) { }
}
