using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// Thousands of connections, ninety from each of his addresses, each of which asks for a large account's data and
/// reads its answer only a little faster than the server bears, then asks again; each address with a login of its own.
/// </summary>
class SlowReaders : StrangerKind
{
    const int Readers = 3_300;
    const int PerAddress = 90;

    /// <summary>What each reads at a time, and how often: 5 KB a second, past the slowest that the server bears.</summary>
    const int Bite = 4096;

    static readonly TimeSpan BiteEvery = TimeSpan.FromSeconds(0.8);

    int open,
        most,
        answers,
        closed;

    public override string Name => "slow-readers";

    /// <summary>What he makes the server hold is a few answers' worth at a time, however many of him there are.</summary>
    public override double? MostServerMegabytes => 512;

    /// <summary>Each address's request for the large account's data, with its own login.</summary>
    byte[][] requests = [];

    /// <summary>
    /// The large account and each address's login, made before the stage: on a busy server they may take longer than
    /// it lasts, and he would then still be making them when told to leave.
    /// </summary>
    public override async Task Prepare(StrangerContext context)
    {
        var addresses = (context.Scaled(Readers) + PerAddress - 1) / PerAddress;
        // The account is on an address of its own, as each address's login is.
        using var owner = Loopback.Client(context.Server, context.Address(0), TimeSpan.FromMinutes(2));
        var large = await LargeAccount.Make(owner, context.Title);
        requests = await Task.WhenAll(
            Enumerable
                .Range(1, addresses)
                .Select(async address =>
                {
                    using var http = Loopback.Client(context.Server, context.Address(address));
                    var login = await Loopback.Ask(
                        http,
                        new LoginWithCustomIDRequest(context.Title, $"slow-{Guid.NewGuid():N}"),
                        null
                    );
                    return large.Read(login.Ticket);
                })
        );
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        var readers = context.Scaled(Readers);
        await Task.WhenAll(
            Enumerable
                .Range(0, readers)
                .Select(reader =>
                    Task.Run(() => Read(context, 1 + reader / PerAddress, requests[reader / PerAddress], stop))
                )
        );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("most_open")] = most;
        figures[Figure("answers")] = answers;
        figures[Figure("closed")] = closed;
    }

    async Task Read(StrangerContext context, int address, byte[] request, CancellationToken stop)
    {
        var buffer = new byte[Bite];
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = Bite,
            };
            try
            {
                socket.Bind(new IPEndPoint(context.Address(address), 0));
                await socket.ConnectAsync(context.Server.Host, context.Server.Port, stop);
                most = Math.Max(most, Interlocked.Increment(ref open));
                try
                {
                    while (!stop.IsCancellationRequested)
                    {
                        await socket.SendAsync(request, SocketFlags.None, stop);
                        if (!await ReadAnswer(socket, buffer, stop))
                        {
                            Interlocked.Increment(ref closed);
                            break;
                        }
                        Interlocked.Increment(ref answers);
                    }
                }
                finally
                {
                    Interlocked.Decrement(ref open);
                }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException)
            {
                if (!stop.IsCancellationRequested)
                    Interlocked.Increment(ref closed);
            }
            // Past the server's bound, he tries again now and then, and floods nobody with connections.
            await Pause(stop);
        }
    }

    /// <summary>Reads one answer a bite at a time; false when the server closes first.</summary>
    static async Task<bool> ReadAnswer(Socket socket, byte[] buffer, CancellationToken stop)
    {
        long? left = null;
        var head = new List<byte>();
        while (left is not <= 0)
        {
            await Task.Delay(BiteEvery, stop);
            var count = await socket.ReceiveAsync(buffer, SocketFlags.None, stop);
            if (count == 0)
                return false;
            if (left is { } remaining)
            {
                left = remaining - count;
                continue;
            }
            head.AddRange(buffer.AsSpan(0, count));
            var text = Encoding.ASCII.GetString([.. head]);
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                continue;
            var length = text[..end]
                .Split("\r\n")
                .First(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))[15..];
            left =
                long.Parse(length.Trim(), System.Globalization.CultureInfo.InvariantCulture) - (head.Count - end - 4);
        }
        return true;
    }

    static async Task Pause(CancellationToken stop)
    {
        try
        {
            await Task.Delay(1000, stop);
        }
        catch (OperationCanceledException) { }
    }
}
