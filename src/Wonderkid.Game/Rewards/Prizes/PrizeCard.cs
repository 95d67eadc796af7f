/*
 * Builds the large card that RewardsPanel deals, from a Prize alone. The constructor stacks
 * caption, picture and name in one column, then adds stars, figure and perks where the prize has
 * them. Note can afterwards add strips below these, so notes appear in the order of the calls.
 */
namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>A reward as a large card, fresh out of its box.</summary>
public sealed class PrizeCard : Widget
{
    /// <summary>
    /// Kept as a field because Note goes on adding to it after construction.
    /// </summary>
    readonly Column front = new("Base_Front", gap: 20);

    public PrizeCard(Prize prize)
        : base(prize.Kind)
    {
        (Size, Padding, Anchor) = (new(700, 900), 40, Anchor.Center);
        Plate = new(prize.Tint, Theme.Night, 56)
        {
            Edge = Color.White.WithAlpha(0.85f),
            EdgeWidth = 8,
            Drop = 18,
        };
        front.AddRange(
            new Pill("Label_Type", Theme.Ink.WithAlpha(0.6f)) { Key = prize.CaptionKey },
            new Widget("Container_Picture")
            {
                Flex = 1,
                Items =
                {
                    new Sprite("Glow", Icons.Glow)
                    {
                        Floating = true,
                        Scale = 1.2f,
                        Alpha = 0.6f,
                    },
                    new Sprite("Item", prize.Picture).Pulses(1.04f),
                },
            },
            new Label("Label_Item", Theme.Hero with { Size = 66 }, prize.Name) { MaxLines = 2 }
        );
        // Zero stars, an empty figure and an empty perk list mean that the prize has none, and
        // leave no gap in the column.
        if (prize.Stars > 0)
            front.Add(new Stars("Stars", count: 3, size: 72) { Value = prize.Stars });
        if (prize.Figure != "")
            front.Add(new Pill("Label_Figure", Theme.Lime, prize.Figure));
        // As many columns as perks puts them all in one row.
        if (prize.Perks.Count > 0)
            front.Add(PrizeTile.Perks(prize, Theme.Strong with { Size = 36 }, prize.Perks.Count));
        Add(front);
    }

    /// <summary>Adds a strip at the foot of the card.</summary>
    public PrizeCard Note(string name, string key, params IEnumerable<Widget> figures)
    {
        var strip = front.Add(new Row(name, gap: Theme.Gap) { Plate = Theme.WellPlate, Padding = (28, 14) });
        strip.Add(new Label("Label_Note", Theme.Caption) { Key = key, MaxLines = 1 });
        foreach (var figure in figures)
            strip.Add(figure);
        // The same card comes back, so a note can be added within the expression that creates it.
        return this;
    }
}
