using Microsoft.AspNetCore.Server.Kestrel.Core;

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
        // Past those that it keeps, room for those being closed to make way, which a crowd that comes all at once
        // makes by the hundred; what the limit of open files leaves holds them.
        limits.MaxConcurrentConnections = open.Most + Math.Max(64, open.Most / 8);
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = IdleTimeout;
        limits.RequestHeadersTimeout = HeadersTimeout;
        limits.MinRequestBodyDataRate = SlowestTransfer;
        limits.MinResponseDataRate = SlowestTransfer;
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(open.Admit));
    }
}
