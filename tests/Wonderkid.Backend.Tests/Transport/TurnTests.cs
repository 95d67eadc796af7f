using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>
/// One address, or one login, that asks much at once, beside those that ask as a game does. Alone, since it fills the
/// system's buffers, which would slow the tests that time a connection.
/// </summary>
[Collection(nameof(TurnTests))]
public sealed class TurnTests : ServiceTest
{
    static readonly TimeSpan Prompt = TimeSpan.FromSeconds(2);

    readonly WebApplication server;
    readonly Uri address;
    readonly List<Socket> sockets = [];

    public TurnTests()
    {
        server = BackendHost.Build(Service, "http://127.0.0.1:0", Clock);
        server.Start();
        address = new Uri(server.Urls.Single());
    }

    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0);

    public override void Dispose()
    {
        sockets.ForEach(socket => socket.Dispose());
        ((IDisposable)server).Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task AnswersReadSlowlyHoldOnlyTheTurnsOfTheirAddressAndTheirLogin()
    {
        // Two of the largest accounts there are, of letters that their answers spell out in six; and their own
        // answers, asked for on more connections than their turns, each of which asks for more than the system's
        // buffers hold and reads none.
        var giants = new[] { Login("giant"), Login("twin") };
        foreach (var one in giants)
        foreach (var key in Enumerable.Range(0, 4))
            one.Save($"K{key}", new string('<', 16_000));
        var giant = giants[0];
        var readers = new List<Socket>();
        foreach (var one in giants)
        foreach (var _ in Enumerable.Range(0, RequestBounds.DefaultPerLogin + 1))
        {
            var reader = Connect("127.0.9.1", reading: 4096);
            readers.Add(reader);
            await Send(reader, Call.Of(new GetUserDataRequest(one.Id), one.Login.Ticket), times: 16);
        }

        // Until the buffers between them are full, each of their answers lets the next in line have its turn. Then
        // their address's turns are all taken, and so are their tickets', wherever they ask from; anyone else's are not.
        var ana = Login("ana");
        var time = Call.Of(new GetTimeRequest(), ana.Login.Ticket);
        var sameAddress = Answer(Connect("127.0.9.1"), time);
        var filling = Stopwatch.StartNew();
        while (
            await Task.WhenAny(sameAddress, Task.Delay(Prompt, TestContext.Current.CancellationToken)) == sameAddress
        )
        {
            Assert.True(filling.Elapsed < TimeSpan.FromSeconds(30), "Their address is always answered at once.");
            sameAddress = Answer(Connect("127.0.9.1"), time);
        }
        var sameTicket = Answer(Connect("127.0.9.2"), Call.Of(new GetTimeRequest(), giant.Login.Ticket));
        Assert.Equal(HttpStatusCode.OK, await Answer(Connect("127.0.9.3"), time).WaitAsync(Prompt));
        await Task.Delay(Prompt, TestContext.Current.CancellationToken);
        Assert.False(sameAddress.IsCompleted);
        Assert.False(sameTicket.IsCompleted);

        // Once his readers are gone, their turns are the next in line's.
        readers.ForEach(reader => reader.Dispose());
        Assert.Equal(HttpStatusCode.OK, await sameAddress.WaitAsync(Prompt));
        Assert.Equal(HttpStatusCode.OK, await sameTicket.WaitAsync(Prompt));
    }

    [Fact]
    public void AnAddressThatAlwaysHasAnotherRequestReadyHasATurnInEachRoundThoughOthersKeepComing()
    {
        var work = new RoundOfTurns(1);
        var (crowd, other) = (IPAddress.Parse("127.0.9.1"), 1);
        Assert.True(work.WaitAsync(crowd).IsCompleted);
        var his = Enumerable.Range(0, 3).Select(_ => work.WaitAsync(crowd)).ToList();

        // Each time before the turn is handed on, a new player has come, from an address of his own: as many come as are
        // served, so that there is always one who has not had a turn yet.
        List<Task> theirs = [];
        var handed = 3 * his.Count;
        foreach (var _ in Enumerable.Range(0, handed))
        {
            theirs.Add(work.WaitAsync(IPAddress.Parse($"127.0.10.{other++}")));
            work.Release();
        }
        Assert.All(his, turn => Assert.True(turn.IsCompleted));
        Assert.Equal(handed - his.Count, theirs.Count(turn => turn.IsCompleted));
    }

    [Fact]
    public async Task ALoginThatWaitsForItsOwnTurnsHoldsNoneOfItsAddresss()
    {
        // One player behind a router asks on more connections than his login has turns: those past them wait for his
        // own, and leave his address's free for the others behind it.
        using var turns = new RequestTurns(new(PerAddress: 4, PerLogin: 2), waiting: 8);
        var router = IPAddress.Parse("127.0.9.1");
        var his = Enumerable.Range(0, 4).Select(_ => turns.Take(router, "his", default).AsTask()).ToList();
        Assert.All(his[..2], turn => Assert.True(turn.IsCompletedSuccessfully && turn.Result.IsAcquired));
        Assert.All(his[2..], turn => Assert.False(turn.IsCompleted));

        var theirs = Enumerable.Range(0, 2).Select(other => turns.Take(router, $"other{other}", default).AsTask());
        Assert.All(await Task.WhenAll(theirs).WaitAsync(Prompt), turn => Assert.True(turn.IsAcquired));

        // His next ones have theirs once his first are done.
        his[0].Result.Dispose();
        his[1].Result.Dispose();
        Assert.All(await Task.WhenAll(his[2..]).WaitAsync(Prompt), turn => Assert.True(turn.IsAcquired));
    }

    /// <summary>A connection from this loopback address, with so many bytes' room to read if given.</summary>
    Socket Connect(string from, int? reading = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (reading is { } room)
            socket.ReceiveBufferSize = room;
        sockets.Add(socket);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(address.Host, address.Port);
        return socket;
    }

    /// <summary>Sends the request so many times over, as one pipeline.</summary>
    static async Task Send(Socket socket, Call call, int times = 1) =>
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(
                string.Concat(
                    Enumerable.Repeat(
                        $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {call.Ticket}\r\n"
                            + $"Content-Length: {Encoding.UTF8.GetByteCount(call.Body)}\r\n\r\n{call.Body}",
                        times
                    )
                )
            )
        );

    /// <summary>Asks, and reads the answer's status.</summary>
    static async Task<HttpStatusCode> Answer(Socket socket, Call call)
    {
        await Send(socket, call);
        var seen = new StringBuilder();
        var buffer = new byte[4096];
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var count = await socket.ReceiveAsync(buffer, SocketFlags.None);
            Assert.NotEqual(0, count);
            seen.Append(Encoding.ASCII.GetString(buffer, 0, count));
        }
        return (HttpStatusCode)int.Parse(seen.ToString().Split(' ')[1]);
    }
}

[CollectionDefinition(nameof(TurnTests), DisableParallelization = true)]
public sealed class TurnTestsAlone;
