/*
 * Drives the weekly goal leagues through player calls and checks boards, prizes, league changes
 * and the budget that limits how fast goals count. A test logs players in, posts goals for a
 * week's version, then moves the shared clock past Monday midnight UTC; boards, prize keys and the
 * next league are read afterwards from answers and player data. Time stands still unless a test
 * moves it, so the order of posts and clock steps decides each expected number. Some tests also
 * write to the database file directly or restart the service, to show what is kept in the file.
 */
using Microsoft.Data.Sqlite;

namespace Wonderkid.Backend.Tests.Service;

public sealed class LeagueTests : ServiceTest
{
    /// <summary>
    /// The first midnight after the starting clock: a later test asserts that the opening week's
    /// NextReset is this instant.
    /// </summary>
    static readonly DateTimeOffset Monday = new(2026, 3, 9, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public void BoardsRankByGoalsThenByWhoGotThereFirst()
    {
        var (ana, bo, cy, di) = (Login("ana"), Login("bo"), Login("cy"), Login("di"));
        ana.Score(1);
        bo.Score(3);
        ana.Score(2);
        cy.Score(4);
        di.Score(9, "GoalsBR");
        Login("tester", "testing").Score(9);

        // Positions count from zero. Bo and ana both have 3, but bo had them before ana's second
        // post made 1 + 2, so he stands higher. Di's goals are in another league and the tester's
        // under another title, so neither shows.
        Assert.Equal("0 cy 4, 1 bo 3, 2 ana 3", Rows(di.Ask(new GetLeaderboardRequest(League, 100))));
        Assert.Equal("2 ana 3", Rows(ana.Around()));
        Assert.Equal("0 cy 4, 1 bo 3, 2 ana 3", Rows(bo.Around(count: 3)));
        // A player without goals on this board is still given a place, just after the last row.
        Assert.Equal("3 di 0", Rows(di.Around()));
        // The window is centred on the asker: one row above di, di himself, and nothing below, so
        // three asked for gives two.
        Assert.Equal("2 ana 3, 3 di 0", Rows(di.Around(count: 3)));
    }

    [Fact]
    public void FriendsShowInTheLeagueTheyPlayIn()
    {
        var (ana, bo, cy) = (Login("ana"), Login("bo"), Login("cy"));
        // 150 goals in the week before move cy to GoalsMX, so on Monday he is missing from ana's
        // first friend board and stands with 0 on the second.
        ScoreInPosts(cy, 150);
        Clock.SetUtcNow(Monday);
        bo.Score(2);
        Login("stranger").Score(5);
        ana.Ask(new AddFriendRequest(bo.Id));
        // The id is accepted with a leading space, a # and small letters; the friends list below
        // shows it resolved to cy's own id.
        ana.Ask(new AddFriendRequest($" #{cy.Id.ToLowerInvariant()}"));

        Assert.Equal("0 bo 2, 1 ana 0", Rows(ana.Ask(new GetFriendLeaderboardRequest(League, 100))));
        Assert.Equal("0 cy 0", Rows(ana.Ask(new GetFriendLeaderboardRequest("GoalsMX", 100))));
        Assert.Equal([bo.Id, cy.Id], ana.Ask(new GetFriendsListRequest()).Friends.Select(friend => friend.PlayerId));
        // Adding oneself, a friend already on the list, or an unknown id is an error.
        Assert.All([ana.Id, bo.Id, "NOBODY"], id => Assert.NotNull(ana.ErrorOf(new AddFriendRequest(id))));
    }

    [Fact]
    public void MondayClearsTheBoardsAndLeavesPrizes()
    {
        // The comma and semicolon in bo's name are the separators of the final places text, which
        // must show them as spaces to stay readable by field.
        var (ana, bo, idle) = (Login("ana"), Login("b,o;"), Login("idle"));
        var week = ana.Around();
        bo.Score(2);
        // One tick before midnight the old version still counts; at midnight the same version is
        // refused.
        Clock.SetUtcNow(Monday.AddTicks(-1));
        Assert.Null(ana.Score(5, version: week.Version).Error);

        Clock.SetUtcNow(Monday);
        Assert.NotNull(ana.Score(1, version: week.Version).Error);

        var next = ana.Ask(new GetLeaderboardRequest(League, 100));
        Assert.Equal((Monday.UtcDateTime, week.Version + 1, ""), (week.NextReset, next.Version, Rows(next)));
        Assert.Equal([new("LbName", League), new("LbPrize", "1500")], ana.Data);
        Assert.Equal("1000", bo.Data["LbPrize"]);
        Assert.Empty(idle.Data);
        // Idle has no goals and no prize, yet can read the ended week's places, written as name,
        // goals and id, with players parted by semicolons.
        var finalPlaces = Wire.Read<Dictionary<string, string>>(idle.Run(new Script.GetTop100OfAllLeagues()).Result!);
        Assert.Equal($"ana#TAG,5,{ana.Id};b o #TAG,2,{bo.Id}", finalPlaces[League]);
    }

    [Fact]
    public void APrizeIsPaidOnceAndKeepsUntilThen()
    {
        var ana = Login("ana");
        // Each round wins 1500 for first place and then skips three weeks, so unclaimed prizes add
        // up to 3000 and outlast weeks without goals.
        for (var week = 0; week < 2; week++)
        {
            ana.Score(1);
            Clock.Advance(TimeSpan.FromDays(21));
        }

        // A claim must name both the exact sum and the league it was won in; one too many, a
        // negative sum, another league or no league is refused, and the prize stays claimable.
        Assert.All(
            new Script.GetSeasonAward[] { new(3001, League), new(-1, League), new(3000, "GoalsES"), new(3000) },
            claim => Assert.NotNull(ana.Run(claim).Error)
        );
        Assert.Null(ana.Run(new Script.GetSeasonAward(3000, League)).Error);
        Assert.NotNull(ana.Run(new Script.GetSeasonAward(3000, League)).Error);
        Assert.Equal("-1", ana.Run(new Script.Top100ClaimReward(League)).Result);
        // Adding 0 reads the balance: the paid claim has left AC at 0.
        Assert.Equal(0, ana.Ask(new AddUserVirtualCurrencyRequest("AC", 0)).Balance);
        Assert.Empty(ana.Data);
    }

    [Fact]
    public void AWeeksGoalsChooseTheNextWeeksLeague()
    {
        var (ana, bo, cy) = (Login("ana"), Login("bo"), Login("cy"));
        ScoreInPosts(ana, 150);
        ScoreInPosts(bo, 49);
        Clock.SetUtcNow(Monday);

        Assert.Equal(
            ["GoalsMX", null, null],
            new[] { ana, bo, cy }.Select(player => player.Data.GetValueOrDefault("CurrentLeague"))
        );
        // Once moved up, ana can post only to her new league; bo's 49 goals were too few to move
        // him.
        Assert.NotNull(ana.Score(1).Error);
        Assert.Null(ana.Score(1, "GoalsMX").Error);
        Assert.Null(bo.Score(1).Error);

        // A week without goals leads back to the lowest league.
        Clock.SetUtcNow(Monday.AddDays(7));
        // Her one goal in GoalsMX this week does not hold her there. The key is absent for the
        // lowest league, not set to its name.
        Assert.False(Login("ana").Data.ContainsKey("CurrentLeague"));
        Assert.Null(ana.Score(1).Error);
    }

    /// <summary>
    /// Each name picks an arm of the switch in the test below. "an ended week" has no arm of its
    /// own but falls to the default, and so would a new name added here alone.
    /// </summary>
    public static TheoryData<string> HostilePosts =>
        ["another league", "a league of his own choosing", "too many goals", "a total of too many", "an ended week"];

    [Theory]
    [MemberData(nameof(HostilePosts))]
    public void AHostilePostChangesNoBoardNoDataAndNoPrize(string post)
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        ana.Score(3);
        bo.Score(2);
        var (boards, data) = (Boards(bo), ana.Data);

        // UpdatePlayerGoals takes a new total, not an increase: from ana's 3 goals, 4 + MaxGoals
        // is a rise of MaxGoals + 1, one over the limit.
        var answer = post switch
        {
            "another league" => ana.Score(5, "GoalsES"),
            "a league of his own choosing" => ChooseAndScore(ana, "GoalsES"),
            "too many goals" => ana.Score(Script.AddGoalsToPlayerNewLeagues.MaxGoals + 1),
            "a total of too many" => ana.Run(
                new Script.UpdatePlayerGoals(4 + Script.AddGoalsToPlayerNewLeagues.MaxGoals, true)
            ),
            _ => ana.Score(5, version: ana.Around().Version - 1),
        };

        Assert.NotNull(answer.Error);
        Assert.Equal(boards, Boards(bo));
        Assert.Equal(data, ana.Data);
        Clock.SetUtcNow(Monday);
        Assert.Equal([new("LbName", League), new("LbPrize", "1500")], ana.Data);

        static ScriptAnswer ChooseAndScore(TestPlayer player, string league)
        {
            player.Save("CurrentLeague", league);
            return player.Score(5, league);
        }
    }

