using Wonderkid.Playtest.Driving;

namespace Wonderkid.Game.Tests.Harness;

/// <summary>The keen player's memory of a play: he keeps to what comes off, and moves on from what does not.</summary>
public class KnowhowTests
{
    [Theory]
    // Outcomes of the plans he swiped, in turn, and the plan he picks next out of four.
    [InlineData("", 0)]
    [InlineData("0+", 0)]
    [InlineData("0-", 1)]
    [InlineData("0+ 0-", 0)]
    [InlineData("0+ 0- 0-", 1)]
    [InlineData("0- 1- 2+", 2)]
    // Once every plan has failed him, he goes back to the one with the best record.
    [InlineData("0- 1- 2+ 2- 2- 3-", 2)]
    public void HeKeepsToAPlanWhileItComesOffAsOftenAsNot(string swipes, int next)
    {
        var knowhow = new SensiblePlayer.Knowhow();
        foreach (var swipe in swipes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var plan = knowhow.Choice(4);
            Assert.Equal(swipe[0] - '0', plan);
            knowhow.Note(plan, swipe[1] == '+');
        }
        Assert.Equal(next, knowhow.Choice(4));
    }
}
