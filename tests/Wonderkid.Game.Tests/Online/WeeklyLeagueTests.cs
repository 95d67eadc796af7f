using System.Globalization;
using Wonderkid.Backend.Api;
using static Wonderkid.Game.Tests.Online.OnlineSteps;

namespace Wonderkid.Game.Tests.Online;

public sealed class WeeklyLeagueTests
{
    [Fact]
    public void AWeeksGoalsBringAPlaceAPromotionAndOnePrize()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.LogInNewCareer();
            foreach (var goals in new[] { 11, 11, 11, 11, 11 })
                Manager.AddGoals(goals);
            game.Run(1f);

            var own = game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single();
            Assert.Equal((55, $"Sam Okoro#{Manager.m_HarnTag}"), (own.StatValue, own.DisplayName));
            Assert.Equal((1, 55), (OwnRecord.BestPosition, OwnRecord.BestGoals));
            PlayerMNG.Instance.SaveData();
        });
        install.Pass(TimeSpan.FromDays(7));
        install.Run(game =>
        {
            game.LogInCareer();
            Assert.Empty(game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries);
            Assert.Equal((1, "0"), (OwnRecord.BestPosition, game.Stored()["BestPosition"]));
            Assert.Equal(PlayFabManager.GetMondayOfTheWeek(Clock.UtcNow).AddDays(7), Manager.dt);

            // The cached data still names the old league.
            Manager.GetMyPlayerData();
            Assert.Equal(("GoalsBR", 0), (PlayerMNG.Instance.RankingLeague, PlayerMNG.Instance.RankingGoals));

            var award = LeaderboardsAward.Parse(Prefs.GetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD_DATA));
            var claim = ExecuteCloudScriptRequest.Of(new Script.GetSeasonAward(award.gold, award.name));
            Assert.Equal("GoalsFR,1500", award.serverData);
            Assert.Null(game.Ask(claim).Error);
            Assert.NotNull(game.Ask(claim).Error);
        });
    }

    [Fact]
    public void TheNextWeeksLeagueIsTheOneThatTheServiceGives()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.LogInNewCareer();
            foreach (var goals in new[] { 15, 15, 15 })
                Manager.AddGoals(goals);
            game.Run(1f);

            // An upload that was counted here and never reached the service.
            PlayerMNG.Instance.RankingGoals += 15;
            PlayerMNG.Instance.SaveData();
        });
        install.Pass(TimeSpan.FromDays(7));
        install.Run(game =>
        {
            game.LogInCareer();
            Assert.Equal("GoalsFR", PlayerMNG.Instance.RankingLeague);

            Manager.AddGoals(4);
            game.Run(1f);
            Assert.Equal(4, game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single().StatValue);
        });
    }

    [Fact]
    public void ARefusedPostOrNameIsNeitherTakenNorALostConnection() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            Manager.AddGoals(2);
            game.Run(1f);
            var (lost, posts) = (0, 0);
            Manager.OnDisconectedCallback += () => lost++;
            Manager.Client.Refusal = operation =>
            {
                posts += operation == nameof(Script.AddGoalsToPlayerNewLeagues) ? 1 : 0;
                return null;
            };

            PlayerMNG.Instance.RankingLeague = "GoalsES";
            Manager.AddGoals(3);
            Manager.AddGoals(Script.AddGoalsToPlayerNewLeagues.MaxGoals + 1);
            Manager.SetDisplayName($"\u200B#{Manager.m_HarnTag}");
            game.Run(30f);

            // Each refused post went once, and none of them went again to another league.
            Assert.Equal((0, true, 2), (lost, Manager.Connected, posts));
            Assert.Empty(game.Ask(new GetLeaderboardRequest("GoalsES", 100)).Entries);
            var own = game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single();
            Assert.Equal((2, $"Sam Okoro#{Manager.m_HarnTag}"), (own.StatValue, own.DisplayName));
        });

    [Fact]
    public void TheRankingShowsTheEndedWeeksPodiumOnceAndItsPrizeIsCollectedThere()
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.LogInNewCareer();
            foreach (var goals in new[] { 20, 20, 15 })
                Manager.AddGoals(goals);
            game.Run(1f);
            Assert.False(PodiumGUI.IsWaiting);
            PlayerMNG.Instance.SaveData();
        });
        install.Pass(TimeSpan.FromDays(7));
        install.Run(game =>
        {
            game.LogInCareer();
            game.OpenMenu();
            Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
            Assert.True(PodiumGUI.IsWaiting);
            var (coins, gems) = (PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems);

            // An offer opened from the home page passes over the next podium, which still waits for the one after.
            PodiumGUI.LoadPodium = false;
            game.Click("Button_Ranking");
            game.Run(3f);
            Assert.True(!game.Sees("PopupPodiumFinalSeason") && PodiumGUI.IsWaiting);
            game.Click("Button_Close");

            game.Click("Button_Ranking");
            game.Await("Label_Summary");
            Assert.Equal(("Sam Okoro scored 55", "#1"), (game.TextOf("Label_Summary"), game.TextOf("Label_Place")));
            // The move has a line of its own, and the league that it leads to another, beside that league's badge.
            Assert.Equal(
                ("Promoted!", "Bronze League"),
                (game.TextOf("Label_LeagueInfo"), game.TextOf("Label_NextLeague"))
            );
            game.Click("Button_Accept");
            game.RunUntil(() => !game.Sees("PopupPodiumFinalSeason"));
            // The prize that the ranking's own collect button pays, and that its lines show, in coins.
            Assert.Equal((coins + 1500, gems), (PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems));
            Assert.False(game.Sees("Button_Collect"));

            game.Click("Button_Close");
            game.Click("Button_Ranking");
            game.Run(3f);
            Assert.False(game.Sees("PopupPodiumFinalSeason") || PodiumGUI.IsWaiting);
        });
    }

    [Fact]
    public void TheOperatorsNewsReachTheTickerWithLastWeeksWinners()
    {
        using var install = new Install();
        var content = install.PathOf("backend-content");
        foreach (var file in Directory.EnumerateFiles(Content.FullPath("backend"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(Content.FullPath("backend"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var headline = """[{"LANG": "English", "TEXT": "Cup draw on Friday. "}]""";
        File.WriteAllText(
            Path.Combine(content, "news.json"),
            Backend.Api.Wire.Write(new[] { new NewsItem("1", "Draw", headline, install.Setup.Now.UtcDateTime) })
        );
        install.Set("backend-content", content);

        install.Run(game =>
        {
            game.LogInNewCareer();
            Manager.AddGoals(7);
            game.Run(1f);
        });
        install.Pass(TimeSpan.FromDays(7));
        install.Run(game =>
        {
            game.LogInCareer();
            game.Run(1f);
            Assert.Equal(
                "          ||         Cup draw on Friday. 1 Sam Okoro, 2 , 3 ",
                HighlightsMNG.Instance.GetFullHighlights()
            );
            Assert.Equal("Cup draw on Friday. ", HighlightsMNG.Instance.GetRandomHighlight());
        });
    }

    [Fact]
    public void GoalsScoredOnThePitchReachTheBoardAndThePublicProfile() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            game.OpenMenu();
            var player = new SensiblePlayer(game);
            for (var fixtures = 0; fixtures < 12 && CareerMirror.CareerGoals == 0; fixtures++)
            {
                game.GoHome();
                game.PlayFixture(player);
            }
            // Long enough for a split batch of saves to travel.
            game.Run(45f);

            var own = game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single();
            Assert.Equal(CareerMirror.CareerGoals, own.StatValue);
            Assert.Equal($"{own.StatValue}", game.Stored()["Goals"]);
        });

    /// <summary>
    /// The first post after the week has ended still names that week, and is refused: its goals go once to the board of
    /// the league that the new week gives him, and count in it, as do those of a post refused for longer than the week
    /// had left; and the ended week's podium shows what its board took.
    /// </summary>
    [Fact]
    public void APostRefusedAsItsWeekHasEndedGoesOnceToTheNextWeek() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            foreach (var goals in new[] { 20, 20, 15 })
                Manager.AddGoals(goals);
            var version = PlayerMNG.Instance.RankingVersion;
            game.Run(1f);
            Manager.Client.Refusal = operation =>
                operation == nameof(Script.AddGoalsToPlayerNewLeagues)
                    ? new BackendError(ErrorCode.TooManyRequests, "Slow down.", 600)
                    : null;
            Manager.AddGoals(3);
            game.Run(1f);
            Manager.Client.Refusal = null;
            // The time that the login fetched is trusted for a while.
            game.Run(60f);
            game.SkipTime(TimeSpan.FromDays(7));

            // Two at once, each refused and each checking the season; and one after the move.
            Manager.AddGoals(2);
            Manager.AddGoals(1);
            game.Run(1f);
            Manager.AddGoals(4);
            game.Run(30f);

            Assert.Equal(
                ("GoalsBR", version + 1, 10),
                (PlayerMNG.Instance.RankingLeague, PlayerMNG.Instance.RankingVersion, PlayerMNG.Instance.RankingGoals)
            );
            Assert.Equal(10, game.Ask(new GetLeaderboardRequest("GoalsBR", 100)).Entries.Single().StatValue);
            Assert.Equal(55, PodiumGUI.LastSeasonGoals);
        });

    /// <summary>
    /// A post that goes after the week's time is up, while its end is under way, is taken for the next week: it counts
    /// in the new week once the season check moves the player on, and not on the ended week's podium.
    /// </summary>
    [Fact]
    public void APostTakenWhileTheWeekEndsCountsInTheNextWeek() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            foreach (var goals in new[] { 20, 20, 15 })
                Manager.AddGoals(goals);
            var version = PlayerMNG.Instance.RankingVersion;
            game.Run(1f);
            // The time that the login fetched is trusted for a while.
            game.Run(60f);
            game.SkipTime(TimeSpan.FromDays(7));

            // The service takes it in the ended week's name, as it does while that week's end is under way.
            var taken = new Reply(Backend.Api.Wire.Write(new ScriptAnswer(null)));
            Manager.Client.StandIn = operation => operation == nameof(Script.AddGoalsToPlayerNewLeagues) ? taken : null;
            Manager.AddGoals(3);
            game.Run(1f);
            Manager.Client.StandIn = null;
            Assert.Equal((version, 58), (PlayerMNG.Instance.RankingVersion, PlayerMNG.Instance.RankingGoals));

            Manager.GetLeaderboardsAroundPlayerAndCheckSeason(PlayerMNG.Instance.RankingLeague, 1);
            game.Run(5f);
            Assert.Equal(
                (version + 1, 3, 55),
                (PlayerMNG.Instance.RankingVersion, PlayerMNG.Instance.RankingGoals, PodiumGUI.LastSeasonGoals)
            );
        });

    /// <summary>
    /// A post whose answer is lost after the service took it goes again with its id, and counts once; one that the
    /// game had not seen answered when it quit goes again after the next start, and counts once too.
    /// </summary>
    [Theory]
    [InlineData("lost on the way back", false)]
    [InlineData("lost on the way back", true)]
    [InlineData("never arrived", true)]
    public void APostWhoseAnswerIsLostCountsOnceThroughARestart(string answer, bool quitsMeanwhile)
    {
        using var install = new Install();
        install.Run(game =>
        {
            game.LogInNewCareer();
            if (answer == "never arrived")
                Manager.Client.Outage = operation => operation == nameof(Script.AddGoalsToPlayerNewLeagues);
            else
                Manager.Client.AnswerLost = operation => operation == nameof(Script.AddGoalsToPlayerNewLeagues);
            Manager.AddGoals(7);
            game.Run(1f);
            if (quitsMeanwhile)
                return;
            Manager.Client.AnswerLost = null;
            game.Run(30f);
            Assert.Equal(7, game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single().StatValue);
        });
        if (quitsMeanwhile)
            install.Run(game =>
            {
                game.LogInCareer();
                game.Run(30f);
                Assert.Equal(7, game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single().StatValue);
                Assert.Equal(7, PlayerMNG.Instance.RankingGoals);
            });
    }

    /// <summary>
    /// A post that the service may take later goes again once, no sooner than the refusal's wait, and the board then
    /// has its goals once; one refused for good is not sent again. The week's own count has them either way.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.TooManyRequests, 1)]
    [InlineData(ErrorCode.TooManyRequests, 45)]
    [InlineData(ErrorCode.ServiceUnavailable, null)]
    [InlineData(ErrorCode.InvalidRequest, null)]
    [InlineData(ErrorCode.Forbidden, null)]
    public void AGoalPostRefusedGoesAgainOnlyWhenTheServiceMayTakeItLater(ErrorCode refusal, int? retryAfter) =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            Manager.AddGoals(2);
            game.Run(1f);
            List<DateTimeOffset> posts = [];
            Manager.Client.Refusal = operation =>
            {
                if (operation != nameof(Script.AddGoalsToPlayerNewLeagues))
                    return null;
                posts.Add(game.Now);
                return posts.Count == 1 ? new BackendError(refusal, "Not now.", retryAfter) : null;
            };

            Manager.AddGoals(3);
            game.Run(200f);

            var goesAgain = refusal is ErrorCode.TooManyRequests or ErrorCode.ServiceUnavailable;
            var own = game.Ask(new GetLeaderboardRequest("GoalsFR", 100)).Entries.Single();
            Assert.Equal((goesAgain ? 2 : 1, goesAgain ? 5 : 2), (posts.Count, own.StatValue));
            Assert.Equal(5, PlayerMNG.Instance.RankingGoals);
            if (goesAgain)
                Assert.InRange((posts[1] - posts[0]).TotalSeconds, retryAfter ?? 10, (retryAfter ?? 10) + 1);
        });

    [Theory]
    [InlineData(49, "GoalsFR")]
    [InlineData(50, "GoalsBR")]
    [InlineData(150, "GoalsMX")]
    [InlineData(649, "GoalsUS")]
    [InlineData(650, "GoalsES")]
    public void GoalsChooseTheLeague(int goals, string league) =>
        Assert.Equal(league, PlayFabManager.GetLeagugeByGoals(goals));

    [Theory]
    [InlineData("2026-03-08 23:54", "2026-03-08 23:54:59", false)]
    [InlineData("2026-03-08 23:54", "2026-03-08 23:55:00", true)]
    [InlineData("2026-03-08 23:59", "2026-03-09 00:00:10", true)]
    [InlineData("2026-03-09 00:01", "2026-03-09 00:01:00", false)]
    public void UploadsCloseFiveMinutesBeforeMonday(string server, string device, bool closed) =>
        Assert.Equal(
            closed,
            WeeklyLeague.SeasonEnded(
                DateTime.Parse(server, CultureInfo.InvariantCulture),
                DateTime.Parse(device, CultureInfo.InvariantCulture)
            )
        );

    [Theory]
    [InlineData("GoalsFR", 0, 99, null)]
    [InlineData("GoalsMX", 80, 1, "GoalsMX 80 1")]
    [InlineData("GoalsBR", 4, 9, "GoalsBR 4 9")]
    [InlineData("GoalsBR", 5, 9, "GoalsBR 5 12")]
    [InlineData("GoalsBR", 5, 15, "GoalsBR 5 15")]
    [InlineData("GoalsBR", 6, 99, "GoalsBR 5 12")]
    public void TheBestSeasonGoesByLeagueThenPlaceThenGoals(string league, int position, int goals, string? expected)
    {
        var best = BestSeason.Choose(
            new(league, position, goals),
            new("GoalsBR", 5, 12),
            LeagueCodes.All.ToList().IndexOf
        );
        Assert.Equal(expected, best is null ? null : $"{best.League} {best.Position} {best.Goals}");
    }

    [Theory]
    [InlineData("3.04:10:00", "3d 4h")]
    [InlineData("1.00:05:00", "24:00:00")]
    [InlineData("01:02:03", "00:57:03")]
    [InlineData("00:04:00", "Finished")]
    public void TheCountdownEndsWhenUploadsClose(string left, string shown) =>
        Assert.Equal(shown, RankingHeaderTime.Describe(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));

    [Theory]
    [InlineData("""{"GoalsFR":"Cy#3","GoalsBR":"Ana#1;Bo#2","GoalsMX":"null"}""", "Bo")]
    // As the service lists last week's places, with goals and ids; an older account's name carries its nation and club.
    [InlineData("""{"GoalsFR":"Cy#3,4,C","GoalsBR":"Ana#A1#7#1004,9,A;Bo#2#B2,5,B","GoalsMX":"null"}""", "Bo#2")]
    public void TheNewsNameTheHighestLeaguesWinners(string lists, string second) =>
        Assert.Equal(["Ana", second, ""], TitleNewsCalls.TopThree(lists, LeagueCodes.All));
}
