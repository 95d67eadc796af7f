using System.Diagnostics;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// The connections open, each address's and in all, and what each of them does: it has asked nothing yet, waits for its
/// next request, receives a body, waits with its whole request for its turn (see <see cref="RequestTurns"/>), has its
/// answer made, or sent. One past its address's bound is closed at once. At the bound in all, a new one takes the place of
/// the one that has waited the longest, which is closed; one that has asked something counts as having waited a grace
/// less, so that a player's, which asks again at once, keeps its place while those that say nothing come and go. One
/// whose body has been coming for longer than a game's ever takes may make way too, ranked by when its body began, but
/// one from an address of a player's one or two only when no crowd can make way in its place.
/// Until it has waited half the idle time, none but one that has asked nothing, once it has had a grace to ask, makes
/// way for a new one whose address would then hold more than its own does: a busy server is slow to begin a player's
/// next request, and a new connection's first is on its way, so that a player's too may seem to wait, and a stranger's
/// from an address of many must not take its place; nor, while there is a crowd to give one up, does one from an
/// address of a player's one or two that has asked something, or that has asked nothing yet within its grace. When none may make way so, the address that holds the most
/// connections gives up one of its own, provided that it holds at least two more than the new one's address, and more
/// than a player's two: the one
/// that has waited the longest, whose body began first, or whose whole request has waited the longest for its turn,
/// which is then answered by nothing and may be asked again; or, when it has none of those, the one whose answer has
/// been sent for the longest, once that is far longer than a game's ever takes. One whose answer is being made never
/// makes way, since what it asks may be done already. So a crowd of busy connections, or of
/// slow readers of large answers, from a few addresses makes way for a player from another, and never the other way
/// round. Only when there is no crowd does the one that has paused the longest since its answer, past its grace, make
/// way for an address of no more. When every address that could give one up holds about as many as the new one's, the new
/// one is closed at once: the answer to a player alone on his address is never cut, nor one to thirty players behind a router while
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
    readonly Dictionary<IPAddress, AddressConnections> holders = [];

    /// <summary>Those that do each thing, the longest at it first: one list for each state but closed.</summary>
    readonly LinkedList<OpenConnection>[] doing =
    [
        .. Enumerable.Range(0, (int)ConnectionState.Closed).Select(_ => new LinkedList<OpenConnection>()),
    ];

    /// <summary>
    /// The addresses that have a connection that may make way, by how many connections they hold in all: at each
    /// number, those that came to hold it first, first.
    /// </summary>
    readonly List<LinkedList<AddressConnections>> crowds =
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
                    Count(ConnectionState.Silent),
                    Count(ConnectionState.Waiting),
                    Count(ConnectionState.Receiving),
                    Count(ConnectionState.Queued),
                    Count(ConnectionState.Working),
                    Count(ConnectionState.Answering) + Count(ConnectionState.Overdue)
                );
        }
    }

    int Count(ConnectionState state) => ListOf(state).Count;

    LinkedList<OpenConnection> ListOf(ConnectionState state) => doing[(int)state];

    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            // The door counted it as it came; one that came by another way is counted now.
            if (EntryOf(connection) is null && Take(connection) is null)
                return;
            try
            {
                await next(connection);
            }
            finally
            {
                Leave(EntryOf(connection)!);
            }
        };

    /// <summary>
    /// Counts a connection as it is accepted, and closes the one that makes way for it; false when it must be closed at
    /// once: past its address's bound, or at the bound in all with none to make way for it. The door
    /// (<see cref="Doorway"/>) then closes it before the web server makes anything of it. It is counted here, and not
    /// once the web server hands it on, so that a crowd that comes all at once is judged one by one as it comes: else
    /// each of hundreds would pass on the same one that could make way, and the web server's own bound would then
    /// close whichever came next, a player's new connection as much as the crowd's.
    /// </summary>
    public bool Takes(ConnectionContext connection) => Take(connection) is not null;

    OpenConnection? Take(ConnectionContext connection)
    {
        var network = Counted((connection.RemoteEndPoint as IPEndPoint)?.Address);
        if (Enter(connection, network, out var stalest) is not { } entry)
            return null;
        connection.Items[EntryKey] = entry;
        // Whatever ends it, even the web server's refusing it before it is served, gives its place back.
        connection.ConnectionClosed.Register(() => Leave(entry));
        stalest?.Abort(new ConnectionAbortedException("Closed to make way for a new connection."));
        return entry;
    }

    static OpenConnection? EntryOf(ConnectionContext connection) =>
        connection.Items.TryGetValue(EntryKey, out var found) ? found as OpenConnection : null;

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
                entry.Asking++;
                if (entry.Counted)
                    Move(entry, body ? ConnectionState.Receiving : ConnectionState.Queued);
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
                    if (entry.Counted && entry.State is not (ConnectionState.Answering or ConnectionState.Overdue))
                        Move(entry, ConnectionState.Answering);
                return Task.CompletedTask;
            });
            context.Response.OnCompleted(() =>
            {
                lock (gate)
                    // A body that was never read to its end leaves it among those receiving.
                    if (--entry.Asking == 0 && entry.Counted)
                        Move(entry, ConnectionState.Waiting);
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
            if (entry.State is ConnectionState.Receiving or ConnectionState.Queued)
                Move(entry, ConnectionState.Working);
    }

    static OpenConnection? EntryOf(HttpContext context) =>
        context.Features.Get<IConnectionItemsFeature>()?.Items is { } items
        && items.TryGetValue(EntryKey, out var found)
            ? found as OpenConnection
            : null;

    /// <summary>Its body is whole, or given up on: it waits for its turn.</summary>
    void In(OpenConnection entry)
    {
        lock (gate)
            if (entry.State == ConnectionState.Receiving)
                Move(entry, ConnectionState.Queued);
    }

    /// <summary>The network that a connection from that address counts to; none for the trusted proxy's.</summary>
    IPAddress? Counted(IPAddress? from)
    {
        var network = from is null ? null : Throttle.NetworkOf(from);
        return network is not null && network.Equals(exempt) ? null : network;
    }

    OpenConnection? Enter(ConnectionContext connection, IPAddress? network, out ConnectionContext? stalest)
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
                if (
                    (
                        Stalest(held, now)
                        ?? Crowded(held)
                        ?? Trickling(held, now)
                        ?? Unheard(held, now)
                        ?? Pausing(held, now)
                    )
                    is not { } yielding
                )
                    return null;
                Uncount(yielding);
                stalest = yielding.Connection;
            }
            AddressConnections? holder = null;
            if (network is not null && !holders.TryGetValue(network, out holder))
                holders[network] = holder = new(network);
            var entry = new OpenConnection(connection, holder);
            open++;
            if (holder is not null)
                Recount(holder, +1);
            Place(entry, ConnectionState.Silent);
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
    /// that opens connections again as fast as they are closed would take each new player's the moment it came. One
    /// that has asked something from an address of a player's few is not among them until it has waited half the idle
    /// time, nor one that has asked nothing yet until it has had its grace: a crowd gives way before either (see
    /// <see cref="Unheard"/> and <see cref="Pausing"/>).
    /// </summary>
    OpenConnection? Stalest(int held, long now)
    {
        var (stalest, oldest) = ((OpenConnection?)null, long.MaxValue);
        if (ListOf(ConnectionState.Silent).First?.Value is { } said)
            Consider(said, 0, now - said.Since >= grace || Fair(said, Math.Max(held, PlayersFew), now));
        if (ListOf(ConnectionState.Waiting).First?.Value is { } asked && now - asked.Since >= grace)
            Consider(asked, grace, Fair(asked, Math.Max(held, PlayersFew), now));
        if (ListOf(ConnectionState.Receiving).First?.Value is { } trickled && now - trickled.Since >= patience)
            Consider(trickled, 0, Fair(trickled, Math.Max(held, PlayersFew), now));
        return stalest;

        void Consider(OpenConnection entry, long less, bool fair)
        {
            if (fair && entry.Since + less < oldest)
                (stalest, oldest) = (entry, entry.Since + less);
        }
    }

    /// <summary>
    /// When no crowd may give way: the one whose body has been coming the longest, once it has been coming too long,
    /// whose address holds more than the new connection's would. A player's save on a slow link, from an address of his
    /// one or two, keeps its place while a crowd is there to make way.
    /// </summary>
    OpenConnection? Trickling(int held, long now) =>
        ListOf(ConnectionState.Receiving).First?.Value is { } trickled
        && now - trickled.Since >= patience
        && Fair(trickled, held, now)
            ? trickled
            : null;

    /// <summary>
    /// When no crowd may give way: the one that has asked nothing for the longest, still within its grace, whose address
    /// holds more than the new connection's would. A player's new connection from an address of his one or two keeps its
    /// place while a crowd is there to make way, else one player's newcomer would cut another's.
    /// </summary>
    OpenConnection? Unheard(int held, long now) =>
        ListOf(ConnectionState.Silent).First?.Value is { } said && Fair(said, held, now) ? said : null;

    /// <summary>
    /// Whether it may make way for a new connection whose address holds <paramref name="held"/>: it holds more, it has
    /// waited half the idle time, or it comes through the trusted proxy.
    /// </summary>
    bool Fair(OpenConnection entry, int held, long now) =>
        entry.Holder is not { } holder || holder.Count > held || now - entry.Since >= gone;

    /// <summary>
    /// The connections of a player behind his address: a game keeps one, and may open a second while the first is
    /// under way. No fewer make a crowd.
    /// </summary>
    const int PlayersFew = 2;

    /// <summary>
    /// Of the address that holds the most, when it holds at least two more than the new connection's address (which
    /// holds <paramref name="held"/>), so that the two end no further apart than they were, and more than a player's
    /// few: the one that has waited the longest of those that wait, receive or wait for their turn, or else the one
    /// whose answer has been sent for the longest, too long. An owner who downloads his backup over a slow link may
    /// have his answer under way for minutes; it comes on his address's one connection, which is no crowd, so it is
    /// never cut.
    /// </summary>
    OpenConnection? Crowded(int held)
    {
        while (crowdedMost > 0 && crowds[crowdedMost].Count == 0)
            crowdedMost--;
        if (crowdedMost < Math.Max(held + 2, PlayersFew + 1))
            return null;
        var holder = crowds[crowdedMost].First!.Value;
        return (holder.Yielding.First ?? holder.Overdue.First)!.Value;
    }

    /// <summary>
    /// When no crowd may give way: the one that has waited the longest since its last answer, past its grace, whose
    /// address holds no fewer than the new connection's would. A player who pauses between his requests cannot be told
    /// from a stranger's connection that asks once in a while, from an address of its own, only to stay open: each
    /// keeps its place while a crowd is there to make way, and else the one that has paused the longest goes.
    /// </summary>
    OpenConnection? Pausing(int held, long now) =>
        ListOf(ConnectionState.Waiting).First?.Value is { } asked
        && now - asked.Since >= grace
        && Fair(asked, held, now)
            ? asked
            : null;

    /// <summary>Counts those whose answers have been sent for too long among their addresses' that may give way.</summary>
    void Overdue(long now)
    {
        var answering = ListOf(ConnectionState.Answering);
        while (answering.First?.Value is { } slow && now - slow.Since >= answerPatience)
        {
            // It keeps the moment that its answer began, by which the overdue are ranked.
            answering.Remove(slow.Node);
            slow.State = ConnectionState.Overdue;
            ListOf(ConnectionState.Overdue).AddLast(slow.Node);
            if (slow.Holder is { } holder)
                Own(slow, holder, holder.Overdue);
        }
    }

    /// <summary>It now does something else, since this moment.</summary>
    void Move(OpenConnection entry, ConnectionState state)
    {
        Unplace(entry);
        Place(entry, state);
    }

    /// <summary>
    /// Puts it last among those that do the same, and, unless it is at work or being answered, last among its address's
    /// that may make way.
    /// </summary>
    void Place(OpenConnection entry, ConnectionState state)
    {
        entry.State = state;
        entry.Since = Stopwatch.GetTimestamp();
        ListOf(state).AddLast(entry.Node);
        if (state is not (ConnectionState.Working or ConnectionState.Answering) && entry.Holder is { } holder)
            Own(entry, holder, holder.Yielding);
    }

    void Own(OpenConnection entry, AddressConnections holder, LinkedList<OpenConnection> list)
    {
        list.AddLast(entry.Own);
        if (holder.Yielding.Count + holder.Overdue.Count == 1)
            Rank(holder);
    }

    /// <summary>Takes it out of what it does, and of the connections that may make way.</summary>
    void Unplace(OpenConnection entry)
    {
        entry.Node.List?.Remove(entry.Node);
        if (entry.Holder is not { } holder || entry.Own.List is not { } own)
            return;
        own.Remove(entry.Own);
        if (holder.Yielding.Count + holder.Overdue.Count == 0)
            crowds[holder.Count].Remove(holder.Rank);
    }

    void Recount(AddressConnections holder, int by)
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

    void Rank(AddressConnections holder)
    {
        while (crowds.Count <= holder.Count)
            crowds.Add([]);
        crowds[holder.Count].AddLast(holder.Rank);
        crowdedMost = Math.Max(crowdedMost, holder.Count);
    }

    void Leave(OpenConnection entry)
    {
        lock (gate)
            Uncount(entry);
    }

    void Uncount(OpenConnection entry)
    {
        if (!entry.Counted)
            return;
        open--;
        Unplace(entry);
        entry.State = ConnectionState.Closed;
        if (entry.Holder is { } holder)
            Recount(holder, -1);
    }
}
