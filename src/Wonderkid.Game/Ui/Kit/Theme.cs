namespace Wonderkid.Game.Ui.Kit;

/// <summary>Every colour, text style, plate and distance of the game's look.</summary>
public static class Theme
{
    public const float Margin = 40;
    public const float Gap = 24;
    public const float WideGap = 36;
    public const float Radius = 36;

    /// <summary>The least side of something to click.</summary>
    public const float Target = 96;

    /// <summary>Content keeps to the middle of a wide window.</summary>
    public const float ContentWidth = Viewport.MinWidth;

    /// <summary>Seconds for a panel to come or go.</summary>
    public const float Quick = 0.22f;

    public static readonly Color Ink = Color.Hex(0x05172B);
    public static readonly Color Night = Color.Hex(0x031F34);
    public static readonly Color Navy = Color.Hex(0x033458);
    public static readonly Color Blue = Color.Hex(0x0A5082);
    public static readonly Color Sky = Color.Hex(0x29BCFF);
    public static readonly Color Muted = Color.Hex(0xA0CDF1);

    /// <summary>The player's side, and good news.</summary>
    public static readonly Color Lime = Color.Hex(0xA1FF00);
    public static readonly Color Green = Color.Hex(0x16911B);
    public static readonly Color Rival = Color.Hex(0xFF8B01);
    public static readonly Color Danger = Color.Hex(0xFF6868);
    public static readonly Color Gold = Color.Hex(0xFBC63B);
    public static readonly Color Gem = Color.Hex(0xA474F7);

    /// <summary>A padlock: light enough to read on the darkest plates, and still quieter than what is open.</summary>
    public static readonly Color Locked = Color.Hex(0x74B1E3);

    public static readonly TextStyle Giant = new(128, FontWeight.Bold) { Leading = 1.1f };
    public static readonly TextStyle Hero = new(84, FontWeight.Bold) { Slanted = true, Leading = 1.12f };
    public static readonly TextStyle Title = new(52, FontWeight.Bold)
    {
        Color = Lime,
        Slanted = true,
        Capitals = true,
        Tracking = 0.04f,
    };
    public static readonly TextStyle Heading = new(48, FontWeight.Bold);
    public static readonly TextStyle Strong = new(40, FontWeight.Bold);
    public static readonly TextStyle Body = new(40);
    public static readonly TextStyle Caption = new(34) { Color = Muted };
    public static readonly TextStyle Small = new(30, FontWeight.SemiBold);

    /// <summary>For words over the pitch or a picture.</summary>
    public static readonly TextStyle Shout = Hero with { Capitals = true, Outline = 8, OutlineColor = Ink };

    static readonly Color Hairline = Color.White.WithAlpha(0.13f);

    public static readonly Plate CardPlate = new(Color.Hex(0x064573), Color.Hex(0x032A49), Radius)
    {
        Edge = Hairline,
        Drop = 10,
    };

    /// <summary>A dark hollow, for a figure, a slot or a track.</summary>
    public static readonly Plate WellPlate = new(Night, 28) { Edge = Blue };
    public static readonly Plate RowPlate = new(Blue, 28) { Edge = Hairline };
    public static readonly Plate DarkRowPlate = new(Night, 28) { Edge = Hairline };
    public static readonly Plate SelectedPlate = new(Sky, Color.Hex(0x0768A8), 28);

    /// <summary>The bars at the top and the bottom of a screen.</summary>
    public static readonly Plate BarPlate = new(Ink.WithAlpha(0.78f));
    public static readonly Plate ScrimPlate = new(Color.Hex(0x020B16).WithAlpha(0.8f));

    /// <summary>A faint disc behind a picture.</summary>
    public static readonly Plate HaloPlate = new(Color.White.WithAlpha(0.07f), Plate.Round);

    public static readonly Plate MainPlate = Raised(0xC2FF59, 0x66CC1A) with { Radius = 44, Lip = 14, Gloss = 0.28f };
    public static readonly Plate SecondaryPlate = Raised(0x29BCFF, 0x0768A8);
    public static readonly Plate QuietPlate = Raised(0x0F5E96, 0x09456F) with { Gloss = 0, Edge = Hairline };
    public static readonly Plate BuyPlate = Raised(0x4CC62B, 0x16861B);
    public static readonly Plate DangerPlate = Raised(0xFF6868, 0xC92F3E);
    public static readonly Plate GoldPlate = Raised(0xFFDD66, 0xF2A516);

    /// <summary>Third place, beside gold and the secondary blue.</summary>
    public static readonly Plate BronzePlate = Raised(0xF0A868, 0xB8652A);
    public static readonly Plate DisabledPlate = Raised(0x5E7489, 0x465A6E) with { Gloss = 0 };

    public static Plate Pill(Color color) => new(color, Plate.Round);

    /// <summary>The lit disc of a medallion, under its rim: a dialog's emblem, or what a box or a level brings.</summary>
    public static Plate Disc(Color rim, float rimWidth = 5) =>
        new(Sky.Darker(0.2f), Blue, Plate.Round)
        {
            Edge = rim,
            EdgeWidth = rimWidth,
            Drop = 8,
        };

    /// <summary>White or ink, whichever reads on a colour.</summary>
    public static Color TextOn(Color plate) => plate.Luminance > 0.55f ? Ink : Color.White;

    static Plate Raised(uint top, uint bottom) =>
        new(Color.Hex(top), Color.Hex(bottom), 32) { Lip = 10, Gloss = 0.14f };
}
