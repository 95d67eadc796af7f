using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>A stranger's connections, from addresses of his own on the loopback network, against a server's bounds.</summary>
public sealed class ConnectionTests : ServiceTest
{
    static readonly TimeSpan Idle = TimeSpan.FromSeconds(6);
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(0.2);

    readonly WebApplication server;
    readonly Uri address;
    readonly List<Socket> sockets = [];

    public ConnectionTests()
    {
        server = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new ConnectionBounds(MaxConnections: 8, PerAddress: 3, Idle, Grace)
        );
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
    public async Task IdleConnectionsPastTheBoundsKeepNoPlayerOut()
    {
        // One address may have three; a fourth is closed as soon as it is accepted.
        var own = Enumerable.Range(0, 4).Select(_ => Connect("127.0.0.2")).ToList();
        Assert.Equal(1, (await Task.WhenAll(own.Select(ClosedSoon))).Count(closed => closed));

        // Eight in all: at the bound, a player's new connection takes the place of the one idle the longest.
        var others = Enumerable.Range(3, 5).Select(host => Connect($"127.0.1.{host}")).ToList();
        Assert.DoesNotContain(true, await Task.WhenAll(others.Select(ClosedSoon)));
        using var honest = new HttpBackend(address);
        var ana = new TestPlayer("ana", "title", call => honest.Send(call).Result);
        ana.Save("Hat", "Gorra");
        Assert.Equal(2, (await Task.WhenAll(own.Select(ClosedSoon))).Count(closed => closed));
        Assert.DoesNotContain(true, await Task.WhenAll(others.Select(ClosedSoon)));
        Assert.Equal("Gorra", ana.Data["Hat"]);

        // Those that say nothing are closed after the idle time, and the honest player is served still.
        await Task.WhenAll(own.Concat(others).Select(socket => ClosedWithin(socket, Idle + TimeSpan.FromSeconds(3))));
        Assert.Equal("Gorra", ana.Data["Hat"]);
    }

    [Fact]
    public async Task AConnectionClosedAsSoonAsItComesCostsTheWebServerNothing()
    {
        using var handed = new Handed(server);

        // Three from one address are all that it may hold: those that come after them are closed at the door, and the
        // web server never has them to make its pipes and its work for.
        var open = server.Services.GetRequiredService<OpenConnections>();
        var router = Enumerable.Range(0, 3).Select(_ => Connect("127.0.4.9")).ToList();
        await Until(() => handed.Count == 3);
        var past = Enumerable.Range(0, 20).Select(_ => Connect("127.0.4.9")).ToList();
        Assert.DoesNotContain(false, await Task.WhenAll(past.Select(ClosedSoon)));
        router.ForEach(socket => socket.Dispose());
        await Until(() => open.Open == 0);

        // So are those that come at the bound in all when none may make way: eight of four addresses, two each, who
        // have all asked something, against more from one of them.
        var players = Enumerable.Range(0, 8).Select(index => Connect($"127.0.4.{1 + index / 2}")).ToList();
        await Task.WhenAll(players.Select(Ask));
        var late = Enumerable.Range(0, 20).Select(_ => Connect("127.0.4.1")).ToList();
        Assert.DoesNotContain(false, await Task.WhenAll(late.Select(ClosedSoon)));
        Assert.DoesNotContain(true, await Task.WhenAll(players.Select(ClosedSoon)));
        Assert.Equal(3 + 8, handed.Count);
    }

    [Fact]
    public async Task ACrowdThatComesAllAtOnceIsJudgedOneByOneAtTheDoor()
    {
        // The bound full: three from one address that say nothing, past their grace, and five players who have asked.
        var open = server.Services.GetRequiredService<OpenConnections>();
        var silent = Enumerable.Range(0, 3).Select(_ => Connect("127.0.5.1")).ToList();
        var players = Enumerable.Range(0, 5).Select(host => Connect($"127.0.5.{10 + host}")).ToList();
        await Task.WhenAll(players.Select(Ask));
        await Until(() => Doing() is { Silent: 3, Waiting: 5 });
        await Task.Delay(Grace * 2, TestContext.Current.CancellationToken);
        using var handed = new Handed(server);

        // Sixty at once from another address, which may hold three: each is judged as it comes, so the web server is
        // handed three of them, which take the silent ones' places, and no more; and a new player who comes right after
        // them is let in, as one of the three makes way for him, where the rush once passed the door on the same one
        // that could make way and filled the web server's own bound, which then closed the player's.
        var rush = Enumerable.Range(0, 60).Select(_ => Connect("127.0.5.2")).ToList();
        var newcomer = Connect("127.0.5.20");
        await Ask(newcomer);
        Assert.Equal(60 - 2, (await Task.WhenAll(rush.Select(ClosedSoon))).Count(closed => closed));
        Assert.DoesNotContain(false, await Task.WhenAll(silent.Select(ClosedSoon)));
        Assert.DoesNotContain(true, await Task.WhenAll(players.Select(ClosedSoon)));
        Assert.Equal(3 + 1, handed.Count);
        Assert.Equal(8, open.Open);
    }

