namespace Wonderkid.Engine.Widgets.Layout;

/// <summary>
/// Children in lines of cells, each line as high as its highest child. The columns are equal, or, for a table, as wide
/// as <see cref="Weights"/> says.
/// </summary>
public class Grid : Widget
{
    public Grid(string name, int columns, float gap = 0)
        : base(name) => (Columns, Gap) = (columns, gap);

    public Grid(int columns, float gap = 0)
        : this("Grid", columns, gap) { }

    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share of the width of each column.</summary>
    public IReadOnlyList<float>? Weights
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The lines share the grid's whole height equally.</summary>
    public bool FillsHeight
    {
        get;
        set => Change(ref field, value);
    }

    protected override Vector2 MeasureContent(float room)
    {
        var lines = Flow.Chunk(Columns).ToList();
        if (lines.Count == 0)
            return Vector2.Zero;
        if (!float.IsFinite(room))
            room = (Flow.Max(child => child.Measure(float.PositiveInfinity).X) + Gap) * Columns - Gap;
        return new(room, lines.Sum(line => LineHeight(line, room) + Gap) - Gap);
    }

    protected override void PlaceChildren(Vector2 corner, Vector2 room)
    {
        var lines = Flow.Chunk(Columns).ToList();
        var at = corner;
        foreach (var line in lines)
        {
            var height = FillsHeight ? (room.Y + Gap) / lines.Count - Gap : LineHeight(line, room.X);
            for (var i = 0; i < line.Length; i++)
            {
                line[i].Place(at, new(CellWidth(i, room.X), height));
                at.X += CellWidth(i, room.X) + Gap;
            }
            at = new(corner.X, at.Y + height + Gap);
        }
    }

    float LineHeight(LayoutNode[] line, float room) =>
        line.Select((child, i) => child.Measure(CellWidth(i, room)).Y).Max();

    float CellWidth(int column, float room) =>
        (room - Gap * (Columns - 1)) * (Weights is null ? 1f / Columns : Weights[column] / Weights.Sum());
}
