/*
 * Adds to PlayFabManager the reads of boards, published tables and the maintenance switch, and the
 * upload of three player statistics. ReadAroundPlayer is the shared request for the places near
 * the player, and Announce turns its answer into an event and the manager's Goals; WeeklyLeague
 * puts its season check between the two. Failed board reads meet in OnGetLeaderboardError, which
 * marks Goals unknown and then applies the shared error rule.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>A final table that the operators have published in the title data.</summary>
public sealed record SavedLeaderboard(string[] Top500, string ClaimedRewards, string RewardsAmount, Node Header);

/// <summary>Reading the boards. The answers reach the screens through the manager's events.</summary>
public static class Leaderboards
{
    /// <summary>
    /// Keeps a failed read apart from a real total of 0. WeeklyLeague.UploadTotal sends nothing
    /// while Goals holds it, since adding 3 goals to -1 would upload 2.
    /// </summary>
    internal const int UnknownGoals = -1;

    extension(PlayFabManager backend)
    {
        /// <summary>A cached board is raised inside this call, so subscribe first.</summary>
        public void GetLeaderboardsTopsByStat(string statName, int count)
        {
            // Before the first login only OnDisconectedCallback is raised: neither the result
            // event nor the fail event follows.
            if (backend.RequireConnection())
                LeaderboardResultCache.GetData(
                    statName,
                    count,
                    board => backend.OnLeaderboardTopsResultCallback?.Invoke(board.Entries),
                    backend.OnGetLeaderboardError
                );
        }

        public void GetLeaderboardsAroundPlayerByStat(string statName, int count) =>
            ReadAroundPlayer(backend, statName, count, board => Announce(backend, board));

        public void OnGetLeaderboardError(BackendError error)
        {
            // Set before the event, so that a subscriber reading Goals finds it unknown.
            // OnCloudError comes last, as it may start a reconnection.
            backend.Goals = UnknownGoals;
            backend.OnGetLeaderboardFailCallback?.Invoke(error);
            backend.OnCloudError(error);
        }

        /// <summary>Asks whether the boards are open, or closed for maintenance.</summary>
        public void CheckLeaderBoardsEnabled(
            Action<bool>? onLeaderBoardsCheckCallback,
            Action? onErrorCallback = null
        ) =>
            PlayFabClientAPI.GetTitleData(
                title =>
                {
                    // Only the exact text "true" opens the boards; a missing key closes them. The
                    // flag is stored before either callback because OnMaintenanceCallback carries
                    // no argument. A failed request leaves it as it was.
                    backend.leaderBoardsEnabled = title.GetValueOrDefault("LEADERBOARDS_ENABLED") == "true";
                    if (onLeaderBoardsCheckCallback is null)
                        backend.OnMaintenanceCallback?.Invoke();
                    else
                        onLeaderBoardsCheckCallback(backend.leaderBoardsEnabled);
                },
                _ => onErrorCallback?.Invoke()
            );

        /// <summary>Calls back with last week's final places; see <see cref="Script.GetTop100OfAllLeagues"/>.</summary>
        public void GetLeaguesTop100(Action<string> callback)
        {
            // Returns without raising OnDisconectedCallback, unlike RequireConnection, and the
            // callback is not called. The same silence towards the caller follows a failed request
            // or an empty result, which are only logged.
            if (!backend.Connected)
                return;
            PlayFabClientAPI.ExecuteCloudScript(
                new Script.GetTop100OfAllLeagues(),
                answer =>
                {
                    if (answer.Result is { } lists)
                        callback(lists);
                    else
                        OnlineLog.Warning($"The top lists are missing: {answer.Error}");
                },
                OnlineLog.Failure("Error getting the top lists:")
            );
        }

        // A Top500 text of "a;b;c" gives three entries, and missing keys give an empty array or
        // empty texts. The header node passes through untouched, so that the receiver knows where
        // the table belongs.
        public void GetSavedLeaderboardTop(Node containerHeader) =>
            PlayFabClientAPI.GetTitleData(
                title =>
                    backend.OnSavedLeaderboardResultCallback?.Invoke(
                        new SavedLeaderboard(
                            title.GetValueOrDefault("Top500")?.Split(';') ?? [],
                            title.GetValueOrDefault("Top500PremiosTomados", ""),
                            title.GetValueOrDefault("Top500Premios", ""),
                            containerHeader
                        )
                    ),
                OnlineLog.Failure("Got error getting titleData:")
            );

        public void SendPlayerStatistics() =>
            PlayFabClientAPI.Send(
                new UpdatePlayerStatisticsRequest(GetStatisticsDictionary()),
                onError: OnlineLog.Failure("Error sending the statistics:")
            );
    }

    /// <summary>
    /// Calls onBoard only with a board that has arrived; no login or a failed request ends in the
    /// manager's events instead.
    /// </summary>
    internal static void ReadAroundPlayer(PlayFabManager backend, string league, int count, Action<Leaderboard> onBoard)
    {
        if (backend.RequireConnection())
            PlayFabClientAPI.Send(
                new GetLeaderboardAroundPlayerRequest(league, count),
                onBoard,
                backend.OnGetLeaderboardError
            );
    }

    /// <summary>Hands a board around the player to the screens, and gives his own entry.</summary>
    internal static LeaderboardEntry? Announce(PlayFabManager backend, Leaderboard board)
    {
        backend.OnLeaderboardAroundPlayerResultCallback?.Invoke(board.Entries);
        var own = board.Entries.FirstOrDefault(entry => entry.PlayerId == backend.m_playFabId);
        // A player missing from the entries counts as having 0 goals, a known total, and the
        // caller gets null for his entry.
        backend.Goals = own?.StatValue ?? 0;
        return own;
    }

    /// <summary>
    /// A purchase whose id contains "PACK" counts twice: one such id and one other give PacksBought
    /// 1 and IAPurchases 2.
    /// </summary>
    static Dictionary<string, int> GetStatisticsDictionary()
    {
        var purchases = PlayerMNG.Instance.UserProfileData.InappPurchases;
        return new()
        {
            ["Level"] = PlayerMNG.Instance.Level,
            ["PacksBought"] = purchases.Count(purchase => purchase.Contains("PACK")),
            ["IAPurchases"] = purchases.Count,
        };
    }
}
