/*
 * Paints the ring, its ripple and the cone from three meshes, each with a paint of its own. Show
 * keeps the half angle and the range, and BuildCone turns that shape into bands and dots. Warn and
 * Hide only set state; Update turns it into colour, alpha, scale and Node.Active.
 */
namespace Wonderkid.Game.Play.Swipe;

/// <summary>What is painted on the grass before a kick: a ring to start from, and the cone as far as he can reach.</summary>
public sealed class AimGuide : Component<Spatial>
{
    const float RingRadius = 2.7f;
    const float ConeStart = 3.6f;
    const float DotSpacing = 2.6f;
    const float WarningSeconds = 0.8f;
    const float RippleSeconds = 1.4f;
    const float FadeSeconds = 0.25f;

    static readonly Mesh ringMesh = new(mesh =>
    {
        Shapes.Sector(mesh, 180, (0, 0.05f), (RingRadius, 0.3f));
        Shapes.Sector(mesh, 180, (RingRadius - 0.13f, 1), (RingRadius + 0.13f, 1));
    });
    static readonly Mesh rippleMesh = new(mesh => Shapes.Sector(mesh, 180, (RingRadius - 0.5f, 0), (RingRadius, 1)));

    readonly Material conePaint = Shapes.Paint(Color.White);
    readonly Material ringPaint = Shapes.Paint(Theme.Lime);
    readonly Material ripplePaint = Shapes.Paint(Theme.Lime);
    readonly Spatial ripple = new("Onda");
    readonly Mesh cone;
    (float Angle, float Range) shape;
    float warning;
    float opacity;
    bool hidden;

    public AimGuide() => cone = new(BuildCone);

    public bool IsWarning => warning > 0;

    public void Show(float halfAngle, float range)
    {
        // TouchSwipeLauncher calls Show on each of its updates until a kick is made, so the cone
        // is invalidated only when its shape differs.
        if (shape != (halfAngle, range))
            cone.Invalidate();
        shape = (halfAngle, range);
    }

    /// <summary>Flashes the cone, after a swipe that left it.</summary>
    public void Warn() => warning = WarningSeconds;

    public void Hide() => hidden = true;

    protected override void Awake()
    {
        Node.Attach(new MeshRenderer(cone, conePaint));
        Node.Attach(new MeshRenderer(ringMesh, ringPaint));
        Node.Add(ripple).Attach(new MeshRenderer(rippleMesh, ripplePaint));
    }

    protected override void Update()
    {
        warning = Math.Max(0, warning - Time.Delta);
        // A full fade takes FadeSeconds either way, and one that is turned round goes on from the
        // opacity it had reached.
        opacity = Math.Clamp(opacity + (hidden ? -Time.Delta : Time.Delta) / FadeSeconds, 0, 1);
        // Two flashes for each warning: as it runs from 0.8 to 0 the sine's argument falls from 2
        // to 0, so red peaks at 0.6 and 0.2 seconds left, and both ends are plain white.
        var flash = Math.Abs(float.SinPi(2 * warning / WarningSeconds));
        var spread = (float)(Time.Elapsed / RippleSeconds % 1);
        conePaint.Color = Color.Lerp(Color.White, Color.Hex(0xFF1E1E), flash).WithAlpha(opacity * (1 + 1.6f * flash));
        ringPaint.Color = Theme.Lime.WithAlpha(opacity);
        ripplePaint.Color = Theme.Lime.WithAlpha(opacity * 0.8f * (1 - spread));
        ripple.LocalScale = Vector3.One * (1 + 0.7f * spread);
        // The node stays active after Hide until the fade has reached zero.
        Node.Active = !hidden || opacity > 0;
    }

    void BuildCone(MeshBuilder mesh)
    {
        var (angle, range) = shape;
        // These distances run outwards only while range - 9 exceeds range * 0.35, so for a range
        // above about 13.9.
        Shapes.Sector(mesh, angle, (ConeStart, 0.3f), (range * 0.35f, 0.14f), (range - 9, 0.07f), (range, 0.26f));
        Shapes.Sector(mesh, angle, (range, 0.6f), (range + 1, 0.6f));
        // Gaps widen with distance: the first dot lies at 4.6, the next at 4.6 + 2.6 + 0.092 =
        // 7.292.
        for (var along = ConeStart + 1; along < range; along += DotSpacing + along / 50)
            foreach (var side in (float[])[-angle, angle])
            {
                var radius = 0.17f + along / 300;
                mesh.Within(
                    Matrix4x4.CreateTranslation((-Vector3.UnitZ * along).Turned(side)),
                    () => Shapes.Sector(mesh, 180, (0, 0.9f), (radius, 0.9f))
                );
            }
    }
}
