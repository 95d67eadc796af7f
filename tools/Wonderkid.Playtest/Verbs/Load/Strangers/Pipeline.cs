using System.Net.Sockets;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// Fifty connections from one address, each of which sends twenty thousand requests at once and reads none of the
/// answers; each that the server closes is opened again and filled again.
/// </summary>
sealed class Pipeline : StrangerKind
{
    const int Connections = 50;
    const int Requests = 20_000;

    int opened,
        sent;

    public override string Name => "pipeline";

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        using var http = Loopback.Client(context.Server, context.Address(0));
        var login = await Loopback.Ask(
            http,
            new LoginWithCustomIDRequest(context.Title, $"pipeline-{Guid.NewGuid():N}"),
            null
        );
        var one = LargeAccount.Request(Call.Of(new GetTimeRequest(), login.Ticket));
        var all = new byte[one.Length * context.Scaled(Requests)];
        for (var at = 0; at < all.Length; at += one.Length)
            one.CopyTo(all, at);
        await Task.WhenAll(
            Enumerable.Range(0, context.Scaled(Connections)).Select(_ => Task.Run(() => Flood(context, all, stop)))
        );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("connections")] = opened;
        figures[Figure("pipelines_sent")] = sent;
    }

    async Task Flood(StrangerContext context, byte[] requests, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            using var socket = await Loopback.Open(context.Server, context.Address(0), stop);
            if (socket is null)
            {
                await Pause(stop);
                continue;
            }
            Interlocked.Increment(ref opened);
            try
            {
                await socket.SendAsync(requests, SocketFlags.None, stop);
                Interlocked.Increment(ref sent);
                // Reads nothing: waits for the server to give up on him, which a send of nothing then tells.
                while (!stop.IsCancellationRequested)
                {
                    socket.Send(ReadOnlySpan<byte>.Empty, SocketFlags.None);
                    await Pause(stop);
                }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException) { }
        }
    }

    static async Task Pause(CancellationToken stop)
    {
        try
        {
            await Task.Delay(100, stop);
        }
        catch (OperationCanceledException) { }
    }
}
