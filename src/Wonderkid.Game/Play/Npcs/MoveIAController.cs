/*
 * Turns a destination and a speed into animator parameters, frame by frame, and plays single clips
 * over that running. An action sets destIAPosition and calls moveWithSpeed each frame; the
 * position itself is never written here, as root motion carries the figure. One-shot clips go
 * through doAnim, which may switch root motion off until the clip ends. The counter oneShots tells
 * an interrupted clip from the latest one.
 */
using static Wonderkid.Game.Avatar.Movement.OutfieldAnimations;

namespace Wonderkid.Game.Play.Npcs;

/// <summary>Steers a player's animator. It is the clips that move him.</summary>
public sealed class MoveIAController(BallShooter ball) : Component<MatchModel>
{
    const float SpeedDampTime = 0.1f;
    const float AngularSpeedDampTime = 0.15f;
    const float DirectionResponseTime = 0.35f;
    const float ANGULAR_SPEED_IGNORE_IN_TURN = 56;
    const float UltraRunSpeed = 1.45f;

    /// <summary>From this far away he turns his head fully to the ball.</summary>
    const float FullLookDistance = 40;

    /// <summary>
    /// Holds the callback of the latest clip only; a new doAnim replaces it, even with null.
    /// </summary>
    Action? onImpact;
    float angularSpeed;
    int oneShots;

    public Vector3 destIAPosition { get; set; }
    public AnimState CurrentAnim { get; private set; }
    public bool isUltraRun => Animator.Speed > 1;

    /// <summary>His head follows the ball.</summary>
    public bool EnableIK { get; set; } = true;
    public float DistanceLeft => Node.DistanceTo(destIAPosition);

    Animator Animator => Node.Animator;

    /// <summary>One frame of running to <see cref="destIAPosition"/>.</summary>
    public void moveWithSpeed(float speed, Vector3? lookAt = null)
    {
        if (speed == 0)
        {
            ResetAnimatorValues();
            return;
        }
        // A header or overhead kick in progress is not steered.
        if (CurrentAnim is AnimState.RemateCabeza or AnimState.RemateChilena)
            return;
        if (lookAt is { } point)
            Node.Face(point);
        Animator.Set(LookAtMotion, lookAt is not null);

        var angle = RMath.AngleSigned(Node.Forward, (destIAPosition - Node.Position).Flat);
        var wanted = angle / DirectionResponseTime;
        // Large jumps are eased and small ones taken at once. At 35 degrees off, wanted is 100 a
        // second; from 0, a frame of 0.02 s moves it a tenth of the way, to 10.
        angularSpeed = Math.Abs(wanted - angularSpeed) > 20 ? float.Lerp(angularSpeed, wanted, Time.Delta * 5) : wanted;
        var (state, blending) = (Animator.Current, Animator.InTransition);
        var running = blending || state == Set.WalkRun || state == Set.FacingRun;
        // With the response time of 0.35 s, the limit of 56 corresponds to about 19.6 degrees off
        // course.
        Animator.Set(IdleTurn, Math.Abs(angularSpeed) < ANGULAR_SPEED_IGNORE_IN_TURN);
        // From idle the speed is set undamped, so that he sets off without delay.
        Animator.Set(Speed, speed, state == Set.Idle ? 0 : SpeedDampTime);
        Animator.Set(AngularSpeed, angularSpeed, running ? AngularSpeedDampTime : 0);
        // During a blend or a turn the direction keeps the angle the turn began with, unless he is
        // facing a point; updating it would change the turn as he comes round.
        if (lookAt is not null || !(blending || Set.IsTurn(state)))
            Animator.Set(Direction, angle);
    }

    public void ResetAnimatorValues()
    {
        Animator.Set(Speed, 0);
        Animator.Set(AngularSpeed, 0);
        Animator.Set(Direction, 0);
        Animator.Set(LookAtMotion, false);
    }

    public void setRootAnimation(bool isOn) => Animator.ApplyRootMotion = isOn;

    public void UltraRunMode(bool isOn) => Animator.Speed = isOn ? UltraRunSpeed : 1;

    /// <summary>Plays a clip once.</summary>
    /// <param name="impact">Called when his foot, chest or head meets the ball.</param>
    public void doAnim(AnimState anim, bool keepRootMotion, Action? finished = null, Action? impact = null)
    {
        onImpact = impact;
        if (!keepRootMotion)
            setRootAnimation(false);
        StartTask(PlayOnce(anim, finished));
    }

    protected override void Awake()
    {
        Animator.EventRaised += name =>
        {
            if (name != FigureClips.Impact || onImpact is not { } impact)
                return;
            // Cleared before the call, so that a clip can report only one impact and the callback
            // may itself start a clip with a new one.
            onImpact = null;
            impact();
        };
        // The head's weight grows with distance: 10 units give 0.25, and 40 or more give 1.
        Animator.IkPass += () =>
            Animator.LookAt = new(
                ball.Position,
                EnableIK ? Math.Min(1, Node.DistanceTo(ball.Position) / FullLookDistance) : 0
            );
    }

    IEnumerable<Wait> PlayOnce(AnimState anim, Action? finished)
    {
        var turn = ++oneShots;
        CurrentAnim = anim;
        Animator.CrossFade(Set[anim]);
        yield return Wait.Seconds(Set[anim].Length);
        // A clip that has cut in keeps its own settings.
        if (turn == oneShots)
        {
            CurrentAnim = AnimState.None;
            setRootAnimation(true);
        }
        // Runs for an interrupted clip too, once its full length has passed, so a callback cannot
        // assume that its clip is still the current one.
        finished?.Invoke();
    }
}
