namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>Children from left to right, centred as a group unless told otherwise. Inactive ones take no room.</summary>
public class Row : Widget
{
    public Row(string name, Spread spread = Spread.Center, float gap = 0)
        : base(name) => (Spread, Gap) = (spread, gap);

    public Row(Spread spread = Spread.Center, float gap = 0)
        : this("Row", spread, gap) { }

    protected override Axis? FlowAxis => Axis.Horizontal;
}
