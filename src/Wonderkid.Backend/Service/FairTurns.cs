using System.Net;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Turns at costly work, a few at once, shared fairly between the addresses that ask: each address's requests wait
/// behind its own, and the turns go round the addresses. An address that comes new, with none of its requests seen since
/// its last turn in the round, takes the next turn, before the round, and of those that come new the one with the fewest
/// waiting goes first: so a new player beside a crowd from a few addresses waits for the work under way, and not for a
/// turn of each of theirs. An address keeps its place in the round until its turn comes with nothing waiting, so that
/// one that asks again at once is never new: each address comes new at most once in a round, and none waits longer than
/// two turns of each of the others. An address may have only so many waiting; one more is refused at once. Requests in
/// the process, which have no address, wait as one address.
/// </summary>
sealed class FairTurns(int atOnce, int waitingPerAddress)
{
    static readonly IPAddress InProcess = IPAddress.IPv6None;

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Queue<TaskCompletionSource>> known = [];

    // Those that came new, the fewest waiting first and of as many the first to come, kept in order as they ask: a line
    // of many networks, as one of IPv6 holds, may have thousands here, and each turn must not look at them all.
    readonly SortedSet<(int Waiting, long Came, IPAddress Address)> fresh = new(
        Comparer<(int Waiting, long Came, IPAddress Address)>.Create(
            (one, other) => (one.Waiting, one.Came).CompareTo((other.Waiting, other.Came))
        )
    );
    readonly Dictionary<IPAddress, long> cameNew = [];
    long comings;

    readonly Queue<IPAddress> round = new();
    int free = atOnce;
    int waiting;

    /// <summary>Ends when the turn is the caller's, who must then <see cref="Release"/> it.</summary>
    /// <exception cref="Refusal">The address has as many waiting as it may.</exception>
    public Task WaitAsync(IPAddress? from)
    {
        lock (gate)
        {
            if (free > 0)
            {
                // Nobody waits, so the round begins again.
                free--;
                if (known.Count > 0)
                    Forget();
                return Task.CompletedTask;
            }
            var address = from is null ? InProcess : Throttle.NetworkOf(from);
            if (!known.TryGetValue(address, out var queue))
            {
                known[address] = queue = new();
                cameNew[address] = comings++;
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
            if (cameNew.TryGetValue(address, out var came))
            {
                fresh.Remove((queue.Count, came, address));
                fresh.Add((queue.Count + 1, came, address));
            }
            queue.Enqueue(turn);
            waiting++;
            return turn.Task;
        }
    }

    /// <summary>Hands the turn to the next address, or frees it.</summary>
    public void Release()
    {
        TaskCompletionSource next;
        lock (gate)
        {
            if (waiting == 0)
            {
                free++;
                return;
            }
            next = TakeFresh() ?? TakeFromRound();
            waiting--;
        }
        next.SetResult();
    }

    /// <summary>The next of an address that comes new with the fewest waiting, which then joins the round.</summary>
    TaskCompletionSource? TakeFresh()
    {
        if (fresh.Count == 0)
            return null;
        var first = fresh.Min;
        fresh.Remove(first);
        cameNew.Remove(first.Address);
        round.Enqueue(first.Address);
        return known[first.Address].Dequeue();
    }

    /// <summary>The next of the first address in the round that has one waiting; those that have none leave it.</summary>
    TaskCompletionSource TakeFromRound()
    {
        while (true)
        {
            var address = round.Dequeue();
            var queue = known[address];
            if (queue.Count == 0)
            {
                known.Remove(address);
                continue;
            }
            round.Enqueue(address);
            return queue.Dequeue();
        }
    }

    void Forget()
    {
        known.Clear();
        fresh.Clear();
        cameNew.Clear();
        round.Clear();
    }
}
