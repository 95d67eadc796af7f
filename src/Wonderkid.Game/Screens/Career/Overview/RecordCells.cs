namespace Wonderkid.Game.Screens.Career.Overview;

/// <summary>The cards, lines and cells that the pages of a career's record are made of.</summary>
static class RecordCells
{
    public const float YearWidth = 100;

    /// <summary>The least height of a line, and of one in a record short enough to spread its lines.</summary>
    const float LineHeight = 92,
        SpreadLineHeight = 124;

    /// <summary>A cup and the number won, or nothing when none was.</summary>
    public static Row Trophies(int count) =>
        new("Container_Trophies", gap: 8)
        {
            Active = count > 0,
            Items =
            {
                new Sprite("Icon", Icons.Cup, 56),
                new Label("Label_Trophies", Theme.Strong with { Color = Theme.Gold }, $"{count}"),
            },
        };

    /// <summary>A card of the record: a heading over lines that a hairline parts.</summary>
    public static Column Card(string name, Row heading) =>
        new(name, Spread.Start, 0)
        {
            Plate = Theme.RowPlate,
            Padding = (28, 12),
            Items = { heading },
        };

    public static ListRow Line(string name, params Widget[] cells)
    {
        var row = new ListRow(name) { Gap = 12, MinHeight = 140 };
        row.AddRange(cells);
        return row;
    }

    /// <summary>A line of a card, under a hairline.</summary>
    public static Column Entry(string name, params Widget[] cells)
    {
        var row = new Row(name, Spread.Start, 12) { MinHeight = LineHeight };
        row.AddRange(cells);
        return new Column(gap: 0)
        {
            new Widget("Rule") { Height = 2, Plate = new(Theme.Muted.WithAlpha(0.18f)) },
            row,
        };
    }

    /// <summary>Gives every line of these cards the taller height of a short record.</summary>
    public static void SpreadOut(Column cards)
    {
        foreach (var line in cards.SelectMany(card => card.OfType<Column>()).SelectMany(entry => entry.OfType<Row>()))
            line.MinHeight = SpreadLineHeight;
    }

    public static Label Year(int year) => Cell("Label_Year", $"{year}", YearWidth, Theme.Muted);

    public static Label Cell(string name, string text, float width, Color? color = null) =>
        new(name, Theme.Strong, text)
        {
            Width = width,
            MaxLines = 1,
            Color = color ?? Color.White,
        };

    public static Label Wide(string name, string text, TextStyle? style = null) =>
        new(name, style ?? Theme.Strong, text)
        {
            Flex = 1,
            Align = Align.Left,
            MaxLines = 2,
        };

    public static Label Heading(string key) =>
        Wide("Label_Heading", Localization.Get(key), Theme.Small with { Color = Theme.Muted });

    public static Label Heading(string key, float width) =>
        new("Label_Heading", Theme.Small with { Color = Theme.Muted })
        {
            Key = key,
            Width = width,
            MaxLines = 1,
        };
}
