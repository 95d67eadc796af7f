namespace Wonderkid.Game.Play.Actions.OnTheBall;

/// <summary>An action in which a player gets into position by the ball, and plays it.</summary>
public abstract class BallAction : IAStatus
{
    /// <summary>Nobody can take the ball for this long after a kick.</summary>
    protected const float KickGrace = 0.5f;
    const float c_DISTANCIA_DESPEJE = 150;

    /// <summary>Degrees between the posts under which he does not shoot: from the edge of the box there are ten.</summary>
    const float NarrowestGoal = 5;

    /// <summary>A pass of this priority waits for the shot that follows it.</summary>
    const double PassBeforeShot = 4;

    /// <summary>From a right-footer who faces +z to the ball that he kicks.</summary>
    protected static readonly Vector3 KickOffset = new(1.5f, 0, 1.5f);

    (Vector3 Position, Quaternion Rotation) from;
    (Vector3 Position, Quaternion Rotation) to;
    double startTime;
    float seconds;

    protected static VTGameEventsMNG Arbiter => VTGameEventsMNG.Instance;
    protected static Vector3 KeeperPosition => JugadasMNG.Instance.Keeper?.Node.Position ?? NPCBaseController.porteria;
    protected Vector3 ClearanceTarget => Npc.Position.Flat + Vector3.UnitZ * c_DISTANCIA_DESPEJE;

    /// <summary>Near enough, and not out by the corner flag, where the goal is only a sliver.</summary>
    protected bool IsInShootingRange =>
        Npc.DistanceToGoal <= VTValues.AI_MAX_SHOOT_DISTANCE && GoalWidthSeen(Npc.Position) >= NarrowestGoal;

    public override void updateIA()
    {
        if (seconds == 0)
            return;
        var t = Math.Min(1, (float)(Time.Elapsed - startTime) / seconds);
        Npc.Node.Position = Vector3.Lerp(from.Position, to.Position, t);
        Npc.Node.Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
        if (t == 1)
            seconds = 0;
    }

    /// <summary>The degrees between the posts, seen from a place.</summary>
    public static float GoalWidthSeen(Vector3 from)
    {
        var goal = NPCBaseController.porteria;
        return Rotations.Angle(
            (goal with { X = -Pitch.PostX } - from).Flat,
            (goal with { X = Pitch.PostX } - from).Flat
        );
    }

    protected void SlideTo(Vector3 position, Quaternion rotation, float duration = 0.25f)
    {
        (from, to) = ((Npc.Position, Npc.Node.Rotation), (position.Flat, rotation));
        (startTime, seconds) = (Time.Elapsed, duration);
        Mover.ResetAnimatorValues();
    }

    /// <summary>Steps up beside the ball, facing a target.</summary>
    protected void AddressBall(Vector3 target)
    {
        var facing = Ball.Node.Facing(target);
        SlideTo(Ball.Position - Vector3.Transform(KickOffset, facing), facing);
    }

    protected void Kick(Vector3 target, bool isTargetInGround)
    {
        Mover.setRootAnimation(true);
        if (Ball.BlockBallPosition || Ball.Gol)
            return;
        Coordinator.DisableCollidersWhileShooting(KickGrace);
        Ball.LaunchBall(Ball.Position, target, Npc, isTargetInGround);
    }

    /// <summary>
    /// Reports the pass that he has received. Out of shooting range, or after his side's shot and rebound, it ends
    /// the play, after a delay.
    /// </summary>
    protected void ReportPass(float delay)
    {
        var pass = new VTGameEvent(VTGameEvents.Pase)
        {
            DistanceBall = Vector3.Distance(Ball.vCurveStart, Ball.vCurveEnd) / Pitch.UnitsPerMetre,
            DistanceToTarget = Npc.DistanceToGoal,
        };
        if (IsInShootingRange && TeammateShootController.Current?.IsSpent != true)
            pass.Priority = PassBeforeShot;
        else
            pass.Delay = delay;
        Arbiter.InsertEvent(pass);
    }

    protected void ReportOffside()
    {
        SoundMNG.Instance.SoundUy();
        Arbiter.InsertEvent(new(VTGameEvents.OutSide));
    }

    protected void ProtestOffside()
    {
        Ball.EnJuego = false;
        Mover.doAnim(AnimState.DobleManos, keepRootMotion: true);
    }
}
