using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger who keeps every place busy: 3,400 connections from 38 addresses, 90 from each, below the bound of one
/// address; no more than 100 past the server's bound. Each always has a request whose body began less than a second ago, for he sends a body's last byte only with
/// the next request's headers, every 0.8 seconds; so none of his connections ever waits for a request, nor trickles a
/// body for long. He reads every answer. One that the server closes he opens again a moment later.
/// </summary>
sealed class Busy : StrangerKind
{
    const int Connections = 3_400;
    const int PerAddress = 90;

    /// <summary>Under the second after which a body still coming is a trickle, with room for a late moment.</summary>
    static readonly TimeSpan Pace = TimeSpan.FromSeconds(0.8);

    static readonly TimeSpan Reopening = TimeSpan.FromSeconds(0.25);
    static readonly TimeSpan RefusedWithin = TimeSpan.FromSeconds(1);

    int connections,
        open,
        mostOpen,
        opened,
        refused,
        closedLater;
    long sent,
        answered;

    public override string Name => "busy";

    /// <summary>A few addresses among the players' many: his share of the server's time is theirs, no more.</summary>
    public override double LeastShareKept => 0.6;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        // Past the bound, as the classic stranger's idle ones are, and no further: those past it only knock again.
        connections = context.Scaled(Connections);
        if (context.ConnectionBound > 0)
            connections = Math.Min(connections, context.ConnectionBound + 100);
        var addresses = (connections + PerAddress - 1) / PerAddress;
        var tickets = await Task.WhenAll(Enumerable.Range(0, addresses).Select(index => LogIn(context, index)));
        await Task.WhenAll(
            Enumerable
                .Range(0, connections)
                .Select(number => Task.Run(() => Hold(context, tickets[number % addresses], number % addresses, stop)))
        );
    }

    public override void Report(Figures figures)
    {
        figures["busy_connections"] = connections;
        figures["busy_held"] = mostOpen;
        figures["busy_opened"] = opened;
        figures["busy_refused"] = refused;
        figures["busy_closed_later"] = closedLater;
        figures["busy_sent"] = sent;
        figures["busy_answered"] = answered;
    }

    /// <summary>An account of each of his addresses, whose profile his connections read, as a player reads his own.</summary>
    static async Task<(string Ticket, string Id)> LogIn(StrangerContext context, int address)
    {
        using var http = Loopback.Client(context.Server, context.Address(address));
        var login = await Loopback.Ask(
            http,
            new LoginWithCustomIDRequest(context.Title, $"busy-{Guid.NewGuid():N}"),
            ticket: null
        );
        return (login.Ticket, login.PlayerId);
    }

    /// <summary>One of his connections, again and again as the server closes it, until he is told to stop.</summary>
    async Task Hold(StrangerContext context, (string Ticket, string Id) account, int address, CancellationToken stop)
    {
        var call = Call.Of(new GetUserDataRequest(account.Id), account.Ticket);
        var body = Encoding.UTF8.GetBytes(call.Body);
        var head = Encoding.ASCII.GetBytes(
            $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: {context.Server.Authority}\r\n"
                + $"Authorization: Bearer {account.Ticket}\r\nContent-Length: {body.Length}\r\n\r\n"
        );
        // The last byte of one body, the next request's headers and all but the last byte of its body.
        byte[] next = [body[^1], .. head, .. body[..^1]];
        byte[] first = [.. head, .. body[..^1]];
        // Spread over the pace, so that the server meets as many of his bodies beginning at each moment.
        await Task.Delay(Random.Shared.Next((int)Pace.TotalMilliseconds), stop).ContinueWith(_ => { });
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Loopback.Open(context.Server, context.Address(address), stop);
            if (socket is null)
            {
                await Task.Delay(Reopening, stop).ContinueWith(_ => { });
                continue;
            }
            Interlocked.Increment(ref opened);
            var now = Interlocked.Increment(ref open);
            InterlockedMax(ref mostOpen, now);
            var watch = Stopwatch.StartNew();
            var reading = Task.Run(() => Read(socket, stop));
            try
            {
                await socket.SendAsync(first, stop);
                // On the beat, so that a late one does not make the next later too.
                for (var beat = 1; !reading.IsCompleted; beat++)
                {
                    var due = Pace * beat - watch.Elapsed;
                    await Task.WhenAny(reading, Task.Delay(due > TimeSpan.Zero ? due : TimeSpan.Zero, stop));
                    if (reading.IsCompleted || stop.IsCancellationRequested)
                        break;
                    await socket.SendAsync(next, stop);
                    Interlocked.Increment(ref sent);
                }
            }
            catch (Exception failure) when (failure is SocketException or OperationCanceledException) { }
            Interlocked.Decrement(ref open);
            if (stop.IsCancellationRequested)
                return;
            Interlocked.Increment(ref watch.Elapsed < RefusedWithin ? ref refused : ref closedLater);
            await Task.Delay(Reopening, stop).ContinueWith(_ => { });
        }
    }

    /// <summary>Reads every answer, counting them, until the server closes the connection.</summary>
    async Task Read(Socket socket, CancellationToken stop)
    {
        var buffer = new byte[16 << 10];
        var status = "HTTP/1.1 "u8.ToArray();
        try
        {
            int read;
            while ((read = await socket.ReceiveAsync(buffer, SocketFlags.None, stop)) > 0)
                for (var at = buffer.AsSpan(0, read); at.IndexOf(status) is var found and >= 0; at = at[(found + 1)..])
                    Interlocked.Increment(ref answered);
        }
        catch (Exception failure)
            when (failure is SocketException or OperationCanceledException or ObjectDisposedException) { }
    }

    static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen; seen = most)
            if (Interlocked.CompareExchange(ref most, value, seen) == seen)
                return;
    }
}
