/*
 * Draws one swipe as two ribbons, a wide lime glow under a narrow white core, that share their
 * points and alpha. InitSwipeTrail starts a swipe, AddSwipePoint extends it, and FadeOut lets
 * Update bring the alpha down to zero.
 */
namespace Wonderkid.Game.Play.Swipe;

/// <summary>The ribbon that follows the pointer, and fades when it is let go.</summary>
public sealed class SwipeTrail : Component<Spatial>
{
    const float FadeSeconds = 0.5f;

    readonly TrailRenderer glow = Ribbon(Theme.Lime, 2.6f);
    readonly TrailRenderer core = Ribbon(Color.White, 0.7f);
    float alpha;
    bool fading;

    public void InitSwipeTrail(Vector3 from)
    {
        (alpha, fading) = (0.9f, false);
        // Without clearing, the new swipe would be joined to the points of the last one.
        glow.Clear();
        core.Clear();
        AddSwipePoint(from);
    }

    public void AddSwipePoint(Vector3 point)
    {
        glow.AddPoint(point);
        core.AddPoint(point);
    }

    public void FadeOut() => fading = true;

    protected override void Awake()
    {
        Node.Attach(glow);
        // One above the glow in order, so that the white core is drawn over it.
        Node.Attach(core).Material.Order = glow.Material.Order + 1;
    }

    protected override void Update()
    {
        // From 0.9 at a rate of 1 / FadeSeconds, the trail is gone after 0.45 seconds.
        if (fading)
            alpha = Math.Max(0, alpha - Time.Delta / FadeSeconds);
        foreach (var ribbon in (TrailRenderer[])[glow, core])
            (ribbon.Enabled, ribbon.Material.Color) = (alpha > 0, ribbon.Material.Color.WithAlpha(alpha));
    }

    static TrailRenderer Ribbon(Color color, float width)
    {
        var ribbon = new TrailRenderer(color, width) { Emitting = false, Taper = 0.55f };
        ribbon.Material.AlwaysOnTop = ribbon.Material.IgnoresFog = true;
        return ribbon;
    }
}
