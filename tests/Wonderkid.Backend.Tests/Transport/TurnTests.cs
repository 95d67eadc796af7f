using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Time.Testing;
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
        // Requests that take as long as each other's, on a server that has been at work for a while.
        var work = new AtWork(_ => TimeSpan.FromMilliseconds(10));
        foreach (var _ in Enumerable.Range(0, 40))
            work.Ask(IPAddress.Parse("127.0.9.2"));
        work.EndAll();
        var crowd = IPAddress.Parse("127.0.9.1");
        work.Ask(crowd);
        var his = Enumerable.Range(0, 10).Select(_ => work.Ask(crowd)).ToList();

        // Each time before the turn is handed on, a new player has come, from an address of his own: as many come as are
        // served, so that more and more wait, and there is always one who has not had a turn yet. He waits for a turn
        // of each of those that wait, and no more: one in two, then in three, and so on.
        var handed = 40;
        List<Task> theirs = [];
        foreach (var other in Enumerable.Range(1, handed))
        {
            theirs.Add(work.Ask(IPAddress.Parse($"127.0.10.{other}")));
            work.EndTurn();
        }
        var hisTurns = his.Count(turn => turn.IsCompleted);
        Assert.InRange(hisTurns, 6, 10);
        Assert.Equal(handed - hisTurns, theirs.Count(turn => turn.IsCompleted));
    }

    [Fact]
    public void APlayerOfCheapRequestsWaitsForTheCostlyOneUnderWayAndNotForOneOfEachCostlyAddress()
    {
        // Four addresses whose every request takes a tenth of a second, each of which always has three more waiting, one
        // turn at a time; then a player whose requests take a millisecond asks twenty things, one after another.
        var (costly, cheap) = (TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(1));
        var player = IPAddress.Parse("127.0.9.9");
        var work = new AtWork(from => from.Equals(player) ? cheap : costly);
        var crowds = Enumerable.Range(1, 4).Select(number => IPAddress.Parse($"127.0.9.{number}")).ToList();
        foreach (var crowd in crowds)
        foreach (var _ in Enumerable.Range(0, 4))
            work.Ask(crowd);
        foreach (var _ in Enumerable.Range(0, 40))
            work.Ask(work.EndTurn());

        List<TimeSpan> waits = [];
        while (waits.Count < 20)
        {
            var came = work.Now;
            var his = work.Ask(player);
            while (!his.IsCompleted)
                work.Ask(work.EndTurn());
            waits.Add(work.Now - came);
            Assert.Equal(player, work.EndTurn());
        }

        // Behind the one under way as he asks, and at first behind those of the crowds that had had less than he: not
        // behind one of each crowd's each time.
        Assert.InRange(waits.Aggregate((all, wait) => all + wait), 20 * costly, 30 * costly);
        Assert.All(waits[10..], wait => Assert.Equal(costly, wait));
    }

    [Fact]
    public void PlayersWhoAskOneThingAfterAnotherGoInTheOrderInWhichTheyAsk()
    {
        // Two players and an address that always has requests waiting, every turn a millisecond long. The first player
        // has just had a turn while the crowd waited, and so more than his share; he asks again, and then the second,
        // who comes new.
        var (crowd, first, second) = (
            IPAddress.Parse("127.0.9.1"),
            IPAddress.Parse("127.0.9.2"),
            IPAddress.Parse("127.0.9.3")
        );
        var work = new AtWork(_ => TimeSpan.FromMilliseconds(1));
        work.Ask(first);
        foreach (var _ in Enumerable.Range(0, 3))
            work.Ask(crowd);
        Assert.Equal(first, work.EndTurn());

        var his = work.Ask(first);
        var theirs = work.Ask(second);
        while (!his.IsCompleted && !theirs.IsCompleted)
            work.Ask(work.EndTurn());

        // What he had past the share is too little to count: he goes first.
        Assert.True(his.IsCompleted);
        Assert.False(theirs.IsCompleted);
    }

    [Fact]
    public void AddressesThatAlwaysHaveAnotherRequestReadyShareTheTimeAtWorkAndNotTheTurns()
    {
        var takes = new[] { 1, 10, 100 }.ToDictionary(
            milliseconds => IPAddress.Parse($"127.0.9.{milliseconds}"),
            milliseconds => TimeSpan.FromMilliseconds(milliseconds)
        );
        var work = new AtWork(from => takes[from]);
        foreach (var address in takes.Keys)
        foreach (var _ in Enumerable.Range(0, 3))
            work.Ask(address);

        while (work.Now < TimeSpan.FromMinutes(1))
            work.Ask(work.EndTurn());

        Assert.All(takes.Keys, address => Assert.InRange(work.Had[address] / work.Now, 0.3, 0.37));
    }

    [Fact]
    public void AnAddressThatAsksForOneCostlyAnswerAtATimeHasNoMoreOfTheTimeThanAPlayer()
    {
        // Three players' addresses whose requests take a millisecond, and a stranger's whose requests take 20 ms, a
        // small debt each: each asks one thing at a time, again the moment his last is done.
        var stranger = IPAddress.Parse("127.0.9.9");
        var work = new AtWork(from =>
            from.Equals(stranger) ? TimeSpan.FromMilliseconds(20) : TimeSpan.FromMilliseconds(1)
        );
        foreach (var player in Enumerable.Range(1, 3))
            work.Ask(IPAddress.Parse($"127.0.9.{player}"));
        work.Ask(stranger);

        while (work.Now < TimeSpan.FromMinutes(1))
            work.Ask(work.EndTurn());

        // A share of four, as each player has, and not a turn for each of theirs.
        Assert.InRange(work.Had[stranger] / work.Now, 0.22, 0.28);
    }

    [Fact]
    public void AnAddressWhoseCheapRequestsHideACostlyOneAmongThemHasNoMoreOfTheTimeThanAPlayer()
    {
        // Three players' addresses whose requests take a fifth of a millisecond, and a stranger's that asks four such
        // things and then one of 3 ms, over and over: each asks one thing at a time, again the moment his last is done.
        var stranger = IPAddress.Parse("127.0.9.9");
        var asked = 0;
        var work = new AtWork(from =>
            from.Equals(stranger) && asked % 5 == 4 ? TimeSpan.FromMilliseconds(3) : TimeSpan.FromMilliseconds(0.2)
        );
        foreach (var player in Enumerable.Range(1, 3))
            work.Ask(IPAddress.Parse($"127.0.9.{player}"));
        work.Ask(stranger);

        while (work.Now < TimeSpan.FromSeconds(20))
        {
            var done = work.EndTurn();
            if (done.Equals(stranger))
                asked++;
            work.Ask(done);
        }

        // His costly turns count whole, and so does the debt that they leave him: a share of four, and what comes back
        // to be forgiven each second, which pays for a tenth of his costly turns (28 %). What comes back as an address
        // asks is what keeps the players behind a router, whose address is seldom without a request, at a game's pace.
        Assert.InRange(work.Had[stranger] / work.Now, 0.24, 0.29);
    }

    [Fact]
    public void ACrowdOfCostlyAddressesHasNoMoreThanTheirSharesHoweverManyTheyAre()
    {
        // Two turns at once; 100 players' addresses whose requests take half a millisecond, and 300 of a stranger's whose
        // requests take 8 ms, more than each address's share grows by in a second when 400 ask: each asks one thing at
        // a time, again the moment his last is done.
        var strangers = Enumerable
            .Range(0, 300)
            .Select(number => IPAddress.Parse($"127.0.{10 + number / 200}.{number % 200}"))
            .ToHashSet();
        var players = Enumerable.Range(0, 100).Select(number => IPAddress.Parse($"127.0.9.{number}")).ToList();
        var work = new AtWork(
            from => strangers.Contains(from) ? TimeSpan.FromMilliseconds(8) : TimeSpan.FromMilliseconds(0.5),
            atOnce: 2
        );
        foreach (var address in strangers.Concat(players))
            work.Ask(address);

        while (work.Now < TimeSpan.FromSeconds(30))
            work.Ask(work.EndTurn());

        // Each of them about as much of the time as each player: the players, near a quarter of it, where they once had
        // a fourteenth.
        var theirs = players.Sum(player => work.Had[player].TotalSeconds) / (2 * work.Now.TotalSeconds);
        Assert.InRange(theirs, 0.19, 0.28);
    }

    [Fact]
    public void AnAddressThatAsksForOneLargeAnswerAtATimePaysForItsBytesThoughItsTurnsAreQuick()
    {
        // Three players and a stranger whose turns all take a fifth of a millisecond, each asking one thing at a time,
        // again the moment his last is done; but each of the stranger's answers is a megabyte, which takes the machine
        // twenty times as long to send as his turn took.
        var stranger = IPAddress.Parse("127.0.9.9");
        var turn = TimeSpan.FromMilliseconds(0.2);
        var bytes = (long)(20 * turn.TotalSeconds / RoundOfTurns.ByteSent);
        var work = new AtWork(_ => turn, sends: from => from.Equals(stranger) ? bytes : 0);
        var players = Enumerable.Range(1, 3).Select(player => IPAddress.Parse($"127.0.9.{player}")).ToList();
        players.ForEach(player => work.Ask(player));
        work.Ask(stranger);

        while (work.Now < TimeSpan.FromSeconds(10))
            work.Ask(work.EndTurn());

        // As much of the time as each player, his bytes counted: a turn for about every 21 of each player's, and not
        // one for each.
        Assert.InRange(work.Turns[stranger] / (double)work.Turns[players[0]], 0, 0.1);
    }

    [Fact]
    public void AnAddressThatRewritesALargeValueOneRequestAtATimePaysForTheBytesThatItWrites()
    {
        // Three players whose saves take a fifth of a millisecond and write a few kilobytes, and a stranger whose
        // rewrites of 60 KB take 0.6 ms each with the lock, as they did most times: each asks one thing at a time, again
        // the moment his last is done.
        var stranger = IPAddress.Parse("127.0.9.9");
        var work = new AtWork(
            from => from.Equals(stranger) ? TimeSpan.FromMilliseconds(0.6) : TimeSpan.FromMilliseconds(0.2),
            writes: from => from.Equals(stranger) ? 60_000 : 3_000
        );
        var players = Enumerable.Range(1, 3).Select(player => IPAddress.Parse($"127.0.9.{player}")).ToList();
        players.ForEach(player => work.Ask(player));
        work.Ask(stranger);

        while (work.Now < TimeSpan.FromSeconds(10))
            work.Ask(work.EndTurn());

        // What his bytes cost the file makes him costly, and he pays for each: a turn for about every seven of each
        // player's, and not one for each.
        Assert.InRange(work.Turns[stranger] / (double)work.Turns[players[0]], 0, 0.25);
    }

    [Fact]
    public void APlayersTurnThatTheMachineMadeSlowHoldsHimBackNoMoreThanAFewOfHis()
    {
        // Four players' addresses whose requests take a millisecond, each asking one thing at a time, again the moment
        // his last is done; until one turn of the first takes a fifth of a second, as on a machine too busy for it.
        var (his, others) = (IPAddress.Parse("127.0.9.1"), new[] { "127.0.9.2", "127.0.9.3", "127.0.9.4" });
        var slow = false;
        var work = new AtWork(from =>
            from.Equals(his) && slow ? TimeSpan.FromMilliseconds(200) : TimeSpan.FromMilliseconds(1)
        );
        work.Ask(his);
        foreach (var other in others)
            work.Ask(IPAddress.Parse(other));
        IPAddress done;
        do
        {
            done = work.EndTurn();
            if (!done.Equals(his) || work.Now < TimeSpan.FromSeconds(1))
                work.Ask(done);
        } while (!done.Equals(his) || work.Now < TimeSpan.FromSeconds(1));
        slow = true;
        work.Ask(his);
        while (!(done = work.EndTurn()).Equals(his))
            work.Ask(done);
        slow = false;

        // His next ten, each asked as the last is done, wait for about a turn of each of the others, and the slow one
        // holds back the ten by no more than a few of his.
        var came = work.Now;
        foreach (var _ in Enumerable.Range(0, 10))
        {
            var next = work.Ask(his);
            while (!next.IsCompleted)
                work.Ask(work.EndTurn());
            while (!(done = work.EndTurn()).Equals(his))
                work.Ask(done);
        }
        Assert.InRange(work.Now - came, TimeSpan.Zero, TimeSpan.FromMilliseconds(60));
    }

    [Fact]
    public void TheBytesThatAnAddressIsSentCountInItsShare()
    {
        // Two addresses whose turns take as long as each other's, each always with another request waiting; the
        // answers of one are large, and their bytes take the machine twice as long to send as their turns took.
        var (large, small) = (IPAddress.Parse("127.0.9.1"), IPAddress.Parse("127.0.9.2"));
        var turn = TimeSpan.FromMilliseconds(1);
        var bytes = (long)(2 * turn.TotalSeconds / RoundOfTurns.ByteSent);
        var work = new AtWork(_ => turn, sends: from => from.Equals(large) ? bytes : 0);
        foreach (var address in new[] { large, small })
        foreach (var _ in Enumerable.Range(0, 3))
            work.Ask(address);

        while (work.Now < TimeSpan.FromSeconds(10))
            work.Ask(work.EndTurn());

        // A turn of his for each three of the other's: each has had as long, counting what he was sent.
        Assert.InRange(work.Turns[large] / (double)work.Turns[small], 0.3, 0.37);
    }

    [Fact]
    public void WhatATurnSpentOnOthersWorkCountsToNobody()
    {
        // Two addresses whose requests take a millisecond, each always with three more waiting; one turn of the first
        // also waits a minute for the writer's lock, or gives it to a step of the week's end.
        var (his, other) = (IPAddress.Parse("127.0.9.1"), IPAddress.Parse("127.0.9.2"));
        var step = TimeSpan.FromMinutes(1);
        var stepped = false;
        var work = new AtWork(
            from => from.Equals(his) && !stepped ? TimeSpan.FromMilliseconds(1) + step : TimeSpan.FromMilliseconds(1),
            league: from => from.Equals(his) && !stepped && (stepped = true) ? step : TimeSpan.Zero
        );
        foreach (var address in new[] { his, other })
        foreach (var _ in Enumerable.Range(0, 3))
            work.Ask(address);
        Assert.Equal(his, work.EndTurn());
        work.Ask(his);

        // He has the turn after the other's next, as though that minute had not been his.
        work.Ask(work.EndTurn());
        Assert.Equal(his, work.EndTurn());
    }

    [Fact]
    public async Task AStrangerWithManyWritesWaitingKeepsAPlayersWriteBehindTheOneUnderWayAndNoMore()
    {
        // A stranger with two logins at one address has as many writes in hand as it may: the first is held as it is
        // about to be kept, and his three others come while it is. Then a player saves from an address of his own.
        var stranger = new[] { Login("crowd"), Login("horde") };
        var player = Login("ana");
        using var arrived = new SemaphoreSlim(0);
        using var kept = new SemaphoreSlim(0);
        Service.Committing = () =>
        {
            arrived.Release();
            kept.Wait(TestContext.Current.CancellationToken);
        };
        Task<HttpStatusCode> Save(TestPlayer who, string from) =>
            Answer(
                Connect(from),
                Call.Of(new UpdateUserDataRequest(new Dictionary<string, string> { ["Note"] = from }), who.Login.Ticket)
            );
        var underWay = Save(stranger[0], "127.0.9.1");
        Assert.True(await arrived.WaitAsync(Prompt, TestContext.Current.CancellationToken));
        var hisOthers = new[] { Save(stranger[0], "127.0.9.1"), Save(stranger[1], "127.0.9.1") }
            .Append(Save(stranger[1], "127.0.9.1"))
            .ToList();
        await Task.Delay(Prompt / 2, TestContext.Current.CancellationToken);
        var save = Save(player, "127.0.9.2");
        await Task.Delay(Prompt / 2, TestContext.Current.CancellationToken);
        try
        {
            // The one under way is kept, and the next to be kept is the player's, none of the stranger's that came first.
            kept.Release();
            Assert.Equal(HttpStatusCode.OK, await underWay.WaitAsync(Prompt, TestContext.Current.CancellationToken));
            Assert.True(await arrived.WaitAsync(Prompt, TestContext.Current.CancellationToken));
            kept.Release();
            Assert.Equal(HttpStatusCode.OK, await save.WaitAsync(Prompt, TestContext.Current.CancellationToken));
            Assert.DoesNotContain(hisOthers, write => write.IsCompleted);
        }
        finally
        {
            kept.Release(hisOthers.Count + 1);
        }
        Assert.All(await Task.WhenAll(hisOthers).WaitAsync(Prompt), status => Assert.Equal(HttpStatusCode.OK, status));
    }

    [Fact]
    public async Task ARequestWhoseCallerLeftWhileItWaitedLeavesTheLineAndIsNeverGivenATurn()
    {
        var turns = new RoundOfTurns(1, new FakeTimeProvider());
        var atWork = await turns.WaitAsync(IPAddress.Parse("127.0.9.1"));
        using var gone = new CancellationTokenSource();
        var left = turns.WaitAsync(IPAddress.Parse("127.0.9.2"), gone.Token);
        var next = turns.WaitAsync(IPAddress.Parse("127.0.9.3"));

        gone.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => left.WaitAsync(Prompt));
        // The turn that it would have had is the next in line's, and then free for anyone.
        atWork.Dispose();
        Assert.True(next.IsCompletedSuccessfully);
        next.Result.Dispose();
        Assert.True(turns.WaitAsync(IPAddress.Parse("127.0.9.2")).IsCompletedSuccessfully);
    }

    [Fact]
    public async Task TheWriterHoldsHisPlaceAndOneThatWaitsForTheLockTakesItsPlaceOrLeavesWithoutGivingOneBackTwice()
    {
        var turns = new RoundOfTurns(2, new FakeTimeProvider());
        Task<RoundOfTurns.Turn> Ask(int from, CancellationToken gone = default) =>
            turns.WaitAsync(IPAddress.Parse($"127.0.9.{from}"), gone);
        var writer = await Ask(1);
        Assert.True(writer.WriteAsync().IsCompletedSuccessfully);
        using var gone = new CancellationTokenSource();
        var leaving = await Ask(2, gone.Token);
        // The writer keeps his place, so both are taken; one who waits for the lock lets his go to the next in line.
        var reader = Ask(3);
        Assert.False(reader.IsCompleted);
        var left = leaving.WriteAsync();
        Assert.True(reader.IsCompletedSuccessfully);
        gone.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => left.WaitAsync(Prompt));
        leaving.Dispose();
        var next = Ask(4);
        Assert.False(next.IsCompleted);
        reader.Result.Dispose();
        Assert.True(next.IsCompletedSuccessfully);
        var queued = next.Result.WriteAsync();
        var other = Ask(5);
        Assert.True(other.IsCompletedSuccessfully);
        var late = Ask(6);
        // The lock goes to the one that waits, with the writer's place: the reader beside him keeps his.
        writer.Dispose();
        Assert.True(queued.IsCompletedSuccessfully);
        Assert.False(late.IsCompleted);
        other.Result.Dispose();
        Assert.True(late.IsCompletedSuccessfully);
        next.Result.Dispose();
        late.Result.Dispose();
        // Every place is back, and no more: two at once.
        var again = new[] { Ask(7), Ask(8), Ask(9) };
        Assert.Equal([true, true, false], again.Select(turn => turn.IsCompletedSuccessfully));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void AnAddressThatHadMoreThanItsShareLongAgoWaitsNoLongerThanOneThatNeverDid(int secondsAgo, bool first)
    {
        // Three addresses whose requests take as long as each other's, of which one has four turns at once while
        // another waits for one: he has had more than his share by one turn, which is more than is let pass. Then
        // nobody asks for a while, until the third has every turn under way, and he and the one who waited ask again,
        // in that order.
        var (his, theirs, other) = (
            IPAddress.Parse("127.0.9.1"),
            IPAddress.Parse("127.0.9.2"),
            IPAddress.Parse("127.0.9.3")
        );
        var work = new AtWork(_ => TimeSpan.FromMilliseconds(200), atOnce: 4);
        foreach (var address in new[] { his, theirs, other })
        {
            work.Ask(address);
            work.EndTurn();
        }
        foreach (var _ in Enumerable.Range(0, 4))
            work.Ask(his);
        work.Ask(theirs);
        work.EndAll();

        work.Idle(TimeSpan.FromSeconds(secondsAgo));
        foreach (var _ in Enumerable.Range(0, 4))
            work.Ask(other);
        var hisNext = work.Ask(his);
        var theirNext = work.Ask(theirs);
        work.EndTurn();

        Assert.Equal(first, hisNext.IsCompleted);
        Assert.Equal(!first, theirNext.IsCompleted);
    }

    [Fact]
    public void AnAddressWhoseTurnTookLongWaitsNoLongerThanTheBoundForIt()
    {
        // One turn of his, a minute long, while two others have requests waiting: by the time, he is far past his
        // share; and then he asks again.
        var (his, others) = (
            IPAddress.Parse("127.0.9.1"),
            new[] { IPAddress.Parse("127.0.9.2"), IPAddress.Parse("127.0.9.3") }
        );
        var slow = true;
        var work = new AtWork(from =>
            from.Equals(his) && slow ? TimeSpan.FromMinutes(1) : TimeSpan.FromMilliseconds(10)
        );
        work.Ask(his);
        foreach (var other in others)
        foreach (var _ in Enumerable.Range(0, 3))
            work.Ask(other);
        Assert.Equal(his, work.EndTurn());
        slow = false;

        var came = work.Now;
        var next = work.Ask(his);
        while (!next.IsCompleted)
            work.Ask(work.EndTurn());

        // As long as the others need to have as much as the bound lets him be past them, and as they were owed.
        Assert.InRange(work.Now - came, TimeSpan.Zero, 2 * RoundOfTurns.MostBehind);
    }

    [Fact]
    public void AddressesThatAskNothingMoreAreForgottenOnceTheyAreOwedNothing()
    {
        var work = new AtWork(_ => TimeSpan.FromMilliseconds(10), atOnce: 1);
        foreach (var number in Enumerable.Range(0, 1000))
        {
            work.Ask(IPAddress.Parse($"2001:db8:{number}::1"));
            work.EndTurn();
        }
        work.Idle(TimeSpan.FromMinutes(1));
        work.Ask(IPAddress.Parse("127.0.9.1"));
        Assert.Equal(1, work.Known);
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

    [Fact]
    public async Task WhatIsNoLiveTicketIsToldSoBeforeAnyTurnAndALoginsTurnsAreItsAccounts()
    {
        // Ana has logged in twice, as after a restart of her game; some others have logged in behind one router. Then
        // every request that reaches the service waits there, holding its turns, until let go.
        var ana = Login("ana");
        var again = LoginAs("device-ana");
        var others = Enumerable.Range(0, RequestBounds.DefaultPerAddress).Select(n => Login($"other{n}")).ToList();
        using var held = new SemaphoreSlim(0);
        var within = 0;
        Service.Committing = () =>
        {
            Interlocked.Increment(ref within);
            held.Wait(TimeSpan.FromSeconds(30));
        };
        try
        {
            // Her first two take her login's turns, from two addresses; with her other ticket she waits for them.
            var hers = new[] { "127.0.9.1", "127.0.9.2" }
                .Select(from => Answer(Connect(from), Call.Of(new GetTimeRequest(), ana.Login.Ticket)))
                .ToList();
            await WaitUntil(() => Volatile.Read(ref within) == 2);
            hers.Add(Answer(Connect("127.0.9.3"), Call.Of(new GetTimeRequest(), again.Login.Ticket)));
            await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
            Assert.Equal(2, Volatile.Read(ref within));

            // The others take every turn of their router's address.
            var theirs = others
                .Select(other => Answer(Connect("127.0.9.4"), Call.Of(new GetTimeRequest(), other.Login.Ticket)))
                .ToList();
            var workAtOnce = Math.Max(2, Environment.ProcessorCount / 2);
            await WaitUntil(() => Volatile.Read(ref within) == 2 + Math.Min(others.Count, workAtOnce - 2));

            // From there, tickets made up, of any length, and none at all, are told at once that they are none, and
            // wait for no turn; a login, which needs none, goes on as without one.
            foreach (var madeUp in new[] { new string('Q', 16_000), new string('A', 64), "nothing", "" })
                Assert.Equal(
                    HttpStatusCode.Unauthorized,
                    await Answer(Connect("127.0.9.4"), Call.Of(new GetTimeRequest(), madeUp)).WaitAsync(Prompt)
                );
            var login = Answer(
                Connect("127.0.9.5"),
                Call.Of(new LoginWithCustomIDRequest("title", "device-new"), new string('Q', 16_000))
            );
            held.Release(100);
            Assert.Equal(HttpStatusCode.OK, await login.WaitAsync(Prompt));
            Assert.All(
                await Task.WhenAll(hers.Concat(theirs)).WaitAsync(Prompt),
                answer => Assert.Equal(HttpStatusCode.OK, answer)
            );
        }
        finally
        {
            Service.Committing = null;
            held.Release(100);
        }
    }

    static async Task WaitUntil(Func<bool> done)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(waited.Elapsed < 2 * Prompt, "It comes to pass in time.");
            await Task.Delay(10, TestContext.Current.CancellationToken);
        }
    }

    [Fact]
    public async Task ALoginToldToWaitThatAsksAgainAtOnceIsNotLookedAtUntilItsTimeIsUp()
    {
        // One login has a turn at work and one waiting, as many as it may; what it asks past them is refused, and
        // then, asked again at once, waits out what it was told, however often it asks. Another login is not held.
        var clock = new FakeTimeProvider();
        using var turns = new RequestTurns(new(PerAddress: 8, PerLogin: 1), waiting: 1, clock);
        var router = IPAddress.Parse("127.0.9.1");
        var first = await turns.Take(router, "his", default);
        var next = turns.Take(router, "his", default).AsTask();
        Assert.False((await turns.Take(router, "his", default)).IsAcquired);
        var again = Enumerable.Range(0, 3).Select(_ => turns.Take(router, "his", default).AsTask()).ToList();
        Assert.True((await turns.Take(router, "other", default)).IsAcquired);
        first.Dispose();
        (await next.WaitAsync(Prompt)).Dispose();
        await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
        Assert.All(again, turn => Assert.False(turn.IsCompleted));

        // Then they are taken as new: one has the turn, one waits, and one is told again.
        clock.Advance(RequestTurns.RetryAfter);
        await WaitUntil(() => again.Count(turn => turn.IsCompleted) == 2);
        var taken = again.Where(turn => turn.IsCompleted).Select(turn => turn.Result).ToList();
        Assert.Single(taken, turn => turn.IsAcquired);
        Assert.Single(taken, turn => !turn.IsAcquired);
        var last = again.Single(turn => !turn.IsCompleted);
        taken.ForEach(turn => turn.Dispose());
        (await last.WaitAsync(Prompt)).Dispose();

        // What a login was told is forgotten once its time is up.
        clock.Advance(TimeSpan.FromMinutes(1));
        var another = await turns.Take(router, "another", default);
        _ = turns.Take(router, "another", default);
        Assert.False((await turns.Take(router, "another", default)).IsAcquired);
        Assert.Equal(1, turns.ToldToWait);
        another.Dispose();
    }

    [Fact]
    public async Task ALoginToldToWaitForItsAddressWaitsOutItsTimeAndTheOthersBehindItsRouterDoNot()
    {
        // The router's one turn is taken and one waits for it, so that his request past them is refused; asked again
        // at once, once the turns are free, it waits out what it was told, while another login behind the router has
        // the turn at once.
        var clock = new FakeTimeProvider();
        using var turns = new RequestTurns(new(PerAddress: 1, PerLogin: 8), waiting: 1, clock);
        var router = IPAddress.Parse("127.0.9.1");
        var first = await turns.Take(router, "first", default);
        var next = turns.Take(router, "next", default).AsTask();
        Assert.False((await turns.Take(router, "his", default)).IsAcquired);
        first.Dispose();
        (await next.WaitAsync(Prompt)).Dispose();
        var again = turns.Take(router, "his", default).AsTask();
        await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
        Assert.False(again.IsCompleted);
        var hers = await turns.Take(router, "hers", default).AsTask().WaitAsync(Prompt);
        Assert.True(hers.IsAcquired);
        hers.Dispose();

        clock.Advance(RequestTurns.RetryAfter);
        using var his = await again.WaitAsync(Prompt);
        Assert.True(his.IsAcquired);
    }

    [Fact]
    public async Task ALoginWithAllItMayHaveInHandIsToldToWaitFromItsHeadersAndItsBodyIsNeverRead()
    {
        // One login in a turn and two waiting for it, as many as it may have, held there until let go; another login
        // beside them.
        using var small = await SmallServer();
        var at = new Uri(small.Urls.Single());
        var open = small.Services.GetRequiredService<OpenConnections>();
        var his = Login("his").Login.Ticket;
        using var held = new SemaphoreSlim(0);
        Service.Committing = () => held.Wait(TimeSpan.FromSeconds(30));
        try
        {
            var filling = Enumerable
                .Range(1, 3)
                .Select(n => Answer(Connect($"127.0.9.{n}", port: at.Port), Call.Of(new GetTimeRequest(), his)))
                .ToList();
            await WaitUntil(() => open.Doing is { Working: 1, Queued: 2 });

            // Past them he is told to wait at once, his body unsent.
            Assert.Equal(
                HttpStatusCode.TooManyRequests,
                await StatusOf(await Asked(Connect("127.0.9.4", port: at.Port), his, 100)).WaitAsync(Prompt)
            );
            // Asked again within that second, with 200 KB to come, he is held, his body unread, past that second while
            // his login has no room, and then his connection is closed, his body still unread.
            var asked = Stopwatch.StartNew();
            var closed = Closed(await Asked(Connect("127.0.9.4", port: at.Port), his, 200_000));
            await Task.Delay(RequestTurns.RetryAfter + Prompt / 4, TestContext.Current.CancellationToken);
            Assert.False(closed.IsCompleted, "He was let go within his second.");
            Assert.True(await closed.WaitAsync(RequestTurns.MostHeld + Prompt), "It was answered.");
            Assert.True(asked.Elapsed >= RequestTurns.MostHeld - Prompt / 4, $"It was held {asked.Elapsed}.");

            // Held again so, he is let in as soon as his login has room.
            var again = Connect("127.0.9.5", port: at.Port);
            await Send(again, Call.Of(new GetTimeRequest(), his));
            var answered = StatusOf(again);
            await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
            Assert.False(answered.IsCompleted, "He was not held.");
            held.Release(100);
            Assert.All(
                await Task.WhenAll(filling).WaitAsync(Prompt),
                status => Assert.Equal(HttpStatusCode.OK, status)
            );
            Assert.Equal(HttpStatusCode.OK, await answered.WaitAsync(RequestTurns.RetryAfter + Prompt));
            Assert.Equal(
                HttpStatusCode.OK,
                await Answer(
                        Connect("127.0.9.6", port: at.Port),
                        Call.Of(new GetTimeRequest(), Login("hers").Login.Ticket)
                    )
                    .WaitAsync(Prompt)
            );
        }
        finally
        {
            Service.Committing = null;
            held.Release(100);
            await small.StopAsync(TestContext.Current.CancellationToken);
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task LargeBodiesWithoutALoginAreReadNoFurtherThanTheServersRoomForThemAndAPlayerIsAnsweredBeside(
        bool chunked,
        bool cut
    )
    {
        // The one turn of an address is held at work; then, from that address, 48 requests that need no login, each
        // with a body of 250 KB, which are read ahead of their turns: 12 MB, more than the server has room for. Sent
        // in pieces, a body promises no length, and takes the room of the largest. Cut by their senders, those read and
        // those waiting give back all their room while the turn is still held.
        using var small = BackendHost.Build(Service, "http://127.0.0.1:0", Clock, requests: new(PerAddress: 1));
        await small.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(small.Urls.Single());
        var open = small.Services.GetRequiredService<OpenConnections>();
        var bodies = small.Services.GetRequiredService<BodiesAhead>();
        var (first, player) = (Login("first"), Login("player"));
        using var held = new SemaphoreSlim(0);
        var within = 0;
        Service.Committing = () =>
        {
            if (Interlocked.Increment(ref within) == 1)
                held.Wait(TimeSpan.FromSeconds(30));
        };
        var sending = new List<Task>();
        var strangers = new List<Socket>();
        try
        {
            var holding = Answer(
                Connect("127.0.9.1", port: at.Port),
                Call.Of(new GetTimeRequest(), first.Login.Ticket)
            );
            await WaitUntil(() => Volatile.Read(ref within) == 1);
            var version = Call.Of(ExecuteCloudScriptRequest.Of(new Script.CheckServerVersion("1", "Linux")), null);
            var large = version with { Body = version.Body + new string(' ', 250_000 - version.Body.Length) };
            const int Strangers = 48;
            for (var n = 0; n < Strangers; n++)
            {
                strangers.Add(Connect("127.0.9.1", port: at.Port));
                sending.Add(Send(strangers[^1], large, chunked: chunked));
            }

            // Those with room are read whole and wait for the turn; the others wait for room, their bodies unread.
            var most = (int)(
                BodiesAhead.Most / (chunked ? Wire.MaxRequestBytes : Encoding.UTF8.GetByteCount(large.Body))
            );
            await WaitUntil(() => open.Doing.Receiving + open.Doing.Queued == Strangers && open.Doing.Queued >= most);
            await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
            Assert.InRange(open.Doing.Queued, 0, most);
            Assert.InRange(bodies.Held, 0, BodiesAhead.Most);

            // A player beside them is answered at once.
            Assert.Equal(
                HttpStatusCode.OK,
                await Answer(
                        Connect("127.0.9.2", port: at.Port),
                        Call.Of(new GetUserDataRequest(player.Id), player.Login.Ticket)
                    )
                    .WaitAsync(Prompt)
            );

            if (cut)
                foreach (var stranger in strangers)
                {
                    stranger.LingerState = new LingerOption(true, 0);
                    stranger.Close();
                }
            if (cut)
                await WaitUntil(() => open.Doing.Receiving + open.Doing.Queued == 0 && bodies.Held == 0);

            // Let go, each has its turn in time, and the room is all given back.
            held.Release();
            Assert.Equal(HttpStatusCode.OK, await holding.WaitAsync(Prompt));
            await WaitUntil(() => open.Doing.Receiving + open.Doing.Queued == 0 && bodies.Held == 0);
        }
        finally
        {
            Service.Committing = null;
            held.Release();
            await small.StopAsync(TestContext.Current.CancellationToken);
        }
    }

    [Fact]
    public async Task AGameThatAsksOneThingAtATimeIsNeverHeldNorClosed()
    {
        // The game's calls, queued at once, go one at a time on its connection as fast as it is answered, on a server
        // whose login may have one in hand and two waiting, beside a crowd on another login that is told to wait.
        using var small = await SmallServer();
        var at = new Uri(small.Urls.Single());
        var crowd = Login("crowd").Login.Ticket;
        await Fill(crowd, at);
        var told = await StatusOf(await Asked(Connect("127.0.9.4", port: at.Port), crowd, 100)).WaitAsync(Prompt);
        Assert.Equal(HttpStatusCode.TooManyRequests, told);

        var game = Login("game");
        using var backend = new HttpBackend(at);
        var asked = Stopwatch.StartNew();
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 40)
                .Select(_ => backend.Send(Call.Of(new GetUserDataRequest(game.Id), game.Login.Ticket)))
        );
        Assert.All(replies, reply => Assert.Null(reply.Error));
        Assert.True(asked.Elapsed < RequestTurns.RetryAfter, $"The game waited {asked.Elapsed}.");
        await small.StopAsync(TestContext.Current.CancellationToken);
    }

    /// <summary>A server whose logins may each have one request in hand and two waiting.</summary>
    async Task<WebApplication> SmallServer()
    {
        var small = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new(PerAddress: 2),
            requests: new(PerLogin: 1)
        );
        await small.StartAsync(TestContext.Current.CancellationToken);
        return small;
    }

    /// <summary>Fills the login's three places with requests whose bodies never come, each from an address of its own.</summary>
    async Task Fill(string ticket, Uri at)
    {
        for (var n = 0; n < 3; n++)
            await Asked(Connect($"127.0.9.{n + 1}", port: at.Port), ticket, 100);
        await Task.Delay(Prompt / 4, TestContext.Current.CancellationToken);
    }

    /// <summary>Sends a request's headers, which promise so long a body, and none of the body.</summary>
    static async Task<Socket> Asked(Socket socket, string ticket, int length)
    {
        await socket.SendAsync(
            Encoding.ASCII.GetBytes(
                $"POST {Wire.ApiPath}{Wire.OperationOf(typeof(GetTimeRequest))} HTTP/1.1\r\nHost: x\r\n"
                    + $"Authorization: Bearer {ticket}\r\nContent-Length: {length}\r\n\r\n"
            )
        );
        return socket;
    }

    /// <summary>Whether the server closes the connection before it answers.</summary>
    static async Task<bool> Closed(Socket socket)
    {
        try
        {
            return await socket.ReceiveAsync(new byte[1], SocketFlags.None) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    /// <summary>Reads an answer's status.</summary>
    static async Task<HttpStatusCode> StatusOf(Socket socket)
    {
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

    /// <summary>A connection from this loopback address, with so many bytes' room to read if given.</summary>
    Socket Connect(string from, int? reading = null, int? port = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        if (reading is { } room)
            socket.ReceiveBufferSize = room;
        sockets.Add(socket);
        socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
        socket.Connect(address.Host, port ?? address.Port);
        return socket;
    }

    /// <summary>Sends the request so many times over, as one pipeline; in pieces of no length told ahead if chunked.</summary>
    static async Task Send(Socket socket, Call call, int times = 1, bool chunked = false) =>
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(
                string.Concat(
                    Enumerable.Repeat(
                        $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {call.Ticket}\r\n"
                            + (
                                chunked
                                    ? $"Transfer-Encoding: chunked\r\n\r\n{Chunks(call.Body)}0\r\n\r\n"
                                    : $"Content-Length: {Encoding.UTF8.GetByteCount(call.Body)}\r\n\r\n{call.Body}"
                            ),
                        times
                    )
                )
            )
        );

    /// <summary>A body of ASCII in pieces of 16 KB, each with its length.</summary>
    static string Chunks(string body) =>
        string.Concat(body.Chunk(16 << 10).Select(piece => $"{piece.Length:x}\r\n{new string(piece)}\r\n"));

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

/// <summary>
/// Turns at work on a clock of their own, so many at once, each request's taking as long as its address's do; and how
/// long each address has had them.
/// </summary>
sealed class AtWork
{
    readonly Func<IPAddress, TimeSpan> takes;
    readonly Func<IPAddress, long>? sends;
    readonly Func<IPAddress, long>? writes;
    readonly Func<IPAddress, TimeSpan>? league;
    readonly FakeTimeProvider clock = new();
    readonly DateTimeOffset began;
    readonly RoundOfTurns turns;
    readonly List<(IPAddress From, Task<RoundOfTurns.Turn> Turn)> waiting = [];
    readonly List<(IPAddress From, RoundOfTurns.Turn Turn, TimeSpan Ends)> underWay = [];

    /// <param name="sends">The bytes of each of its answers, by address; none unless said.</param>
    /// <param name="league">What each of its turns spends on others' work, by address; none unless said.</param>
    /// <param name="writes">The bytes of each of its requests, by address, which write them; none unless said.</param>
    public AtWork(
        Func<IPAddress, TimeSpan> takes,
        int atOnce = 1,
        Func<IPAddress, long>? sends = null,
        Func<IPAddress, TimeSpan>? league = null,
        Func<IPAddress, long>? writes = null
    )
    {
        this.takes = takes;
        this.sends = sends;
        this.writes = writes;
        this.league = league;
        began = clock.GetUtcNow();
        turns = new(atOnce, clock);
    }

    public Dictionary<IPAddress, TimeSpan> Had { get; } = [];
    public Dictionary<IPAddress, int> Turns { get; } = [];
    public TimeSpan Now => clock.GetUtcNow() - began;
    public int Known => turns.Known;

    public Task<RoundOfTurns.Turn> Ask(IPAddress from)
    {
        var turn = turns.WaitAsync(from);
        waiting.Add((from, turn));
        Given();
        return turn;
    }

    /// <summary>The turn under way that ends first ends; whose it was.</summary>
    public IPAddress EndTurn()
    {
        var (from, turn, ends) = underWay.MinBy(one => one.Ends);
        underWay.Remove((from, turn, ends));
        if (ends > Now)
            clock.Advance(ends - Now);
        Had[from] = Had.GetValueOrDefault(from) + takes(from);
        Turns[from] = Turns.GetValueOrDefault(from) + 1;
        if (sends is not null)
            turn.Sends(sends(from));
        if (league is not null)
            turn.NotItsOwn(league(from));
        if (writes?.Invoke(from) is > 0 and var bytes)
        {
            // Its writing takes no time of its own here: the lock is free, since one turn at a time ends.
            Assert.True(turn.WriteAsync().IsCompletedSuccessfully);
            turn.Receives(bytes);
        }
        turn.Dispose();
        Given();
        return from;
    }

    /// <summary>Every turn under way ends, and those that they hand on.</summary>
    public void EndAll()
    {
        while (underWay.Count > 0)
            EndTurn();
    }

    /// <summary>Time passes with nothing under way.</summary>
    public void Idle(TimeSpan time)
    {
        Assert.Empty(underWay);
        clock.Advance(time);
    }

    /// <summary>The turns given since last looked at are under way from now.</summary>
    void Given()
    {
        foreach (var (from, turn) in waiting.Where(one => one.Turn.IsCompleted).ToList())
        {
            waiting.Remove((from, turn));
            underWay.Add((from, turn.Result, Now + takes(from)));
        }
    }
}

[CollectionDefinition(nameof(TurnTests), DisableParallelization = true)]
public sealed class TurnTestsAlone;
