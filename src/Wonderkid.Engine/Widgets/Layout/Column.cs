namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Children from top to bottom, centred as a group unless told otherwise. Inactive ones take no room.</summary>
public class Column : Widget
{
    public Column(string name, Spread spread = Spread.Center, float gap = 0)
        : base(name) => (Spread, Gap) = (spread, gap);

    public Column(Spread spread = Spread.Center, float gap = 0)
        : this("Column", spread, gap) { }

    protected override Axis? FlowAxis => Axis.Vertical;
}
