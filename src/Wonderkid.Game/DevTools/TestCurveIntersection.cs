namespace Wonderkid.Game.DevTools;

/// <summary>
/// A developer's button that marks where the last kick crosses the plane that the keeper guards. The developer build
/// puts it in every match.
/// </summary>
public sealed class TestCurveIntersection : Component
{
    /// <summary>Adds the button to a match while the console is enabled.</summary>
    public static void OfferOn(Node scene)
    {
        if (DebugConsole.Current?.ConsoleEnabled == true)
            scene.Attach(new TestCurveIntersection());
    }

    static readonly Mesh Marker = new(mesh => mesh.Sphere(Vector3.Zero, 0.25f));
    static readonly Material Red = new() { Color = Color.Hex(0xFF0000), Unlit = true };

    public List<Spatial> DEBUG_collisionPoint { get; } = [];

    public void CalcularInterseccionPorteria()
    {
        if (BallShooter.Current is not { } ball || JugadasMNG.Instance.Keeper?.Node.GoalPlane is not { } plane)
            return;
        // The keeper switches his plane off once he has chosen a save.
        var (way, wasOn) = (ball.vCurveEnd - ball.vCurveStart, plane.Enabled);
        plane.Enabled = true;
        if (Collisions.Raycast(new(ball.vCurveStart, way), way.Length(), PlayLayers.KeeperPlane) is { } hit)
        {
            DEBUG_collisionPoint.Add(Node.Add(new Spatial("Marker") { new MeshRenderer(Marker, Red) }));
            DEBUG_collisionPoint[^1].Position = ball.GetClosestPointFromCurve(hit.Point);
        }
        plane.Enabled = wasOn;
    }

    protected override void Start() =>
        Node.Add(new TestButtonPanel("TestCurve", top: 440, CalcularInterseccionPorteria));
}
