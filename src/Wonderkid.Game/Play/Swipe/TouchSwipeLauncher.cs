namespace Wonderkid.Game.Play.Swipe;

/// <summary>Reads a drag from the ball, and turns it into the target and the bow of the user's kick.</summary>
public sealed class TouchSwipeLauncher(BallShooter ball) : Singleton<TouchSwipeLauncher>
{
    public const float minAngle = 25;
    public const float maxAngle = 50;
    public const float c_BASE_DISTANCE = 110;
    const float c_MAX_SHOT_TIME = 2.5f;
    const float c_MIN_SHOT_TIME = 0.15f;
    const float TargetLift = 0.25f;
    const float HintSeconds = 10;

    /// <summary>The pointer's way is read at least this often, in canvas units, so that a flick has points too.</summary>
    const float Stride = 12;

    readonly SwipeStroke stroke = new();
    bool swiping;
    bool seeking;
    Vector2 start;
    Vector2 last;
    double startTime;
    DelayedCall? closeHint;

    /// <summary>Refuses a hasty swipe, and says why.</summary>
    public bool UseMinTime { get; set; }

    /// <summary>Swipes are read only while this is set.</summary>
    public bool ShootEnabled { get; set; } = true;

    /// <summary>The pointer is shooting, so it does not turn the camera.</summary>
    public bool bTouchBussy { get; private set; }
    public bool IsSwipeFinished { get; private set; }
    public List<Vector3> TouchSwipePoints => stroke.Points;
    public Vector3 ShootTarget { get; private set; }

    /// <summary>What he can have meant by the kick he has swiped, or null before he has.</summary>
    public KickAim? Aim { get; private set; }

    /// <summary>Half the cone, in degrees.</summary>
    public float tempAngle { get; private set; }
    public float MaxDistance { get; private set; }

    /// <summary>Nearer its start than this, in canvas units, a swipe is drawn but not recorded.</summary>
    public static float MinDistance => Math.Max(100 / Viewport.PixelsPerUnit, Viewport.Height / 6);

    BallLauncher Rig => field ??= (BallLauncher)Node.Parent!;

    public void KillPopUp()
    {
        closeHint?.Cancel();
        VTPopUpMNG.Instance.DismissPopUp();
        ShootEnabled = true;
        if (TutorialManager.Instance.CurrentStep > TutorialManager.TutorialSteps.TutorialMatch && !Rig.IsCameraLocked)
            Rig.Orbit.Enabled = true;
    }

    protected override void Awake() => InitSwipe();

    // A booster may raise his skills while he stands over the ball.
    void InitSwipe()
    {
        tempAngle = RMath.Remap(HabilidadesMNG.Instance.GetVision(), 0, 100, minAngle, maxAngle);
        MaxDistance = c_BASE_DISTANCE + HabilidadesMNG.Instance.GetPower();
        Rig.Guide.Show(tempAngle, MaxDistance);
    }

    protected override void Update()
    {
        if (IsSwipeFinished)
            return;
        InitSwipe();
        if (!ShootEnabled)
            seeking = false;
        else if (swiping)
            Continue();
        else
            Seek();
        bTouchBussy = IsSwipeFinished || swiping || bTouchBussy && Input.PointerHeld;
    }

    void Seek()
    {
        seeking = (seeking || Input.PointerPressed) && Input.PointerHeld;
        if (!seeking || Pick(Input.PointerPosition, PlayLayers.Touch) is null)
            return;
        (swiping, seeking, start, last, startTime) = (
            true,
            false,
            Input.PointerPosition,
            Input.PointerPosition,
            Time.Elapsed
        );
        stroke.Points.Clear();
        Rig.Trail.InitSwipeTrail(ball.Position);
    }

    void Continue()
    {
        var seconds = Time.Elapsed - startTime;
        if (
            UseMinTime
            && seconds < c_MIN_SHOT_TIME
            && Vector2.Distance(start, Input.PointerPosition) > Viewport.Height / 4
        )
        {
            End();
            AskToSlowDown();
        }
        else if (seconds > c_MAX_SHOT_TIME || !Input.PointerPath.Append(Input.PointerPosition).All(Follow))
            End();
        else if (!Input.PointerHeld)
        {
            End();
            if (stroke.Finish() is { } target)
                Shoot(target);
        }
    }

    /// <summary>Answers whether the swipe is still straight enough.</summary>
    bool Follow(Vector2 pointer)
    {
        var strides = (int)MathF.Ceiling(Vector2.Distance(last, pointer) / Stride);
        for (var i = 1; i <= strides; i++)
        {
            var point = Vector2.Lerp(last, pointer, (float)i / strides);
            if (Pick(point, PlayLayers.SwipeSurface) is not { } hit)
                continue;
            Rig.Trail.AddSwipePoint(hit);
            if (Vector2.Distance(start, point) > MinDistance)
                stroke.Add(hit);
        }
        last = pointer;
        return stroke.CheckSpline();
    }

    void End()
    {
        swiping = false;
        Rig.Trail.FadeOut();
    }

    void Shoot(Vector3 target)
    {
        if (Rotations.Angle(-Rig.Forward, target - Rig.Position) > tempAngle)
        {
            Rig.Guide.Warn();
            return;
        }
        Aim = KickAim.Of(ball.Position, target, Rig.Camera, IAComunicator.Instance.EquipoAtacante.allNpcs);
        var reached = Vector3.Lerp(ball.Position, target, Math.Min(1, MaxDistance / ball.Node.DistanceTo(target)));
        ShootTarget = reached with { Y = Math.Max(0, reached.Y) + TargetLift };
        IsSwipeFinished = true;
        Rig.Guide.Hide();
        IAComunicator.Instance.PlayerPrincipal?.setTransition(IATransition.PlayerShoot);
    }

    void AskToSlowDown()
    {
        ShootEnabled = Rig.Orbit.Enabled = false;
        VTPopUpMNG.Instance.ShowPopUpOkCustomBackgroundColor(
            Localization.Get("K_MoveSlowly"),
            "",
            Localization.Get("K_Accept"),
            _ => KillPopUp(),
            Color.Clear
        );
        closeHint = After(HintSeconds, KillPopUp);
    }

    Vector3? Pick(Vector2 pointer, string layer) =>
        Collisions.Raycast(Rig.Camera.ScreenPointToRay(pointer), Rig.Camera.Far, layer)?.Point;
}
