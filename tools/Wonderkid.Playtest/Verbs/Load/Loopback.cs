using System.Net;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// Addresses of the loopback network, 127.0.0.0/8, each of which the server counts as another machine; and connections
/// and clients that come from one of them.
/// </summary>
static class Loopback
{
    /// <summary>The honest players' block: each of them on an address of his own.</summary>
    public const byte PlayersBlock = 1;

    /// <summary>The block of those who fill the board.</summary>
    public const byte FillersBlock = 2;

    /// <summary>Addresses in a block: 256 groups of 250.</summary>
    public const int AddressesInBlock = 256 * 250;

    static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(3);

    /// <summary>The address of that number in the block 127.<paramref name="block"/>.x.y.</summary>
    public static IPAddress Address(byte block, int index) =>
        new([127, block, (byte)(index / 250 % 256), (byte)(1 + index % 250)]);

    /// <summary>A connection to the server from that address, or null when it is refused or does not come in time.</summary>
    public static async Task<Socket?> Open(Uri server, IPAddress from, CancellationToken stop)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
            patience.CancelAfter(ConnectPatience);
            await socket.ConnectAsync(server.Host, server.Port, patience.Token);
            return socket;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>A client whose connections come from that address, kept open between its requests.</summary>
    public static HttpClient Client(Uri server, IPAddress from, TimeSpan? timeout = null) =>
        new(
            new SocketsHttpHandler
            {
                ConnectCallback = async (_, token) =>
                    new NetworkStream(
                        await Open(server, from, token) ?? throw new HttpRequestException("Refused."),
                        ownsSocket: true
                    ),
                PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
                PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
            }
        )
        {
            BaseAddress = server,
            Timeout = timeout ?? TimeSpan.FromSeconds(30),
        };

    /// <summary>The answer to a request that must not be refused.</summary>
    public static async Task<T> Ask<T>(HttpClient http, Request<T> request, string? ticket)
        where T : class
    {
        var call = Call.Of(request, ticket);
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
        {
            Content = new StringContent(call.Body, Encoding.UTF8),
        };
        if (ticket is not null)
            message.Headers.Authorization = new("Bearer", ticket);
        using var response = await http.SendAsync(message);
        var body = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
            throw new PlaytestFailure($"{call.Operation} was refused: {body}");
        return Wire.Read<T>(body);
    }
}
