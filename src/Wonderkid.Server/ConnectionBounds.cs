using System.Net;
using System.Runtime.InteropServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// How many connections the server keeps open, in all and from one address, and how long it waits on one that sends or
/// reads nothing. A connection past a bound is closed as soon as it is accepted, and those already open are served as
/// before. Every connection is a file that the process holds open, so the bound in all stays below the process's limit
/// of open files, with room to spare for the database and the program's own: a process that had run out could not
/// accept even to refuse, nor open anything else.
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

    internal void Apply(KestrelServerOptions kestrel, IPAddress? proxy)
    {
        var limits = kestrel.Limits;
        limits.MaxConcurrentConnections = Connections;
        limits.MaxConcurrentUpgradedConnections = 0;
        limits.KeepAliveTimeout = IdleTimeout;
        limits.RequestHeadersTimeout = HeadersTimeout;
        limits.MinRequestBodyDataRate = SlowestTransfer;
        limits.MinResponseDataRate = SlowestTransfer;
        var perAddress = new PerAddressBound(PerAddress, proxy);
        kestrel.ConfigureEndpointDefaults(listen => listen.Use(perAddress.Admit));
    }

    /// <summary>
    /// Counts the open connections of each address and closes at once those past the bound. Behind a trusted proxy
    /// every player comes from the proxy's address, which then bounds its own.
    /// </summary>
    sealed class PerAddressBound(int most, IPAddress? proxy)
    {
        readonly Dictionary<IPAddress, int> open = [];
        readonly IPAddress? exempt = proxy is null ? null : Throttle.NetworkOf(proxy);

        public ConnectionDelegate Admit(ConnectionDelegate next) =>
            async connection =>
            {
                var from = (connection.RemoteEndPoint as IPEndPoint)?.Address;
                var network = from is null ? null : Throttle.NetworkOf(from);
                if (network is not null && network.Equals(exempt))
                    network = null;
                if (network is not null && !Enter(network))
                    return;
                try
                {
                    await next(connection);
                }
                finally
                {
                    if (network is not null)
                        Leave(network);
                }
            };

        bool Enter(IPAddress network)
        {
            lock (open)
            {
                var count = open.GetValueOrDefault(network);
                if (count >= most)
                    return false;
                open[network] = count + 1;
                return true;
            }
        }

        void Leave(IPAddress network)
        {
            lock (open)
                if (--open[network] == 0)
                    open.Remove(network);
        }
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