    [Fact]
    public async Task APlayersSaveOnASlowLinkKeepsItsPlaceWhileACrowdCanMakeWay()
    {
        // A player's save whose body has been coming for longer than a game's takes, alone on his address; then three
        // from one address, and four players, all of whom have asked since.
        var player = Login("ana");
        var body = Call.Of(
            new UpdateUserDataRequest(new Dictionary<string, string> { ["Note"] = "slow" }),
            player.Login.Ticket
        );
        var save = Request(body);
        var slow = Connect("127.0.7.50");
        await slow.SendAsync(save.AsMemory(0, save.Length - 10));
        await Until(() => Doing() is { Receiving: 1 });
        await Task.Delay(ConnectionBounds.BodyPatience * 1.2, TestContext.Current.CancellationToken);
        var crowd = Enumerable.Range(0, 3).Select(_ => Connect("127.0.7.1")).ToList();
        var others = Enumerable.Range(0, 4).Select(host => Connect($"127.0.7.{10 + host}")).ToList();
        await Task.WhenAll(crowd.Concat(others).Select(Ask));
        await Task.Delay(Grace * 1.5, TestContext.Current.CancellationToken);

        // A newcomer from an address of its own takes one of the crowd's places, not the player's.
        var newcomer = Connect("127.0.7.60");
        await Ask(newcomer);
        Assert.False(await ClosedSoon(slow));
        Assert.Equal(1, (await Task.WhenAll(crowd.Select(ClosedSoon))).Count(closed => closed));
        await slow.SendAsync(save.AsMemory(save.Length - 10));
        var answer = new byte[4096];
        var read = await slow.ReceiveAsync(answer, SocketFlags.None, TestContext.Current.CancellationToken)
            .AsTask()
            .WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
        Assert.StartsWith("HTTP/1.1 200", Encoding.ASCII.GetString(answer, 0, read));
    }

    [Fact]
    public async Task WhenEveryConnectionHasAWholeRequestUnderWayANewOneIsClosedAtOnce()
    {
        // Eight owners' downloads of backups too large to sit unread in the sockets' buffers, being sent to owners who
        // read none of them, or waiting their turn, each with its whole request in.
        var backup = new byte[8 << 20];
        new Random(5).NextBytes(backup);
        var requests = Enumerable
            .Range(0, 8)
            .Select(owner =>
            {
                var player = Login($"owner{owner}");
                Assert.True(Service.StoreBackup(player.Id, backup));
                var url = player.Ask(new GetFilesRequest(player.Login.Entity)).Metadata.Single().Value.DownloadUrl;
                return Request(Call.Of(new DownloadFileRequest(url), player.Login.Ticket));
            })
            .ToList();
        // Each from an address of its own, so that none of them is a crowd's, which alone gives up a whole request.
        var busy = Enumerable.Range(0, 8).Select(host => Connect($"127.0.2.{1 + host}", reading: 4096)).ToList();
        foreach (var (socket, request) in busy.Zip(requests))
            await socket.SendAsync(request);
        await Until(() =>
            Doing() is { Receiving: 0 } doing && doing.Queued + doing.Working + doing.Answering == busy.Count
        );
        // Longer than a body may take to come before its connection may make way.
        await Task.Delay(ConnectionBounds.BodyPatience * 1.5, TestContext.Current.CancellationToken);

        var late = Connect("127.0.3.1");
        Assert.True(await ClosedSoon(late));
        Assert.DoesNotContain(true, await Task.WhenAll(busy.Select(ClosedSoon)));
    }

