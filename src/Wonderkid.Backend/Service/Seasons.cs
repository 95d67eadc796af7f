using System.Globalization;
using System.Text.Json.Nodes;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>The league weeks: their versions, their end, and the prizes that it leaves.</summary>
sealed class Seasons(Database db, TitleContent content, PlayerData data)
{
    /// <summary>The running week's number. It never falls, even if the clock is put back.</summary>
    public int Version => (int)(db.Number($"SELECT max(version) FROM weeks") ?? 0);

    public int LastVersion => (int)(db.Number($"SELECT max(version) FROM weeks WHERE version < {Version}") ?? 0);

    public DateTime NextReset => Calendar.StartOf(Version + 1);

    /// <summary>Ends the running week if its time is up. Its final places are kept until the next one ends.</summary>
    public void CatchUp(DateTime now)
    {
        var (ended, week) = (Version, Calendar.WeekOf(now));
        if (week <= ended)
            return;
        var earned = GoalsInOwnLeague(ended);
        AwardPrizes(earned, now);
        MoveOn(week == ended + 1 ? earned : []);
        db.Execute($"DELETE FROM scores WHERE version < {ended}");
        db.Execute($"INSERT INTO weeks VALUES ({week})");
    }

    public string CheckSeasonEnd(Caller caller, Script.CheckSeasonEnd check) =>
        Wire.Write(check.DebugMode || IsBehind(caller));

    public string CheckForNewSeason(Caller caller, Script.CheckForNewSeason check) =>
        Wire.Write(
            new
            {
                NewSeason = check.DebugMode || IsBehind(caller),
                Version,
                NextReset,
            }
        );

    public string GetLeagueInfo(Caller caller, Script.GetLeagueInfo request) =>
        Describe(request.LeagueCode, caller.Now)?.ToJsonString() ?? throw new ScriptError("There is no such league.");

    public void PayOut(Caller caller, string league, int amount)
    {
        var pending = PendingPrize(caller, league);
        ScriptError.Unless(amount > 0 && amount <= pending, "No such prize is waiting.");
        data.Add(caller.PlayerId, ServiceKeys.Prize, -amount);
        if (amount < pending)
            return;
        data.Remove(caller.PlayerId, ServiceKeys.Prize);
        data.Remove(caller.PlayerId, ServiceKeys.PrizeLeague);
    }

    public string ClaimWholePrize(Caller caller, Script.Top100ClaimReward claim)
    {
        var pending = PendingPrize(caller, claim.PlayerLeague);
        if (pending == 0)
            return "-1";
        PayOut(caller, claim.PlayerLeague, pending);
        return pending.ToString(CultureInfo.InvariantCulture);
    }

    int PendingPrize(Caller caller, string league) =>
        data.Get(caller.PlayerId, ServiceKeys.PrizeLeague) == league
            ? data.GetNumber(caller.PlayerId, ServiceKeys.Prize)
            : 0;

    bool IsBehind(Caller caller) =>
        data.GetNumber(caller.PlayerId, "RankingVersion") is > 0 and var known && known < Version;

    // Only the board of his own league counts for a player, whatever rows older versions of the service let in.
    List<WeekScore> GoalsInOwnLeague(int version) =>
        db.Rows(
            $"""
            SELECT scores.player, title, league, goals FROM scores
            LEFT JOIN user_data ON user_data.player = scores.player AND key = {ServiceKeys.CurrentLeague}
            WHERE version = {version} AND league = coalesce(value, {LeagueCodes.All[0]})
            ORDER BY goals DESC, arrival
            """,
            row => new WeekScore(row.GetString(0), row.GetString(1), row.GetString(2), row.GetInt32(3))
        );

    // One prize a player a week at most, from his own league's board.
    void AwardPrizes(List<WeekScore> earned, DateTime now)
    {
        foreach (var league in LeagueCodes.All)
        {
            var info = Describe(league, now);
            var bands = Numbers(info?["PrizeRanges"]).Zip(Numbers(info?["PrizeList"])).ToList();
            var boards = earned.Where(row => row.League == league).GroupBy(row => row.Title);
            foreach (var (place, score) in boards.SelectMany(board => board.Index()))
                if (bands.Find(band => place + 1 <= band.First) is (_, > 0 and var prize))
                {
                    // Added, not set: a prize that is still uncollected is not lost.
                    data.Add(score.Player, ServiceKeys.Prize, prize);
                    data.Set(score.Player, ServiceKeys.PrizeLeague, league);
                }
        }
    }

    /// <summary>Gives each player the league that his goals of the ended week earned him; without goals, the lowest.</summary>
    void MoveOn(List<WeekScore> earned)
    {
        db.Execute($"DELETE FROM user_data WHERE key = {ServiceKeys.CurrentLeague}");
        foreach (var score in earned)
            if (LeagueCodes.ByGoals(score.Goals) is var league && league != LeagueCodes.All[0])
                data.Set(score.Player, ServiceKeys.CurrentLeague, league);
    }

    JsonNode? Describe(string league, DateTime now) =>
        content
            .Read<JsonArray>("title/LeaguesInfo", now)
            ?.FirstOrDefault(row => (string?)row?["LeagueCode"] == league)
            ?["LeagueInfo"];

    sealed record WeekScore(string Player, string Title, string League, int Goals);

    static IEnumerable<int> Numbers(JsonNode? array) => array?.AsArray().GetValues<int>() ?? [];
}
