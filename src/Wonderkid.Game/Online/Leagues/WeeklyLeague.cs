using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>The weekly goal leagues: uploading goals, moving between leagues when a week ends, and its prize.</summary>
public static class WeeklyLeague
{
    /// <summary>Uploads close this long before the week's end.</summary>
    public static readonly TimeSpan ClosingTime = TimeSpan.FromMinutes(5);

    const int DaysPerWeek = 7;

    static PlayerMNG Player => PlayerMNG.Instance;

    extension(PlayFabManager backend)
    {
        public static string GetLeagugeByGoals(int goals) => LeagueCodes.ByGoals(goals);

        public static DateTime GetMondayOfTheWeek(DateTime date) =>
            date.Date.AddDays(-((date.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));

        public static bool IsSeasonEnded(DateTime dateInit, DateTime dateEnding) =>
            GetMondayOfTheWeek(dateInit) != GetMondayOfTheWeek(dateEnding);

        /// <summary>
        /// Adds a match's goals to the player's league. Offline, or once the week has closed, they are dropped; a post
        /// refused for a while goes again, and one refused as its week has ended goes to the next.
        /// </summary>
        public void AddGoals(int goals) =>
            backend.StartTask(WhenOpen(backend, () => backend.Account.GoalPosts.Post(goals)));

        /// <summary>
        /// Sends the week's total, as last read plus these goals. Nothing in the game sends a total: each match's goals
        /// go by <see cref="AddGoals"/>, with the id that makes them count once. Kept beside
        /// <see cref="CheckEndSeason"/> and the best-goals pair, which nothing calls either.
        /// </summary>
        public void UpdateGoals(int goals) =>
            backend.StartTask(WhenOpen(backend, () => UploadTotal(backend, goals), onClosed: () => backend.Goals = 0));

        /// <summary>Reads the player's place, and moves him to his new league if another week has begun.</summary>
        public void GetLeaderboardsAroundPlayerAndCheckSeason(string statName, int count) =>
            Leaderboards.ReadAroundPlayer(backend, statName, count, board => CheckSeason(backend, statName, board));

        public void GetLeaderboardsAroundPlayerWhenLeagueChanged(string newLeague) =>
            Leaderboards.ReadAroundPlayer(
                backend,
                newLeague,
                1,
                board => backend.UpdatePlayerLeague(newLeague, board.Version)
            );

        public void UpdatePlayerLeague(string newLeague, int version)
        {
            var isNewWeek = version != Player.RankingVersion;
            (Player.RankingLeague, Player.RankingVersion) = (newLeague, version);
            backend.Goals = 0;
            // The goals that the last week's board did not take count in this one, and go to its board. Two season
            // checks under way at once move him twice: the second finds him in the week already, with its goals.
            if (isNewWeek)
                backend.Account.GoalPosts.MovedOn();
            Player.SaveData();
            OnlineLog.Info($"Saving League:{newLeague}, Rankversion:{version}");
            backend.SaveDataImmediate(
                new Dictionary<string, string>
                {
                    [ServiceKeys.CurrentLeague] = newLeague,
                    ["RankingVersion"] = ProfileFields.Format(version),
                }
            );
        }

        /// <summary>Notes a prize that the backend has assigned, for the ranking screen to collect.</summary>
        public void CheckIfPlayerHasPendingReward()
        {
            if (backend.Connected)
                PlayFabClientAPI.GetUserData(
                    backend.m_playFabId,
                    NotePrize,
                    OnlineLog.Failure("Got error retrieving user data:")
                );
        }

        public void GetSeasonChanges(Action<string> onCheckSeasonCallback)
        {
            if (!backend.Connected)
                LoadingScreen.HideLS();
            if (backend.RequireConnection())
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.CheckForNewSeason(PodiumGUI.DEBUG_LAUNCH_PODIUM_DIALOG),
                    answer => onCheckSeasonCallback(answer.Result ?? ""),
                    OnlineLog.Failure("Error checking for a new season:")
                );
        }

