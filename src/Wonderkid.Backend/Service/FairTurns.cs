using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Turns at costly work, a few at once, shared fairly between those that ask, each named by the one who asks for it:
/// for a user name, the network where the account was made, which a stranger cannot multiply by asking from more
/// addresses. Each one's requests wait behind its own, and the turns go round them. One that comes new, with none of its
/// requests seen since its last turn in the round, takes the next turn, before the round, and of those that come new the
/// one with the fewest waiting goes first: so a new player beside a crowd of accounts made at a few addresses waits for
/// the work under way, and not for a turn of each of theirs. One keeps its place in the round until its turn comes with
/// nothing waiting, so that one that asks again at once is never new: each comes new at most once in a round, and none
/// waits longer than two turns of each of the others. One may have only so many waiting; one more is refused at once.
/// Requests in the process, which name nobody, wait as one, and without that bound.
/// </summary>
sealed class FairTurns(int atOnce, int waitingEach)
{
    // Not a network's name, nor an account's.
    const string InProcess = "";

    readonly Lock gate = new();
    readonly Dictionary<string, Queue<TaskCompletionSource>> known = [];

    // Those that came new, the fewest waiting first and of as many the first to come, kept in order as they ask: the
    // accounts of a line of many networks, as one of IPv6 holds, may have thousands here, and each turn must not look at
    // them all.
    readonly SortedSet<(int Waiting, long Came, string Whose)> fresh = new(
        Comparer<(int Waiting, long Came, string Whose)>.Create(
            (one, other) => (one.Waiting, one.Came).CompareTo((other.Waiting, other.Came))
        )
    );
    readonly Dictionary<string, long> cameNew = [];
    long comings;

    readonly Queue<string> round = new();
    int free = atOnce;
    int waiting;

    /// <summary>How many wait for a turn; the tests may watch it.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
                return waiting;
        }
    }

    /// <summary>Ends when the turn is the caller's, who must then <see cref="Release"/> it.</summary>
    /// <param name="whose">Whose turns these are; null in the process.</param>
    /// <exception cref="Refusal">He has as many waiting as he may.</exception>
    public Task WaitAsync(string? whose)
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
            var one = whose ?? InProcess;
            if (!known.TryGetValue(one, out var queue))
            {
                known[one] = queue = new();
                cameNew[one] = comings++;
            }
            else if (whose is not null && waitingEach > 0 && queue.Count >= waitingEach)
                throw new Refusal(
                    ErrorCode.TooManyRequests,
                    "Too many requests of these accounts are waiting their turn. Try again in a minute."
                )
                {
                    RetryAfter = TimeSpan.FromMinutes(1),
                };
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            if (cameNew.TryGetValue(one, out var came))
            {
                fresh.Remove((queue.Count, came, one));
                fresh.Add((queue.Count + 1, came, one));
            }
            queue.Enqueue(turn);
            waiting++;
            return turn.Task;
        }
    }

    /// <summary>Hands the turn to the next, or frees it.</summary>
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

    /// <summary>The next of one that comes new with the fewest waiting, who then joins the round.</summary>
    TaskCompletionSource? TakeFresh()
    {
        if (fresh.Count == 0)
            return null;
        var first = fresh.Min;
        fresh.Remove(first);
        cameNew.Remove(first.Whose);
        round.Enqueue(first.Whose);
        return known[first.Whose].Dequeue();
    }

    /// <summary>The next of the first in the round who has one waiting; those who have none leave it.</summary>
    TaskCompletionSource TakeFromRound()
    {
        while (true)
        {
            var whose = round.Dequeue();
            var queue = known[whose];
            if (queue.Count == 0)
            {
                known.Remove(whose);
                continue;
            }
            round.Enqueue(whose);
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
