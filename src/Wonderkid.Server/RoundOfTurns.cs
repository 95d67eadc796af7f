using System.Net;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// Turns at work, so many at once, shared between the addresses by what each has cost, and not by their count. Each
/// address's requests wait behind its own. The server's time is told as it would be if each address with a request
/// waiting or at work had as much of it as each other: their share, which grows by each turn's length over their
/// number. A turn costs its address as long as it took, whatever was asked, and the bytes of its request and of its
/// answer, each as long as the machine takes to carry it (<see cref="ByteSent"/>), and a write's bytes more, which go
/// into the file (<see cref="ByteWritten"/>); the next turn goes to the address that has had the least.
/// So an address that always has another request ready has as much of the time as any other that does, however costly or cheap its requests are, and
/// however many connections it asks on: one of large answers has a turn for each of the many that one of small answers
/// has in the same time. One that asks after a moment of asking nothing stands level with the share, or past it by
/// what it had past it before: a debt of less than a turn of the server's usual length is forgiven, and a larger one
/// out of a little that each address has in hand for it (<see cref="Forgiven"/>), which comes back slowly, unless its
/// turns are costly (<see cref="Costly"/>), so that one slow turn now and then costs a player nothing, and players go
/// in the order in which they ask, and a player beside crowds waits for the turns under way and for those who have had less than he, not for a turn of each crowd's; while one that asks for
/// one costly answer at a time, again as soon as he has it, pays for each, as one that always has another waiting does,
/// and so does one who hides a costly request among cheap ones, over and over, once what he had in hand is spent.
/// An address that comes new, or a crowd of them, has no more than a share each, so that nobody is passed over for as
/// long as others keep coming. What an address had past the share counts half as much after each
/// <see cref="HalfLife"/> in which it asks nothing, so that what it had long ago costs it next to nothing now; and
/// none is ever so far past it that it waits longer than about <see cref="MostBehind"/> for the others to have had as
/// much, however long its first turn took, unless so many ask that one of its usual turns costs more than that: it
/// then waits until each of the others has had as long as that turn. A request that is to write lets its place at
/// work go and waits for the writer's lock, which is handed to one at a time in the same order, by what each address
/// has had: so that writes that wait hold no place that a read could have, and a crowd's writes, however many wait,
/// keep a player's behind the one under way and those who have had less than he, not behind all of theirs in the order
/// in which they came. What a turn spent waiting for the writer's lock, or on a step of the week's end, counts to
/// nobody. Each turn is handed on in a few steps, however many addresses wait. An address that has asked nothing for
/// <see cref="Kept"/>, by when what it had past the share counts a thousandth, is forgotten, so that only those of the
/// last seconds are kept; and a request whose caller goes while it waits leaves the line.
/// </summary>
/// <example>
/// One turn at a time. Address A reads large answers, 30 ms a turn; B asks small things, 10 ms a turn; both always have
/// another request waiting, and both stand at 0, A first in the line:
/// <code>
///  ms  turn ends  share  A had  B had  next, and why
///   0      -        0      0      0    A: both at 0, A came first (its turn counts 30 at once, as A's usually take)
///  30      A       15     30      0    B: 0 is less than A's 30
///  40      B       20     30     10    B: 10 is less than 30
///  50      B       25     30     20    B: 20 is less than 30; with this turn under way B counts as having had 30
///  55   C asks: he stands at the share, 25, so is next but for the turn under way
///  60      B       28     30     30    C: 25 is the least (three ask now: the share grows by a third of 10 ms)
/// </code>
/// So A and B each have 30 ms of every 60, A in one turn and B in three; and the player C, asking once, waits 5 ms for
/// the turn under way, not 30 for one of A's. Had A asked one thing at a time, asking again the moment his answer was
/// sent, he would have come back at the 30 that he had, past the share by 15, after three more of B's as before: his
/// turns are costly, so that his small debt is not forgiven, which would have put him level at 15, after two. Had B
/// asked the same way, with one turn of 30 ms after every three of 10, that one would have counted 30, as it took.
/// </example>
sealed class RoundOfTurns
{
    /// <summary>How long it takes, for an address that asks nothing, for what it had past its share to count half.</summary>
    internal static readonly TimeSpan HalfLife = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long a byte of an answer counts: about what the machine takes, beside the turn, to make it into UTF-8 and hand
    /// it to the connection, and the system to carry it. Measured on loopback, a large answer of 384 KB took some 1.5 ms
    /// of the processors after its turn of 2 ms, and a backup's text, made as it is sent, a little more a byte; so a
    /// game's few kilobytes count some microseconds.
    /// </summary>
    internal static readonly double ByteSent = 4e-9;

