using System.Net;
using System.Threading.RateLimiting;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// How many requests of one address, and of one login, the server has in hand at once (see <see cref="RequestTurns"/>).
/// </summary>
/// <param name="PerAddress">
/// From one address, an IPv6 address counting by its first 64 bits. A game asks one thing at a time, in a few
/// milliseconds, so that thirty players behind one router rarely have more than one in hand.
/// </param>
/// <param name="PerLogin">With one ticket: a game has one request on the wire at a time.</param>
public sealed record RequestBounds(
    int PerAddress = RequestBounds.DefaultPerAddress,
    int PerLogin = RequestBounds.DefaultPerLogin
)
{
    public const int DefaultPerAddress = 4;
    public const int DefaultPerLogin = 2;
}

/// <summary>
/// The requests in hand, each from when its whole body is in until its whole answer has been written, at most so many
/// of each address and each ticket at once; the others wait their turn, oldest first, and hold no thread meanwhile. So
/// one address, however many connections it opens, asks however fast, and reads its answers however slowly, has only
/// a few answers being made or sent, and holds the processors and the memory of a few: the rest of the server's time
/// goes to everyone else. One that waits for its turn asks nothing of the server but its place in the line, which it
/// leaves when its connection closes. An address can have no more waiting than it has connections, each of which asks
/// one thing at a time; past that, which only many players behind one proxy could reach, it is told to ask again in a
/// second.
/// </summary>
sealed class RequestTurns : IDisposable
{
    static readonly IPAddress NoAddress = IPAddress.None;
    const string NoTicket = "";

    readonly PartitionedRateLimiter<(IPAddress? From, string? Ticket)> byAddress,
        byTicket,
        limiter;

    /// <param name="waiting">The most requests that one address, or one ticket, may have waiting for a turn.</param>
    public RequestTurns(RequestBounds bounds, int waiting)
    {
        byAddress = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), IPAddress>(request =>
            request.From is { } from
                ? RateLimitPartition.GetConcurrencyLimiter(Throttle.NetworkOf(from), _ => Turns(bounds.PerAddress))
                : RateLimitPartition.GetNoLimiter(NoAddress)
        );
        byTicket = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), string>(request =>
            request.Ticket is { Length: > 0 } ticket
                ? RateLimitPartition.GetConcurrencyLimiter(ticket, _ => Turns(bounds.PerLogin))
                : RateLimitPartition.GetNoLimiter(NoTicket)
        );
        // The login's turn first: one that waits for it holds none of his address's meanwhile, which the others
        // behind the same router share. Always in this order, so that none holds one while waiting for the other
        // that the one it waits for holds.
        limiter = PartitionedRateLimiter.CreateChained(byTicket, byAddress);

        ConcurrencyLimiterOptions Turns(int most) =>
            new()
            {
                PermitLimit = most,
                QueueLimit = waiting,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            };
    }

    /// <summary>Waits for the request's turn, which holds until the lease is disposed; a lease not acquired is refused.</summary>
    public ValueTask<RateLimitLease> Take(IPAddress? from, string? ticket, CancellationToken gone) =>
        limiter.AcquireAsync((from, ticket), 1, gone);

    public void Dispose()
    {
        // The chain leaves its links to their owner.
        limiter.Dispose();
        byAddress.Dispose();
        byTicket.Dispose();
    }
}

