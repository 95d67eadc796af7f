using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Social;

/// <summary>The operators' news for the newspaper's ticker, and last week's best three to go with them.</summary>
public static class TitleNewsCalls
{
    const int PodiumPlaces = 3;

    extension(PlayFabManager backend)
    {
        /// <param name="leaguesTop100Data">A JSON object: league code to display names joined by ";", best first.</param>
        public void FillTitleNews(string leaguesTop100Data)
        {
            // The league table may still be on its way at the login that asks.
            var leagues = RankingLeaguesMNG.Instance.Initialized()
                ? RankingLeaguesMNG.Instance.GetLeagueCodes()
                : LeagueCodes.All;
            HighlightsMNG.TopSeason = TopThree(leaguesTop100Data, leagues);
            PlayFabClientAPI.Send(
                new GetTitleNewsRequest(),
                news => backend.OnGetNewsCallback?.Invoke(news),
                _ => backend.OnGetNewsErrorCallback?.Invoke()
            );
        }
    }

    /// <summary>Of the highest league that had a winner; an empty text for each empty place.</summary>
    internal static string[] TopThree(string lists, IEnumerable<string> leagueCodes)
    {
        Json.TryParse(lists, out var leagues);
        var names = leagueCodes
            .Select(code => leagues[code].Text.Split(';'))
            .LastOrDefault(list => list[0] is not ("" or "null"), []);
        return
        [
            .. Enumerable
                .Range(0, PodiumPlaces)
                .Select(place => BoardName.ReadFinalPlace(names.ElementAtOrDefault(place))?.Name ?? ""),
        ];
    }
}