    /// <summary>
    /// How long a byte of a request that writes counts besides: what the machine takes to write it to the file's log and,
    /// later, to fold it back into the file, which falls to whichever write comes then. Rewriting 60 KB took some 0.6 ms
    /// with the writer's lock most times, and 1.2 ms on the whole, those that folded the log back counted in.
    /// </summary>
    internal static readonly double ByteWritten = 8e-9;

    /// <summary>
    /// What an address's turns usually take, which tells whether it is costly and how long a turn of its counts until it
    /// is timed, learns from each of its turns as from one that took at most so many times as long: so that one that the
    /// machine made slow, or that waited for the file, does not make it costly. What a turn costs it is what it took.
    /// </summary>
    internal const double Slowest = 4;

    /// <summary>
    /// The most that an address has in hand to be forgiven, as it asks again, a debt larger than a turn of the server's
    /// usual length: it stands level with the share, as one that comes new, or past it by what this does not cover,
    /// unless its turns are costly. So a player's turn that the machine made slow, or that waited for the file, costs him nothing, and
    /// players who ask one thing after another go in the order in which they ask; but what is forgiven comes back only
    /// at <see cref="ForgivenEachSecond"/>, so that one who hides a costly request among cheap ones, over and over,
    /// pays for them.
    /// </summary>
    internal static readonly TimeSpan Forgiven = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// How much of what it may have forgiven an address has in hand again each second, whether it asks or not: so one
    /// who hides a 3 ms request among four of 0.2 ms, asking again at once, has 28 % of the time beside three players
    /// whose share is 25 %. Had it come back only while an address asked nothing, he would have had 26 %, but thirty
    /// players behind one router, whose address seldom has nothing waiting, had 60 % to 77 % of their requests
    /// answered within a second beside 100 costly addresses, where they have 99 %.
    /// </summary>
    internal static readonly TimeSpan ForgivenEachSecond = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// An address whose turns usually take longer than this, with the sending of their answers, is costly, and keeps
    /// every debt as it asks again: so that one that asks for one costly or large answer at a time pays for each. A game's requests take a few tenths of a millisecond
    /// on a machine that is not overwhelmed, and a 384 KB answer about 2 ms to be made. It is no share of what the turns
    /// of all take, which a crowd of costly addresses would raise to pass under it.
    /// </summary>
    internal static readonly TimeSpan Costly = TimeSpan.FromMilliseconds(1);

    /// <summary>About the longest that an address waits, beside as many others as ask with it, for being past its share.</summary>
    internal static readonly TimeSpan MostBehind = TimeSpan.FromSeconds(1);

    /// <summary>How long an address that asks nothing is kept in mind, and how often such addresses are looked for.</summary>
    internal static readonly TimeSpan Kept = TimeSpan.FromSeconds(10);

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

    // The writer's lock is taken one at a time: those that wait for it, in the same order, and whether one has it.
    readonly SortedSet<Share> writers = new(Share.BeforeToWrite);
    bool writing;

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

    /// <summary>
    /// Ends when the turn is the caller's, who must then dispose of it; or, when the caller has gone first, as cancelled,
    /// and the request leaves the line.
    /// </summary>
    public Task<Turn> WaitAsync(IPAddress? from, CancellationToken gone = default)
    {
        gone.ThrowIfCancellationRequested();
        lock (gate)
        {
            var now = Now();
            Sweep(now);
            var address = from is null ? Unknown : Throttle.NetworkOf(from);
            if (!known.TryGetValue(address, out var his))
                known[address] = his = new(address) { Usual = usual, SpareAt = now };
            if (his.Waiting.Count == 0 && his.AtWork == 0)
            {
                asking++;
                his.Comes(level, usual, now);
                Bound(his);
            }
            var turn = new Turn(this, his, gone);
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
            his.Waiting.AddLast(turn);
            // Registered under the lock, whose holder alone hands turns out: one handed out first is no longer there to
            // leave, and the callback, which takes the lock, runs only once this has let it go.
            if (gone.CanBeCanceled)
                turn.Leaving = gone.UnsafeRegister(waiter => Leave((Turn)waiter!), turn);
            return turn.Given.Task;
        }
    }

