using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// Thousands of connections on one login, ninety from each of his addresses, each of which asks for the login's own
/// data as fast as the server answers, and asks again at once whenever told to wait, however long it was told to:
/// what his refusals cost must be his, and not the players'. One that the server closes he opens again a moment later.
/// Each of his bodies may be padded with blanks to nearly the most that the server takes, which those told to wait
/// must not have it hold.
/// </summary>
/// <param name="padding">How many blanks each body ends with.</param>
sealed class AskedAgain(string name, int padding) : StrangerKind
{
    const int Connections = 3_300;
    const int PerAddress = 90;

    static readonly TimeSpan Reopening = TimeSpan.FromSeconds(0.25);

    int connections,
        open,
        mostOpen;
    long asked,
        answered,
        toldToWait,
        closed;

    public override string Name => name;

    /// <summary>
    /// A crowd on one login, whose turns are two: the rest of the server's time is the players'. Those that ask again
    /// while told to wait are held, and not closed each second to open anew, which cost the server far more than the
    /// stranger.
    /// </summary>
    public override double LeastShareKept => 0.6;

    /// <summary>What it holds of his bodies is the few that have room.</summary>
    public override double? MostServerMegabytes => padding > 0 ? 512 : null;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        // Past the bound, as the busy stranger's are, and no further: those past it only knock again.
        connections = context.Scaled(Connections);
        if (context.ConnectionBound > 0)
            connections = Math.Min(connections, context.ConnectionBound + 100);
        var addresses = (connections + PerAddress - 1) / PerAddress;
        using var http = Loopback.Client(context.Server, context.Address(0));
        var login = await Loopback.Ask(
            http,
            new LoginWithCustomIDRequest(context.Title, $"asked-again-{Guid.NewGuid():N}"),
            ticket: null
        );
        var call = Call.Of(new GetUserDataRequest(login.PlayerId), login.Ticket);
        var request = LargeAccount.Request(call with { Body = call.Body + new string(' ', padding) });
        await Task.WhenAll(
            Enumerable
                .Range(0, connections)
                .Select(number =>
                    Task.Run(() => Ask(context, number % addresses, request, stop), CancellationToken.None)
                )
        );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("connections")] = connections;
        figures[Figure("most_open")] = mostOpen;
        figures[Figure("asked")] = Interlocked.Read(ref asked);
        figures[Figure("answered")] = Interlocked.Read(ref answered);
        figures[Figure("told_to_wait")] = Interlocked.Read(ref toldToWait);
        figures[Figure("closed")] = Interlocked.Read(ref closed);
    }

    async Task Ask(StrangerContext context, int address, byte[] request, CancellationToken stop)
    {
        var buffer = new byte[16 << 10];
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Loopback.Open(context.Server, context.Address(address), stop);
            if (socket is not null)
            {
                InterlockedMax(ref mostOpen, Interlocked.Increment(ref open));
                try
                {
                    while (!stop.IsCancellationRequested)
                    {
                        await socket.SendAsync(request, SocketFlags.None, stop);
                        Interlocked.Increment(ref asked);
                        var status = await ReadAnswer(socket, buffer, stop);
                        if (status is null)
                            break;
                        // Told to wait or answered, he asks again at once.
                        Interlocked.Increment(ref status == 429 ? ref toldToWait : ref answered);
                    }
                }
                catch (Exception gone) when (gone is SocketException or OperationCanceledException) { }
                Interlocked.Decrement(ref open);
                if (!stop.IsCancellationRequested)
                    Interlocked.Increment(ref closed);
            }
            await Task.Delay(Reopening, stop).ContinueWith(_ => { }, TaskScheduler.Default);
        }
    }

    /// <summary>Reads one whole answer; its status, or none when the server closes first.</summary>
    static async Task<int?> ReadAnswer(Socket socket, byte[] buffer, CancellationToken stop)
    {
        var head = new StringBuilder();
        long? left = null;
        int? status = null;
        while (left is not <= 0)
        {
            var count = await socket.ReceiveAsync(buffer, SocketFlags.None, stop);
            if (count == 0)
                return null;
            if (left is { } remaining)
            {
                left = remaining - count;
                continue;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, count));
            var text = head.ToString();
            var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (end < 0)
                continue;
            var lines = text[..end].Split("\r\n");
            status = int.Parse(lines[0].Split(' ')[1], CultureInfo.InvariantCulture);
            var length = lines.FirstOrDefault(line =>
                line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)
            );
            left =
                (length is null ? 0 : long.Parse(length[15..].Trim(), CultureInfo.InvariantCulture))
                - (Encoding.ASCII.GetByteCount(text) - end - 4);
        }
        return status;
    }

    static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
    }
}
