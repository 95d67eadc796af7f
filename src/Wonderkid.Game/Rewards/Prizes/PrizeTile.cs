/*
 * Builds the small form of a Prize, for showing several together. Picture, stars, name and
 * optional perks share a column, while the figure is pinned to a corner of the tile itself. The
 * perk grid is static because PrizeCard uses it too.
 */
namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>A reward as a small card among others.</summary>
public sealed class PrizeTile : Widget
{
    /// <summary>
    /// Open to the owner of the tile, which can then restyle or animate the picture.
    /// </summary>
    public readonly Sprite Item;

    public PrizeTile(Prize prize, float height = 280, bool withPerks = false)
        : base(prize.Kind)
    {
        (Height, Padding) = (height, 14);
        Plate = new(prize.Tint.Darker(0.15f), Theme.Night, 28) { Edge = prize.Tint };
        Item = new("Item", prize.Picture) { Flex = 1 };
        var front = Add(new Column("Base_Front", gap: 6) { Item });
        if (prize.Stars > 0)
            front.Add(new Stars("Stars", count: 3, size: 34) { Value = prize.Stars });
        front.Add(new Label("Label_Item", Theme.Small with { Leading = 1.05f }, prize.Name) { MaxLines = 2 });
        // Perks must be asked for as well as present.
        if (withPerks && prize.Perks.Count > 0)
            front.Add(Perks(prize, Theme.Small, columns: 2));
        // Added to the tile and not to the column, so it takes no height from the picture.
        if (prize.Figure != "")
            Add(
                new Label("Label_Figure", Theme.Small, prize.Figure)
                {
                    Anchor = Anchor.TopRight,
                    Padding = (14, 4),
                    MaxLines = 1,
                    Color = Theme.Lime,
                    Plate = Theme.Pill(Theme.Ink.WithAlpha(0.8f)),
                }
            );
    }

    /// <summary>
    /// Callers check first that there are perks, as an empty list would ask for a grid of 0
    /// columns.
    /// </summary>
    public static Grid Perks(Prize prize, TextStyle style, int columns)
    {
        // Four perks in 2 columns make two rows; a single perk gets one column and no empty place
        // beside it.
        var grid = new Grid("Container_Perks", Math.Min(columns, prize.Perks.Count), gap: 6);
        foreach (var (icon, text) in prize.Perks)
            grid.Add(
                new Row(gap: 6)
                {
                    new Sprite("Icon", icon, style.Size * 1.4f),
                    new Label("Label_Num", style, text) { MaxLines = 1 },
                }
            );
        return grid;
    }
}
