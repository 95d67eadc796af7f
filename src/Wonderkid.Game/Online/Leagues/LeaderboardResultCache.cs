/*
 * Answers a request for the top of a board from memory when it can, and otherwise asks the backend
 * and stores the answer before handing it on.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>Keeps the top of each board for ten minutes, for all careers.</summary>
static class LeaderboardResultCache
{
    const double FreshSeconds = 600;

    static readonly Dictionary<GetLeaderboardRequest, (double CacheTime, Leaderboard Board)> list = [];

    public static void GetData(
        string statName,
        int count,
        Action<Leaderboard> resultCallback,
        Action<BackendError> errorCallback
    )
    {
        var request = new GetLeaderboardRequest(statName, count);
        // Age is measured on Time.RealElapsed: a board stored at 100 is served at 699 and fetched
        // again at 700. A failed fetch stores nothing.
        if (list.TryGetValue(request, out var cached) && Time.RealElapsed - cached.CacheTime < FreshSeconds)
        {
            resultCallback(cached.Board);
            return;
        }
        PlayFabClientAPI.Send(
            request,
            board =>
            {
                list[request] = (Time.RealElapsed, board);
                resultCallback(board);
            },
            errorCallback
        );
    }
}
