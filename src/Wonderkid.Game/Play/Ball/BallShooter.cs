namespace Wonderkid.Game.Play.Ball;

/// <summary>The ball of a play. Every kick goes through <see cref="LaunchBall"/>; <see cref="BallContacts"/> says what it meets.</summary>
public sealed class BallShooter : Component<Spatial>
{
    const float MaxRigidBodySpeed = 64;
    const float ArmingSeconds = 0.1f;
    const float TrailSeconds = 0.55f;

    /// <summary>A ball that moves no farther than this in a step is at rest.</summary>
    const float RestingStep = 0.15f;

    static readonly PhysicMaterial BallBouncy = new(0.55f, Friction: 0.2f, RollingResistance: 15);
    static readonly PhysicMaterial BallRaso = new(0.2f, Friction: 0.04f, RollingResistance: 13);

    readonly PathFlight flight;
    readonly BallContacts contacts;
    readonly TrailRenderer trail = new(Color.White.WithAlpha(0.8f), 1.6f) { Lifetime = 0 };
    readonly Spatial shadow = BallModel.Shadow();
    Vector3 previousPosition;
    double timeBallStoped;

    /// <summary>Makes a node into the ball.</summary>
    public BallShooter(Spatial node)
    {
        node.Tag = PitchTags.Ball;
        var model = node.Add(new BallModel());
        node.AddRange(shadow, new Spatial("Tela") { new TelaCollider() });
        node.Attach(trail);
        Collider = node.Attach(new SphereCollider(Pitch.BallRadius) { Material = BallBouncy });
        rb = node.Attach(
            new RigidBody
            {
                IsKinematic = true,
                Rolls = model,
                SolidLayers = [PitchLayers.InteractWithBall, PitchLayers.Net, PitchLayers.Scenery],
            }
        );
        flight = node.Attach(new PathFlight(rb, model));
        contacts = new(this, flight);
        TouchSwipeLauncher = node.Attach(new TouchSwipeLauncher(this));
        node.Attach(this);
    }

    /// <summary>Raised once for every kick.</summary>
    public event Action? lUpdateIADelegate;

    public static BallShooter? Current => Scenes.Find<BallShooter>();

    public RigidBody rb { get; }
    public SphereCollider Collider { get; }
    public TouchSwipeLauncher TouchSwipeLauncher { get; }
    public Vector3 Position => Node.Position;
    public BallStates State { get; set; }

    /// <summary>Whoever kicked it last, and so the scorer ("goleador") of a goal.</summary>
    public NPCBaseController? oNPCGoleador { get; private set; }

    /// <summary>"In play".</summary>
    public bool EnJuego { get; set; } = true;
    public bool Gol => State == BallStates.Goal;
    public bool BallLaunched { get; private set; }

    /// <summary>Not yet kicked, or at someone's feet: nobody else may take it.</summary>
    public bool BallStoped { get; private set; } = true;

    /// <summary>It was last played with a team-mate's head.</summary>
    public bool RemateCabeza { get; set; }

    /// <summary>The keeper holds it.</summary>
    public bool BlockBallPosition { get; private set; }

    /// <summary>The length of the last kick, in whole metres.</summary>
    public float MetrosDisparo { get; private set; }
    public Vector3 vCurveStart { get; private set; }
    public Vector3 vCurveEnd { get; private set; }

    /// <summary>The path of the last kick.</summary>
    public ShotPath Path { get; private set; } = ShotPath.Lofted(Vector3.Zero, Vector3.UnitZ);
    public float fVelocity => Path.Speed;

    /// <summary>It is on its path, or held; otherwise physics has it.</summary>
    public bool IsKinematic => rb.IsKinematic;
    public bool isBallMoving => IsKinematic ? BallLaunched : rb.Velocity.LengthSquared() >= 3;

    /// <summary>It has left the foot far enough to rebound from the ground and the boards.</summary>
    internal bool colliderReady { get; set; }

    static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;

