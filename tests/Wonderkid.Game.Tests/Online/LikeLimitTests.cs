using System.Globalization;
using Wonderkid.Game.Online.Social;

namespace Wonderkid.Game.Tests.Online;

public class LikeLimitTests
{
    // The fifth like of a day is given at the stated UTC time; the machine's clock lies the given hours from UTC.
    // Far east, that is the morning of the next day there, which ends hours later; far west, it is the evening
    // before, which ends within the hour.
    [Theory]
    [InlineData(10, 22, 5.0, false)]
    [InlineData(10, 22, 17.0, true)]
    [InlineData(-10, 9, 2.0, true)]
    [InlineData(-10, 9, 0.5, false)]
    public void Five_likes_a_day_end_at_local_midnight(int zoneHours, int utcHour, double hoursLater, bool mayLike)
    {
        using var install = new Install();
        install.Setup = install.Setup with
        {
            Now = new(2026, 3, 3, utcHour, 0, 0, TimeSpan.Zero),
            ZoneOffset = TimeSpan.FromHours(zoneHours),
            Culture = "de-DE",
        };
        install.Run(game =>
        {
            game.EnterNewCareer();
            for (var i = 0; i < 5; i++)
            {
                Assert.True(Likes.CanLike($"player-{i}", $"Player {i}"));
                Likes.Give($"player-{i}", $"Player {i}");
            }
            Assert.False(Likes.CanLike("player-5", "Player 5"));
            Assert.False(Likes.CanLike("player-0", "Player 0"));
            var stored = Prefs.GetString(PlayerPrefKeys.DATE_LAST_LIKE);
            Assert.Equal(Clock.UtcNow, DateTime.Parse(stored, CultureInfo.InvariantCulture), TimeSpan.FromSeconds(1));
        });
        install.Pass(TimeSpan.FromHours(hoursLater));
        install.Run(game =>
        {
            game.LogInCareer();
            Assert.Equal(mayLike, Likes.CanLike("player-5", "Player 5"));
            // A player liked once stays liked.
            Assert.False(Likes.CanLike("player-0", "Player 0"));
        });
    }

    [Fact]
    public void A_name_with_commas_is_liked_once_and_spares_the_names_within_it() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            Likes.Give("player-1", "Ada,Bo");
            Assert.Equal(
                (false, true, true),
                (Likes.CanLike("player-1", "Ada,Bo"), Likes.CanLike("player-2", "Ada"), Likes.CanLike("player-3", "Bo"))
            );
        });
}
