/*
 * Compares the player's current place in his league with his best one, and saves what is better.
 * SaveBestRanking reads the own board entry, then the saved record, and gives both to
 * UpdateBestSeason, where Choose picks the result to store. GetBestGoals is a separate way that
 * compares goals and position each on its own with the local profile, through the manager's
 * leaderboard event. Positions count from 0 on the board and in the backend's data, but from 1 in
 * the profile.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>A week's result in a league. The position counts from 0.</summary>
public sealed record LeagueResult(string League, int Position, int Goals);

/// <summary>Keeps the player's best week in his public data: the higher league, then the better place, then more goals.</summary>
public static class BestSeason
{
    extension(PlayFabManager backend)
    {
        public void SaveBestRanking()
        {
            if (!backend.RequireConnection())
                return;
            // Read once, so that the place in the answer is paired with the league that was asked
            // for, even if the player's league has changed by then.
            var league = PlayerMNG.Instance.RankingLeague;
            PlayFabClientAPI.Send(
                new GetLeaderboardAroundPlayerRequest(league, 1),
                board =>
                {
                    // One entry around the player is asked for, so the first is taken as his own.
                    // An empty board changes nothing.
                    if (board.Entries is [var own, ..])
                        CompareWithSaved(backend, new LeagueResult(league, own.Position, own.StatValue));
                },
                OnlineLog.Failure("Error reading the own place:")
            );
        }

        /// <summary>Reads the own place, and queues its goals and its position wherever they beat the profile's best.</summary>
        public void GetBestGoals()
        {
            // Subscribed before the request, so that the answer finds its handler. SetNewBest
            // takes itself off again when it runs, and so handles one answer for each call.
            backend.OnLeaderboardAroundPlayerResultCallback += SetNewBest;
            backend.GetLeaderboardsAroundPlayerByStat(PlayerMNG.Instance.RankingLeague, 1);
        }

        public void UpdateBestSeason(LeagueResult current, LeagueResult saved)
        {
            // With the leagues equal and position 4 with 10 goals saved, position 2 with 7 goals
            // replaces both numbers, position 4 with 12 goals raises only the goals, and position
            // 6 gives back the saved result. Only a lower league gives null and ends here; an
            // unchanged result is still written.
            if (Choose(current, saved, RankingLeaguesMNG.Instance.GetLeagueIndex) is not { } best)
                return;
            var keys = new Dictionary<string, string>
            {
                [ProfileFields.BestLeague] = best.League,
                [ProfileFields.BestGoals] = ProfileFields.Format(best.Goals),
                [ProfileFields.BestPosition] = ProfileFields.Format(best.Position),
            };
            backend.SaveData(keys);

            // The record counts places from 1.
            keys[ProfileFields.BestPosition] = ProfileFields.Format(best.Position + 1);
            PlayerMNG.Instance.UserProfileData.UpdateData(keys, updateBoughtItems: false);
        }
    }

    /// <summary>The result to store, or null after a week in a lower league.</summary>
    internal static LeagueResult? Choose(LeagueResult current, LeagueResult saved, Func<string, int> rankOf) =>
        (rankOf(current.League) - rankOf(saved.League), current.Position.CompareTo(saved.Position)) switch
        {
            (< 0, _) => null,
            (> 0, _) => current,
            (_, < 0) => current with { League = saved.League },
            (_, 0) => saved with { Goals = Math.Max(saved.Goals, current.Goals) },
            _ => saved,
        };

    static void SetNewBest(IReadOnlyList<LeaderboardEntry> leaders)
    {
        var (backend, best) = (PlayFabManager.Instance, PlayerMNG.Instance.UserProfileData);
        // The event is shared by whoever asks for a board, so the handler goes before anything
        // else, even when the answer is empty.
        backend.OnLeaderboardAroundPlayerResultCallback -= SetNewBest;
        if (leaders is not [var own, ..])
            return;
        if (own.StatValue > best.BestGoals)
            backend.SaveData(ProfileFields.BestGoals, ProfileFields.Format(own.StatValue));
        // A best position of 0 means that there is none yet, since the profile counts from 1.
        // Position 2 on the board is place 3: it beats a best of 5, and is saved as 2.
        if (best.BestPosition == 0 || own.Position + 1 < best.BestPosition)
            backend.SaveData(ProfileFields.BestPosition, ProfileFields.Format(own.Position));
    }

    static void CompareWithSaved(PlayFabManager backend, LeagueResult current) =>
        PlayFabClientAPI.GetUserData(
            backend.m_playFabId,
            data => backend.UpdateBestSeason(current, Saved(data)),
            error =>
            {
                LoadingScreen.HideLS();
                OnlineLog.Failure("Got error retrieving user data:", error);
            }
        );

    /// <summary>
    /// If either number is missing or unreadable, the record becomes the worst one in the default
    /// league, so that any real position there beats it. If only the league is missing, the numbers
    /// are kept and the default league is filled in.
    /// </summary>
    static LeagueResult Saved(IReadOnlyDictionary<string, string> data) =>
        int.TryParse(data.GetValueOrDefault(ProfileFields.BestPosition), out var position)
        && int.TryParse(data.GetValueOrDefault(ProfileFields.BestGoals), out var goals)
            ? new(data.GetValueOrDefault(ProfileFields.BestLeague, VTValues.DEFAULT_RANKING_LEAGUE), position, goals)
            : new(VTValues.DEFAULT_RANKING_LEAGUE, int.MaxValue, 0);
}
