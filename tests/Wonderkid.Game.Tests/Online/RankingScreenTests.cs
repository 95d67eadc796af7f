using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Time.Testing;
using Wonderkid.Backend.Service;
using Wonderkid.Server;
using static Wonderkid.Game.Tests.Online.OnlineSteps;

namespace Wonderkid.Game.Tests.Online;

public class RankingScreenTests
{
    [Fact]
    public void Two_games_on_one_server_see_each_other_and_become_friends()
    {
        using Install first = new(),
            second = new();
        using var service = new BackendService(
            first.PathOf("shared.db"),
            Content.FullPath("backend"),
            TimeSpan.FromDays(1)
        );
        var (address, firstId) = (FreeAddress(), "");
        using var server = BackendHost.Build(service, address, new FakeTimeProvider(first.Setup.Now));
        server.Start();
        first.Set("backend-address", address);
        second.Set("backend-address", address);
        second.Setup = second.Setup with { Seed = 2 };

        first.Run(game => firstId = LogInAndScore(game, "[FF0000]Ada", goals: 9));
        second.Run(game =>
        {
            LogInAndScore(game, "Bo", goals: 4);
            OpenRanking(game);
            Assert.Equal(
                "[FF0000]Ada",
                game.Await($"Row_{firstId}").Descendants().OfType<Label>().Single(label => label.Plain).Text
            );
            Assert.Equal("2", game.TextOf("Label_NumRanking_Box/Label_NumRanking"));

            game.Click("Tab_Friend");
            game.Run(2);
            Assert.False(game.Sees($"Row_{firstId}"));
            game.Click("Button_AddFriend");
            game.Run(1);
            game.Click(Stage.Visible.OfType<TextInput>().First());
            game.Type($"#{firstId}");
            game.Click("Button_Accept");
            game.Await($"Row_{firstId}");
        });
    }

    [Fact]
    public void A_ranking_closed_while_disconnected_stays_closed() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            OpenRanking(game);
            Manager.OnDisconectedCallback!();
            game.Await("Container_Notice");
            // The no-network dialog lies over the ranking, and its one button would reconnect.
            VTPopUpMNG.Instance.DismissAndClear();
            game.Click("Button_Close");
            Manager.OnReconnectedCallback?.Invoke();
            game.Run(1);
            Assert.False(game.Sees("Panel_Ranking"));
        });

    // A board that the backend refuses, connected or not, must not leave the loading ball up for ever.
    [Fact]
    public void A_board_that_fails_to_load_shows_the_notice_and_reopens_on_reconnection() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            OpenRanking(game);
            Assert.True(Manager.Connected);
            Manager.OnGetLeaderboardFailCallback!(new(Wonderkid.Backend.Api.ErrorCode.InvalidRequest, "refused"));
            game.Await("Container_Notice");
            Assert.False(game.Sees("Container_Loading_Small"));

            Manager.OnReconnectedCallback!();
            game.RunUntil(() => !game.Sees("Container_Notice"));
            Assert.True(game.Sees("Panel_Ranking"));
        });

    static string LogInAndScore(Driver game, string name, int goals)
    {
        game.EnterNewCareer(name);
        game.RunUntil(RankingLeaguesMNG.Instance.Initialized);
        game.Run(1);
        Manager.AddGoals(goals);
        game.Run(1);
        return Manager.m_playFabId;
    }

    static void OpenRanking(Driver game)
    {
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
        Scenes.Active.Root.Add(RankingGUI.Create());
        RankingGUI.Instance.OnClickRanking();
        game.Run(1);
    }
}
