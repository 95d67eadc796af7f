namespace Wonderkid.Game.Play.Ball;

/// <summary>Carries the ball along a kick's path, and hands it to physics at the speed it had there.</summary>
public sealed class PathFlight(RigidBody body, Spatial model) : Component<Spatial>
{
    const float HandOverShare = 0.95f;

    /// <summary>The velocity handed over is the mean of so many seconds.</summary>
    const float Memory = 0.04f;

    /// <summary>A path that ends lower than this ends in a bounce.</summary>
    const float GroundHeight = 0.25f;

    ShotPath? path;
    float location;

    public void Follow(ShotPath shot) => (path, location, body.IsKinematic) = (shot, 0, true);

    /// <summary>Leaves the ball where it is, with no speed.</summary>
    public void Stop() => path = null;

    /// <summary>Lets the ball fly on by itself.</summary>
    public void Release()
    {
        if (path is not { } left)
            return;
        var before = Math.Max(0, location - left.Speed * Memory);
        (path, body.IsKinematic) = (null, false);
        body.Velocity = (left.Curve.PointAt(location) - left.Curve.PointAt(before)).Unit * left.Speed;
    }

    public void ReleaseAtEnd()
    {
        if (path?.Curve is not { } curve || location < curve.Length * HandOverShare)
            return;
        Release();
        if (curve.PointAt(curve.Length).Y < GroundHeight - 1e-4f)
            body.Velocity = body.Velocity with
            {
                Y = 25 * RMath.Remap(Math.Clamp(curve.Length, 20, 250), 20, 250, 0.5f, 1.5f),
            };
    }

    protected override void Update()
    {
        if (path is null)
            return;
        var before = Node.Position;
        location = Math.Min(location + path.Speed * Time.Delta, path.Curve.Length);
        Node.Position = path.Curve.PointAt(location);
        if (Vector3.Cross(Vector3.UnitY, Node.Position - before).Unit is var axis && axis != Vector3.Zero)
            model.Rotation = Quaternion.Normalize(
                Rotations.Around(axis, VTValues.BALL_ROTATION_SPEED * Time.Delta) * model.Rotation
            );
    }
}
