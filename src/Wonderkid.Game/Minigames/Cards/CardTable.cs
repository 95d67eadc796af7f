/*
 * Provides the table that card games are built on: a wooden rail around a coloured cloth, with a
 * shoe in its corner and a row of buttons beneath. A game's view derives from it, passes its cloth
 * colour, and fills Felt and Buttons in its own constructor. Print and Choice make labels and
 * buttons in a matching style.
 */
namespace Wonderkid.Game.Minigames.Cards;

/// <summary>The felt of a card game, over its row of buttons.</summary>
public abstract class CardTable : Column
{
    const int ShoeBacks = 3;
    const float ShoeStep = 10;

    /// <summary>
    /// Field initialisers run before any constructor body, so both containers exist by the time
    /// either this constructor or a derived one adds to them.
    /// </summary>
    protected readonly Column Felt = new("Container_Felt", Spread.Evenly) { Flex = 1, Padding = Theme.Gap };
    protected readonly Row Buttons = new("Container_Buttons", Spread.Equal, Theme.Gap) { Height = 160 };

    protected CardTable(string name, uint cloth)
        : base(name, gap: Theme.WideGap)
    {
        // The cloth shades from its own colour to halfway towards the theme's ink.
        Felt.Plate = new(Color.Hex(cloth), Color.Lerp(Color.Hex(cloth), Theme.Ink, 0.5f), 72) { Edge = Theme.Gold };
        var rail = new Plate(Color.Hex(0x8A5428), Color.Hex(0x4E2B12), 92) { Drop = 10 };
        Felt.Add(Shoe());
        AddRange(
            new Widget("Container_Table")
            {
                Flex = 1,
                Padding = 22,
                Plate = rail,
                Items = { Felt },
            },
            Buttons
        );
    }

    /// <summary>The shoe in the far corner of the cloth, a few backs showing, from which the cards come.</summary>
    static Widget Shoe()
    {
        // Taller than one card by the steps between the backs: with three backs and a step of 10,
        // by 20.
        var shoe = new Widget("Shoe")
        {
            Floating = true,
            Anchor = Anchor.TopRight,
            Size = PlayingCardView.ShoeSize + new Vector2(0, ShoeStep * (ShoeBacks - 1)),
            Margin = (Theme.WideGap, Theme.WideGap),
        };
        // Each back is shifted one step further than the last, by 0, -10 and -20, which leaves an
        // edge of each in sight.
        for (var back = 0; back < ShoeBacks; back++)
            shoe.Add(
                new Sprite($"Back_{back}", "Card_Back")
                {
                    Size = PlayingCardView.ShoeSize,
                    Anchor = Anchor.Top,
                    Offset = new(0, -ShoeStep * back),
                }
            );
        return shoe;
    }

    /// <summary>Words printed on the cloth.</summary>
    protected static Label Print(string key) =>
        new("Label_Rules", Theme.Strong with { Color = Theme.Gold.WithAlpha(0.85f), Capitals = true, Tracking = 0.05f })
        {
            Key = key,
        };

    /// <summary>
    /// Starts inactive, so the game must switch the button on when the choice is open.
    /// </summary>
    protected static SecondaryButton Choice(string name, string key, string icon = "") =>
        new(name, key)
        {
            IconName = icon,
            Anchor = Anchor.Fill,
            Height = 150,
            Active = false,
        };
}
