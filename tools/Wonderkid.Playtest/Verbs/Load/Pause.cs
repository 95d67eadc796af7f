namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>Holds the honest players between two requests, so that a single request can be timed on a quiet server.</summary>
sealed class Pause
{
    /// <summary>Long enough for the requests on the wire when the pause begins to have their answers.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(500);

    volatile TaskCompletionSource? held;

    /// <summary>Done at once, or when the pause ends.</summary>
    public Task Passed => held?.Task ?? Task.CompletedTask;

    /// <summary>Runs the work while the players wait, once their last requests are answered.</summary>
    public T During<T>(Func<T> work)
    {
        held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            Thread.Sleep(Settling);
            return work();
        }
        finally
        {
            var ended = held;
            held = null;
            ended.SetResult();
        }
    }
}
