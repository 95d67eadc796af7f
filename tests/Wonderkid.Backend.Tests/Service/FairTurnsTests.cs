using System.Diagnostics;

namespace Wonderkid.Backend.Tests.Service;

public sealed class FairTurnsTests
{
    /// <summary>
    /// Players who each ask again as soon as their turn comes keep one turn of work busy, beside an address that has two
    /// waiting: they are not new again each time, so his come within a round or two, and not never.
    /// </summary>
    [Fact]
    public async Task PlayersWhoAskAgainAtOnceKeepNoCrowdWaitingForEver()
    {
        var turns = new FairTurns(atOnce: 1, waitingEach: 0);
        await turns.WaitAsync(null);
        var crowd = "192.0.2.1";
        Task[] crowds = [turns.WaitAsync(crowd), turns.WaitAsync(crowd)];
        var players = Enumerable
            .Range(1, 3)
            .Select(number => $"198.51.100.{number}")
            .ToDictionary(player => player, turns.WaitAsync);

        var given = 0;
        for (; given < 20 && !crowds.All(turn => turn.IsCompleted); given++)
        {
            turns.Release();
            foreach (var (player, turn) in players.Where(pair => pair.Value.IsCompleted).ToList())
                players[player] = turns.WaitAsync(player);
        }

        Assert.InRange(given, 2, 8);
    }

    /// <summary>
    /// A stranger whose line holds thousands of networks, as one of IPv6 does, has a request waiting from each: every turn
    /// is handed on in a few steps, and not after a look at every address that waits, which would hold the turns of
    /// everyone for seconds; and those that came new go in the order they came.
    /// </summary>
    [Fact]
    public void ThousandsOfAddressesWaitingAreHandedTheirTurnsQuickly()
    {
        var networks = Enumerable
            .Range(0, 20_000)
            .Select(number => $"2001:db8:{number / 256:x}:{number % 256:x}::1")
            .ToList();

        // Some 50 ms on a machine to itself, where a look at every address takes seconds each time: a busy moment of
        // the machine may slow one try, and not three.
        for (var tries = 1; HandedOn(networks) is var took && took > TimeSpan.FromSeconds(2); tries++)
            Assert.True(tries < 3, $"Their turns took {took.TotalSeconds:0.0} s.");
    }

    /// <summary>How long it takes to hand on a turn to each of these in turn, which must get it in the order they came.</summary>
    static TimeSpan HandedOn(List<string> addresses)
    {
        var turns = new FairTurns(atOnce: 1, waitingEach: 0);
        Assert.True(turns.WaitAsync(null).IsCompleted);
        var waiting = addresses.Select(turns.WaitAsync).ToList();

        var watch = Stopwatch.StartNew();
        foreach (var turn in waiting)
        {
            turns.Release();
            Assert.True(turn.IsCompleted);
        }
        return watch.Elapsed;
    }
}
