namespace Wonderkid.Game.Play.Npcs;

/// <summary>An outfield player in a play: a team-mate, a rival or the user's own footballer.</summary>
public sealed class NPCBaseController : IAController
{
    public const float MAX_SPEED_NPC = 10;
    public const float STOP_DISTANCE_NPC = 6.5f;
    const float MAX_HEIGHT_NPC = 7;
    const float MAX_BALL_DISTANCE_NPC = 34.5f;
    const float BALL_BOUNCE_DISTANCE = 0.45f;
    const float RollingLead = 0.2f;

    /// <summary>A high ball is met where it has dropped below this.</summary>
    const float HeadHeight = 8;

    /// <summary>How high, and how far beside him, a team-mate can still go up for a ball that flies by.</summary>
    const float HeadingHeight = 12;
    const float HeadingReach = Pitch.UnitsPerMetre;

    static readonly ActionType[] BaseActions =
    [
        ActionType.ActionAwaiting,
        ActionType.ActionShoot,
        ActionType.ActionPursueBall,
        ActionType.ActionMoveToLookingAtBall,
    ];

    readonly ActionType defaultIA;
    readonly IReadOnlyList<IAConfigure> configuration;

    NPCBaseController(NpcSpec spec, BallShooter ball)
    {
        (info, Ball, defaultIA, configuration) = (new(spec.Side, spec.Aggro), ball, spec.DefaultAction, spec.Actions);
        Mover = new(ball);
        Trigger = new(this);
    }

    public NPCInfo info { get; }
    public NpcTeam Side => info.team;
    public BallShooter Ball { get; }
    public MoveIAController Mover { get; }
    public NPCTrigger Trigger { get; }
    public TeamInfo Team => IAComunicator.Instance.GetTeamInfo(Side);
    public Vector3 Position => Node.Position;
    public Vector3 BocadilloPosition => Position + new Vector3(0, 9.5f, 0);
    public float DefaultSpeed { get; private set; } = 7.5f;
    public float CurrentSpeed { get; set; } = 7.5f;

    /// <summary>What his eagerness adds to his speed in the race for the ball.</summary>
    public float velocityForced { get; private set; }

    /// <summary>Scales the aim of his headers; above 1 they may go wide.</summary>
    public float FactorFalloAttacks { get; set; } = 1;
    public bool InCollision { get; set; }
    public NPCBaseController? LastNpcCollided { get; set; }

    /// <summary>"Offside".</summary>
    public bool InFueraJuego { get; set; }

    /// <summary>The middle of the goal ("portería").</summary>
    public static Vector3 porteria => new(0, 0, Pitch.GoalLine);
    public float DistanceToGoal => Node.DistanceTo(porteria);

    /// <summary>Degrees between the way he faces and the goal.</summary>
    public float AngleToGoal => Rotations.Angle(porteria - Position, Node.Forward);

    public static NPCBaseController Create(NpcSpec spec, BallShooter ball)
    {
        var npc = new NPCBaseController(spec, ball);
        var model = new MatchModel(spec.Name) { npc.Mover, npc };
        model.AddRange(new Spatial("NpcTrigger") { npc.Trigger }, NPCTrigger.Body());
        model.Position = spec.Position;
        return npc;
    }

    public void SetNpcSpeed(float speed) => DefaultSpeed = CurrentSpeed = speed;

    /// <summary>His distance from where the ball is going, or from the ball itself when it runs free.</summary>
    public float GetFinalDistance() => Node.DistanceTo(Ball.IsKinematic ? Ball.vCurveEnd : Ball.Position);

    /// <summary>Whether he is on the pitch.</summary>
    public bool CheckLimitesCampo() => Position is { Z: > -84 and < 358, X: > -143 and < 143 };

    public void IWantTheBall(float aggression)
    {
        velocityForced = aggression;
        (Team.BallType, Mover.destIAPosition) = getBestPosition2Ball();
        setTransition(IATransition.IWantTheBall);
    }

    public Vector3 GetClosestCelebrationTarget() =>
        Scenes
            .Tagged(PitchTags.CelebrationSpots)
            .SelectMany(spots => spots.Children.OfType<Spatial>())
            .MinBy(spot => spot.DistanceTo(Position))
            ?.Position
        ?? Vector3.Zero;

    /// <summary>The ball has come within his reach.</summary>
    public void TakeBall()
    {
        if (Ball.BallStoped || !Ball.EnJuego || !Ball.MayBeTakenBy(this))
            return;
        Ball.NPCGetBall();
        setTransition(IATransition.IGetTheBall);
        IAComunicator.Instance.SayOtherTeam(Side, IATransition.ILostTheBall);
        JugadasMNG.Instance.Keeper?.RecuperarPosicion();
        if (InFueraJuego)
        {
            Say(BocadilloType.FueraJuego);
            return;
        }
        IAComunicator.Instance.ResetFueraJuego();
        if (Side == NpcTeam.Atacante)
            Say(BocadilloType.Amigo);
    }

    public void Say(BocadilloType type) => BocadillosManager.Instance.MostrarBocadillo(type, BocadilloPosition);

    protected override void Start()
    {
        foreach (var type in configuration.Select(entry => entry.IA).Union(BaseActions))
            addIAState(
                type,
                ActionCatalogue.Create(type, this, configuration.LastOrDefault(entry => entry.IA == type))
            );
        ForceState(defaultIA);
    }

    (BallType, Vector3) getBestPosition2Ball()
    {
        var (end, ahead) = (Ball.vCurveEnd, Ball.vCurveEnd - Ball.Position);
        if (!Ball.IsKinematic)
            return (BallType.Raso, end + ahead * RollingLead);
        // A high ball is met where it comes down to head height, unless it passes by his head before then.
        var meeting =
            Ball.Path.Lift < HeadHeight ? Ball.GetClosestPointFromCurve(Position)
            : HeadedAlong() is { } along ? Ball.Path.Curve.PointAt(along)
            : Descent(Ball.Path.Curve);
        if (Node.DistanceTo(meeting.Flat) > MAX_BALL_DISTANCE_NPC)
            return (BallType.Disputada, (end + ahead * BALL_BOUNCE_DISTANCE).Flat);
        return (meeting.Y > MAX_HEIGHT_NPC ? BallType.Alta : BallType.Normal, meeting.Flat);
    }

    /// <summary>
    /// How far along its flight a high ball passes by his head, near enough for him to go up for it; none when it does
    /// not, or when he may not take it.
    /// </summary>
    public float? HeadedAlong()
    {
        if (!Ball.IsKinematic || Ball.Path.Lift < HeadHeight || Side != NpcTeam.Atacante || InFueraJuego)
            return null;
        if (!Ball.MayBeTakenBy(this))
            return null;
        var head = Position + Vector3.UnitY * HeadHeight;
        var along = Ball.GetIntersectionLenght(head);
        var by = Ball.Path.Curve.PointAt(along);
        var ahead = along > Ball.GetIntersectionLenght(Ball.Position);
        return ahead && by.Y < HeadingHeight && Vector3.Distance(by.Flat, Position.Flat) < HeadingReach ? along : null;
    }

    /// <summary>Where a path comes down to head height; its end, if it never does.</summary>
    public static Vector3 Descent(BezierPath path)
    {
        var length = path.Length / 2;
        while (length < path.Length && path.PointAt(length).Y >= HeadHeight)
            length += 0.25f;
        return path.PointAt(length);
    }
}
