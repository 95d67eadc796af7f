using static Wonderkid.Game.Play.Grounds.Field.Pitch;

namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>The net of a goal. It bulges where the ball's <see cref="TelaCollider"/> meets it, and swings back.</summary>
public sealed class GoalNet : Renderer
{
    public const float Depth = 8;

    const float MeshSize = 0.85f;
    const float CellSize = 1.25f;
    const float Reach = 1.1f;
    const float BulgeRadius = 4.5f;
    const float MaxBulge = 3;
    const float BulgePerSpeed = 0.05f;
    const float Stiffness = 90;
    const float Damping = 4.5f;

    static readonly Material cords = new("Net")
    {
        Shader = "net",
        Blend = 0.13f,
        Color = Color.White.WithAlpha(0.95f),
        Unlit = true,
        DoubleSided = true,
        Transparency = Transparency.Blended,
    };

    // The back, the roof and the two sides.
    static readonly Panel[] panels =
    [
        new(new(-PostX, 0, -Depth), new(2 * PostX, 0, 0), new(0, BarHeight, 0), -Vector3.UnitZ),
        new(new(-PostX, BarHeight, -Depth), new(2 * PostX, 0, 0), new(0, 0, Depth), Vector3.UnitY),
        new(new(-PostX, 0, -Depth), new(0, 0, Depth), new(0, BarHeight, 0), -Vector3.UnitX),
        new(new(PostX, 0, -Depth), new(0, 0, Depth), new(0, BarHeight, 0), Vector3.UnitX),
    ];

    readonly Mesh mesh;
    Vector3? ballBefore;
    Vector3 struckAt;
    Vector3 swing;

    public GoalNet()
        : base(cords) => mesh = new(Weave);

    /// <summary>How far, and which way, the net is out of its place where it was last struck.</summary>
    public Vector3 Bulge { get; private set; }

    public override Mesh MeshFor(Camera camera) => mesh;

    protected override void LateUpdate()
    {
        // A replay moves the ball by real time, slowly, and the net swings as slowly as the ball goes.
        var step = JugadasMNG.Current?.CurrentJugada?.Replay is { IsShowing: true }
            ? Time.RealDelta * GoalReplay.SlowMotion
            : Time.Delta;
        if (step == 0)
            return;
        var before = Bulge;
        swing -= (Bulge * Stiffness + swing * Damping) * step;
        Bulge += swing * step;
        Vector3? ball = Scenes.Find<TelaCollider>() is { IsRunning: true } touch
            ? Node.ToLocal(touch.Node.Position)
            : null;
        if (ball is { } now && ballBefore is { } then && Vector3.Distance(now, then) < Depth / 2)
            Meet(now, (now - then) / step);
        ballBefore = ball;
        if (Vector3.Distance(before, Bulge) > 1e-4f)
            mesh.Invalidate();
    }

    void Meet(Vector3 ball, Vector3 velocity)
    {
        if (ball.Z > -Reach)
            return;
        foreach (var panel in panels)
        {
            var beyond = Vector3.Dot(ball - panel.Corner, panel.Outward);
            if (beyond is < -Reach or > Reach || !panel.Spans(ball))
                continue;
            var push = Math.Clamp(Vector3.Dot(velocity, panel.Outward) * BulgePerSpeed, -MaxBulge, MaxBulge);
            // A ball that has come to rest in the back of the net still holds it out.
            if (panel == panels[0] && beyond > -BallRadius)
                push = Math.Max(push, beyond + 2 * BallRadius);
            if (Math.Abs(push) > Bulge.Length())
                (struckAt, Bulge, swing) = (ball, panel.Outward * push, Vector3.Zero);
        }
    }

    void Weave(MeshBuilder builder)
    {
        foreach (var panel in panels)
        {
            Vector2 size = new(panel.Across.Length(), panel.Along.Length());
            var (columns, rows) = ((int)(size.X / CellSize), (int)(size.Y / CellSize));
            builder.Grid(
                columns,
                rows,
                (column, row) =>
                {
                    Vector2 share = new((float)column / columns, (float)row / rows);
                    var rest = panel.Corner + panel.Across * share.X + panel.Along * share.Y;
                    var sag = float.SinPi(share.X) * float.SinPi(share.Y) * 0.45f;
                    var held = Math.Min(1, -rest.Z / 2);
                    var pulled =
                        Bulge
                        * held
                        * MathF.Exp(-Vector3.DistanceSquared(rest, struckAt) / (BulgeRadius * BulgeRadius));
                    return builder.Add(
                        rest - panel.Outward * sag + pulled,
                        panel.Outward,
                        share * Vector2.Round(size / MeshSize)
                    );
                }
            );
        }
    }

    sealed record Panel(Vector3 Corner, Vector3 Across, Vector3 Along, Vector3 Outward)
    {
        public bool Spans(Vector3 point) => Within(point, Across) && Within(point, Along);

        bool Within(Vector3 point, Vector3 side) =>
            Vector3.Dot(point - Corner, side) / side.LengthSquared() is >= 0 and <= 1;
    }
}

/// <summary>"Cloth collider": marks the ball, so that the nets can feel it.</summary>
public sealed class TelaCollider : Component<Spatial>;
