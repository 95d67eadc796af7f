using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// How many connections the server keeps open, in all and from one address (see <see cref="OpenConnections"/>), and
/// how long it waits on one that sends or reads nothing. Every connection is a file that the process holds open, so the
/// bound in all stays below the process's limit of open files, with room to spare for the database and the program's
/// own: a process that had run out could not accept even to refuse, nor open anything else.
/// </summary>
/// <param name="MaxConnections">The most in all; the limit of open files may make it fewer.</param>
/// <param name="PerAddress">The most from one address, an IPv6 address counting by its first 64 bits.</param>
/// <param name="Idle">How long a connection may wait for its next request, or its first.</param>
/// <param name="Grace">
/// How much longer than one that has asked nothing a connection that has asked something may wait for its next
/// request before it is the one to make way for a new connection.
/// </param>
public sealed record ConnectionBounds(
    int MaxConnections = ConnectionBounds.DefaultMaxConnections,
    int PerAddress = ConnectionBounds.DefaultPerAddress,
    TimeSpan? Idle = null,
    TimeSpan? Grace = null
)
{
    public const int DefaultMaxConnections = 10_000;

    /// <summary>Thirty players behind one router, each game with a connection or two, and room to spare.</summary>
    public const int DefaultPerAddress = 100;

    public static readonly TimeSpan DefaultIdle = TimeSpan.FromSeconds(10);

    /// <summary>From a request's first byte to the end of its headers.</summary>
    public static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The slowest that a body may arrive, or an answer be read, after a grace of a few seconds: a request of the most
    /// that the server takes then arrives within 64 seconds, where 300 bytes a second would hold its connection for
    /// ten.
    /// </summary>
    public static readonly MinDataRate SlowestTransfer = new(4096, TimeSpan.FromSeconds(3));

    /// <summary>
    /// A player's connection asks again within moments of its answer. One that waits longer may be a stranger's that
    /// asks once in a while only to stay open, and one that must ask so often to keep its place is a flood.
    /// </summary>
    public static readonly TimeSpan DefaultGrace = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// A game's body is a few kilobytes, and arrives with its headers. One that is still coming after this long is
    /// trickled, and its connection may make way as if it said nothing.
    /// </summary>
    public static readonly TimeSpan BodyPatience = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A game's answer is a few kilobytes, which goes whole into the system's buffer for sending at once. One still
    /// being sent after this long is a large one read slowly, and its connection may make way for a new one, but only
    /// as one of a crowd's (see <see cref="OpenConnections"/>).
    /// </summary>
    public static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(3);

    public TimeSpan IdleTimeout => Idle ?? DefaultIdle;

    public TimeSpan AskedGrace => Grace ?? DefaultGrace;

    /// <summary>The most connections in all, at most what the process's limit of open files leaves room for.</summary>
    public int Connections =>
        OpenFiles.Limit() is { } files ? (int)Math.Min(MaxConnections, Room(files)) : MaxConnections;

    /// <summary>What a limit of open files leaves for connections: the program holds some 200 of its own.</summary>
    internal static long Room(long openFiles) => Math.Max(1, openFiles - 256 - openFiles / 8);

    /// <summary>Sets Kestrel's own limits; the bounds in all and of each address are <paramref name="open"/>'s.</summary>
    internal void Apply(KestrelServerOptions kestrel, OpenConnections open)
    {
        var limits = kestrel.Limits;
        // Past those that it keeps, room for a few that are being closed to make way.
        limits.MaxConcurrentConnections = open.Most + Math.Max(16, open.Most / 16);
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = IdleTimeout;
        limits.RequestHeadersTimeout = HeadersTimeout;
        limits.MinRequestBodyDataRate = SlowestTransfer;
        limits.MinResponseDataRate = SlowestTransfer;
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(open.Admit));
    }
}

