/*
 * Drives the ranking screen in a running game and checks what a player sees of boards, friends,
 * likes, notices and names. Two tests host a backend themselves and write its address to
 * "backend-address" before the game starts; there the data outlives a game run or a server.
 * LogInAndScore returns the player's id, which names his line on the board as Row_{id}. The
 * ranking opens either by its menu button or by OpenRanking, and checks then go by widget name.
 * The last theory needs no game and reads board names directly.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Time.Testing;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;
using Wonderkid.Server;
using static Wonderkid.Game.Tests.Online.OnlineSteps;

namespace Wonderkid.Game.Tests.Online;

public class RankingScreenTests
{
    /// <summary>
    /// Runs the installs in turn, never together: Ada scores and quits, Bo befriends and likes her,
    /// then Ada returns to find his like. All they share is the server, which stays up across the
    /// three runs.
    /// </summary>
    [Fact]
    public void Two_games_on_one_server_see_each_other_and_become_friends()
    {
        using Install first = new(),
            second = new();
        // The using variables are disposed in reverse order, so the server goes first, then the
        // service, and only then the install whose folder holds shared.db.
        using var service = new BackendService(
            first.PathOf("shared.db"),
            Content.FullPath("backend"),
            TimeSpan.FromDays(1)
        );
        // Both ids are set inside one lambda and read in another, so they need a value before the
        // first run.
        var (address, firstId) = (FreeAddress(), "");
        // This clock stands still unless it is advanced, so for the server all three runs happen
        // at the same moment.
        using var server = BackendHost.Build(service, address, new FakeTimeProvider(first.Setup.Now));
        server.Start();
        first.Set("backend-address", address);
        second.Set("backend-address", address);
        second.Setup = second.Setup with { Seed = 2 };

        var secondId = "";
        first.Run(game => firstId = LogInAndScore(game, "[FF0000]Ada", goals: 9));
        second.Run(game =>
        {
            // Four goals against Ada's nine put him second, which the place label shows as "2"
            // below.
            secondId = LogInAndScore(game, "Bo", goals: 4);
            game.OpenMenu();
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
            game.Click("Button_Ranking");
            game.Await($"Row_{firstId}");
            // The name must keep its bracketed colour code as text. Single also fails the test if
            // the row has no plain label or more than one.
            Assert.Equal(
                "[FF0000]Ada",
                game.Await($"Row_{firstId}").Descendants().OfType<Label>().Single(label => label.Plain).Text
            );
            Assert.Equal("2", game.TextOf("Label_NumRanking_Box/Label_NumRanking"));

            // Ada must be missing here first, or her row after the request would prove nothing.
            // The wait comes before the check because a list that is still loading would pass it
            // too.
            game.Click("Tab_Friend");
            game.Run(2);
            Assert.False(game.Sees($"Row_{firstId}"));
            game.Click("Button_AddFriend");
            game.Run(1);
            game.Click(Stage.Visible.OfType<TextInput>().First());
            game.Type($"#{firstId}");
            game.Click("Button_Accept");
            game.Await($"Row_{firstId}");

            // A tap on her line opens her footballer, and one like is all he can give her.
            game.Run(1);
            game.Click($"Row_{firstId}");
            Assert.Equal("[FF0000]Ada", game.TextOf("Label_Name_User"));
            game.Await("Container_Player3D");
            game.Click("Button_Like");
            Assert.Equal("1", game.TextOf("Container_Likes/Label"));
            Assert.False(game.Sees("Button_Like"));
            game.Click("Button_Back");
            game.Click($"Row_{firstId}");
            // The name is awaited first, since a profile not yet drawn would also show no like
            // button.
            game.Await("Label_Name_User");
            Assert.False(game.Sees("Button_Like"));
        });
        // This run goes back into the career that her first run created, so the like must reach
        // her through the server.
        first.Run(game =>
        {
            game.EnterCareer();
            game.RunUntil(RankingLeaguesMNG.Instance.Initialized);
            game.OpenMenu();
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
            game.Click("Button_Ranking");
            game.Click($"Row_{secondId}");
            Assert.Equal("Bo", game.TextOf("Label_Name_User"));
            game.Click("Button_Back");
            game.Click("Button_Close");
            game.Click("Button_User");
            Assert.Equal("1", game.TextOf("Container_Likes/Label"));
        });
    }

    /// <summary>
    /// Stops the server in mid-session, compares the career's files from before and after, and
    /// reconnects by the button. A second run then checks that the coins come back from the saved
    /// career.
    /// </summary>
    [Fact]
    public void A_server_stopped_in_play_brings_its_notices_loses_nothing_and_comes_back_by_the_retry()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        var (coins, files) = (0, new Dictionary<string, string>());
        install.Run(game =>
        {
            // One service stands behind both servers, so the one started later still has his goals
            // and his row can return.
            using var service = new BackendService(
                Storage.FullPath("shared.db"),
                Content.FullPath("backend"),
                TimeSpan.FromDays(1)
            );
            var server = Serve(service, address);
            var id = LogInAndScore(game, "Ada", goals: 3);
            game.OpenMenu();
            // The files are read after a flush, here and again after the stop, so that both
            // readings show what has been written and not what is still held back.
            Storage.Flush();
            coins = PlayerMNG.Instance.Coins;
            files = CareerFiles();

            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
            game.Click("Button_Ranking");
            game.Await($"Row_{id}");

            // The server stops while he looks at another league.
            server.StopAsync().Wait();
            game.Click("Tab_League_02");
            game.RunUntil(() => game.SeesText(Localization.Get("K_Disconnected")));
            game.RunUntil(() => game.SeesText(Localization.Get("无网络连接")));
            // His own line stays over the notice, which takes the board's place.
            Assert.Equal((true, false), (game.Sees("Container_Ranking_Header_Leagues"), game.Sees($"Row_{id}")));
            Storage.Flush();
            Assert.Equal(files, CareerFiles());

            // Nothing comes back by itself: the notice's one button tries again, and finds the server running once more.
            game.Run(25);
            // The same address is served again, because it is the one that the game has in its
            // settings.
            server = Serve(service, address);
            game.Run(15);
            Assert.True(game.SeesText(Localization.Get("K_Disconnected")));
            // The button is found by the text on it, in the current language. Single makes the
            // test fail if two such buttons can be clicked.
            game.Click(
                game.ClickableButtons()
                    .Single(button =>
                        button.Descendants().OfType<Label>().Any(label => label.Text == Localization.Get("重试"))
                    )
            );
            game.Await($"Row_{id}", 30);
            Assert.False(game.SeesText(Localization.Get("K_Disconnected")));
            server.StopAsync().Wait();
        });
        install.Run(game =>
        {
            game.EnterCareer();
            Assert.Equal(coins, PlayerMNG.Instance.Coins);
        });

        // Maps file name to content for the files directly in the career's folder. Backups are
        // left out, so one written meanwhile does not count as a difference.
        static Dictionary<string, string> CareerFiles() =>
            Directory
                .EnumerateFiles(Storage.FullPath(SaveFile.CareerFolder(VTGameManager.CareerId)))
                .Where(file => !file.EndsWith(SaveFile.BACKUP_SUFFIX))
                .ToDictionary(file => Path.GetFileName(file), File.ReadAllText);
    }

    /// <summary>
    /// Each press must close one layer: after the first the prizes are gone and the ranking still
    /// stands, after the second neither the ranking nor a popup is left.
    /// </summary>
    [Fact]
    public void Escape_closes_the_prizes_and_then_the_ranking() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.OpenMenu();
            OpenRanking(game);
            game.Click("Button_Info_Ranking_Prizes");
            game.Press(Key.Escape);
            game.Run(1);
            Assert.Equal((false, true), (game.Sees("Panel_Info_Ranking_Prizes"), game.Sees("Panel_Ranking")));
            game.Press(Key.Escape);
            game.Run(1);
            Assert.False(game.Sees("Panel_Ranking") || VTPopUpMNG.Instance.IsActivePopUp());
        });

    [Fact]
    public void A_player_without_a_goal_this_week_has_no_place_yet() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            OpenRanking(game);
            game.Await("Container_Empty_Ranking");
            Assert.Equal(
                ("0", "---"),
                (game.TextOf("Label_NumGoals_Box/Label_NumGoals"), game.TextOf("Label_NumRanking_Box/Label_NumRanking"))
            );
        });

    /// <summary>
    /// The callbacks are invoked by hand, so the game meets a lost and a restored connection
    /// without a server being stopped.
    /// </summary>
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
            // With the ranking closed there may be no handler left, hence the null check; the test
            // below has it open and counts on one.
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
            // The refusal goes straight to the callback while the game is connected, so the notice
            // must come from the failed board and not from a lost connection.
            Manager.OnGetLeaderboardFailCallback!(new(Wonderkid.Backend.Api.ErrorCode.InvalidRequest, "refused"));
            game.Await("Container_Notice");
            Assert.False(game.Sees("Container_Loading_Small"));

            Manager.OnReconnectedCallback!();
            game.RunUntil(() => !game.Sees("Container_Notice"));
            Assert.True(game.Sees("Panel_Ranking"));
        });

    /// <summary>
    /// Only the line break is changed, to a space, so that the name fits one line; quotes, emoji,
    /// brackets and right-to-left text stay as typed. Each name is checked on the backend's board
    /// and then on the row.
    /// </summary>
    [Theory]
    [InlineData("#9 \"Jr\", O'Neil", "#9 \"Jr\", O'Neil")]
    [InlineData("⚽🔥 Zé [FF0000]", "⚽🔥 Zé [FF0000]")]
    [InlineData("Two\nLines", "Two Lines")]
    [InlineData("محمد الأمين", "محمد الأمين")]
    public void An_odd_name_reaches_the_board_and_its_row_shows_it_as_written(string name, string shown) =>
        Install.RunOnce(game =>
        {
            var id = LogInAndScore(game, name, goals: 5);
            Assert.Equal(
                shown,
                BoardName.Read(game.Ask(new GetLeaderboardRequest("GoalsFR", 10)).Entries[0].DisplayName)?.Name
            );
            OpenRanking(game);
            var label = NameOn(game.Await($"Row_{id}"));
            Assert.True(label is { Plain: true, LineCount: 1 } && label.Text == shown, label.Text);
        });

    [Fact]
    public void A_name_too_long_for_the_board_is_cut_short_there_and_on_its_row() =>
        Install.RunOnce(game =>
        {
            // The flame takes two UTF-16 units, so each repeat has four and the name 280. The
            // limit applies to the whole board name, including what follows the player's name.
            var name = string.Concat(Enumerable.Repeat("Zé🔥", 70));
            var id = LogInAndScore(game, name, goals: 5);
            var sent = game.Ask(new GetLeaderboardRequest("GoalsFR", 10)).Entries[0].DisplayName!;
            Assert.Equal(UpdateUserTitleDisplayNameRequest.MaxLength - 1, sent.Length);
            // The shortened name is the expected start and the typed one the actual text, so the
            // cut may only take from the end.
            Assert.StartsWith(BoardName.Read(sent)!.Name, name, StringComparison.Ordinal);
            OpenRanking(game);
            var row = game.Await($"Row_{id}");
            Assert.True(NameOn(row) is { LineCount: 1, Overflows: true });
            Assert.InRange(NameOn(row).Bounds.Right, 0, row.Bounds.Right);
        });

    /// <summary>
    /// Parts are taken from the end because a name may itself contain "#". In "A#b#K3#34#120" the
    /// last part is the club, 34 is passed over, K3 is the tag and "A#b" remains. "Ada#K3#34" is
    /// too short for that form, so 34 is the tag. A text that cannot be read gives nulls and fails
    /// the row.
    /// </summary>
    [Theory]
    [InlineData("Ada#K3", "Ada", "K3", null)]
    [InlineData("Ada#", "Ada", "", null)]
    [InlineData("#9 Jr#K3", "#9 Jr", "K3", null)]
    [InlineData("Ada#K3#34#120", "Ada", "K3", "120")]
    [InlineData("A#b#K3#34#120", "A#b", "K3", "120")]
    [InlineData("Ada#K3#34", "Ada#K3", "34", null)]
    public void A_board_name_is_read_from_its_end(string text, string name, string tag, string? club) =>
        Assert.Equal((name, tag, club), BoardName.Read(text) is { } read ? (read.Name, read.Tag, read.Club) : default);

    static Label NameOn(Widget row) => row.Descendants().OfType<Label>().First(label => label.Name == "Label_Name");

    /// <summary>
    /// Waits for the leagues to be initialized before adding goals, then runs on for a second so
    /// that the post can reach the backend. The goals are added directly, with no match played.
    /// </summary>
    static string LogInAndScore(Driver game, string name, int goals)
    {
        game.EnterNewCareer(name);
        game.RunUntil(RankingLeaguesMNG.Instance.Initialized);
        game.Run(1);
        Manager.AddGoals(goals);
        game.Run(1);
        return Manager.m_playFabId;
    }

    /// <summary>
    /// Returns a server that is already listening, on the game's own clock. The caller has to stop
    /// it.
    /// </summary>
    static WebApplication Serve(BackendService service, string address)
    {
        var server = BackendHost.Build(service, address, Clock.Provider);
        server.Start();
        return server;
    }

    /// <summary>
    /// Opens the ranking without the menu, so it also works where no menu is open. The screen is
    /// created and added to the scene before its instance is used, and a career must be logged in
    /// already.
    /// </summary>
    static void OpenRanking(Driver game)
    {
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
        Scenes.Active.Root.Add(RankingGUI.Create());
        RankingGUI.Instance.OnClickRanking();
        game.Run(1);
    }
}
