using System.Diagnostics;

namespace Wonderkid.Backend.Tests.Service;

/// <summary>A write that waits for the writer's lock, which another holds, while it has its turn at work.</summary>
public sealed class WriterWaitTests : ServiceTest
{
    /// <summary>
    /// One player's write holds the lock while it is being kept; another's waits for it meanwhile. What it waited is
    /// told as none of its own work, so that it counts to nobody in the turns at work, and not to the address that only
    /// waited.
    /// </summary>
    [Fact]
    public async Task AWriteIsToldHowLongItWaitedForAnothersLock()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        using var keeping = new ManualResetEventSlim();
        using var kept = new ManualResetEventSlim();
        var first = 0;
        Service.Committing = () =>
        {
            if (Interlocked.Exchange(ref first, 1) == 1)
                return;
            keeping.Set();
            kept.Wait();
        };
        var holding = Task.Run(() => ana.Save("Club", "Rovers"));
        Assert.True(keeping.Wait(TimeSpan.FromSeconds(10)), "The first write never reached the file.");

        var told = TimeSpan.Zero;
        var asked = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var save = Call.Of(
            new UpdateUserDataRequest(new Dictionary<string, string> { ["Club"] = "United" }),
            bo.Login.Ticket
        );
        var began = 0L;
        var waiting = Task.Run(() =>
        {
            began = Stopwatch.GetTimestamp();
            asked.SetResult();
            return Service.HandleInPiecesAsync(
                save,
                Clock.GetUtcNow().UtcDateTime,
                null,
                new Told(time => told += time)
            );
        });
        await asked.Task;
        await Task.Delay(500, TestContext.Current.CancellationToken);
        kept.Set();
        var (reply, _) = await waiting;
        var whole = Stopwatch.GetElapsedTime(began);
        await holding;

        Assert.Null(reply!.Error);
        Assert.Equal("United", bo.Data["Club"]);
        // All of the half second that the other held the lock, bar the moment before it asked for it.
        Assert.InRange(told, TimeSpan.FromMilliseconds(300), whole + TimeSpan.FromMilliseconds(50));
    }

    /// <summary>A turn whose lock is always free to take, which hears what it spent on others' work.</summary>
    sealed class Told(Action<TimeSpan> notItsOwn) : IRequestTurn
    {
        public Task WriteAsync() => Task.CompletedTask;

        public void NotItsOwn(TimeSpan time) => notItsOwn(time);
    }
}