    /// <summary>A request whose caller has gone leaves the line, unless its turn has been handed to it already.</summary>
    void Leave(Turn turn)
    {
        lock (gate)
        {
            var his = turn.Share;
            if (!his.Waiting.Remove(turn))
                return;
            if (his.Waiting.Count == 0)
            {
                line.Remove(his);
                if (his.AtWork == 0)
                    asking--;
            }
        }
        turn.Given!.TrySetCanceled();
    }

    /// <summary>
    /// The turn's request is to write: its place at work goes to the next in line, and it waits for the writer's lock,
    /// which goes to the address that has had the least in the same way, one at a time. Ends when the lock is its
    /// request's to take; or, when the caller has gone first, as cancelled.
    /// </summary>
    Task WriteAsync(Turn turn)
    {
        Turn? next;
        lock (gate)
        {
            if (turn.Writes)
                throw new InvalidOperationException("A turn writes once.");
            turn.Writes = true;
            var now = Now();
            next = null;
            // The one who writes holds a place at work as he does, so that the writer and those at work together keep
            // to the places; one who waits for the writer lets his go meanwhile, and takes one again as he writes.
            if (!writing)
            {
                writing = turn.Writing = true;
            }
            else
            {
                next = HandOn(now);
                var his = turn.Share;
                if (his.ToWrite.Count == 0)
                    EnterToWrite(his);
                turn.Given = new(TaskCreationOptions.RunContinuationsAsynchronously);
                turn.WaitsFrom = now;
                his.ToWrite.AddLast(turn);
                if (turn.Gone.CanBeCanceled)
                    turn.Leaving = turn.Gone.UnsafeRegister(waiter => LeaveWriters((Turn)waiter!), turn);
            }
        }
        Given(next);
        return turn.Writing ? Task.CompletedTask : turn.Given!.Task;
    }

    /// <summary>A write whose caller has gone no longer waits for the lock, unless it has been handed to it already.</summary>
    void LeaveWriters(Turn turn)
    {
        lock (gate)
        {
            var his = turn.Share;
            if (!his.ToWrite.Remove(turn))
                return;
            if (his.ToWrite.Count == 0)
                writers.Remove(his);
            // What it waited counts to nobody: none of it was at work.
            turn.Elsewhere += TimeSpan.FromSeconds(Now() - turn.WaitsFrom);
        }
        turn.Given!.TrySetCanceled();
    }

    /// <summary>Counts the turn's time to its address, and hands it to the address that has had the least, or frees it.</summary>
    void Release(Turn done)
    {
        Turn? next = null,
            writer = null;
        lock (gate)
        {
            var now = Now();
            var his = done.Share;
            // One that waits for the writer's lock as its caller ends it, which cannot be, leaves that line first.
            if (done.Writes && !done.Writing && his.ToWrite.Remove(done))
            {
                if (his.ToWrite.Count == 0)
                    writers.Remove(his);
                done.Elsewhere += TimeSpan.FromSeconds(now - done.WaitsFrom);
            }
            var took = Math.Max(0, now - done.Began - done.Elsewhere.TotalSeconds);
            // Whether he is costly is told by his turns before this one, which alone does not make him so.
            his.WasCostly = his.Timed && his.Usual + his.Sending > Costly.TotalSeconds;
            // What his turns usually take, learnt from this one, as no more than so many of them; his first counts whole.
            his.Usual = his.Timed ? his.Usual + (Math.Min(took, Slowest * his.Usual) - his.Usual) * Learning : took;
            usual += (took - usual) * LearningOfAll;
            // What it cost him: as long as it took, and what he is sent, which is what it is. One that the machine made
            // slow is forgiven him as he asks again, as far as what he has in hand to be forgiven goes.
            var sending = done.Sent * ByteSent + done.Received * (ByteSent + (done.Writing ? ByteWritten : 0));
            his.Sending = his.Timed ? his.Sending + (sending - his.Sending) * Learning : sending;
            his.Timed = true;
            var cost = took + sending;
            // The share grows by the time that went, so that being past it costs as long as it says. A turn that took
            // longer than the bound of how long any address waits for being past the share counts as long as that for
            // those who waited through it, which it leaves owed no more than that. Its answer's sending is of the
            // server's time, as its turn is.
            level += Math.Min(cost, MostBehind.TotalSeconds) / asking;
            var waits = his.Waiting.Count > 0 && line.Remove(his);
            var waitsToWrite = his.ToWrite.Count > 0 && writers.Remove(his);
            // The guess counted as it began is put right.
            his.Had += cost - done.Counted;
            his.At = now;
            Bound(his);
            his.AtWork--;
            if (his.Waiting.Count == 0 && his.AtWork == 0)
                asking--;
            if (waits)
                Enter(his);
            if (waitsToWrite)
                EnterToWrite(his);
            // One that wrote hands on the writer's lock and his place; one that only waited for the lock handed his place
            // on as he came to wait.
            if (done.Writing)
                writer = HandOnWriting(now);
            if (!done.Writes || done.Writing)
                next = HandOn(now);
        }
        Given(writer);
        Given(next);
    }

