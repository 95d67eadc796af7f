/*
 * Lays out the podium screen: the league's badge, three steps with their winners, and a card with
 * the player's own result above the accept button. PodiumView builds the whole tree in its
 * constructor but starts hidden, and PodiumGUI fills the exposed widgets before showing it.
 * PodiumPlace is one step, with a figure over a coloured block of name, goals and prize. Much of
 * it starts invisible, so a part without data does not show placeholder values.
 */
namespace Wonderkid.Game.Online.Screens;

public sealed class PodiumView : ScreenFrame
{
    public readonly Sprite League = new("Icon_League", size: 170);
    /// <summary>
    /// In order of rank, which PodiumGUI relies on when it pairs them with the winners; the first
    /// has the highest step.
    /// </summary>
    public readonly PodiumPlace[] Places =
    [
        new(1, 330, Theme.GoldPlate),
        new(2, 270, Theme.SecondaryPlate),
        new(3, 230, Theme.BronzePlate),
    ];
    public readonly Sprite NextLeague = new("Icon_NextLeague", size: 140);
    public readonly Label Summary = new("Label_Summary", Theme.Strong) { Align = Align.Left, Plain = true };
    public readonly Label LeagueInfo = new("Label_LeagueInfo", Theme.Caption) { Align = Align.Left };

    /// <summary>The league that he plays in next, whose badge stands beside his line.</summary>
    public readonly Label NextLeagueName = new("Label_NextLeague", Theme.Body)
    {
        Align = Align.Left,
        MaxLines = 1,
        Plain = true,
    };
    /// <summary>
    /// Off until the player is found to move up a league.
    /// </summary>
    public readonly Particles Promotion = new("Effect_NextLeague", Motion.Sparks)
    {
        Floating = true,
        Active = false,
        AutoPlay = true,
    };

    /// <summary>The player's place and what it won, at the right of his line.</summary>
    public readonly Column Prize = new("Container_Collect", gap: 4) { Anchor = Anchor.Right };
    public readonly Label Place = new("Label_Place", Theme.Hero with { Size = 68, Color = Theme.Lime })
    {
        MaxLines = 1,
    };
    public readonly Amount PrizeAmount = new("Label_Prize", Icons.Coin, Theme.Heading);
    /// <summary>
    /// Reads as a plain confirmation until there is a prize, when PodiumGUI changes its key. The
    /// click handler is added there too, as it depends on the result.
    /// </summary>
    public readonly MainButton Accept = new("Button_Accept", "K_Ok") { LeadsBack = true };

    public PodiumView()
        : base("PopupPodiumFinalSeason", "K_Podium_Title", Depths.Overlay + 30)
    {
        (Active, Back.Active) = (false, false);
        // As a child of the badge, the effect plays over it wherever the row places it.
        NextLeague.Add(Promotion);
        Prize.AddRange(Place, PrizeAmount);
        var result = new Row(gap: Theme.Gap)
        {
            NextLeague,
            new Column(gap: 8) { Flex = 1, Items = { Summary, LeagueInfo, NextLeagueName } },
            Prize,
        };
        // The winners stand in a light of their own, its rays turning slowly behind the first.
        var light = new Widget("Container_Light")
        {
            Floating = true,
            Items =
            {
                new Sprite("Glow", Icons.Glow, 1100)
                {
                    // The glow and the rays share this anchor and offset, so the rays turn about
                    // the middle of the glow. Move both together.
                    Anchor = Anchor.Center,
                    Color = Theme.Sky,
                    Alpha = 0.5f,
                    Offset = new(0, 120),
                },
                new Sprite("Rays", Icons.Rays, 1300)
                {
                    Anchor = Anchor.Center,
                    Color = Theme.Gold,
                    Alpha = 0.25f,
                    Offset = new(0, 120),
                }.Spins(40),
            },
        };
        // Places are set out second, first, third, so the winner stands in the middle while the
        // array stays in order of rank.
        Body.AddRange(
            League,
            new Row("Container_Podium", Spread.Equal, 12)
            {
                Flex = 1,
                Items = { light, Places[1], Places[0], Places[2] },
            },
            new Card("Container_User") { result }
        );
        Footer.Add(Accept);
    }
}

/// <summary>One step of the podium, and who stands on it.</summary>
public sealed class PodiumPlace : Column
{
    /// <summary>
    /// Transparent until the player's record has arrived and the figure can be dressed from it.
    /// </summary>
    public readonly FigureView Figure = new("Player3D") { Height = 560, Alpha = 0 };
    public readonly Label Winner = new("Label_Name", Theme.Strong) { MaxLines = 1, Plain = true };
    /// <summary>
    /// Goals and prize are transparent until a winner is filled in, so an unclaimed step does not
    /// show figures.
    /// </summary>
    public readonly Amount Goals = new("Label_Goals", Icons.Ball) { Alpha = 0 };
    public readonly Amount Prize = new("Label_Prize", Icons.Coin) { Alpha = 0 };
    /// <summary>
    /// Appears with the player's record if he may still be liked, and goes again once clicked.
    /// </summary>
    public readonly IconButton Like = new("Button_Like", Icons.Heart)
    {
        Active = false,
        Floating = true,
        Anchor = Anchor.TopRight,
    };

    /// <summary>
    /// The place is used for the widget's name alone; the height and the plate are what set the
    /// steps apart.
    /// </summary>
    public PodiumPlace(int place, float stepHeight, Plate plate)
        : base($"Container_Place_{place}", Spread.End)
    {
        // Text colours are taken from the top of the step's own plate, so a new plate needs no
        // colours set by hand.
        Winner.Color = Goals.Label.Color = Prize.Label.Color = Theme.TextOn(plate.Top);
        // The button belongs to the figure, so its top right anchor means the figure's corner and
        // not the whole column's.
        Figure.Add(Like);
        AddRange(
            Figure,
            new Column("Step", Spread.Start)
            {
                Height = stepHeight,
                Plate = plate,
                Padding = 16,
                Items = { Winner, Goals, Prize },
            }
        );
    }
}