/// <summary>
/// The connections open, each address's and in all, and what each of them does: it has asked nothing yet, waits for its
/// next request, receives a body, waits with its whole request for its turn (see <see cref="RequestTurns"/>), has its
/// answer made, or sent. One past its address's bound is closed at once. At the bound in all, a new one takes the place of
/// the one that has waited the longest, which is closed; one that has asked something counts as having waited a grace
/// less, so that a player's, which asks again at once, keeps its place while those that say nothing come and go. One
/// whose body has been coming for longer than a game's ever takes may make way too, ranked by when its body began.
/// Until it has waited half the idle time, none but one that has asked nothing, once it has had a grace to ask, makes
/// way for a new one whose address would then hold more than its own does: a busy server is slow to begin a player's
/// next request, and a new connection's first is on its way, so that a player's too may seem to wait, and a stranger's
/// from an address of many must not take its place. When none may make way so, the address that holds the most
/// connections gives up one of its own, provided that it holds at least two more than the new one's address: the one
/// that has waited the longest, whose body began first, or whose whole request has waited the longest for its turn,
/// which is then answered by nothing and may be asked again; or, when it has none of those, the one whose answer has
/// been sent for the longest, once that is far longer than a game's ever takes. One whose answer is being made never
/// makes way, since what it asks may be done already. So a crowd of busy connections, or of
/// slow readers of large answers, from a few addresses makes way for a player from another, and never the other way
/// round. When every address that could give one up holds about as many as the new one's, the new one is closed at
/// once: the answer to a player alone on his address is never cut, nor one to thirty players behind a router while
/// another address holds more. So connections that say nothing, ask once in a while to look alive, or trickle their
/// bodies, however many addresses they come from, keep no new player out, nor do busy ones or slow readers from fewer
/// addresses than there are places; and a request whose body is in is cut only as a crowd's. Behind a trusted proxy
/// every player comes from the proxy's address, which has no bound of its own and gives up none of its connections for
/// being crowded.
/// </summary>
sealed class OpenConnections(ConnectionBounds bounds, IPAddress? proxy)
{
    static readonly object EntryKey = new();

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Holder> holders = [];
    readonly LinkedList<Entry> silent = [];
    readonly LinkedList<Entry> waiting = [];
    readonly LinkedList<Entry> receiving = [];

    /// <summary>Whole requests that wait for their turn, which make way only as a crowd's.</summary>
    readonly LinkedList<Entry> queued = [];

    /// <summary>
    /// Those whose requests have their turn and whose answers are being made: none of them makes way, since what it
    /// asks may have been done already, and cut now it would be done without a word to the one who asked it.
    /// </summary>
    readonly LinkedList<Entry> working = [];

    /// <summary>Those whose answers are being sent, the longest under way first.</summary>
    readonly LinkedList<Entry> answering = [];

    /// <summary>Those whose answers have been sent for too long, which a crowd's may cut.</summary>
    readonly LinkedList<Entry> overdue = [];

    /// <summary>
    /// The addresses that have a connection that may make way, by how many connections they hold in all: at each
    /// number, those that came to hold it first, first.
    /// </summary>
    readonly List<LinkedList<Holder>> crowds =
    [
        [],
    ];

    readonly long patience = (long)(ConnectionBounds.BodyPatience.TotalSeconds * Stopwatch.Frequency);
    readonly long answerPatience = (long)(ConnectionBounds.AnswerPatience.TotalSeconds * Stopwatch.Frequency);
    readonly long grace = (long)(bounds.AskedGrace.TotalSeconds * Stopwatch.Frequency);
    readonly long gone = (long)(bounds.IdleTimeout.TotalSeconds / 2 * Stopwatch.Frequency);
    readonly IPAddress? exempt = proxy is null ? null : Throttle.NetworkOf(proxy);
    int open;

    /// <summary>No address that may give up a connection holds more than this many.</summary>
    int crowdedMost;

    public int Most { get; } = bounds.Connections;

    /// <summary>How many are open at this moment.</summary>
    public int Open => Volatile.Read(ref open);

