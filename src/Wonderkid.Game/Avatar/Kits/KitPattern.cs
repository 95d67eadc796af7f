/*
 * Holds the fixed set of shirt patterns, each pairing an icon name with a delegate that draws the
 * second colour on the torso. The constructor is private, so patterns are shared instances that
 * KitColors can compare by reference. KitColors.Paint fills the main colour first and then calls
 * PaintShirt, which lays down the pattern, sleeves, trim and crest in that order.
 */
namespace Wonderkid.Game.Avatar.Kits;

/// <summary>How a shirt's second colour is laid over its first, on a figure and on an icon.</summary>
public sealed class KitPattern
{
    public static readonly KitPattern Plain = new("Shirt_Plain", (_, _) => { });

    public static readonly KitPattern VerticalStripes = new(
        "Shirt_Stripes",
        (p, color) =>
            p.Mirrored(() =>
            {
                p.Stripe(color, 0.22f, 0.22f);
                p.Stripe(color, 0.69f, 0.28f);
            })
    );

    // Behind, only the end that comes over the shoulder shows.
    public static readonly KitPattern Sash = new(
        "Shirt_Sash",
        (p, color) => p.Line(color, 0.46f, p.IsFront ? "M-.72 6.75L.8 4.1" : "M.72 6.75L.66 6.6")
    );

    public static readonly KitPattern CentreStripe = new("Shirt_CentreStripe", (p, color) => p.Stripe(color, 0, 0.52f));

    public static readonly KitPattern Hoops = new(
        "Shirt_Hoops",
        (p, color) =>
        {
            // Starts hoops at 6.2, 5.64, 5.08 and 4.52, then stops because 3.96 is below 4; each
            // is 0.28 high with an equal gap beneath it.
            for (var y = 6.2f; y > 4; y -= 0.56f)
                p.Band(color, y, y - 0.28f);
        }
    );

    public static readonly KitPattern ChestBand = new("Shirt_Band", (p, color) => p.Band(color, 5.78f, 5.25f));

    /// <summary>
    /// The torso delegate draws nothing; the flag makes PaintShirt fill the arms instead.
    /// </summary>
    public static readonly KitPattern ContrastSleeves = new("Shirt_Sleeves", (_, _) => { }, colorsSleeves: true);

    /// <summary>
    /// Must stay above Training, whose initialiser reads the icon from here: static fields are set
    /// in textual order.
    /// </summary>
    public static readonly KitPattern Checks = new(
        "Shirt_Checks",
        (p, color) =>
        {
            // Even rows start at column -3 and odd rows at -2, both stepping by two, so the
            // squares alternate; the columns span -1.08 to 1.08.
            const float Side = 0.36f;
            for (var row = 0; row < 8; row++)
            for (var column = -3 + row % 2; column < 3; column += 2)
                p.Box(color, column * Side, (column + 1) * Side, 6.75f - row * Side, 6.75f - (row + 1) * Side);
        }
    );

    /// <summary>A bib over the shirt.</summary>
    public static readonly KitPattern Training = new(
        Checks.Icon,
        (p, color) =>
            p.Shape(
                color,
                "M-1 4.6V5.55Q-.58 5.6 -.58 6.8H-.36Q-.36 6.15 0 6.15Q.36 6.15 .36 6.8H.58Q.58 5.6 1 5.55V4.6Z"
            )
    );

    readonly Action<AtlasPainter, Color> paintTorso;
    readonly bool colorsSleeves;

    KitPattern(string icon, Action<AtlasPainter, Color> paintTorso, bool colorsSleeves = false) =>
        (Icon, this.paintTorso, this.colorsSleeves) = (icon, paintTorso, colorsSleeves);

    /// <summary>The name of its two-colour picture.</summary>
    public string Icon { get; }

    /// <summary>A collar and cuffs.</summary>
    internal static void PaintTrim(AtlasPainter p, Color trim)
    {
        p.Around(Anatomy.Torso, () => p.Band(trim, 7, 6.65f));
        p.Front(Anatomy.Torso, () => p.Shape(trim, "M-.4 6.66L0 6.42L.4 6.66Z"));
        p.Arms(() =>
        {
            p.Band(trim, Tailoring.ShortCuff + 0.1f, Tailoring.ShortCuff - 0.03f);
            p.Band(trim, Tailoring.LongCuff + 0.14f, 3);
        });
    }

    internal void PaintShirt(AtlasPainter p, Color main, Color second)
    {
        p.Around(Anatomy.Torso, () => paintTorso(p, second));
        // Filled before the trim, which uses the same colour, so the cuffs merge into contrasting
        // sleeves.
        if (colorsSleeves)
            p.Arms(() => p.Fill(second));
        PaintTrim(p, second);
        p.Front(
            Anatomy.Torso,
            () =>
                p.At(
                    0.42f,
                    6.03f,
                    0.11f,
                    () =>
                    {
                        const string Crest = "M-1 1H1V0Q1 -.9 0 -1.3Q-1 -.9 -1 0Z";
                        p.Shape(second, Crest);
                        p.Line(main.Darker(0.45f), 0.22f, Crest);
                        // The star takes the main colour so that it stands out on the shield,
                        // which is in the second.
                        p.Star(main, 0, 0, 0.65f);
                    }
                )
        );
    }
}
