using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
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
public sealed record ConnectionBounds(
    int MaxConnections = ConnectionBounds.DefaultMaxConnections,
    int PerAddress = ConnectionBounds.DefaultPerAddress,
    TimeSpan? Idle = null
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
    /// that the server takes then arrives within a minute, where 300 bytes a second would hold its connection for
    /// ten.
    /// </summary>
    public static readonly MinDataRate SlowestTransfer = new(4096, TimeSpan.FromSeconds(3));

    public TimeSpan IdleTimeout => Idle ?? DefaultIdle;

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
/// The connections open, each address's and in all, and which of them have asked nothing yet. One past its address's
/// bound is closed at once. At the bound in all, a new one takes the place of the oldest that has asked nothing, which is
/// closed; when every one has asked something, the new one is closed at once. So connections that say nothing, however
/// many addresses they come from, keep no new player out, and no player loses his. Behind a trusted proxy every player
/// comes from the proxy's address, which has no bound of its own.
/// </summary>
sealed class OpenConnections(ConnectionBounds bounds, IPAddress? proxy)
{
    static readonly object EntryKey = new();

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> perAddress = [];
    readonly LinkedList<Entry> silent = [];
    readonly IPAddress? exempt = proxy is null ? null : Throttle.NetworkOf(proxy);
    int open;

    public int Most { get; } = bounds.Connections;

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
    /// Marks a connection as one that has asked something, which is never closed to make way: a player's connection
    /// asks at once, and it may be between two of his requests at any moment.
    /// </summary>
    public Task Serve(HttpContext context, RequestDelegate next)
    {
        var items = context.Features.Get<IConnectionItemsFeature>()?.Items;
        if (
            items is not null
            && items.TryGetValue(EntryKey, out var found)
            && found is Entry { Node.List: not null } entry
        )
            lock (gate)
                if (entry.Node.List is not null)
                    silent.Remove(entry.Node);
        return next(context);
    }

    Entry? Enter(ConnectionContext connection, IPAddress? network, out ConnectionContext? stalest)
    {
        stalest = null;
        lock (gate)
        {
            if (network is not null && perAddress.GetValueOrDefault(network) >= bounds.PerAddress)
                return null;
            if (open >= Most)
            {
                if (silent.First?.Value is not { } idle)
                    return null;
                Uncount(idle);
                stalest = idle.Connection;
            }
            var entry = new Entry(connection, network);
            open++;
            if (network is not null)
                perAddress[network] = perAddress.GetValueOrDefault(network) + 1;
            silent.AddLast(entry.Node);
            return entry;
        }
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
        if (entry.Node.List is not null)
            silent.Remove(entry.Node);
        if (entry.Network is { } network && --perAddress[network] == 0)
            perAddress.Remove(network);
    }

    sealed class Entry
    {
        public Entry(ConnectionContext connection, IPAddress? network)
        {
            (Connection, Network) = (connection, network);
            Node = new(this);
        }

        public ConnectionContext Connection { get; }
        public IPAddress? Network { get; }
        public LinkedListNode<Entry> Node { get; }

        /// <summary>Whether it counts among the open: no more once it is closed, or chosen to make way.</summary>
        public bool Counted { get; set; } = true;
    }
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
