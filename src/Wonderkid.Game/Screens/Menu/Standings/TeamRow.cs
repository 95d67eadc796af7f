/*
 * Builds the rows of a standings table: Header makes the caption row, and the public constructor
 * makes a team's row from its record. Both read the columns from Figures and share the width
 * constants, so captions stand over their numbers only while the two add their cells in the same
 * order, with the points last. In a team's row the name takes the spare width, as a Spacer does in
 * the header, and that keeps the fixed columns at the right.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Screens.Menu.Standings;

/// <summary>One team's line in a league or group table.</summary>
public sealed class TeamRow : Row
{
    const float OrderWidth = 60;
    const float FigureWidth = 56;
    const float PointsWidth = 76;

    /// <summary>
    /// The order here is the order of the columns. The name also ends the cell's node name and the
    /// caption's text key, so the entry PJ needs a text K_Table_PJ.
    /// </summary>
    static readonly (string Name, Func<DatosClasificacion, int> Value)[] Figures =
    [
        ("PJ", record => record.PartidosJugados),
        ("PG", record => record.PartidosGanados),
        ("PE", record => record.PartidosEmpatados),
        ("PP", record => record.PartidosPerdidos),
        ("GF", record => record.GolesFavor),
        ("GC", record => record.GolesContra),
        ("DG", record => record.GoalDifference),
    ];

    static readonly TextStyle Text = Theme.Body with { Size = 34, Leading = 1 };
    static readonly TextStyle Bold = Text with { Weight = FontWeight.Bold };
    static readonly TextStyle Faint = Theme.Small with { Color = Theme.Muted };

    /// <summary>
    /// Both kinds of row pass through here, for the same gap and right padding; a difference would
    /// shift the captions off their columns.
    /// </summary>
    TeamRow(string name)
        : base(name, gap: 2) => Padding = new(Right: 10);

    public TeamRow(
        string name,
        int position,
        DatosClasificacion record,
        PromotionColor band,
        Color fill,
        bool isPlayers
    )
        : this(name)
    {
        var team = DataManager.Instance.Equipos[record.EquipoID];
        var color = isPlayers ? Theme.Lime : Color.White;
        (Height, Plate) = (92, new(fill, 16) { Edge = isPlayers ? Theme.Sky : Color.Clear });
        var order = Cell("Label_Order", $"{position}", OrderWidth, Bold);
        // A band without a colour leaves the place as plain bold text with no plate.
        if (BandColor(band) is { } zone)
            (order.Plate, order.Color) = (new(zone, 16), Theme.TextOn(zone));
        AddRange(
            order,
            new ShirtIcon("Shirt", 58) { Margin = (8, 0) }.Show(team),
            new Label("Label_Team", (isPlayers ? Bold : Text) with { Color = color }, team.DisplayName)
            {
                Flex = 1,
                Align = Align.Left,
                MaxLines = 2,
            }
        );
        // Without a move no cell is added and the name gets its width; the figure columns stay
        // where they are.
        if (record.DiferenciaPosicion != 0)
            Add(Movement(record.DiferenciaPosicion));
        AddRange(Figures.Select(figure => Cell($"Label_{figure.Name}", $"{figure.Value(record)}", FigureWidth, Faint)));
        Add(Cell("Label_Pts", $"{record.Puntos}", PointsWidth, Theme.Strong with { Color = color }));
    }

    /// <summary>The captions of the columns.</summary>
    public static TeamRow Header()
    {
        var header = new TeamRow("Container_Table_Header") { Height = 44, Items = { new Spacer() } };
        header.AddRange(Figures.Select(figure => Caption(figure.Name, FigureWidth)));
        header.Add(Caption("Pts", PointsWidth));
        return header;

        static Label Caption(string name, float width) =>
            Cell($"Label_{name}", Localization.Get($"K_Table_{name}"), width, Theme.Small);
    }

    static Label Cell(string name, string text, float width, TextStyle style) =>
        new(name, style, text) { Width = width, MaxLines = 1 };

    // The arrow and the places it moved sit side by side in the arrow's colour, clear of the figures; a move of two
    // figures, as from first to eleventh, takes a little more of the name's room, to read whole.
    static Row Movement(int places)
    {
        // A rise is positive: 3 gives a lime up arrow and the text 3, while -2 gives a down arrow
        // and the text -2, sign included. Zero would be drawn as a fall, so the constructor leaves
        // it out.
        var color = places > 0 ? Theme.Lime : Theme.Danger;
        return new("Container_Change", Spread.End, 2)
        {
            Width = Math.Abs(places) < 10 ? 74 : 92,
            Padding = new(Right: 10),
            Items =
            {
                new Sprite("Spr_Arrow_Green", places > 0 ? Icons.Up : Icons.Down, 24) { Color = color },
                new Label("Label_Team_Upgrade", Faint with { Color = color, Leading = 1 }, $"{places}")
                {
                    MaxLines = 1,
                },
            },
        };
    }

    static Color? BandColor(PromotionColor band) =>
        band switch
        {
            PromotionColor.FirstGroup => Theme.Blue.Lighter(0.15f),
            PromotionColor.SecondGroup => Theme.Gold,
            PromotionColor.ThirdGroup => Colors.GetColor(Colors.ColorRed01),
            _ => null,
        };
}