    [Fact]
    public void APlayerOnEveryBoardTakesOnlyHisOwnLeaguesPrize()
    {
        var ana = Login("ana");
        var version = ana.Around().Version;

        // Rows that an older service let in.
        using (var db = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            db.Open();
            // Ana gets 100 goals in each league for the current version. Only her own league's row
            // may count on Monday: one prize of 1500, and 100 goals lead to GoalsBR where 150 led
            // to GoalsMX.
            foreach (var league in LeagueCodes.All)
                using (
                    var insert = new SqliteCommand(
                        $"INSERT INTO scores VALUES (NULL, 'title', '{league}', {version}, '{ana.Id}', 100)",
                        db
                    )
                )
                    insert.ExecuteNonQuery();
        }
        Clock.SetUtcNow(Monday);

        Assert.Equal([new("CurrentLeague", "GoalsBR"), new("LbName", League), new("LbPrize", "1500")], ana.Data);
    }

    [Theory]
    [InlineData(0, League)]
    [InlineData(-5, League)]
    [InlineData(int.MaxValue, League)]
    [InlineData(1, "Level")]
    public void ImpossibleUploadsAreScriptErrors(int goals, string league) =>
        Assert.NotNull(Login("ana").Score(goals, league).Error);

    const int MaxGoals = Script.AddGoalsToPlayerNewLeagues.MaxGoals;
    static readonly TimeSpan ShortestMatch = TimeSpan.FromSeconds(Limits.Default.ShortestMatchSeconds);
    /// <summary>
    /// Counted in goals, not matches: the most a player can post at one moment after a pause. Loops
    /// divide it by MaxGoals to get the number of full posts.
    /// </summary>
    static readonly int InHand = Limits.Default.MatchesInHand * MaxGoals;

