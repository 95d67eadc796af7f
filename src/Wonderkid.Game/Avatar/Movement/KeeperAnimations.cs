namespace Wonderkid.Game.Avatar.Movement;

/// <summary>The goalkeeper's states. "Coger" is a catch and "Despeje" a parry; "Derecha" is his right, +x as he faces the pitch.</summary>
public sealed class KeeperAnimations : AnimatorController
{
    /// <summary>World units a second of a side-step at <see cref="Speed"/> 1.</summary>
    public const float StepSpeed = 14;

    public const float RushSpeed = 22;

    /// <summary>He rushes out the way he faces.</summary>
    public static readonly BoolParameter SalidaPortero = new("SalidaPortero");

    public static readonly FloatParameter Speed = new("Speed");

    /// <summary>The height of the ball to save, from 0 to 1 for 0 to 10 units.</summary>
    public static readonly FloatParameter Altura = new("Altura");

    /// <summary>The way to step, in his own axes and of any length.</summary>
    public static readonly FloatParameter DirectionX = new("DirectionX"),
        DirectionZ = new("DirectionZ");

    public static readonly TriggerParameter CogerCentro = new("CogerCentro"),
        CogerDerecha = new("CogerDerecha"),
        CogerIzquierda = new("CogerIzquierda"),
        DespejeDerecha = new("DespejeDerecha"),
        DespejeIzquierda = new("DespejeIzquierda"),
        DespejeCentroDer = new("DespejeCentroDer"),
        DespejeCentroIzq = new("DespejeCentroIzq");

    /// <summary>Smothers the ball at an attacker's feet.</summary>
    public static readonly TriggerParameter CogerSalida = new("CogerSalida");

    /// <summary>Rages at a goal, once he is back on his feet.</summary>
    public static readonly TriggerParameter GolEncajado = new("GolEncajado");

    /// <summary>The catch came to nothing, so he does not cradle the ball.</summary>
    public static readonly TriggerParameter BalonSuelto = new("BalonSuelto");

    public static readonly KeeperAnimations Set = new();

    const float SaveFade = 0.08f;

    readonly List<(TriggerParameter Trigger, AnimatorState State, bool Catches)> saves = [];

    KeeperAnimations()
    {
        Idle = Add("Idle", FigureClips.Library["KeeperReady"]);
        SideStep = Add("SideStep", new Locomotion("KeeperStepping", Step), SaveFade);
        Rush = Add("Rush", new Locomotion("KeeperRushing", a => new(Vector2.UnitY * a.Get(Speed) * RushSpeed)));
        Cradle = Add("Cradle", FigureClips.Library["KeeperCradle"], 0.25f);
        Beaten = Add($"{GolEncajado}", FigureClips.Library[$"{GolEncajado}"], 0.25f);
        AddSave(CogerCentro, catches: true, ("Low", 0.05f), ("Mid", 0.4f), ("High", 0.75f));
        foreach (var trigger in (TriggerParameter[])[CogerDerecha, CogerIzquierda, DespejeDerecha, DespejeIzquierda])
            AddSave(
                trigger,
                trigger == CogerDerecha || trigger == CogerIzquierda,
                ("Low", 0.07f),
                ("Mid", 0.5f),
                ("High", 0.95f)
            );
        foreach (var trigger in (TriggerParameter[])[DespejeCentroDer, DespejeCentroIzq])
            AddSave(trigger, catches: false, ("Low", 0.7f), ("High", 1));
        saves.Add((CogerSalida, Add($"{CogerSalida}", FigureClips.Library[$"{CogerSalida}"], SaveFade), true));
    }

    public AnimatorState Idle { get; }
    public AnimatorState SideStep { get; }
    public AnimatorState Rush { get; }
    public AnimatorState Cradle { get; }
    public AnimatorState Beaten { get; }

    /// <summary>Stands him ready for a new play, with every parameter cleared.</summary>
    public void Reset(Animator animator)
    {
        animator.ClearParameters();
        animator.Play(Idle);
    }

    protected override AnimatorState? Choose(Animator animator, AnimatorState playing)
    {
        var caught = false;
        foreach (var (trigger, state, catches) in saves)
        {
            if (animator.Take(trigger))
            {
                animator.Take(BalonSuelto);
                return state;
            }
            caught |= catches && state == playing;
        }
        if (!playing.Motion.Loops && animator.StateTime < playing.Length)
            return null;
        if (animator.Take(GolEncajado))
            return Beaten;
        var holds = (caught || playing == Cradle) && !animator.Take(BalonSuelto);
        var wanted =
            holds ? Cradle
            : animator.Get(Speed) < 0.02f ? Idle
            : animator.Get(SalidaPortero) ? Rush
            : SideStep;
        return wanted == playing ? null : wanted;
    }

    void AddSave(TriggerParameter trigger, bool catches, params (string Clip, float Height)[] heights)
    {
        var motion = new BlendedMotion(
            Altura,
            [.. heights.Select(h => (h.Height, (PoseSource)FigureClips.Library[$"{trigger}{h.Clip}"]))]
        );
        saves.Add((trigger, Add($"{trigger}", motion, SaveFade), catches));
    }

    // He eases into the last unit of the way, or he would step over his mark and back for ever.
    static Steering Step(Animator animator)
    {
        var way = new Vector2(animator.Get(DirectionX), animator.Get(DirectionZ));
        return new(way / MathF.Max(way.Length(), 1.5f) * animator.Get(Speed) * StepSpeed);
    }
}