    /// <summary>A place at work is free: it goes to the address in line that has had the least, or is kept free.</summary>
    Turn? HandOn(double now)
    {
        // Below none, when one who came to write has taken his place again before another was given back.
        if (free < 0 || line.Min is not { } first)
        {
            free++;
            return null;
        }
        line.Remove(first);
        var next = first.Waiting.First!.Value;
        first.Waiting.RemoveFirst();
        Begin(next, now);
        if (first.Waiting.Count > 0)
            Enter(first);
        return next;
    }

    /// <summary>
    /// The writer's lock is free: it goes to the address waiting for it that has had the least, whose wait counts to
    /// nobody, or is kept free.
    /// </summary>
    Turn? HandOnWriting(double now)
    {
        if (writers.Min is not { } first)
        {
            writing = false;
            return null;
        }
        writers.Remove(first);
        var next = first.ToWrite.First!.Value;
        first.ToWrite.RemoveFirst();
        next.Writing = true;
        // He takes a place at work again, which the next one given back makes good.
        free--;
        next.Elsewhere += TimeSpan.FromSeconds(now - next.WaitsFrom);
        if (first.ToWrite.Count > 0)
            EnterToWrite(first);
        return next;
    }

    /// <summary>What was handed out is told to its caller, out of the lock.</summary>
    static void Given(Turn? next)
    {
        if (next is null)
            return;
        // Not waited for: one that is leaving at this moment finds it handed out already, and leaves it.
        next.Leaving.Unregister();
        next.Given!.SetResult(next);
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

    /// <summary>
    /// No further past the share than the others, as many as ask, have as much again in <see cref="MostBehind"/>; or,
    /// when one of its turns usually costs more than that, with what it sends, but less than the bound itself, than
    /// one of its turns: so that when so many ask that a second's share is less than one costly turn, each of those
    /// turns still counts whole, where once a crowd of 300 such addresses paid for two thirds of each and had all but a
    /// fourteenth of the time beside 100 players. A turn longer than the bound is a stall, not a request's cost.
    /// </summary>
    void Bound(Share his)
    {
        var own = his.Usual + his.Sending;
        var reach = Reach();
        his.Had = Math.Min(his.Had, level + (own < MostBehind.TotalSeconds ? Math.Max(reach, own) : reach));
    }

    /// <summary>How much the share grows in <see cref="MostBehind"/> when every turn is taken.</summary>
    double Reach() => MostBehind.TotalSeconds * atOnce / Math.Max(1, asking);

    void Enter(Share his)
    {
        his.Came = comings++;
        his.Place = his.Had;
        line.Add(his);
    }

    void EnterToWrite(Share his)
    {
        his.CameToWrite = comings++;
        his.PlaceToWrite = his.Had;
        writers.Add(his);
    }

    void Sweep(double now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + Kept.TotalSeconds;
        foreach (var (address, his) in known)
            if (his.Waiting.Count == 0 && his.AtWork == 0 && now - his.At >= Kept.TotalSeconds)
                known.Remove(address);
    }

    /// <summary>Seconds since the turns began.</summary>
    double Now() => clock.GetElapsedTime(began).TotalSeconds;

    /// <summary>A request's turn at work, from when it is given until it is disposed of.</summary>
    public sealed class Turn : IRequestTurn, IDisposable
    {
        readonly RoundOfTurns turns;
        int disposed;

        internal Turn(RoundOfTurns turns, Share share, CancellationToken gone)
        {
            this.turns = turns;
            Share = share;
            Gone = gone;
        }

        internal Share Share { get; }
        internal CancellationToken Gone { get; }
        internal TaskCompletionSource<Turn>? Given { get; set; }

        /// <summary>Its request came to write, and let its place at work go.</summary>
        internal bool Writes { get; set; }

        /// <summary>It has the writer's lock, which it hands on as it ends.</summary>
        internal bool Writing { get; set; }

        /// <summary>When it began to wait for the writer's lock.</summary>
        internal double WaitsFrom { get; set; }

        internal double Began { get; set; }
        internal double Counted { get; set; }
        internal CancellationTokenRegistration Leaving { get; set; }

        /// <summary>The bytes of the answer that it is sent, which count to its address as it ends.</summary>
        internal long Sent { get; private set; }

        /// <summary>What it spent on what was none of its own work, which counts to nobody.</summary>
        internal TimeSpan Elsewhere { get; set; }

        /// <summary>Its answer has so many more bytes to be sent, though they are sent after it ends.</summary>
        public void Sends(long bytes) => Sent += bytes;

        /// <summary>The bytes of its request, which count to its address as it ends, and more when it wrote.</summary>
        internal long Received { get; private set; }

        /// <summary>Its request came with so many bytes, which were read before it began.</summary>
        public void Receives(long bytes) => Received += bytes;

        /// <summary>
        /// It spent so long on what was none of its own work: waiting for the writer's lock, which others held, or a step
        /// of the week's end.
        /// </summary>
        public void NotItsOwn(TimeSpan time) => Elsewhere += time;

        /// <summary>
        /// Its request is to write: it lets its place at work go, and ends when the writer's lock is its to take, in the
        /// same order by what each address has had.
        /// </summary>
        public Task WriteAsync() => turns.WriteAsync(this);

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

        /// <summary>The order of those that wait for the writer's lock, as <see cref="Before"/> is for a place at work.</summary>
        public static readonly IComparer<Share> BeforeToWrite = Comparer<Share>.Create(
            (one, other) =>
                one.PlaceToWrite != other.PlaceToWrite
                    ? one.PlaceToWrite.CompareTo(other.PlaceToWrite)
                    : one.CameToWrite.CompareTo(other.CameToWrite)
        );

        public IPAddress Address { get; } = address;
        public LinkedList<Turn> Waiting { get; } = new();

        /// <summary>Its requests that wait for the writer's lock, each of which has let its place at work go.</summary>
        public LinkedList<Turn> ToWrite { get; } = new();
        public int AtWork { get; set; }

        /// <summary>How much it has had, told as the share is, its turns under way counted as long as they usually take.</summary>
        public double Had { get; set; }

        /// <summary>When it last had a turn begin or end.</summary>
        public double At { get; set; }

        /// <summary>How long its turns usually take, in seconds.</summary>
        public double Usual { get; set; }

        /// <summary>How long its answers' bytes usually take the machine to send, in seconds.</summary>
        public double Sending { get; set; }

        public bool Timed { get; set; }

        /// <summary>Whether its turns, with what they send, usually took longer than is costly, before its last.</summary>
        public bool WasCostly { get; set; }

        /// <summary>Where it stands in the line: what it had had as it came into it.</summary>
        public double Place { get; set; }

        /// <summary>When it came into the line, for the order of those that have had as much.</summary>
        public long Came { get; set; }

        /// <summary>Where it stands among those that wait for the writer's lock, and when it came among them.</summary>
        public double PlaceToWrite { get; set; }

        public long CameToWrite { get; set; }

        /// <summary>How far past the share it is, what it had past it counting down while it asked nothing.</summary>
        public double Past(double share, double now) =>
            Math.Max(0, Had - share) * Math.Pow(2, -(now - At) / HalfLife.TotalSeconds);

        /// <summary>What it has in hand to be forgiven a debt larger than a turn of the usual length, in seconds.</summary>
        public double Spare { get; set; } = Forgiven.TotalSeconds;

        /// <summary>When what it has in hand to be forgiven was last told.</summary>
        public double SpareAt { get; set; }

        /// <summary>
        /// It asks again after asking nothing: it stands level with the share, or past it by what it still owes. Unless
        /// its turns, with what they send, are costly, a debt of no more than a turn of the server's usual length is
        /// forgiven it, and a larger one as far as what it has in hand goes, which comes back slowly.
        /// </summary>
        public void Comes(double share, double usualTurn, double now)
        {
            var past = Past(share, now);
            Spare = Math.Min(Forgiven.TotalSeconds, Spare + (now - SpareAt) * ForgivenEachSecond.TotalSeconds);
            SpareAt = now;
            // A debt of less than a usual turn is let pass; a larger one is forgiven out of what it has in hand.
            if (!WasCostly && past <= usualTurn)
                past = 0;
            else if (!WasCostly)
            {
                var forgiven = Math.Min(past, Spare);
                Spare -= forgiven;
                past -= forgiven;
            }
            Had = share + past;
            At = now;
        }
    }
}
