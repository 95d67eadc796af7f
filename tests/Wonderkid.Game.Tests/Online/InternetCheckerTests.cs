/*
 * Sets a ping address, runs the checker's coroutine to its end on the game's manager, and compares
 * the flag it leaves with the expected outcome.
 */
using Wonderkid.Game.Online.Reachability;

namespace Wonderkid.Game.Tests.Online;

public class InternetCheckerTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("no-such-host.invalid", false)]
    public void One_ping_tells_whether_the_internet_is_reached(string address, bool reached)
    {
        using var install = new Install();
        install.Set("ping-address", address);
        install.Run(game =>
        {
            var checker = new InternetChecker();
            var check = PlayFabManager.Instance.StartTask(checker.CheckConnectionStatus());
            game.RunUntil(() =>
            {
                // Gives the ping some real time to answer between two looks at the task.
                Thread.Sleep(10);
                return !check.IsRunning;
            });
            Assert.Equal(reached, checker.InternetConnection);
        });
    }
}