    /// <summary>How many do each thing at this moment: for the tests, which wait for the state that they need.</summary>
    internal (int Silent, int Waiting, int Receiving, int Queued, int Working, int Answering) Doing
    {
        get
        {
            lock (gate)
                return (
                    silent.Count,
                    waiting.Count,
                    receiving.Count,
                    queued.Count,
                    working.Count,
                    answering.Count + overdue.Count
                );
        }
    }

    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var from = (connection.RemoteEndPoint as IPEndPoint)?.Address;
            var network = from is null ? null : Throttle.NetworkOf(from);
            if (network is not null && network.Equals(exempt))
                network = null;
            if (Enter(connection, network, out var stalest) is not { } entry)
                return;
            stalest?.Abort(new ConnectionAbortedException("Closed to make way for a new connection."));
            connection.Items[EntryKey] = entry;
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(entry);
            }
        };

    /// <summary>
    /// Follows a connection's request: its body arriving, its whole request waiting for its turn until
    /// <see cref="Begin"/>, and its answer being sent; and puts it last among those that wait once its answer has gone:
    /// a player's connection asks at once, and asks again soon.
    /// </summary>
    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        if (EntryOf(context) is { } entry)
        {
            var body = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;
            lock (gate)
            {
                Unplace(entry);
                entry.Asking++;
                if (entry.Counted)
                    Place(entry, body ? receiving : queued);
            }
            if (body)
                context.Request.Body = new Arriving(
                    context.Request.Body,
                    context.Request.ContentLength,
                    () => In(entry)
                );
            context.Response.OnStarting(() =>
            {
                lock (gate)
                    if (entry.Counted && entry.Node.List != answering && entry.Node.List != overdue)
                    {
                        Unplace(entry);
                        Place(entry, answering);
                    }
                return Task.CompletedTask;
            });
            context.Response.OnCompleted(() =>
            {
                lock (gate)
                    if (--entry.Asking == 0 && entry.Counted)
                    {
                        // A body that was never read to its end leaves it among those receiving.
                        Unplace(entry);
                        Place(entry, waiting);
                    }
                return Task.CompletedTask;
            });
        }
        await next(context);
    }

    /// <summary>
    /// The request has its turn, or is answered without one: it makes way no more until its answer is being sent, and
    /// then only as a crowd's, once it has been under way far longer than a game's is.
    /// </summary>
    public void Begin(HttpContext context)
    {
        if (EntryOf(context) is not { } entry)
            return;
        lock (gate)
            if (entry.Counted && (entry.Node.List == receiving || entry.Node.List == queued))
            {
                Unplace(entry);
                Place(entry, working);
            }
    }

    static Entry? EntryOf(HttpContext context) =>
        context.Features.Get<IConnectionItemsFeature>()?.Items is { } items
        && items.TryGetValue(EntryKey, out var found)
            ? found as Entry
            : null;

    /// <summary>Its body is whole, or given up on: it waits for its turn.</summary>
    void In(Entry entry)
    {
        lock (gate)
            if (entry.Node.List == receiving)
            {
                Unplace(entry);
                Place(entry, queued);
            }
    }

    Entry? Enter(ConnectionContext connection, IPAddress? network, out ConnectionContext? stalest)
    {
        stalest = null;
        lock (gate)
        {
            var held = network is null ? 0 : holders.GetValueOrDefault(network)?.Count ?? 0;
            if (network is not null && held >= bounds.PerAddress)
                return null;
            if (open >= Most)
            {
                var now = Stopwatch.GetTimestamp();
                Overdue(now);
                if ((Stalest(held, now) ?? Crowded(held)) is not { } yielding)
                    return null;
                Uncount(yielding);
                stalest = yielding.Connection;
            }
            Holder? holder = null;
            if (network is not null && !holders.TryGetValue(network, out holder))
                holders[network] = holder = new(network);
            var entry = new Entry(connection, holder);
            open++;
            if (holder is not null)
                Recount(holder, +1);
            Place(entry, silent);
            return entry;
        }
    }

    /// <summary>
    /// The connection that has waited the longest, a grace more for one that has asked something, or whose body has
    /// been coming the longest, once it has been coming too long; none that has waited less than its grace. One that
    /// has asked something makes way for a new connection whose address (which holds <paramref name="held"/>) would
    /// then hold more than its own only once it has waited half the idle time, far longer than a busy server is slow to
    /// begin a request: so a stranger's from an address of many takes no player's place, while one that says nothing
    /// makes way for anyone once it has had a grace to ask. Until then it is a player's new connection, whose first
    /// request is on its way, as much as a stranger's, and keeps its place as one that has asked does: else a crowd
    /// that opens connections again as fast as they are closed would take each new player's the moment it came.
    /// </summary>
    Entry? Stalest(int held, long now)
    {
        var (stalest, oldest) = ((Entry?)null, long.MaxValue);
        if (silent.First?.Value is { } said)
            Consider(said, 0, now - said.Since >= grace || Fair(said));
        if (waiting.First?.Value is { } asked && now - asked.Since >= grace)
            Consider(asked, grace, Fair(asked));
        if (receiving.First?.Value is { } trickled && now - trickled.Since >= patience)
            Consider(trickled, 0, Fair(trickled));
        return stalest;

        bool Fair(Entry entry) => entry.Holder is not { } holder || holder.Count > held || now - entry.Since >= gone;

        void Consider(Entry entry, long less, bool fair)
        {
            if (fair && entry.Since + less < oldest)
                (stalest, oldest) = (entry, entry.Since + less);
        }
    }

    /// <summary>
    /// Of the address that holds the most, when it holds at least two more than the new connection's address (which
    /// holds <paramref name="held"/>), so that the two end no further apart than they were: the one that has waited
    /// the longest of those that wait, receive or wait for their turn, or else the one whose answer has been sent for
    /// the longest, too long. An owner who downloads his backup over a slow link may have his answer under way for
    /// minutes; it comes on his address's one connection, which holds no two more than any new one's, so it is never
    /// cut.
    /// </summary>
    Entry? Crowded(int held)
    {
        while (crowdedMost > 0 && crowds[crowdedMost].Count == 0)
            crowdedMost--;
        if (crowdedMost < held + 2)
            return null;
        var holder = crowds[crowdedMost].First!.Value;
        return (holder.Yielding.First ?? holder.Overdue.First)!.Value;
    }

    /// <summary>Counts those whose answers have been sent for too long among their addresses' that may give way.</summary>
    void Overdue(long now)
    {
        while (answering.First?.Value is { } slow && now - slow.Since >= answerPatience)
        {
            answering.Remove(slow.Node);
            overdue.AddLast(slow.Node);
            if (slow.Holder is { } holder)
                Own(slow, holder, holder.Overdue);
        }
    }

    /// <summary>
    /// Puts it last among those that do the same, and, unless it is at work or being answered, last among its address's
    /// that may make way.
    /// </summary>
    void Place(Entry entry, LinkedList<Entry> list)
    {
        entry.Since = Stopwatch.GetTimestamp();
        list.AddLast(entry.Node);
        if (list != working && list != answering && entry.Holder is { } holder)
            Own(entry, holder, holder.Yielding);
    }

    void Own(Entry entry, Holder holder, LinkedList<Entry> list)
    {
        list.AddLast(entry.Own);
        if (holder.Yielding.Count + holder.Overdue.Count == 1)
            Rank(holder);
    }

    /// <summary>Takes it out of what it does, and of the connections that may make way.</summary>
    void Unplace(Entry entry)
    {
        entry.Node.List?.Remove(entry.Node);
        if (entry.Holder is not { } holder || entry.Own.List is not { } own)
            return;
        own.Remove(entry.Own);
        if (holder.Yielding.Count + holder.Overdue.Count == 0)
            crowds[holder.Count].Remove(holder.Rank);
    }

    void Recount(Holder holder, int by)
    {
        var ranked = holder.Rank.List is not null;
        if (ranked)
            crowds[holder.Count].Remove(holder.Rank);
        holder.Count += by;
        if (holder.Count == 0)
            holders.Remove(holder.Network);
        else if (ranked)
            Rank(holder);
    }

    void Rank(Holder holder)
    {
        while (crowds.Count <= holder.Count)
            crowds.Add([]);
        crowds[holder.Count].AddLast(holder.Rank);
        crowdedMost = Math.Max(crowdedMost, holder.Count);
    }

    void Leave(Entry entry)
    {
        lock (gate)
            Uncount(entry);
    }

    void Uncount(Entry entry)
    {
        if (!entry.Counted)
            return;
        entry.Counted = false;
        open--;
        Unplace(entry);
        if (entry.Holder is { } holder)
            Recount(holder, -1);
    }

    /// <summary>
    /// An address's connections: how many are open, which of them may make way, the longest waiting first, and which
    /// have had their answers under way too long, the longest first.
    /// </summary>
    sealed class Holder
    {
        public Holder(IPAddress network)
        {
            Network = network;
            Rank = new(this);
        }

        public IPAddress Network { get; }
        public int Count { get; set; }
        public LinkedList<Entry> Yielding { get; } = [];
        public LinkedList<Entry> Overdue { get; } = [];

        /// <summary>Its place among the addresses that hold as many, while one of its connections may make way.</summary>
        public LinkedListNode<Holder> Rank { get; }
    }

    sealed class Entry
    {
        public Entry(ConnectionContext connection, Holder? holder)
        {
            (Connection, Holder) = (connection, holder);
            Node = new(this);
            Own = new(this);
        }

        public ConnectionContext Connection { get; }
        public Holder? Holder { get; }

        /// <summary>Its place among those that do the same.</summary>
        public LinkedListNode<Entry> Node { get; }

        /// <summary>Its place among its address's that may make way.</summary>
        public LinkedListNode<Entry> Own { get; }

        /// <summary>
        /// Since when it has done what it does: it opened, or its last answer went; its body began, or came whole; or
        /// its answer began.
        /// </summary>
        public long Since { get; set; } = Stopwatch.GetTimestamp();

        /// <summary>Whether it counts among the open: no more once it is closed, or chosen to make way.</summary>
        public bool Counted { get; set; } = true;

        /// <summary>How many of its requests have not had their whole answer yet.</summary>
        public int Asking { get; set; }
    }
}