    [Theory]
    [InlineData(0)]
    [InlineData(1.4)]
    [InlineData(60)]
    public void AFloodOfPostsClimbsNoFasterThanMatchesCould(double seconds)
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        var version = ana.Around().Version;
        var accepted = 0;
        for (var post = 0; post < 1000; post++)
        {
            // The whole span is spread over 1000 posts, so 60 seconds gives steps of 60 ms. Refill
            // must add up across refused posts; were each small step rounded away, the board would
            // fall below the range asserted below.
            Clock.Advance(TimeSpan.FromSeconds(seconds / 1000));
            var answer = ana.Score(MaxGoals, version: version);
            accepted += answer.Error is null ? 1 : 0;
        }

        // The full hand plus MaxGoals for each shortest match gone by. Posts spend MaxGoals whole,
        // so up to one post's worth may be left unspent, hence the width of the range.
        var allowed = InHand + MaxGoals * seconds / ShortestMatch.TotalSeconds;
        var board = ana.Around().Entries.Single().StatValue;
        Assert.Equal(MaxGoals * accepted, board);
        Assert.InRange(board, allowed - MaxGoals, allowed);
        // Another player's goals are his own.
        Assert.Null(bo.Score(MaxGoals).Error);
    }

    [Theory]
    [InlineData(1.0, 500)]
    [InlineData(54.0 / 20, 100)]
    public void GoalsAtTheQuickestHonestPaceAllCount(double shortestMatches, int posts)
    {
        var ana = Login("ana");
        var version = ana.Around().Version;
        for (var post = 0; post < posts; post++)
        {
            Assert.Null(ana.Score(MaxGoals, version: version).Error);
            Clock.Advance(ShortestMatch * shortestMatches);
        }
        // Back from a pause, the matches in hand come at once.
        Clock.Advance(TimeSpan.FromHours(1));
        // An hour refills the budget only up to the hand, so exactly this many full posts are
        // tried with the clock standing still.
        for (var post = 0; post < InHand / MaxGoals; post++)
            Assert.Null(ana.Score(MaxGoals, version: version).Error);

        Assert.Equal(MaxGoals * (posts + InHand / MaxGoals), ana.Around().Entries.Single().StatValue);
    }

    [Fact]
    public void ARefusedFloodChangesNothingAndARestartKeepsItsBudget()
    {
        var ana = Login("ana");
        ScoreInPosts(ana, 50);
        // The budget never exceeds InHand and the clock stands still, so this many single goals
        // empty it, whatever the posts before left.
        for (var post = 0; post < InHand; post++)
            ana.Score(1);
        var before = Contents();

        Assert.NotNull(ana.Score(1).Error);
        Restart();
        Assert.NotNull(ana.Score(1).Error);
        var total = ana.Around().Entries.Single().StatValue;
        // Posting by total draws on the same budget as posting by increase, so it is no way round
        // the refusal.
        Assert.NotNull(ana.Run(new Script.UpdatePlayerGoals(total + 1, true)).Error);
        Assert.Equal(before, Contents());

        Clock.Advance(ShortestMatch);
        Assert.Null(ana.Score(MaxGoals).Error);
    }

    [Fact]
    public void AServerClockPutBackGivesHisMatchesInHandAndNoMore()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        // The lambda reads the local now at each call, so this test can turn time back for ana
        // without touching the shared clock.
        var ana = new TestPlayer("ana", "title", call => Service.Handle(call, now));
        var version = ana.Around().Version;
        for (var post = 0; post < InHand / MaxGoals; post++)
            Assert.Null(ana.Score(MaxGoals, version: version).Error);

        // The machine's clock ran an hour ahead, and is set right: he has his matches in hand, as after a pause.
        now -= TimeSpan.FromHours(1);
        for (var post = 0; post < InHand / MaxGoals; post++)
            Assert.Null(ana.Score(MaxGoals, version: version).Error);
        Assert.NotNull(ana.Score(1, version: version).Error);
        // Refill runs from the corrected time: one shortest match brings one full post, and not a
        // goal more.
        now += ShortestMatch;
        Assert.Null(ana.Score(MaxGoals, version: version).Error);
        Assert.NotNull(ana.Score(1, version: version).Error);
    }

    [Fact]
    public void AFileOfAnOlderServiceGetsTheBudgets()
    {
        var (ana, bo) = (Login("ana"), Login("bo"));
        using (var db = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False"))
        {
            db.Open();
            // Both tables must be made anew by the restart; the post and the profile view below
            // each need one of them.
            using var drop = new SqliteCommand("DROP TABLE goal_budgets; DROP TABLE views", db);
            drop.ExecuteNonQuery();
        }
        Restart();

        Assert.Null(ana.Score(MaxGoals).Error);
        ana.Run(new Script.AddProfileView(bo.Id));
        Assert.Equal(MaxGoals, ana.Around().Entries.Single().StatValue);
        Assert.Equal("1", bo.Data["ProfileViews"]);
    }

    /// <summary>Posts a week's goals as matches bring them, each after a match of its own.</summary>
    void ScoreInPosts(TestPlayer player, int goals)
    {
        // Time moves before each post so that the budget can refill, and the last post carries the
        // remainder. This advances the shared clock for all players, so callers must stay within
        // the week.
        for (; goals > 0; goals -= Script.AddGoalsToPlayerNewLeagues.MaxGoals)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Assert.Null(player.Score(Math.Min(goals, Script.AddGoalsToPlayerNewLeagues.MaxGoals)).Error);
        }
    }

    /// <summary>
    /// Cuts the last four characters of the name, the length of "#TAG", so that expected rows can
    /// use the login names.
    /// </summary>
    static string Rows(Leaderboard board) =>
        string.Join(", ", board.Entries.Select(row => $"{row.Position} {row.DisplayName![..^4]} {row.StatValue}"));
}
