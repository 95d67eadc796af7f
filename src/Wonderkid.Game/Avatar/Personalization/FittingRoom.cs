/*
 * Lays out the page that the wardrobe and the luxury screen share, and the cells of its grid. It
 * decides nothing about items: each screen reaches the widgets through its View, fills them and
 * listens to the tabs. A screen marks a cell with one of the Show methods, and Select moves the
 * highlight, which is independent of the mark.
 */
namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>A page of the personalisation panel: category tabs, the footballer beside a grid, and a box about one item.</summary>
public sealed class FittingRoom : Column
{
    public readonly Tabs Categories = new("Table_Categories") { Gap = 4 };
    public readonly FigureView Figure = new("Container_Player3D") { HitArea = true };
    /// <summary>
    /// Three columns suit the wardrobe; the luxury screen sets two.
    /// </summary>
    public readonly Grid Cells = new("Table", columns: 3, gap: 14);
    public readonly ScrollView Scroll = new("ScrollView_Items") { Flex = 1, ShowsBar = true };

    /// <summary>For the colours, or the button that repairs everything.</summary>
    public readonly Row Extras = new("Container_Extras", gap: 16);
    /// <summary>
    /// Emptied and filled again by the screens at each selection.
    /// </summary>
    public readonly Widget Info = new("Container_Item_Info");

    public FittingRoom(string name)
        : base(name, Spread.Start, gap: 16)
    {
        (Flex, Padding) = (1, new(Bottom: Theme.Gap));
        Scroll.Add(Cells);
        var mirror = new Widget("Base_Player")
        {
            Width = 430,
            Plate = Theme.CardPlate with { Top = Theme.Sky.Darker(0.35f), Drop = 0 },
            Padding = (3, 3),
            Items = { Figure },
        };
        AddRange(
            Categories,
            new Row("Container_Items", gap: 16) { Flex = 1, Items = { mirror, Scroll } },
            Extras,
            Info
        );
    }

    /// <summary>
    /// Compares names, so cell names must differ within a grid. A name that matches no cell clears
    /// the highlight.
    /// </summary>
    public void Select(string cellName)
    {
        foreach (var cell in Cells.OfType<ItemCell>())
            cell.IsSelected = cell.Name == cellName;
    }
}

/// <summary>One item of the grid.</summary>
public sealed class ItemCell : Button
{
    /// <summary>
    /// Added after the picture and floating, so it takes no room in the cell's layout when it
    /// appears.
    /// </summary>
    readonly Widget frame = new("Selected")
    {
        Floating = true,
        Active = false,
        Plate = new(Color.Clear, 26) { Edge = Theme.Lime, EdgeWidth = 7 },
    };
    readonly Widget picture;
    /// <summary>
    /// Null while the cell shows no mark, as for an item that is owned but not worn.
    /// </summary>
    Widget? mark;

    public ItemCell(string name, Widget picture, Color tint, Action onClick)
        : base(name, onClick)
    {
        (Height, Padding, this.picture) = (200, 12, picture);
        Plate = new(Color.Lerp(Theme.Night, tint, 0.6f), Theme.Night, 26) { Edge = tint.WithAlpha(0.7f) };
        AddRange(picture, frame);
    }

    /// <summary>
    /// The frame's own visibility is the selection, so there is no second flag to keep in step.
    /// </summary>
    public bool IsSelected
    {
        get => frame.Active;
        set => frame.Active = value;
    }

    public void ShowOwned() => Mark(null);

    public void ShowWorn() => Mark(Disc("Equiped", Icons.Tick, Theme.Green));

    public void ShowWornOut() => Mark(Disc("Repair", Icons.Repair, Theme.Rival));

    public void ShowPrice(int price, bool gems) =>
        Mark(Ticket("Unlock", gems ? Icons.Gem : Icons.Coin, Amount.Format(price)));

    public void ShowLocked(string need)
    {
        Mark(Ticket("Unlock_Level", Icons.Lock, need));
        // No other mark sets the alpha back, so the picture stays dim until the grid is rebuilt
        // with new cells.
        picture.Alpha = 0.45f;
    }

    static Widget Disc(string name, string icon, Color color) =>
        new(name)
        {
            Size = new(56),
            Padding = 11,
            Anchor = Anchor.TopRight,
            Plate = Theme.Pill(color),
            Items = { new Sprite("Icon", icon) },
        };

    static Row Ticket(string name, string icon, string text) =>
        new(name, gap: 6)
        {
            Anchor = Anchor.Bottom,
            Padding = new(8, 2, 14, 2),
            Plate = Theme.Pill(Theme.Ink.WithAlpha(0.85f)),
            Items =
            {
                new Sprite("Icon", icon, 32),
                new Label("Label", Theme.Small, text) { MaxLines = 1 },
            },
        };

    /// <summary>
    /// Removes the old mark first, because screens mark the same cell again and again and the marks
    /// would pile up. Null leaves the cell bare.
    /// </summary>
    void Mark(Widget? next)
    {
        mark?.Destroy();
        mark = next is null ? null : Add(next);
    }
}
