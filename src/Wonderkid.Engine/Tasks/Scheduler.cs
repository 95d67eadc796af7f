/*
 * Start and Call append to two lists, which RunTasks and RunCalls walk in order. Finished entries
 * are dropped only at the start of a pass, so indices hold while callbacks append.
 */
namespace Wonderkid.Engine.Tasks;

/// <summary>Holds the timed tasks and the delayed calls. Those that are due together run in starting order.</summary>
static class Scheduler
{
    static readonly List<TimedTask> tasks = [];
    static readonly List<DelayedCall> calls = [];

    public static TimedTask Start(Component owner, IEnumerable<Wait> steps)
    {
        var task = new TimedTask(owner, steps);
        tasks.Add(task);
        // Runs the first steps before Start returns, up to their first wait.
        task.Advance();
        return task;
    }

    public static DelayedCall Call(Component? owner, float delay, Action action, float? interval = null)
    {
        var call = new DelayedCall(owner, delay, action, interval);
        calls.Add(call);
        return call;
    }

    public static void CancelCalls(Component owner)
    {
        foreach (var call in calls.Where(call => call.Owner == owner))
            call.Cancel();
    }

    public static void RunCalls()
    {
        calls.RemoveAll(static call => !call.IsPending);
        // Count is read anew, so calls added meanwhile are visited, but a call does not run in the
        // frame that made it.
        for (var i = 0; i < calls.Count; i++)
            calls[i].RunIfDue();
    }

    public static void RunTasks(TaskPhase phase)
    {
        tasks.RemoveAll(static task => !task.IsRunning);
        // The count is fixed beforehand: tasks started during the pass have already advanced once.
        for (int i = 0, count = tasks.Count; i < count; i++)
            tasks[i].Resume(phase);
    }

    public static void Clear()
    {
        tasks.Clear();
        calls.Clear();
    }
}
