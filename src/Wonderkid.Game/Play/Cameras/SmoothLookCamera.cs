namespace Wonderkid.Game.Play.Cameras;

/// <summary>A camera that drifts after a moving ball, and is back at rest when it stops.</summary>
public sealed class SmoothLookCamera(BallShooter target) : Component<Spatial>
{
    const float Height = 15;

    public float damping { get; set; } = 0.5f;
    public bool smooth { get; set; } = true;

    protected override void LateUpdate()
    {
        if (!target.isBallMoving)
            Node.SetLocal(new(0, 40.1f, 52.7f), Rotations.Euler(25, 180, 0));
        else if (!smooth)
            Node.LookAt(target.Position);
        else
        {
            Node.Rotation = Quaternion.Slerp(
                Node.Rotation,
                Rotations.Look(target.Position - Node.Position),
                Time.Delta * damping * 4
            );
            Node.Position = Vector3.Lerp(Node.Position, target.Position with { Y = Height }, Time.Delta * damping);
        }
    }
}