/// <summary>
/// Turns at work, so many at once, shared between the addresses by the time that each has had of them, and not by their
/// count. Each address's requests wait behind its own. The server's time is told as it would be if each address with a
/// request waiting or at work had as much of it as each other: their share, which grows by each turn's length over
/// their number. Each address has had so much beside it, its turns under way counted as long as its turns usually take
/// until they are timed, and the next turn goes to the address that has had the least. So an address that always has
/// another request ready has as much of the time as any other that does, however costly or cheap its requests are, and
/// however many connections it asks on: one of large answers has a turn for each of the many that one of small answers
/// has in the same time. One that asks after a moment of asking nothing stands level with the share, or past it by what
/// it had past it before: so a player beside crowds waits for the turns under way and for those who have had less than
/// he, not for a turn of each crowd's; and an address that comes new, or a crowd of them, has no more than a share
/// each, so that nobody is passed over for as long as others keep coming. What an address had past the share counts
/// half as much after each <see cref="HalfLife"/> in which it asks nothing, and none at all once it is less than
/// <see cref="Forgiven"/>, so that what it had long ago costs it nothing now; and none is ever so far past it that it
/// waits longer than about <see cref="MostBehind"/> for the others to have had as much, however long one of its turns
/// took. Each turn is handed on in a few steps, however many addresses wait. An address that has asked nothing for a
/// while and is owed nothing is forgotten, so that only those of the last seconds are kept.
/// </summary>
sealed class RoundOfTurns
{
    /// <summary>How long it takes, for an address that asks nothing, for what it had past its share to count half.</summary>
    internal static readonly TimeSpan HalfLife = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Past the share by less than this, an address that asks again stands level with it, as one that comes new: so a
    /// player's turn that the machine made slow, that waited for the file or that took a step of the week's end costs
    /// him nothing.
    /// </summary>
    internal static readonly TimeSpan Forgiven = TimeSpan.FromMilliseconds(100);

    /// <summary>About the longest that an address waits, beside as many others as ask with it, for being past its share.</summary>
    internal static readonly TimeSpan MostBehind = TimeSpan.FromSeconds(1);

    /// <summary>How long an address that asks nothing is kept in mind, and how often such addresses are looked for.</summary>
    static readonly TimeSpan Kept = TimeSpan.FromSeconds(10);

    /// <summary>How much each turn's length moves what an address's turns usually take, and what all of them do.</summary>
    const double Learning = 1.0 / 8,
        LearningOfAll = 1.0 / 64;

    /// <summary>Where requests without an address wait, as one address.</summary>
    static readonly IPAddress Unknown = IPAddress.IPv6None;

    readonly int atOnce;
    readonly TimeProvider clock;
    readonly long began;
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Share> known = [];

    // Those that wait, the one that has had the least first, and of as little the first to come.
    readonly SortedSet<Share> line = new(Share.Before);
    int free;

    // The addresses with a request waiting or at work.
    int asking;
    long comings;

    // How much each address that has asked would have had, had each had as much of the time since the turns began; and
    // how long a turn usually takes, for an address that has not been timed yet.
    double level,
        usual,
        nextSweep;

    /// <param name="clock">What the turns are timed by.</param>
    public RoundOfTurns(int atOnce, TimeProvider clock)
    {
        this.atOnce = free = atOnce;
        this.clock = clock;
        began = clock.GetTimestamp();
        nextSweep = Kept.TotalSeconds;
    }

    /// <summary>How many addresses it keeps in mind; for the tests.</summary>
    internal int Known
    {
        get
        {
            lock (gate)
                return known.Count;
        }
    }

    /// <summary>Ends when the turn is the caller's, who must then dispose of it.</summary>
    public Task<Turn> WaitAsync(IPAddress? from)
    {
        lock (gate)
        {
            var now = Now();
            Sweep(now);
            var address = from is null ? Unknown : Throttle.NetworkOf(from);
            if (!known.TryGetValue(address, out var his))
                known[address] = his = new(address) { Usual = usual };
            if (his.Waiting.Count == 0 && his.AtWork == 0)
            {
                asking++;
                his.Comes(level, now);
                Bound(his);
            }
            var turn = new Turn(this, his);
            if (free > 0)
            {
                // Nobody waits.
                free--;
                Begin(turn, now);
                return Task.FromResult(turn);
            }
            if (his.Waiting.Count == 0)
                Enter(his);
            turn.Given = new(TaskCreationOptions.RunContinuationsAsynchronously);
            his.Waiting.Enqueue(turn);
            return turn.Given.Task;
        }
    }

