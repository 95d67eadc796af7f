namespace Wonderkid.Game.Avatar.Movement;

/// <summary>The states of an outfield player in a play, and the parameters that choose between them.</summary>
public sealed class OutfieldAnimations : AnimatorController
{
    /// <summary>World units a second for each unit of <see cref="Speed"/>.</summary>
    public const float Pace = 2.8f;

    public static readonly FloatParameter Speed = new("Speed");

    /// <summary>Degrees a second, to his right.</summary>
    public static readonly FloatParameter AngularSpeed = new("AngularSpeed");

    /// <summary>Degrees from the way he faces to the way he is going.</summary>
    public static readonly FloatParameter Direction = new("Direction");

    /// <summary>He goes along <see cref="Direction"/> without turning, so that he can keep facing the ball.</summary>
    public static readonly BoolParameter LookAtMotion = new("LookAtMotion");

    /// <summary>He faces near enough the right way to stop turning on the spot.</summary>
    public static readonly BoolParameter IdleTurn = new("IdleTurn");

    /// <summary>An <see cref="AnimState"/> to blend into. Set it back to 0 once that state is the next.</summary>
    public static readonly IntParameter OneShot = new("AnimState");

    /// <summary>The height of the ball to control, from 0 to 1 for 0 to 10 units.</summary>
    public static readonly FloatParameter Hight = new("Hight");

    public static readonly OutfieldAnimations Set = new();

    const float Standstill = 0.1f;
    const float SpotTurnAngle = 60;
    const float PlantAngle = 135;
    const float TurnSeconds = 0.25f;
    const float OneShotFadeOut = 0.12f;

    readonly Dictionary<AnimState, AnimatorState> oneShots;

    OutfieldAnimations()
    {
        Idle = Add("Locomotion.Idle", FigureClips.Library["Ready"]);
        TurnOnSpot = Add("Locomotion.TurnOnSpot", new Locomotion("Carriage", a => Pivot(a, 0)), 0.08f);
        PlantNTurnLeft = Add("Locomotion.PlantNTurnLeft", new Locomotion("Planting", a => Pivot(a, 0.15f)), 0.1f);
        PlantNTurnRight = Add("Locomotion.PlantNTurnRight", PlantNTurnLeft.Motion, 0.1f);
        WalkRun = Add("Locomotion.WalkRun", new Locomotion("Carriage", Run));
        FacingRun = Add(
            "LookAtMotion",
            new Locomotion("Carriage", a => new(Along(a.Get(Direction)) * a.Get(Speed) * Pace))
        );
        oneShots = Enum.GetValues<AnimState>()
            .Skip(1)
            .ToDictionary(shot => shot, shot => Add($"Anim{shot}", MotionOf(shot), 0.1f));
    }

    public AnimatorState Idle { get; }
    public AnimatorState TurnOnSpot { get; }
    public AnimatorState PlantNTurnLeft { get; }
    public AnimatorState PlantNTurnRight { get; }
    public AnimatorState WalkRun { get; }
    public AnimatorState FacingRun { get; }

    public AnimatorState this[AnimState shot] => oneShots[shot];

    public bool IsTurn(AnimatorState state) =>
        state == TurnOnSpot || state == PlantNTurnLeft || state == PlantNTurnRight;

    protected override AnimatorState? Choose(Animator animator, AnimatorState playing)
    {
        if ((AnimState)animator.Get(OneShot) is not AnimState.None and var shot)
            return animator.Next == this[shot] ? null : this[shot];
        if (!playing.Motion.Loops)
        {
            // Fidgeting gives way as soon as he has somewhere to go.
            var fidgets = playing == this[AnimState.IdleSaltitos] || playing == this[AnimState.IdlePedirBalon];
            if (animator.StateTime < playing.Length - OneShotFadeOut && !(fidgets && animator.Get(Speed) > Standstill))
                return null;
        }
        var wanted = Moving(animator, playing);
        return wanted == playing ? null : wanted;
    }

    AnimatorState Moving(Animator animator, AnimatorState playing)
    {
        var direction = animator.Get(Direction);
        if (animator.Get(Speed) <= Standstill)
            return Idle;
        if (animator.Get(LookAtMotion))
            return FacingRun;
        if (IsTurn(playing))
            return animator.StateTime < TurnSeconds ? playing : WalkRun;
        if (playing == Idle && !animator.Get(IdleTurn) && MathF.Abs(direction) > SpotTurnAngle)
            return TurnOnSpot;
        if (
            playing == WalkRun
            && !animator.InTransition
            && animator.StateTime > TurnSeconds
            && MathF.Abs(direction) > PlantAngle
        )
            return direction < 0 ? PlantNTurnLeft : PlantNTurnRight;
        return WalkRun;
    }

    // He slows for a sharp bend and side-steps into it; at full speed he would circle a point that is close by.
    static Steering Run(Animator animator)
    {
        var direction = animator.InTransition ? 0 : animator.Get(Direction);
        var share = float.Lerp(1, 0.2f, Gait.Smooth((MathF.Abs(direction) - 15) / 75));
        return new(
            Along(Math.Clamp(direction, -40, 40)) * animator.Get(Speed) * Pace * share,
            animator.Get(AngularSpeed)
        );
    }

    static Steering Pivot(Animator animator, float speedShare) =>
        new(Vector2.UnitY * animator.Get(Speed) * Pace * speedShare, 0.7f * animator.Get(Direction) / TurnSeconds);

    static Vector2 Along(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));

    static PoseSource MotionOf(AnimState shot) =>
        shot == AnimState.ControlParadoBajo
            ? new BlendedMotion(
                Hight,
                (0.05f, FigureClips.Library[$"{shot}"]),
                (0.4f, FigureClips.Library["ControlThigh"])
            )
            : FigureClips.Library[$"{shot}"];
}
