/*
 * Drives nested step sequences from one wait to the next. The scheduler calls Advance once at the
 * start and Resume in each phase; both lead to RunToNextWait, which stores the next wait. Stop, a
 * new task generation or an owner that cannot run tasks ends it.
 */
namespace Wonderkid.Engine.Tasks;

/// <summary>A running sequence of steps. Another task can yield it to wait for its end.</summary>
public sealed class TimedTask : Wait
{
    readonly Component owner;
    readonly int generation;
    readonly Stack<IEnumerator<Wait>> open = [];
    /// <summary>
    /// Frame is over at once, so the first Advance goes straight into the steps.
    /// </summary>
    Wait waiting = Frame;
    long waitingSince;
    bool stopped;

    internal TimedTask(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        generation = owner.TaskGeneration;
        stopped = !owner.CanRunTasks;
        open.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !stopped && generation == owner.TaskGeneration && owner.CanRunTasks;

    public void Stop() => stopped = true;

    internal override bool IsOver => !IsRunning;

    internal void Resume(TaskPhase phase)
    {
        // An update wait needs a later frame, even if the task started earlier in this one; other
        // phases may resume within the same frame.
        if (IsRunning && waiting.Phase == phase && (phase != TaskPhase.Update || waitingSince < Time.FrameCount))
            Advance();
    }

    internal void Advance()
    {
        try
        {
            // A condition that throws ends the task just as a failing step does.
            if (waiting.IsOver)
                RunToNextWait();
        }
        catch (Exception exception) when (ContentException.Within(exception) is null)
        {
            Stop();
            Log.Exception(owner.ToString(), exception);
        }
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            // The innermost sequence is on top. Entering or leaving one loops on without
            // returning, so it costs no frame; an empty stack ends the task.
            if (!open.TryPeek(out var steps))
                Stop();
            else if (!steps.MoveNext())
                open.Pop();
            else if (steps.Current is ForSteps inner)
                open.Push(inner.Steps.GetEnumerator());
            else
            {
                waiting = steps.Current;
                waitingSince = Time.FrameCount;
                return;
            }
        }
    }
}
