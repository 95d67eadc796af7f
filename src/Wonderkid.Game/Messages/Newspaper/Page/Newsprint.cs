/*
 * Gives the front page one shared set of colours, text styles and dividing lines.
 */
namespace Wonderkid.Game.Messages.Newspaper.Page;

/// <summary>The paper's inks and type.</summary>
static class Newsprint
{
    public static readonly Color Sheet = Color.Hex(0xF7F1E3);
    /// <summary>
    /// Static fields are initialised in the order they are written, so the colours must stay above
    /// the styles that read them.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x17181C);
    public static readonly Color SportRed = Color.Hex(0xD8232A);
    public static readonly Color GossipPink = Color.Hex(0xD81B7A);

    /// <summary>
    /// Sets no colour of its own and so keeps that of Theme.Hero, unlike the styles below.
    /// </summary>
    public static readonly TextStyle Masthead = Theme.Hero with { Size = 104, Capitals = true, Tracking = -0.02f };
    public static readonly TextStyle Headline = new(116, FontWeight.Bold)
    {
        Color = Ink,
        Capitals = true,
        Leading = 0.98f,
        Tracking = -0.035f,
    };
    public static readonly TextStyle Copy = Theme.Body with { Size = 42, Color = Ink, Leading = 1.28f };
    public static readonly TextStyle Note = Theme.Small with { Color = Ink, Capitals = true, Tracking = 0.06f };

    /// <summary>
    /// Builds a new widget on each call, so one can be placed wherever a line is wanted.
    /// </summary>
    public static Widget Rule(float thickness) => new("Rule") { Height = thickness, Plate = new(Ink) };
}