    /// <summary>Counts the turn's time to its address, and hands it to the address that has had the least, or frees it.</summary>
    void Release(Turn done)
    {
        Turn? next = null;
        lock (gate)
        {
            var now = Now();
            var his = done.Share;
            var took = Math.Max(0, now - done.Began);
            // A turn that took longer than the bound of how long any address waits for being past the share counts as
            // long as that for those who waited through it, which it leaves owed no more than that.
            level += Math.Min(took, MostBehind.TotalSeconds) / asking;
            var waits = his.Waiting.Count > 0 && line.Remove(his);
            // The guess counted as it began is put right.
            his.Had += took - done.Counted;
            his.At = now;
            his.Usual = his.Timed ? his.Usual + (took - his.Usual) * Learning : took;
            his.Timed = true;
            usual += (took - usual) * LearningOfAll;
            Bound(his);
            his.AtWork--;
            if (his.Waiting.Count == 0 && his.AtWork == 0)
                asking--;
            if (waits)
                Enter(his);
            if (line.Min is not { } first)
                free++;
            else
            {
                line.Remove(first);
                next = first.Waiting.Dequeue();
                Begin(next, now);
                if (first.Waiting.Count > 0)
                    Enter(first);
            }
        }
        next?.Given!.SetResult(next);
    }

    /// <summary>The turn begins, and counts at once as long as its address's usually take, until it is timed.</summary>
    void Begin(Turn turn, double now)
    {
        var his = turn.Share;
        turn.Began = now;
        turn.Counted = his.Usual;
        his.AtWork++;
        his.Had += turn.Counted;
        his.At = now;
        Bound(his);
    }

    /// <summary>No further past the share than the others, as many as ask, have as much again in <see cref="MostBehind"/>.</summary>
    void Bound(Share his) => his.Had = Math.Min(his.Had, level + Reach());

    /// <summary>How much the share grows in <see cref="MostBehind"/> when every turn is taken.</summary>
    double Reach() => MostBehind.TotalSeconds * atOnce / Math.Max(1, asking);

    void Enter(Share his)
    {
        his.Came = comings++;
        his.Place = his.Had;
        line.Add(his);
    }

    void Sweep(double now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Kept.TotalSeconds;
        foreach (var (address, his) in known)
            if (
                his.Waiting.Count == 0
                && his.AtWork == 0
                && now - his.At >= Kept.TotalSeconds
                && his.Past(level, now) < Forgiven.TotalSeconds
            )
                known.Remove(address);
    }

    /// <summary>Seconds since the turns began.</summary>
    double Now() => clock.GetElapsedTime(began).TotalSeconds;

    /// <summary>A request's turn at work, from when it is given until it is disposed of.</summary>
    public sealed class Turn : IDisposable
    {
        readonly RoundOfTurns turns;
        int disposed;

        internal Turn(RoundOfTurns turns, Share share)
        {
            this.turns = turns;
            Share = share;
        }

        internal Share Share { get; }
        internal TaskCompletionSource<Turn>? Given { get; set; }
        internal double Began { get; set; }
        internal double Counted { get; set; }

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
                turns.Release(this);
        }
    }

    /// <summary>What one address has had of the time, told as the share is, and its requests that wait.</summary>
    internal sealed class Share(IPAddress address)
    {
        public static readonly IComparer<Share> Before = Comparer<Share>.Create(
            (one, other) => one.Place != other.Place ? one.Place.CompareTo(other.Place) : one.Came.CompareTo(other.Came)
        );

        public IPAddress Address { get; } = address;
        public Queue<Turn> Waiting { get; } = new();
        public int AtWork { get; set; }

        /// <summary>How much it has had, told as the share is, its turns under way counted as long as they usually take.</summary>
        public double Had { get; set; }

        /// <summary>When it last had a turn begin or end.</summary>
        public double At { get; set; }

        /// <summary>How long its turns usually take, in seconds.</summary>
        public double Usual { get; set; }

        public bool Timed { get; set; }

        /// <summary>Where it stands in the line: what it had had as it came into it.</summary>
        public double Place { get; set; }

        /// <summary>When it came into the line, for the order of those that have had as much.</summary>
        public long Came { get; set; }

        /// <summary>How far past the share it is, what it had past it counting down while it asked nothing.</summary>
        public double Past(double share, double now) =>
            Math.Max(0, Had - share) * Math.Pow(2, -(now - At) / HalfLife.TotalSeconds);

        /// <summary>It asks again after asking nothing: it stands level with the share, or past it by what it still owes.</summary>
        public void Comes(double share, double now)
        {
            var past = Past(share, now);
            Had = share + (past < Forgiven.TotalSeconds ? 0 : past);
            At = now;
        }
    }
}
