/*
 * Loads the league table after a login and answers lookups by league code. Start hooks GetLeagues
 * to the login event, and OnLeaguesObtained unhooks it once a table has parsed. Until then the
 * dictionary is empty, which Initialized reports.
 */
namespace Wonderkid.Game.Online.Leagues;

/// <summary>The table of weekly leagues, lowest first. It is read once, after the first login.</summary>
public sealed class RankingLeaguesMNG : Singleton<RankingLeaguesMNG>
{
    public OrderedDictionary<string, LeagueInfo> LeaguesDictionary { get; private set; } = [];

    public bool Initialized() => LeaguesDictionary.Count > 0;

    public void GetLeagues() => PlayFabManager.Instance.GetLeaguesInfo(OnLeaguesObtained, OnLeaguesError);

    public LeagueInfo[] GetLeaguesArray() => [.. LeaguesDictionary.Values];

    public string[] GetLeagueCodes() => [.. LeaguesDictionary.Keys];

    /// <summary>
    /// Throws for a code that the table lacks, and so does GetLeaguePrizes; the icon and name
    /// lookups give an empty text instead.
    /// </summary>
    public LeagueInfo GetLeagueInfo(string leagueCode) => LeaguesDictionary[leagueCode];

    /// <summary>The league's rank from 0, or -1 when the table lacks it.</summary>
    public int GetLeagueIndex(string leagueCode) => LeaguesDictionary.IndexOf(leagueCode);

    public string GetLeagueIcon(string leagueCode) => LeaguesDictionary.GetValueOrDefault(leagueCode)?.LeagueIcon ?? "";

    public string GetleagueName(string leagueCode) => LeaguesDictionary.GetValueOrDefault(leagueCode)?.LeagueName ?? "";

    public int[] GetLeaguePrizes(string leagueCode) => GetLeagueInfo(leagueCode).PrizeList;

    protected override void Start() => PlayFabManager.Instance.OnLoginSuccessCallback += GetLeagues;

    /// <summary>
    /// Current may be null by now, when the manager has gone first.
    /// </summary>
    protected override void OnDestroy() => PlayFabManager.Current?.OnLoginSuccessCallback -= GetLeagues;

    void OnLeaguesObtained(string text)
    {
        if (!Json.TryParse(text, out var table))
        {
            // The login hook stays in place after a failure, so the next login asks again.
            OnLeaguesError();
            return;
        }
        PlayFabManager.Instance.OnLoginSuccessCallback -= GetLeagues;
        LeaguesDictionary = [];
        // Row order becomes the rank that GetLeagueIndex gives. Of two rows with one code the
        // first stays, as TryAdd ignores the second.
        foreach (var league in table.Items.Select(row => new LeagueInfo(row["LeagueCode"].Text, row["LeagueInfo"])))
            LeaguesDictionary.TryAdd(league.LeagueCode, league);
    }

    static void OnLeaguesError() => OnlineLog.Warning("The league table could not be read.");
}