        public void CheckEndSeason(Action onSeasonEndedCallback) =>
            PlayFabClientAPI.ExecuteCloudScript(
                new Script.CheckSeasonEnd(PodiumGUI.DEBUG_LAUNCH_PODIUM_DIALOG),
                answer =>
                {
                    if (bool.TryParse(answer.Result, out var ended) && ended)
                    {
                        Prefs.SetInt(PlayerPrefKeys.RANKING_SEASON_CHANGED, 1);
                        onSeasonEndedCallback();
                    }
                    else
                        backend.CheckIfPlayerHasPendingReward();
                },
                OnlineLog.Failure("Error checking the season's end:")
            );
    }

    /// <summary>Whether, by the device's clock, the week of the server's date has closed.</summary>
    internal static bool SeasonEnded(DateTime serverTime, DateTime deviceTime) =>
        serverTime != default && GetMondayOfTheWeek(serverTime).AddDays(DaysPerWeek) - deviceTime <= ClosingTime;

    static IEnumerable<Wait> WhenOpen(PlayFabManager backend, Action upload, Action? onClosed = null)
    {
        yield return Wait.For(backend.GetPlayfabCurrentDateTime(null));
        if (SeasonEnded(backend.LocalServerTime, Clock.UtcNow))
            onClosed?.Invoke();
        else if (backend.Connected)
            upload();
    }

    static void UploadTotal(PlayFabManager backend, int goals)
    {
        if (backend.Goals == Leaderboards.UnknownGoals)
            return;
        PlayFabClientAPI.ExecuteCloudScript(
            new Script.UpdatePlayerGoals(goals + backend.Goals, UpdatedVersion: true),
            answer =>
            {
                if (answer.Error is null)
                    backend.SaveBestRanking();
            },
            backend.OnCloudError
        );
    }

    /// <param name="league">The league that the player was in, whose board this is.</param>
    static void CheckSeason(PlayFabManager backend, string league, Leaderboard board)
    {
        backend.dt = board.NextReset;
        if (board.Version != Player.RankingVersion)
        {
            // The service chose the league from the goals that it took last week; until it tells, nothing changes.
            backend.Client.Send(
                new GetUserDataRequest(backend.m_playFabId, [ServiceKeys.CurrentLeague]),
                answer => MoveOn(backend, league, board, answer.Data.GetValueOrDefault(ServiceKeys.CurrentLeague)),
                backend.OnCloudError
            );
            return;
        }
        backend.Account.GoalPosts.StillTheSameWeek();
        NameOnBoard(backend, board);
    }

    static void MoveOn(PlayFabManager backend, string league, Leaderboard board, string? newLeague)
    {
        newLeague ??= VTValues.DEFAULT_RANKING_LEAGUE;
        OnlineLog.Info(
            $"SeasonChanged: Local {Player.RankingVersion} Server {board.Version}"
                + $",LastGoal:{Player.RankingGoals},newLeague:{newLeague}, oldLeague:{league}"
        );
        // A player who had never joined a week has no part in the one that ended. Its podium shows what its board took:
        // what it did not take goes to the next week.
        if (Player.RankingVersion != 0)
            PodiumGUI.NoteSeasonEnd(
                league,
                Math.Max(0, Player.RankingGoals - backend.Account.GoalPosts.NotOnTheBoard),
                newLeague
            );
        if (newLeague != Player.RankingLeague)
        {
            backend.GetLeaderboardsAroundPlayerWhenLeagueChanged(newLeague);
            return;
        }
        backend.UpdatePlayerLeague(newLeague, board.Version);
        NameOnBoard(backend, board);
    }

    // Carries a changed player name to the boards.
    static void NameOnBoard(PlayFabManager backend, Leaderboard board)
    {
        if (BoardName.Read(Leaderboards.Announce(backend, board)?.DisplayName) is { } known)
            backend.SetDisplayName(BoardName.Write(Player.Nombre, known.Tag));
    }

    static void NotePrize(IReadOnlyDictionary<string, string> data)
    {
        if (!int.TryParse(data.GetValueOrDefault(ServiceKeys.Prize), out var prize) || prize == 0)
            return;
        var award = LeaderboardsAward.Parse(data.GetValueOrDefault(ServiceKeys.PrizeLeague, ""), prize);
        Prefs.SetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD, award.name);
        Prefs.SetString(PlayerPrefKeys.PENDING_RANKING_LEAGUE_REWARD_DATA, award.serverData);
        RankingGUI.CheckNotification();
    }
}
