/*
 * Lays out the timing bar and holds no logic of its own: TeammateShootController moves the target
 * and marker, fills the timer, swaps the words and shows or hides the container. Zone widths come
 * from the same limits that the controller grades by, scaled by AreaRange, so what the user sees
 * matches how the shot is judged.
 */
namespace Wonderkid.Game.Play.Feedback;

/// <summary>The timing bar of a team-mate's shot: zones about a target, a marker, and the time left.</summary>
public sealed class ShootBarView : Panel
{
    /// <summary>From the target to a precision of 1, in canvas units.</summary>
    public const float AreaRange = 320;

    /// <summary>From the middle of the bar to either end of the marker's sweep.</summary>
    public const float Sweep = 1.53f * AreaRange;
    const float BarHeight = 76;
    const float CardPadding = 28;

    /// <summary>The card's width, which the words above it keep to, shrinking if they must.</summary>
    const float CardWidth = 2 * Sweep + 24 + 2 * CardPadding;

    public readonly Widget Container = new("ContainerShootSlider")
    {
        Anchor = Anchor.Bottom,
        Margin = new(Bottom: 170),
        Active = false,
    };
    /// <summary>
    /// The zones are its children, so one Offset moves them together. The controller shifts it by
    /// up to 320 either way; the widest zone reaches 168 further, to 488, still inside the bar's
    /// half width of 501.6.
    /// </summary>
    public readonly Widget TargetArea = new("Target_Area") { Anchor = Anchor.Center };
    /// <summary>
    /// Public because the controller sets its width again at each start: 19.2 units normally, 57.6
    /// when the limit is tripled.
    /// </summary>
    public readonly Widget PerfectZone = Zone(
        "Center_01",
        TeammateShootController.PERFECT_SHOOT_MAX_VALUE,
        Color.White,
        Color.White
    );
    /// <summary>
    /// Centred like the target, since precision is the difference of their two X offsets divided by
    /// AreaRange.
    /// </summary>
    public readonly Widget Point = new("Point")
    {
        Anchor = Anchor.Center,
        Width = 20,
        Height = BarHeight + 48,
        Plate = new(Color.White, Theme.Sky, Plate.Round) { Edge = Theme.Ink, EdgeWidth = 4 },
    };
    public readonly ProgressBar Timer = new("ShootBarTimer", Theme.Pill(Theme.Sky))
    {
        Height = 14,
        Plate = Theme.Pill(Theme.Night),
    };
    public readonly Label Caption = new("Label_Result", Theme.Shout)
    {
        MaxLines = 1,
        Width = CardWidth,
        Height = 110,
    };
    public readonly Particles Stars = new("Particles_Star", Motion.Sparks) { Floating = true };
    /// <summary>
    /// The same width and height as the caption, which it replaces while the lesson waits for a
    /// tap.
    /// </summary>
    public readonly Label TapHint = new Label("Tuto_Shoot", Theme.Shout with { Color = Theme.Lime })
    {
        Key = "K_ShootBar_TapNow",
        MaxLines = 1,
        Width = CardWidth,
        Height = 110,
    }.Pulses(1.15f);

    public ShootBarView()
        : base("ShootSlider", Depths.Hud)
    {
        // Widest first, so that each narrower zone lies over the one before it.
        TargetArea.AddRange(
            Zone("Average", TeammateShootController.REGULAR_SHOOT_MAX_VALUE, Theme.Gold, Theme.Rival),
            Zone("Good", TeammateShootController.GOOD_SHOOT_MAX_VALUE, Theme.Lime, Theme.Green),
            PerfectZone
        );
        // The extra 24 leaves 12 at each end, enough for half of the 20-wide marker at the limit
        // of its sweep.
        var bar = new Widget("Base")
        {
            Width = 2 * Sweep + 24,
            Height = BarHeight,
            Plate = new(Color.Hex(0xC92F3E), Color.Hex(0x7A1626), 20) { Edge = Theme.Ink },
            Items = { TargetArea },
        };
        var card = new Widget("Card")
        {
            Plate = Theme.CardPlate,
            Padding = (CardPadding, 24),
            Items =
            {
                new Column(gap: 16)
                {
                    new Widget { bar, Point },
                    Timer,
                },
            },
        };
        Container.AddRange(new Column(gap: 12) { Caption, TapHint, card }, Stars);
        Add(Container.PopsIn());
    }

    /// <summary>
    /// Precision counts to one side of the target, hence the doubling: 0.155 gives 2 * 0.155 * 320
    /// = 99.2 units.
    /// </summary>
    static Widget Zone(string name, float precision, Color top, Color bottom) =>
        new(name)
        {
            Anchor = Anchor.Center,
            Width = 2 * precision * AreaRange,
            Height = BarHeight - 8,
            Plate = new(top, bottom, 10),
        };
}
