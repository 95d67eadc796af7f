namespace Wonderkid.Engine.Tasks;

/// <summary>A call that is due at a game time. It survives "stop all tasks" and the deactivation of its node.</summary>
public sealed class DelayedCall
{
    readonly Action action;
    readonly float? interval;
    readonly long madeInFrame = Time.FrameCount;
    double due;
    bool over;

    internal DelayedCall(Component? owner, float delay, Action action, float? interval)
    {
        Owner = owner;
        this.action = action;
        this.interval = interval;
        due = Time.Deadline(delay);
    }

    public bool IsPending => !over && Owner is not { IsDestroyed: true };

    internal Component? Owner { get; }

    public void Cancel() => over = true;

    internal void RunIfDue()
    {
        if (!IsPending || Time.Elapsed < due || madeInFrame == Time.FrameCount)
            return;
        if (interval is { } seconds)
            due += seconds;
        else
            over = true;
        Log.Guard(Owner?.ToString() ?? "Delayed call", action);
    }
}
