namespace Wonderkid.Game.Ui.Kit;

/// <summary>
/// Lets a long page melt into the night at the foot of its view while more of it lies below, so that what the edge
/// cuts reads as the start of what comes next. It stands over the page, beside it in a parent of their own.
/// </summary>
public sealed class FadeBelow : Widget
{
    const float Reach = 150;

    /// <summary>The backdrop's own colour down at the foot of a page, above the footer.</summary>
    static readonly Color Foot = Color.Hex(0x061E36);

    public FadeBelow(ScrollView page)
        : base("Fade_Below")
    {
        (Floating, Anchor, Height, Plate) = (true, Anchor.FillBottom, Reach, new(Foot.WithAlpha(0), Foot));
        EveryFrame(() => Alpha = Math.Clamp((page.MaxScroll - page.Scroll) / Reach, 0, 1));
    }
}