/// <summary>A request's body, which tells once it is whole: when it ends, or its promised length has come.</summary>
sealed class Arriving(Stream body, long? length, Action whole) : Stream
{
    long read;
    Action? done = whole;

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        int count;
        try
        {
            count = await body.ReadAsync(buffer, cancel);
        }
        catch
        {
            Whole();
            throw;
        }
        Noted(count, buffer.Length);
        return count;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
        ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var got = body.Read(buffer, offset, count);
        Noted(got, count);
        return got;
    }

    void Noted(int count, int asked)
    {
        read += count;
        if ((count == 0 && asked > 0) || read >= length)
            Whole();
    }

    void Whole()
    {
        done?.Invoke();
        done = null;
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}

/// <summary>The process's limit of open files, where the system has one.</summary>
static partial class OpenFiles
{
    const int LinuxResource = 7;
    const int MacResource = 8;

    public static long? Limit()
    {
        try
        {
            Rlimit limit = default;
            var found =
                OperatingSystem.IsLinux() ? LinuxLimit(LinuxResource, out limit)
                : OperatingSystem.IsMacOS() ? OtherLimit(MacResource, out limit)
                : -1;
            // No limit at all reads as the largest number there is.
            return found == 0 && limit.Current < long.MaxValue ? (long)limit.Current : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Rlimit
    {
        public ulong Current;
        public ulong Maximum;
    }

    [LibraryImport("libc.so.6", EntryPoint = "getrlimit")]
    private static partial int LinuxLimit(int resource, out Rlimit limit);

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int OtherLimit(int resource, out Rlimit limit);
}
