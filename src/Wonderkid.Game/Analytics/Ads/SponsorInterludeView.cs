/*
 * Lays out the interlude's panel and keeps no time itself. SponsorInterlude attaches to it,
 * listens to Skip, and writes Countdown and Progress on each late update until it destroys the
 * view.
 */
namespace Wonderkid.Game.Analytics.Ads;

/// <summary>A full-screen advertisement for an invented drink, with the time left and a way out.</summary>
sealed class SponsorInterludeView : Panel
{
    public readonly IconButton Skip = new("Button_SkipVideo", Icons.Close) { Anchor = Anchor.Right };
    /// <summary>
    /// Carries no text key, unlike the labels built in the constructor, because the screen rewrites
    /// its text as the seconds run down.
    /// </summary>
    public readonly Label Countdown = new("Label_Countdown", Theme.Heading);
    /// <summary>
    /// The screen sets its value to the elapsed share of the running time, so 1.5 of 3 seconds
    /// gives 0.5.
    /// </summary>
    public readonly ProgressBar Progress = new("Progress", Theme.Pill(Theme.Lime))
    {
        Height = 28,
        Plate = Theme.Pill(Theme.Ink.WithAlpha(0.6f)),
    };

    /// <summary>
    /// The three public controls are created by their field initialisers, which run before this
    /// body, so they can be placed in the tree here.
    /// </summary>
    public SponsorInterludeView()
        : base("SponsorInterlude", Depths.Lock + 10)
    {
        (Plate, HitArea) = (new(Color.Hex(0x8B48FF), Color.Hex(0x1B0F52)), true);
        Add(new Sprite("Rays", "Rays", 2700) { Floating = true, Alpha = 0.3f }.Spins(secondsATurn: 24));
        Add(
            new Column(gap: Theme.WideGap)
            {
                MaxWidth = Theme.ContentWidth,
                Padding = (2 * Theme.Margin, 2 * Theme.Margin),
                Items =
                {
                    new Widget("Header")
                    {
                        new Pill("Label_Advert", Theme.Ink) { Key = "K_Interlude_Label", Anchor = Anchor.Left },
                        Skip,
                    },
                    new Label("Label_Sponsor", Theme.Shout with { Size = 150, Color = Theme.Gold })
                    {
                        Key = "K_Interlude_Sponsor",
                        MaxLines = 1,
                    }.PopsIn(),
                    new Sprite("Product", "Interlude_Can") { Flex = 1 }.Pulses(),
                    new Label("Label_Slogan", Theme.Hero) { Key = "K_Interlude_Slogan" }.SlidesIn(delay: 0.3f),
                    new Widget("Space") { Height = 60 },
                    Countdown,
                    Progress,
                },
            }
        );
    }
}
