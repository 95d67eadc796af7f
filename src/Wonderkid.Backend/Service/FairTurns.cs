using System.Net;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Turns at costly work, a few at once, shared fairly between the addresses that ask: each address's requests wait
/// behind its own, and the turns go round the addresses that are waiting. An address that has not had a turn since it
/// began to wait goes before those that have had one, and among those the one with the fewest waiting goes first: so a
/// new player beside a crowd from a few addresses waits for the work under way, and not for a turn of each of theirs.
/// An address may have only so many waiting; one more is refused at once. Requests in the process, which have no
/// address, wait as one address.
/// </summary>
sealed class FairTurns(int atOnce, int waitingPerAddress)
{
    static readonly IPAddress InProcess = IPAddress.IPv6None;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<TaskCompletionSource>> waiting = [];
    readonly List<IPAddress> fresh = [];
    readonly Queue<IPAddress> round = new();
    int free = atOnce;

    /// <summary>Ends when the turn is the caller's, who must then <see cref="Release"/> it.</summary>
    /// <exception cref="Refusal">The address has as many waiting as it may.</exception>
    public Task WaitAsync(IPAddress? from)
    {
        lock (gate)
        {
            if (free > 0)
            {
                free--;
                return Task.CompletedTask;
            }
            var address = from is null ? InProcess : Throttle.NetworkOf(from);
            if (!waiting.TryGetValue(address, out var queue))
            {
                waiting[address] = queue = new();
                fresh.Add(address);
            }
            else if (from is not null && waitingPerAddress > 0 && queue.Count >= waitingPerAddress)
                throw new Refusal(
                    ErrorCode.TooManyRequests,
                    "Too many requests from this address are waiting their turn. Try again in a minute."
                )
                {
                    RetryAfter = TimeSpan.FromMinutes(1),
                };
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            queue.Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Hands the turn to the next address in the round, or frees it.</summary>
    public void Release()
    {
        TaskCompletionSource next;
        lock (gate)
        {
            if (!TakeFresh(out var address) && !round.TryDequeue(out address))
            {
                free++;
                return;
            }
            var queue = waiting[address];
            next = queue.Dequeue();
            if (queue.Count > 0)
                round.Enqueue(address);
            else
                waiting.Remove(address);
        }
        next.SetResult();
    }

    /// <summary>The first of the addresses that have had no turn yet with the fewest waiting.</summary>
    bool TakeFresh(out IPAddress address)
    {
        address = IPAddress.None;
        if (fresh.Count == 0)
            return false;
        var first = 0;
        for (var index = 1; index < fresh.Count; index++)
            if (waiting[fresh[index]].Count < waiting[fresh[first]].Count)
                first = index;
        address = fresh[first];
        fresh.RemoveAt(first);
        return true;
    }
}
