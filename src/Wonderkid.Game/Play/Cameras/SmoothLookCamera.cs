namespace Wonderkid.Game.Play.Cameras;

/// <summary>
/// A camera that drifts after a moving ball, each step a tenth of a second behind, and is back at its rest pose high
/// behind the ball once the ball has stopped.
/// </summary>
public sealed class SmoothLookCamera(Func<bool> isBallMoving) : Component<Spatial>
{
    const float StepDelay = 0.1f;
    const float Height = 15;
    const float TurnShare = 4;

    static readonly Vector3 RestPosition = new(0, 40.1f, 52.7f);
    static readonly Quaternion RestRotation = Rotations.Euler(25, 180, 0);

    readonly List<DelayedCall> pending = [];

    /// <summary>What it looks at: the ball, or something that follows it.</summary>
    public Spatial? target { get; set; }
    public float damping { get; set; } = 0.5f;

    /// <summary>Off, it looks straight at the target and does not move.</summary>
    public bool smooth { get; set; } = true;

    /// <summary>It follows the target, while the ball moves.</summary>
    public bool bStart { get; set; }

    /// <summary>Sends it back to its rest pose at the next frame.</summary>
    public bool bResetCam { get; set; }

    protected override void LateUpdate()
    {
        pending.RemoveAll(call => !call.IsPending);
        var moving = isBallMoving();
        if (target is { } followed && (bStart || moving))
        {
            if (smooth)
                pending.Add(After(StepDelay, SmoothStep));
            else
                Node.LookAt(followed.Position);
        }
        if (!bResetCam && moving)
            return;
        bStart = bResetCam = false;
        pending.ForEach(call => call.Cancel());
        pending.Clear();
        Node.SetLocal(RestPosition, RestRotation);
    }

    void SmoothStep()
    {
        if (target is not { } followed)
            return;
        Node.Rotation = Quaternion.Slerp(
            Node.Rotation,
            Rotations.Look(followed.Position - Node.Position),
            Time.Delta * damping * TurnShare
        );
        Node.Position = Vector3.Lerp(
            Node.Position,
            followed.Position with
            {
                Y = Height,
            },
            Math.Clamp(Time.Delta * damping, 0, 1)
        );
    }
}