    [Theory]
    // Three addresses of three and one of two, one login each: two of each address's are answered, the others wait
    // for their login's turn with their whole requests in.
    [InlineData(new[] { 1, 1, 1, 2, 2, 2, 3, 3 }, new[] { 1, 1, 1, 2, 2, 2, 3, 3 }, 2)]
    // One alone, the first, and a crowd, each with a login of its own: all of them are answered.
    [InlineData(new[] { 9, 1, 1, 1, 2, 2, 2, 3 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 1)]
    // Each alone, as an owner downloading his backup over a slow link is, answered or waiting for its login's turn.
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, new[] { 1, 1, 1, 2, 2, 2, 3, 3 }, null)]
    public async Task AtTheBoundSlowReadersOfACrowdMakeWayAndNoneAlone(int[] hosts, int[] logins, int? cut)
    {
        // Every place held by one who reads a large answer slowly, some five times as fast as the server bears, so that
        // however busy the machine the slowest rate allowed cuts none of them, and none has his whole answer before
        // the newcomer comes, however long a busy machine takes to bring them all there.
        // Four values of 16,000 '<', which its answer spells out in six letters each: 384 KB.
        var large = Login("large");
        var value = new string('<', 16_000);
        var data = string.Join(',', Enumerable.Range(0, 4).Select(key => $"\"Key{key}\":\"{value}\""));
        var saved = Handle(
            new Call(Wire.OperationOf(typeof(UpdateUserDataRequest)), large.Login.Ticket, $"{{\"Data\":{{{data}}}}}")
        );
        Assert.Null(saved.Error);
        var tickets = logins.Distinct().ToDictionary(login => login, login => Login($"reader-{login}").Login.Ticket);
        var hurry = new TaskCompletionSource();
        var readers = new List<Task<(long Read, bool Whole)>>();
        foreach (var (number, host) in hosts.Index())
        {
            var socket = Connect($"127.0.15.{host}", reading: 4096);
            await socket.SendAsync(Request(Call.Of(new GetUserDataRequest(large.Id), tickets[logins[number]])));
            readers.Add(ReadSlowly(socket, hurry.Task));
            // One after the other, as the server sees them.
            await Until(() => Doing() is var doing && doing.Queued + doing.Answering == number + 1);
        }
        // A login has two turns at once; the answers are under way for longer than a game's ever are.
        var waiting = logins.CountBy(login => login).Sum(asked => Math.Max(0, asked.Value - 2));
        await Until(() => Doing() is { Receiving: 0, Working: 0 } doing && doing.Queued == waiting);
        await Task.Delay(ConnectionBounds.AnswerPatience * 1.2, TestContext.Current.CancellationToken);

        // A new player from another address takes the place of one of the address that holds the most, when it holds
        // two more than his: a whole request that waits for its turn, which is answered by nothing, or else the answer
        // that has been under way the longest. One alone on its address, whose answer began first, is not cut.
        if (cut is not null)
        {
            using var honest = new HttpBackend(address);
            var ana = new TestPlayer("ana", "title", call => honest.Send(call).Result);
            ana.Save("Hat", "Gorra");
            Assert.Equal("Gorra", ana.Data["Hat"]);
        }
        else
            Assert.True(await ClosedSoon(Connect("127.0.16.1")));
        hurry.SetResult();
        var read = await Task.WhenAll(readers);
        Assert.Equal(
            cut is { } index ? [index] : [],
            read.Index().Where(reader => !reader.Item.Whole).Select(reader => reader.Index)
        );
        if (cut is { } gone)
            Assert.Equal(waiting > 0, read[gone].Read == 0);
    }

    [Theory]
    [InlineData("127.0.8.9", true)]
    [InlineData("127.0.8.3", true)]
    [InlineData("127.0.8.2", false)]
    public async Task AtTheBoundTheAddressThatHoldsTheMostMakesWay(string from, bool taken)
    {
        // Eight in all, each with a body begun a moment ago: three from one address, two from another, and three
        // alone, these first, so that none has waited longer than those of the crowded address.
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"u8.ToArray();
        var hosts = new[] { 3, 4, 5, 1, 1, 1, 2, 2 };
        var busy = hosts.Select(host => Connect($"127.0.8.{host}")).ToList();
        foreach (var socket in busy)
            await socket.SendAsync(head);
        // As soon as the server has begun every one, far sooner than a body may take.
        await Until(() => Doing().Receiving == busy.Count);

        // A new one takes the place of one of the crowded address's, when its own address holds at least two fewer.
        var late = Connect(from);
        var closed = await Task.WhenAll(busy.Prepend(late).Select(ClosedSoon));
        Assert.Equal(!taken, closed[0]);
        // Which of them, is whichever the server saw begin first.
        Assert.Equal(taken ? 1 : 0, closed.Skip(1).Where((_, index) => hosts[index] == 1).Count(gone => gone));
        Assert.DoesNotContain(true, closed.Skip(1).Where((_, index) => hosts[index] != 1));
    }

    [Theory]
    // A player alone on his address, or two behind one router: a newcomer from an address of his own takes a place of
    // the crowd of three, and never the players'.
    [InlineData(1, true, "127.0.10.9", true, 0, 1)]
    [InlineData(2, true, "127.0.10.9", true, 0, 1)]
    // One more from the address of two would then hold as many as the crowd: it is closed, and nobody makes way.
    [InlineData(1, true, "127.0.10.2", false, 0, 0)]
    // Two behind one router are no crowd: with none to give one up, a player who has waited past his grace makes way
    // for an address of no more.
    [InlineData(1, false, "127.0.10.9", true, 1, 0)]
    public async Task AtTheBoundACrowdMakesWayBeforeAPlayerWhoPauses(
        int games,
        bool crowd,
        string from,
        bool admitted,
        int playersCut,
        int crowdCut
    )
    {
        // Players between two requests, past their grace as a busy server may be slow to hear from them again; and
        // busy connections with bodies begun a moment ago: three from one address, or none, two from another, and the
        // rest alone.
        var players = Enumerable.Range(0, games).Select(_ => Connect("127.0.10.5")).ToList();
        foreach (var player in players)
            await Ask(player);
        // Their grace runs from when the server has put them among those that wait, after they have their answers.
        await Until(() => Doing().Waiting == games);
        var answered = Stopwatch.StartNew();
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"u8.ToArray();
        int[] hosts = crowd ? [1, 1, 1, 2, 2, 3, 4] : [2, 2, 3, 4, 6, 7, 8];
        var busy = hosts.Take(8 - games).Select(host => Connect($"127.0.10.{host}")).ToList();
        foreach (var socket in busy)
            await socket.SendAsync(head);
        await Until(() => Doing().Receiving == busy.Count);
        if (Grace * 2 - answered.Elapsed is { Ticks: > 0 } rest)
            await Task.Delay(rest, TestContext.Current.CancellationToken);

        var late = Connect(from);
        var closed = await Task.WhenAll(players.Concat(busy).Prepend(late).Select(ClosedSoon));
        Assert.Equal(
            (admitted, playersCut, crowdCut),
            (
                !closed[0],
                closed[1..(1 + games)].Count(gone => gone),
                closed[(1 + games)..(4 + games)].Count(gone => gone)
            )
        );
        Assert.DoesNotContain(true, closed[(4 + games)..]);
    }

    [Fact]
    public async Task ARequestAtWorkNeverMakesWay()
    {
        // Eight saves that have their turns, and wait for the file, which another holds: three from one address, a
        // crowd whose requests would make way were they waiting for their turns, and five alone.
        var hosts = new[] { 1, 1, 1, 2, 3, 4, 5, 6 };
        var savers = hosts.Select((_, number) => Login($"saver{number}")).ToList();
        using var other = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        other.Open();
        using (var holding = new SqliteCommand("BEGIN IMMEDIATE", other))
            holding.ExecuteNonQuery();
        var busy = hosts.Select(host => Connect($"127.0.18.{host}")).ToList();
        foreach (var (socket, saver) in busy.Zip(savers))
            await socket.SendAsync(
                Request(
                    Call.Of(
                        new UpdateUserDataRequest(new Dictionary<string, string> { ["Hat"] = saver.Id }),
                        saver.Login.Ticket
                    )
                )
            );
        await Until(() => Doing().Working == busy.Count);

        // A newcomer from an address of his own takes none of their places, the crowd's neither.
        Assert.True(await ClosedSoon(Connect("127.0.19.1")));
        using (var letGo = new SqliteCommand("COMMIT", other))
            letGo.ExecuteNonQuery();
        foreach (var socket in busy)
            Assert.StartsWith("HTTP/1.1 200", await Answered(socket));
        Assert.All(savers, saver => Assert.Equal(saver.Id, saver.Data["Hat"]));
    }

    [Fact]
    public async Task ACutThatTheServerMakesIsNoFaultInItsLog()
    {
        await using var large = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new ConnectionBounds(MaxConnections: 24, PerAddress: 22, Idle, Grace)
        );
        var said = new ToldLines();
        large.Services.GetRequiredService<ILoggerFactory>().AddProvider(said);
        await large.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(large.Urls.Single());
        // A crowd's bodies begun a moment ago, at the bound: 22 from one address, and two alone.
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"u8.ToArray();
        var hosts = Enumerable.Repeat(1, 22).Concat([2, 3]);
        var busy = hosts.Select(host => Connect($"127.0.20.{host}", at)).ToList();
        foreach (var socket in busy)
            await socket.SendAsync(head);
        await Until(() => Doing(large).Receiving == busy.Count);

        // Newcomers, each from an address of his own, take the crowd's places one after another, cutting its bodies.
        // Each asks, and has his answer or is closed, before the next comes.
        var version = Encoding.ASCII.GetBytes($"GET {Wire.VersionPath} HTTP/1.1\r\nHost: x\r\n\r\n");
        foreach (var host in Enumerable.Range(1, 19))
        {
            var waiting = Doing(large).Waiting;
            var newcomer = Connect($"127.0.21.{host}", at);
            await newcomer.SendAsync(version);
            await Until(() => Doing(large).Waiting > waiting || HasEnded(newcomer));
        }
        Assert.InRange((await Task.WhenAll(busy.Take(22).Select(ClosedSoon))).Count(gone => gone), 12, 19);
        await Task.Delay(500, TestContext.Current.CancellationToken);
        Assert.Empty(said.Lines);
        Assert.Empty(Logged);
    }

    [Fact]
    public async Task ABodyThatItsSenderCutsIsNoFaultInItsLog()
    {
        await using var large = BackendHost.Build(Service, "http://127.0.0.1:0", Clock);
        var said = new ToldLines();
        large.Services.GetRequiredService<ILoggerFactory>().AddProvider(said);
        await large.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(large.Urls.Single());
        // Bodies begun and cut by their senders with a reset, one after another: the web server, left to read the rest
        // of one that can never come, would tell many of them as faults with their stacks.
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"u8.ToArray();
        foreach (var number in Enumerable.Range(0, 100))
        {
            var socket = Connect($"127.0.22.{1 + number % 50}", at);
            await socket.SendAsync(head);
            // Cut while the server reads its body.
            await Until(() => Doing(large).Receiving == 1);
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
            await Until(() => Doing(large).Receiving == 0);
        }
        await Until(() => large.Services.GetRequiredService<OpenConnections>().Open == 0);
        Assert.Empty(said.Lines);
        Assert.Empty(Logged);
    }

    [Fact]
    public async Task ConnectionsThatSayNothingMakeWayForAnAddressThatHoldsMore()
    {
        // Two players behind one router, between requests, and six that say nothing, each from an address of its own.
        var router = Enumerable.Range(0, 2).Select(_ => Connect("127.0.11.1")).ToList();
        foreach (var socket in router)
            await Ask(socket);
        await Until(() => Doing().Waiting == 2);
        // Each counted by the server before the next, so that the first opened is the first that it saw, and the bound
        // is full before the third game comes.
        var silent = new List<Socket>();
        foreach (var host in Enumerable.Range(1, 6))
        {
            silent.Add(Connect($"127.0.12.{host}"));
            await Until(() => Doing().Silent == host);
        }
        await Task.Delay(Grace * 3, TestContext.Current.CancellationToken);

        // A third game behind the router takes the place of the first that said nothing.
        var third = Connect("127.0.11.1");
        var closed = await Task.WhenAll(router.Append(third).Concat(silent).Select(ClosedSoon));
        Assert.Equal([false, false, false, true, .. Enumerable.Repeat(false, 5)], closed);
    }

    [Fact]
    public async Task ConnectionsThatTrickleTheirBodiesKeepNoPlayerOut()
    {
        // Eight in all, each of which promises a large body and sends it a little at a time: fast enough that the
        // slowest rate the server allows closes none of them however long the player takes, so that only making way
        // for him can.
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 200000\r\n\r\n{"u8.ToArray();
        var tricklers = Enumerable.Range(1, 8).Select(host => Connect($"127.0.7.{host}")).ToList();
        foreach (var socket in tricklers)
        {
            await socket.SendAsync(head);
            await Task.Delay(20, TestContext.Current.CancellationToken);
        }
        using var trickling = new CancellationTokenSource();
        var trickle = Task.Run(async () =>
        {
            while (!trickling.IsCancellationRequested)
            {
                foreach (var socket in tricklers)
                    try
                    {
                        await socket.SendAsync(new byte[(int)ConnectionBounds.SlowestTransfer.BytesPerSecond / 4]);
                    }
                    catch (SocketException) { }
                await Task.Delay(100);
            }
        });
        await Task.Delay(ConnectionBounds.BodyPatience * 1.5, TestContext.Current.CancellationToken);

        // A player's new connection takes the place of the one whose body has been coming the longest.
        using var honest = new HttpBackend(address);
        var ana = new TestPlayer("ana", "title", call => honest.Send(call).Result);
        ana.Save("Hat", "Gorra");
        Assert.Equal("Gorra", ana.Data["Hat"]);
        var closed = await Task.WhenAll(tricklers.Select(ClosedSoon));
        await trickling.CancelAsync();
        await trickle;
        // One makes way, the one whose body began first as the server saw it, which need not be the first sent.
        Assert.Equal(1, closed.Count(gone => gone));
    }

    [Fact]
    public async Task ConnectionsThatAskOnceInAWhileKeepNoPlayerOut()
    {
        // Eight in all, each of which has asked once and waits, as if to ask again before it is timed out.
        var lurkers = new List<Socket>();
        foreach (var host in Enumerable.Range(1, 8))
        {
            var socket = Connect($"127.0.4.{host}");
            await Ask(socket);
            lurkers.Add(socket);
            // Among those that wait as the server sees it before the next asks, so that the first is the first.
            await Until(() => Doing().Waiting == host);
        }
        await Task.Delay(Grace * 3, TestContext.Current.CancellationToken);

        // A player's new connection takes the place of the one that has waited the longest.
        using var honest = new HttpBackend(address);
        var ana = new TestPlayer("ana", "title", call => honest.Send(call).Result);
        ana.Save("Hat", "Gorra");
        Assert.Equal("Gorra", ana.Data["Hat"]);
        var closed = await Task.WhenAll(lurkers.Select(ClosedSoon));
        Assert.Equal([true, .. Enumerable.Repeat(false, 7)], closed);
    }

    [Fact]
    public async Task ConnectionsThatAskOnceFromAddressesOfTheirOwnKeepARouterOutForHalfTheIdleTimeAtMost()
    {
        // Six that have asked once and wait, each from an address of its own, then two players behind one router.
        var watch = Stopwatch.StartNew();
        var lurkers = Enumerable.Range(1, 6).Select(host => Connect($"127.0.13.{host}")).ToList();
        // Each among those that wait as the server sees it before the next asks, so that the first is the first.
        foreach (var (number, socket) in lurkers.Index())
        {
            await Ask(socket);
            await Until(() => Doing().Waiting == number + 1);
        }
        var router = Enumerable.Range(0, 2).Select(_ => Connect("127.0.14.1")).ToList();
        foreach (var socket in router)
            await Ask(socket);
        await Until(() => Doing().Waiting == 8);
        await Task.Delay(Grace * 3, TestContext.Current.CancellationToken);

        // A third game behind the router would leave it holding more than any of them: it waits its turn...
        Assert.True(await ClosedSoon(Connect("127.0.14.1")));
        // ...until the first of them has waited half the idle time, when it takes that one's place, long before any is
        // idle: a busy machine may have answered that one a moment after the watch began, so it tries again till then.
        if (Idle / 2 + Grace * 2 - watch.Elapsed is { Ticks: > 0 } rest)
            await Task.Delay(rest, TestContext.Current.CancellationToken);
        var closed = await Third();
        while (closed[2])
        {
            Assert.True(watch.Elapsed < Idle - TimeSpan.FromSeconds(1), "The router waited until they were idle.");
            closed = await Third();
        }
        Assert.Equal([false, false, false, true, .. Enumerable.Repeat(false, 5)], closed);

        Task<bool[]> Third() => Task.WhenAll(router.Append(Connect("127.0.14.1")).Concat(lurkers).Select(ClosedSoon));
    }

    [Fact]
    public async Task APlayerBetweenTwoRequestsKeepsHisConnectionWhileSilentOnesComeAndGo()
    {
        await using var small = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new ConnectionBounds(MaxConnections: 4, PerAddress: 3, Idle, TimeSpan.FromMinutes(1))
        );
        await small.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(small.Urls.Single());
        var player = Connect("127.0.5.1", at);
        await Ask(player);

        // Four that say nothing, after him: the fourth takes the place of the first of them, and not of his. Each is
        // counted by the server before the next, so that the first opened is the first that it saw.
        var silent = new List<Socket>();
        foreach (var host in Enumerable.Range(1, 4))
        {
            silent.Add(Connect($"127.0.6.{host}", at));
            if (host < 4)
                await Until(() => Doing(small).Silent == host);
        }
        var closed = await Task.WhenAll(silent.Prepend(player).Select(ClosedSoon));
        Assert.Equal([false, true, false, false, false], closed);
        await Ask(player);
    }

    [Theory]
    // One more from the address of two does not take his place, nor one of theirs: it would hold as many as any.
    [InlineData(new[] { 1, 1, 2 }, "127.0.17.1", false, 0)]
    // One from an address of his own takes a place of the crowd of three, and not the player's, however new his is.
    [InlineData(new[] { 1, 1, 1 }, "127.0.17.20", true, 1)]
    public async Task ANewConnectionMakesWayForACrowdOnlyOnceItHasHadAGraceToAsk(
        int[] hosts,
        string from,
        bool admitted,
        int crowdCut
    )
    {
        await using var small = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new ConnectionBounds(MaxConnections: 4, PerAddress: 3, Idle, TimeSpan.FromMinutes(1))
        );
        await small.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(small.Urls.Single());
        // Three busy ones and a player's new connection, whose first request is on its way.
        var head = "POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"u8.ToArray();
        var busy = hosts.Select(host => Connect($"127.0.17.{host}", at)).ToList();
        foreach (var socket in busy)
            await socket.SendAsync(head);
        var player = Connect("127.0.17.9", at);

        await Until(() => Doing(small) is { Silent: 1, Receiving: 3 });
        var late = Connect(from, at);
        var closed = await Task.WhenAll(busy.Prepend(player).Prepend(late).Select(ClosedSoon));
        Assert.Equal((admitted, false, crowdCut), (!closed[0], closed[1], closed[2..].Count(gone => gone)));
        await Ask(player);
    }

    [Fact]
    public async Task ATrickledBodyIsCutAndHoldsNoOwnersDownload()
    {
        var ana = Login("ana");
        var backup = new byte[1 << 20];
        new Random(3).NextBytes(backup);
        Assert.True(Service.StoreBackup(ana.Id, backup));
        var url = ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Single().Value.DownloadUrl;

        // A download without a ticket that promises 200,000 bytes and sends 300 a second.
        var trickler = Connect("127.0.0.3");
        using var trickling = new CancellationTokenSource();
        var trickle = Task.Run(async () =>
        {
            var head = $"POST /api/DownloadFile HTTP/1.1\r\nHost: x\r\nContent-Length: 200000\r\n\r\n";
            await trickler.SendAsync(Encoding.ASCII.GetBytes(head));
            try
            {
                while (!trickling.IsCancellationRequested)
                {
                    await trickler.SendAsync(new byte[30]);
                    await Task.Delay(100);
                }
            }
            catch (SocketException) { }
        });
        await Task.Delay(500, TestContext.Current.CancellationToken);

        var watch = Stopwatch.StartNew();
        using var owner = new HttpBackend(address);
        var reply = await owner.Send(Call.Of(new DownloadFileRequest(url), ana.Login.Ticket));
        Assert.Equal(backup, Wire.Read<FileContent>(reply.Body!).Bytes);
        Assert.InRange(watch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));

        // At too slow a rate the body is given up after a few seconds, and its connection with it.
        await ClosedWithin(trickler, TimeSpan.FromSeconds(10));
        await trickling.CancelAsync();
        await trickle;
    }

    [Fact]
    public async Task ATrustedProxyIsBoundOnlyInAll()
    {
        await using var proxied = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            IPAddress.Loopback,
            new ConnectionBounds(MaxConnections: 8, PerAddress: 1, Idle)
        );
        await proxied.StartAsync(TestContext.Current.CancellationToken);
        var players = Enumerable.Range(0, 3).Select(_ => new HttpBackend(new Uri(proxied.Urls.Single()))).ToList();

        var replies = await Task.WhenAll(
            players.Select(
                (player, number) =>
                    player.Send(Call.Of(new LoginWithCustomIDRequest("title", $"device-{number}"), null))
            )
        );
        Assert.All(replies, reply => Assert.Null(reply.Error));
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public void TheBoundInAllLeavesRoomBelowTheLimitOfOpenFiles()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The limit is read here from Linux's own account of it.");
        var line = File.ReadLines("/proc/self/limits").Single(line => line.StartsWith("Max open files"));
        var limit = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3]);

        Assert.InRange(new ConnectionBounds(int.MaxValue).Connections, 1, limit - 256);
        Assert.Equal(40, new ConnectionBounds(40).Connections);
    }

    [Fact]
    public async Task HeadersSentALetterAtATimeAreCut()
    {
        var trickler = Connect("127.0.0.4");
        await trickler.SendAsync(Encoding.ASCII.GetBytes("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n"));
        var watch = Stopwatch.StartNew();
        var closing = ClosedWithin(trickler, TimeSpan.FromSeconds(10));
        try
        {
            while (!closing.IsCompleted)
            {
                await trickler.SendAsync("X"u8.ToArray());
                await Task.WhenAny(closing, Task.Delay(500, TestContext.Current.CancellationToken));
            }
        }
        catch (SocketException) { }
        await closing;
        Assert.InRange(
            watch.Elapsed,
            ConnectionBounds.HeadersTimeout - TimeSpan.FromSeconds(1),
            TimeSpan.FromSeconds(8)
        );
    }

    /// <summary>A connection from this loopback address that sends nothing, with so many bytes' room to read if given.</summary>
    Socket Connect(string from, Uri? to = null, int? reading = null)
    {
        to ??= address;
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (reading is { } room)
            socket.ReceiveBufferSize = room;
        sockets.Add(socket);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(to.Host, to.Port);
        return socket;
    }

    (int Silent, int Waiting, int Receiving, int Queued, int Working, int Answering) Doing(WebApplication? of = null) =>
        (of ?? server).Services.GetRequiredService<OpenConnections>().Doing;

    /// <summary>Waits for the server to be in that state, however slowly a busy machine brings it there.</summary>
    static async Task Until(Func<bool> state)
    {
        var watch = Stopwatch.StartNew();
        while (!state())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "The server did not come to the state awaited.");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
    }

    static byte[] Request(Call call) =>
        Encoding.UTF8.GetBytes(
            $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {call.Ticket}\r\n"
                + $"Content-Length: {Encoding.UTF8.GetByteCount(call.Body)}\r\n\r\n{call.Body}"
        );

    /// <summary>
    /// Reads an answer 4 KB at a time, ten times a second, until told to hurry: how much came, and whether it came
    /// whole before the server closed the connection.
    /// </summary>
    static async Task<(long Read, bool Whole)> ReadSlowly(Socket socket, Task hurry)
    {
        var buffer = new byte[4096];
        var head = new List<byte>();
        var (read, whole) = (0L, long.MaxValue);
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            while (read < whole)
            {
                await Task.WhenAny(hurry, Task.Delay(200, patience.Token));
                var count = await socket.ReceiveAsync(buffer, SocketFlags.None, patience.Token);
                if (count == 0)
                    return (read, false);
                read += count;
                if (whole < long.MaxValue)
                    continue;
                head.AddRange(buffer.AsSpan(0, count));
                var text = Encoding.ASCII.GetString([.. head]);
                if (text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is var end and >= 0)
                    whole =
                        end
                        + 4
                        + long.Parse(
                            text[..end]
                                .Split("\r\n")
                                .Single(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))[
                                15..
                            ]
                        );
            }
            return (read, true);
        }
        catch (SocketException)
        {
            return (read, false);
        }
    }

    /// <summary>Asks for the version, and reads the answer.</summary>
    static async Task Ask(Socket socket)
    {
        await socket.SendAsync(Encoding.ASCII.GetBytes($"GET {Wire.VersionPath} HTTP/1.1\r\nHost: x\r\n\r\n"));
        var seen = new StringBuilder();
        var buffer = new byte[4096];
        using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        while (!seen.ToString().Contains(Wire.BuildMarker, StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, SocketFlags.None, waiting.Token);
            Assert.NotEqual(0, read);
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    /// <summary>The head of the answer that it has been sent.</summary>
    static async Task<string> Answered(Socket socket)
    {
        var seen = new StringBuilder();
        var buffer = new byte[4096];
        using var waiting = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await socket.ReceiveAsync(buffer, SocketFlags.None, waiting.Token);
            Assert.NotEqual(0, read);
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        return seen.ToString();
    }

    /// <summary>Whether the server closes it within a moment.</summary>
    static async Task<bool> ClosedSoon(Socket socket)
    {
        try
        {
            await ClosedWithin(socket, TimeSpan.FromSeconds(1));
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    static async Task ClosedWithin(Socket socket, TimeSpan patience)
    {
        var buffer = new byte[4096];
        using var waiting = new CancellationTokenSource(patience);
        try
        {
            while (await socket.ReceiveAsync(buffer, SocketFlags.None, waiting.Token) > 0) { }
        }
        // The end may have come in time and its news not yet: a busy machine's threads may be slower than the patience.
        catch (OperationCanceledException) when (!HasEnded(socket))
        {
            throw new TimeoutException($"The server kept the connection for {patience}.");
        }
        catch (OperationCanceledException) { }
        catch (SocketException) { }
    }

    /// <summary>Whether the server has closed it, as the system tells at this moment.</summary>
    static bool HasEnded(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}

/// <summary>How many connections the web server itself has been handed, from now on.</summary>
sealed class Handed : IDisposable
{
    readonly MeterListener listener;
    int count;

    public Handed(WebApplication server)
    {
        var meters = server.Services.GetRequiredService<IMeterFactory>();
        listener = new MeterListener
        {
            InstrumentPublished = (instrument, listening) =>
            {
                if (instrument.Meter.Scope == meters && instrument.Name == "kestrel.active_connections")
                    listening.EnableMeasurementEvents(instrument);
            },
        };
        listener.SetMeasurementEventCallback<long>(
            (_, change, _, _) =>
            {
                if (change > 0)
                    Interlocked.Increment(ref count);
            }
        );
        listener.Start();
    }

    public int Count => Volatile.Read(ref count);

    public void Dispose() => listener.Dispose();
}

/// <summary>What the server tells its log, each line with its level and what it is about.</summary>
sealed class ToldLines : ILoggerProvider
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => new Teller(this, categoryName);

    public void Dispose() { }

    sealed class Teller(ToldLines told, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            lock (told.lines)
                told.lines.Add($"{logLevel} {category}: {formatter(state, exception)} {exception}");
        }
    }
}