    public void LaunchBall(Vector3 vStartPos, Vector3 vTargetPos, NPCBaseController oNPC, bool isTargetPosInGround)
    {
        var swipe = TouchSwipeLauncher.TouchSwipePoints;
        var bend = ShotPath.BendOf(swipe, vStartPos, vTargetPos, HabilidadesMNG.Instance.GetTechnique());
        Path = isTargetPosInGround
            ? ShotPath.Lofted(vStartPos, vTargetPos, bend, mayRoll: oNPC.Side == NpcTeam.PlayerPrincipal)
            : ShotPath.Driven(vStartPos, vTargetPos);
        swipe.Clear();
        (oNPCGoleador, vCurveStart, vCurveEnd, previousPosition) = (oNPC, vStartPos, vTargetPos, vStartPos);
        (State, BallLaunched, BallStoped, EnJuego, colliderReady) = (BallStates.Starting, true, false, true, false);
        MetrosDisparo = MathF.Round(Vector3.Distance(vStartPos, vTargetPos) / Pitch.UnitsPerMetre);
        Collider.Material = Path.Rolls ? BallRaso : BallBouncy;
        trail.Clear();
        trail.Lifetime = TrailSeconds;
        flight.Follow(Path);
        if (Path.Rolls)
        {
            ActivateRB();
            rb.AddImpulse(ShotPath.RollingImpulse(vTargetPos - vStartPos));
        }
        InicioJugadaEvent();
        SoundMNG.Instance.SoundChute();
        After(ArmingSeconds, () => colliderReady = true);
    }

    /// <summary>It has hit a drill's target or hoop, or come to rest in its zone: that ends the play.</summary>
    public void MeetTarget(DianasPrefab target)
    {
        target.PlayAnimation();
        EnJuego = false;
        Arbiter.InsertEvent(new(target.Event) { DistanceToTarget = MetrosDisparo });
    }

    /// <summary>Has everyone react as they do to a kick.</summary>
    public void InicioJugadaEvent() => lUpdateIADelegate?.Invoke();

    /// <summary>Takes it off its path and lets it drop.</summary>
    public void ActivateRB()
    {
        flight.Stop();
        rb.IsKinematic = false;
    }

    /// <summary>Someone stops it dead where it is.</summary>
    public void NPCGetBall()
    {
        flight.Stop();
        (colliderReady, BallStoped, rb.IsKinematic) = (false, true, true);
        IAComunicator.Instance.StopChooseBallOwner();
    }

    /// <summary>The keeper takes it into his hands.</summary>
    public void HoldIn(Spatial hands)
    {
        NPCGetBall();
        (BlockBallPosition, shadow.Active, trail.Lifetime) = (true, false, 0);
        hands.Add(Node).LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Whether a player may take the ball now. While it is still the user's kick, a team-mate of his takes it only when
    /// he could have meant it for him: never his shot, and never for one who was out of the picture as he aimed.
    /// </summary>
    public bool MayBeTakenBy(NPCBaseController npc) =>
        npc.Side != NpcTeam.Atacante
        || oNPCGoleador?.Side != NpcTeam.PlayerPrincipal
        || TouchSwipeLauncher.Aim is not { } aim
        || aim.MayReach(npc);

    public float GetIntersectionLenght(Vector3 point) => Path.Curve.LengthNear(point);

    public Vector3 GetClosestPointFromCurve(Vector3 point) => Path.Curve.PointAt(Path.Curve.LengthNear(point));

    protected override void Start() =>
        trail.Material.Color = MaterialsMNG.Instance.playerMainColor.Lighter(0.7f).WithAlpha(1);

    protected override void FixedUpdate()
    {
        if (isBallMoving && !BlockBallPosition)
            contacts.Sweep(previousPosition, Position);
        flight.ReleaseAtEnd();
        if (rb.Velocity.Length() > MaxRigidBodySpeed)
            rb.Velocity = rb.Velocity.Unit * MaxRigidBodySpeed;
        previousPosition = Position;
    }

    protected override void LateUpdate()
    {
        CheckBallState();
        if (Gol && Input.PointerPressed && VTGameManager.Instance.IsMatch())
            SkipCelebration();
    }

    static void SkipCelebration()
    {
        PlayOverlay.Current.ClearConfetti();
        if (Arbiter.IsQueued(VTGameEvents.Gol) && !Arbiter.IsQueued(VTGameEvents.Terminate))
            Arbiter.InsertEvent(new(VTGameEvents.Terminate));
    }

    void CheckBallState()
    {
        if (State is not (BallStates.Starting or BallStates.Moving or BallStates.Stopped))
            return;
        var timeOut = VTGameManager.Instance.IsMatch() ? VTValues.BALL_TIME_OUT : VTValues.BALL_TIME_OUT_TRAINING;
        if (Node.DistanceTo(previousPosition) > RestingStep && !BlockBallPosition)
            State = BallStates.Moving;
        else if (State != BallStates.Stopped)
            (State, timeBallStoped) = (BallStates.Stopped, Time.Elapsed);
        else if (Time.Elapsed - timeBallStoped > timeOut)
        {
            State = BallStates.Dead;
            if (!Arbiter.IsQueued(VTGameEvents.TimeOut))
                Arbiter.InsertEvent(new(VTGameEvents.TimeOut));
        }
    }
}
