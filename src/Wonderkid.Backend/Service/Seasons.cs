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
        AwardPrizes(ended, now);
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

    void AwardPrizes(int version, DateTime now)
    {
        foreach (var league in LeagueCodes.All)
        {
            var info = Describe(league, now);
            var bands = Numbers(info?["PrizeRanges"]).Zip(Numbers(info?["PrizeList"])).ToList();
            var places = db.Rows(
                $"""
                SELECT player, row_number() OVER (PARTITION BY title ORDER BY goals DESC, arrival) FROM scores
                WHERE league = {league} AND version = {version}
                """,
                row => (Player: row.GetString(0), Place: row.GetInt32(1))
            );
            foreach (var (player, place) in places)
                if (bands.Find(band => place <= band.First) is (_, > 0 and var prize))
                {
                    // Added, not set: a prize that is still uncollected is not lost.
                    data.Add(player, ServiceKeys.Prize, prize);
                    data.Set(player, ServiceKeys.PrizeLeague, league);
                }
        }
    }

    JsonNode? Describe(string league, DateTime now) =>
        content
            .Read<JsonArray>("title/LeaguesInfo", now)
            ?.FirstOrDefault(row => (string?)row?["LeagueCode"] == league)
            ?["LeagueInfo"];

    static IEnumerable<int> Numbers(JsonNode? array) => array?.AsArray().GetValues<int>() ?? [];
}
