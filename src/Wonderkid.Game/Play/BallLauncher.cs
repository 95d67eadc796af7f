namespace Wonderkid.Game.Play;

/// <summary>The ball of a play, with its camera and what a swipe needs. Its +z points away from the aim.</summary>
public sealed class BallLauncher : Spatial
{
    public const float FieldOfView = 62;

    /// <summary>The wall that gives a swipe its height stands just inside the goal.</summary>
    public const float SwipeWall = Pitch.GoalLine - 1.5f;
    const float TouchRadius = 4.8f;

    public BallLauncher(Vector3 position, Vector3 aim)
        : base("BallLauncher")
    {
        Tag = "BallLauncher";
        SetLocal(position with { Y = Pitch.BallRadius }, Rotations.Look((position - aim).Flat));
        Guide = Add(new Spatial("TrianguloTiro") { LocalPosition = new(0, 0.06f - Pitch.BallRadius, 0) })
            .Attach(new AimGuide());
        Trail = Add(new Spatial("SwipeTrail")).Attach(new SwipeTrail());
        Ball = new BallShooter(Add(new Spatial("oBall")));
        Add(new Spatial("touchLauncher") { new SphereCollider(TouchRadius) { Layer = PlayLayers.Touch } });
        AddSwipeSurface(Vector3.Zero, Quaternion.Identity);
        AddSwipeSurface(new(0, 0, SwipeWall), Rotations.Euler(90, 0, 0));

        var pivot = Add(new Spatial("CameraPivot"));
        var eye = pivot.Add(new Spatial("Main Camera"));
        Camera = eye.Attach(new Camera { FieldOfView = FieldOfView, Vignette = 0.35f });
        Zoom = eye.Attach(new CameraPinchZoom());
        Orbit = eye.Attach(new CameraPivotRotation(Ball.TouchSwipeLauncher, pivot));
        Follow = eye.Attach(new CameraFollowBall(Ball, Camera));
        Follow.ResetCamera();
        Ball.lUpdateIADelegate += LockCamera;
    }

    public BallShooter Ball { get; }
    public AimGuide Guide { get; }
    public SwipeTrail Trail { get; }
    public Camera Camera { get; }
    public CameraPinchZoom Zoom { get; }
    public CameraPivotRotation Orbit { get; }
    public CameraFollowBall Follow { get; }

    /// <summary>Where the user's footballer waits: behind the ball and to its left.</summary>
    public Vector3 KickerPosition => ToWorld(new(3.6f, 0, 3.8f)).Flat;

    /// <summary>The camera stays where it is: at a penalty, in a drill or the tutorial, and once the ball is kicked.</summary>
    public bool IsCameraLocked { get; private set; }

    /// <summary>The user can no longer turn or zoom the camera.</summary>
    public void LockCamera()
    {
        Orbit.Enabled = Zoom.Enabled = false;
        IsCameraLocked = true;
    }

    void AddSwipeSurface(Vector3 position, Quaternion rotation)
    {
        var surface = Add(new Spatial("SwipeSurface") { new PlaneCollider { Layer = PlayLayers.SwipeSurface } });
        (surface.Position, surface.Rotation) = (position, rotation);
    }
}
