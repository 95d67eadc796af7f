namespace Wonderkid.Engine.Widgets.Tweens;

public enum Looping
{
    Once,
    Repeat,
    PingPong,
}

/// <summary>
/// Changes something about its widget over real time. It waits to be played, unless <see cref="AutoPlay"/> is set, and
/// stands still while the widget is inactive.
/// </summary>
public abstract class Tween(float seconds) : Component<Widget>
{
    float waiting;
    bool returning;

    public float Duration { get; set; } = seconds;

    /// <summary>Seconds before a forward play from the beginning gets going.</summary>
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.Out;

    /// <summary>Takes the place of the ease, over times from 0 to 1.</summary>
    public Curve? Curve { get; set; }
    public Looping Loop { get; set; }

    /// <summary>The number by which a <see cref="TweenGroup"/> picks it.</summary>
    public int Group { get; set; }

    /// <summary>Plays from the beginning each time the widget is shown, and belongs to no group.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Called whenever a play reaches its end, in either direction.</summary>
    public List<Action> OnFinished { get; } = [];

    public bool IsPlaying { get; private set; }
    public bool IsReversed { get; private set; }

    /// <summary>From 0 at the beginning to 1 at the end.</summary>
    public float Progress { get; private set; }

    /// <summary>For a task to yield.</summary>
    public Wait Done => Wait.While(() => IsPlaying && !IsDestroyed);

    /// <summary>Made for one play, after which it is gone.</summary>
    internal bool IsOneShot { get; set; }

    /// <summary>Plays on from where it is.</summary>
    public void PlayForward() => Play(reversed: false);

    public void PlayReverse() => Play(reversed: true);

    public void Restart()
    {
        ResetToBeginning();
        PlayForward();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Stops, and shows the first value.</summary>
    public void ResetToBeginning() => StopAt(0);

    /// <summary>Stops, and shows the last value. Nobody is called.</summary>
    public void ResetToEnd() => StopAt(1);

    /// <summary>Skips to the end of the running play, and calls the listeners.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;
        StopAt(IsReversed ? 0 : 1);
        if (IsOneShot)
            Destroy();
        foreach (var listener in OnFinished.ToArray())
            listener();
    }

    public Tween Then(Action finished)
    {
        OnFinished.Add(finished);
        return this;
    }

    /// <summary>Shows the value at an eased share of the way, which may overshoot.</summary>
    protected abstract void Apply(float share);

    protected internal override void OnEnable()
    {
        if (AutoPlay)
            Restart();
    }

    protected internal override void Update()
    {
        if (!IsPlaying || (waiting -= Time.RealDelta) > -Time.Tolerance)
            return;
        var backwards = IsReversed != returning;
        var travelled = (backwards ? 1 - Progress : Progress) + (Duration > 0 ? Time.RealDelta / Duration : 1);
        if (travelled >= 1 - Time.Tolerance)
        {
            if (Loop == Looping.Once)
            {
                Complete();
                return;
            }
            returning ^= Loop == Looping.PingPong;
            (backwards, travelled) = (IsReversed != returning, Math.Clamp(travelled - 1, 0, 1));
        }
        Seek(backwards ? 1 - travelled : travelled);
    }

    void Play(bool reversed)
    {
        (IsPlaying, IsReversed, returning) = (true, reversed, false);
        waiting = !reversed && Progress == 0 ? Delay : 0;
        Seek(Progress);
    }

    void StopAt(float progress)
    {
        IsPlaying = false;
        Seek(progress);
    }

    void Seek(float progress)
    {
        Progress = progress;
        Apply(Curve?.Evaluate(progress) ?? Ease.At(progress));
    }
}

/// <summary>A tween between two values.</summary>
public abstract class Tween<T>(T from, T to, float seconds) : Tween(seconds)
{
    public T From { get; set; } = from;
    public T To { get; set; } = to;
}
