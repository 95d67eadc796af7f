namespace Wonderkid.Engine.Tasks;

/// <summary>What a timed task yields to say when it goes on. Waits for a time count from when they are made.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new ForPhase(TaskPhase.Update);
    public static Wait EndOfFrame { get; } = new ForPhase(TaskPhase.EndOfFrame);
    public static Wait FixedStep { get; } = new ForPhase(TaskPhase.FixedStep);

    /// <summary>
    /// The next press of the pointer, anywhere, made once the wait began: one made before, that reaches the game late, was
    /// meant for what stood there then.
    /// </summary>
    public static Wait Tap
    {
        get
        {
            var from = Time.FrameCount;
            return Until(() => Taken(Input.PressedSince(from)));
        }
    }

    public static Wait Seconds(float seconds)
    {
        var due = Time.Deadline(seconds);
        return Until(() => Time.Elapsed >= due);
    }

    /// <summary>Goes on counting while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds)
    {
        var due = Time.RealElapsed + seconds - Time.Tolerance;
        return Until(() => Time.RealElapsed >= due);
    }

    /// <summary>The time, or the next press of the pointer, as for <see cref="Tap"/>, or, if one is named, of that key.</summary>
    public static Wait SecondsOrTap(float seconds, Key? orKey = null)
    {
        var (due, from) = (Time.Deadline(seconds), Time.FrameCount);
        return Until(() =>
            Time.Elapsed >= due || Taken(Input.PressedSince(from)) || orKey is { } key && Input.WasPressed(key)
        );
    }

    /// <summary>A press that ends a wait has been answered: see <see cref="Input.TakePress"/>.</summary>
    static bool Taken(bool pressed)
    {
        if (pressed)
            Input.TakePress();
        return pressed;
    }

    /// <summary>Tests once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this task, losing no frame before or after them.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new ForSteps(steps);

    internal virtual TaskPhase Phase => TaskPhase.Update;
    internal virtual bool IsOver => true;

    sealed class ForPhase(TaskPhase phase) : Wait
    {
        internal override TaskPhase Phase => phase;
    }

    sealed class ForCondition(Func<bool> condition) : Wait
    {
        internal override bool IsOver => condition();
    }

    internal sealed class ForSteps(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;
    }
}

enum TaskPhase
{
    FixedStep,
    Update,
    EndOfFrame,
}
