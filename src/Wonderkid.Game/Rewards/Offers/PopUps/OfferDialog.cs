/*
 * Dresses a reward dialog in an offer's skin and fills its body with the banner, the comment and a
 * countdown. Callers add their own contents below these, and may shrink the banner or put a
 * discount badge on it after construction.
 */
namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>The frame of every offer: its picture in a burst of light, a line about it and its time left.</summary>
public sealed class OfferDialog : RewardDialog
{
    /// <summary>
    /// Kept as a field because ShrinkBanner and ShowDiscount change it after the constructor has
    /// filled it.
    /// </summary>
    readonly Widget banner = new("Container_Banner") { Height = 360 };

    public OfferDialog(
        string name,
        string title,
        string comment,
        OfferSkin skin,
        DateTime end,
        Func<TimeSpan, string>? format = null
    )
        : base(name, title)
    {
        // Copies the plate the base constructor has set and changes only its colours; it has to
        // exist by now.
        Frame.Plate = Frame.Plate! with { Top = skin.Tint, Edge = Theme.Gold };
        Title.Color = Color.White;
        banner.AddRange(
            new Sprite("Deco", Icons.Rays, 560)
            {
                Floating = true,
                Anchor = Anchor.Center,
                Color = Theme.Gold,
                Alpha = 0.6f,
            }.Spins(20),
            new Sprite("Icon_Offer", skin.Picture).Pulses(1.04f)
        );
        // The countdown is handed Destroy, so the dialog closes when the offer ends.
        Body.AddRange(banner, new Label("Label_Comment", Theme.Body, comment), new Countdown(end, Destroy, format));
    }

    /// <summary>Leaves more of the height to what is on offer.</summary>
    public void ShrinkBanner() => banner.Height = 220;

    /// <summary>
    /// Takes the bare number and adds the sign, so 80 reads 80%. Each call adds another badge, so
    /// call it once.
    /// </summary>
    public void ShowDiscount(string percent) =>
        banner.Add(
            new Column("Container_Offer")
            {
                Size = new(200),
                Anchor = Anchor.Right,
                Margin = new(Right: 40),
                Rotation = -10,
                Plate = Theme.DangerPlate with
                {
                    Radius = Plate.Round,
                    Lip = 0,
                    Gloss = 0,
                    Edge = Color.White,
                    EdgeWidth = 6,
                },
                Items =
                {
                    new Label("Label_Safe", Theme.Small) { Key = "K_Save" },
                    new Label("Label_Save", Theme.Hero with { Size = 64 }, $"{percent}%"),
                },
            }
        );
}
