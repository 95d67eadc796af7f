namespace Wonderkid.Game.Play.Cameras;

/// <summary>Follows a kicked ball towards the goal, turns to the scorer, and holds still when the play fails.</summary>
public sealed class CameraFollowBall(BallShooter ball, Camera camera) : Component<Spatial>
{
    public enum CameraState
    {
        Jugada,
        Celebracion,
        None,
    }

    /// <summary>The lens closes in to this as it follows, so that the far end of a kick can be seen.</summary>
    const float FollowingFieldOfView = 44;
    const float c_MIN_WEIGHT = 35;
    const float c_MIN_WEIGHT_CELEBRATION = 5;

    /// <summary>How far behind the kicker the camera stays, in units along the ground, while his kick is near.</summary>
    const float KeepsBehindKicker = 44;

    /// <summary>Beyond this many units from the kicker, the ball is followed as far as it goes.</summary>
    const float KickerHeldWithin = 100;

    static readonly (float Height, float Depth) Wide = (27, 58);
    static readonly (float Height, float Depth) Close = (25, 60);
    static readonly (float Height, float Depth) Portrait = (14, 38);

    (float Height, float Depth) framing = Wide;
    Vector3 celebrationTarget;

    public CameraState State { get; private set; } = CameraState.None;

    Spatial References => field ??= (Spatial)Scenes.Tagged(PitchTags.References).First();

    public void ZoomToPlayer() => (framing, State) = (Close, CameraState.Jugada);

    /// <summary>Back behind the ball as a play begins, where the user may turn and zoom the camera again.</summary>
    public void ResetCamera()
    {
        (framing, State, camera.FieldOfView) = (Wide, CameraState.None, BallLauncher.FieldOfView);
        if (Node.GetComponent<CameraPivotRotation>() is { } orbit)
            orbit.ResetRotation();
        if (Node.GetComponent<CameraPinchZoom>() is { } zoom)
        {
            zoom.Enabled = true;
            zoom.SetDefaultZoom();
        }
    }

    public void HandleJugadaFinalizada(VTGameEvent? cause = null) => State = CameraState.None;

    protected override void OnEnable()
    {
        ball.lUpdateIADelegate += HandleBallLaunched;
        VTGameEventsMNG.Instance.OnGoalEventInserted += HandleGoalEvent;
        VTGameEventsMNG.Instance.OnFailEventInserted += HandleJugadaFinalizada;
    }

    protected override void OnDisable()
    {
        ball.lUpdateIADelegate -= HandleBallLaunched;
        VTGameEventsMNG.Current?.OnGoalEventInserted -= HandleGoalEvent;
        VTGameEventsMNG.Current?.OnFailEventInserted -= HandleJugadaFinalizada;
    }

    protected override void LateUpdate()
    {
        if (State == CameraState.Jugada)
        {
            var look = Towards(ball.Position, References.Get<Spatial>("PorteriaReference").Position, c_MIN_WEIGHT);
            var back = (ball.Position - References.Get<Spatial>("CameraReference").Position).Unit;
            Ease(KickerInView(ball.Position + back * framing.Depth, back), moveRate: 1, look, turnRate: 2.5f);
        }
        else if (State == CameraState.Celebracion && ball.oNPCGoleador is { } scorer)
        {
            var look = Towards(scorer.Position, celebrationTarget, c_MIN_WEIGHT_CELEBRATION) with { Y = 5 };
            // The turn keeps pace with a sprint, or he would run out of the narrow picture.
            Ease(look + Vector3.UnitZ * framing.Depth, moveRate: 1.5f, look, turnRate: 4);
        }
    }

    /// <summary>
    /// While a kick is still close to the one who took it, the camera keeps far enough behind him that he stands
    /// whole at the foot of the picture, rather than passing over him and leaving his head at the bottom edge.
    /// </summary>
    Vector3 KickerInView(Vector3 place, Vector3 back)
    {
        if (framing != Wide || ball.oNPCGoleador is not { } kicker)
            return place;
        if (Vector3.Distance(ball.Position, kicker.Position) > KickerHeldWithin)
            return place;
        var behind = (back with { Y = 0 }).Unit;
        var shortfall = KeepsBehindKicker - Vector3.Dot(place - kicker.Position, behind);
        return shortfall > 0 ? place + behind * shortfall : place;
    }

    static Vector3 Towards(Vector3 from, Vector3 to, float atMost) =>
        from + (to - from).Unit * Math.Min(atMost, Vector3.Distance(from, to));

    void HandleBallLaunched() =>
        (framing, State) = (Wide, ball.oNPCGoleador?.Side == NpcTeam.Defensor ? CameraState.None : CameraState.Jugada);

    void HandleGoalEvent()
    {
        if (!VTGameManager.Instance.IsMatch() || ball.oNPCGoleador is not { } scorer)
            return;
        // A moment to see the net bulge.
        After(
            0.7f,
            () =>
                (celebrationTarget, framing, State) = (
                    scorer.GetClosestCelebrationTarget(),
                    Portrait,
                    CameraState.Celebracion
                )
        );
    }

    void Ease(Vector3 place, float moveRate, Vector3 look, float turnRate)
    {
        Node.Position = Vector3.Lerp(Node.Position, place with { Y = framing.Height }, Time.Delta * moveRate);
        camera.FieldOfView = float.Lerp(camera.FieldOfView, FollowingFieldOfView, Time.Delta * turnRate);
        var turned = Quaternion.Slerp(Node.Rotation, Rotations.Look(look - Node.Position), Time.Delta * turnRate);
        Node.Rotation = Rotations.Look(Vector3.Transform(Vector3.UnitZ, turned));
    }
}
