/*
 * Builds the title screen in its waiting state, with the hint, the loading row and the agreement
 * all inactive. SplashLoader drives it from there: the agreement shows if none is stored, then the
 * hint, then the loading row once the game is entered. The view itself decides nothing.
 */
namespace Wonderkid.Game.Shell.Splash;

/// <summary>The title picture, with the invitation to click and the agreement over it.</summary>
public sealed class SplashView : Panel
{
    public readonly AgreementView Agreement = new() { Active = false };

    /// <summary>
    /// FadesIn and Pulses are chained on the new label, and the field keeps what the chain returns.
    /// </summary>
    public readonly Label Hint = new Label("Label_ClickEnter", Theme.Shout with { Size = 68 })
    {
        Key = "K_Splash_ClickToPlay",
        Anchor = Anchor.Bottom,
        Margin = new(Bottom: 130),
        Active = false,
    }
        .FadesIn()
        .Pulses();

    /// <summary>
    /// Sits at the same anchor and margin as Hint, so the two must not show together; EnterGame
    /// hides one as it shows the other. SplashLoader also reads its Active flag to ignore presses
    /// once loading has begun.
    /// </summary>
    public readonly Row Loading = new("Container_Loading", gap: Theme.Gap)
    {
        Anchor = Anchor.Bottom,
        Margin = new(Bottom: 130),
        Active = false,
        Items =
        {
            new Sprite("Icon", Icons.Ball, 76).Spins(),
            new Label("Label_Loading", Theme.Heading) { Key = "K_Splash_Loading" },
        },
    };

    // In front of the menu that is built behind it, and behind the pop-ups of the identity check.
    public SplashView()
        : base("Splash_Screen", Depths.PopUp - 20) =>
        AddRange(
            new Sprite("Bgr_Splash_01", "Bgr_Splash_01")
            {
                Fit = Fit.Cover,
                Floating = true,
                HitArea = true,
            },
            new Sprite("Logo", "Logo_Wonderkid")
            {
                Anchor = Anchor.Top,
                Size = new(1000, 560),
                Margin = new(Top: 100),
            }.PopsIn(),
            Hint,
            Loading,
            new Label("Label_Version", Theme.Small with { Color = Theme.Muted }, $"v{Global.BUNDLE_VERSION}")
            {
                Anchor = Anchor.BottomRight,
                Margin = Theme.Margin,
            },
            Agreement
        );
}
