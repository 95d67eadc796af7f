/*
 * Turns the footballer's record into JSON and back, for PlayerMNG to save and load. Both
 * directions spell out the same keys, so a key must change in both at once, and a renamed one no
 * longer finds the value in existing saves. Energy is not part of this record; PlayerMNG keeps it
 * in a file of its own.
 */
namespace Wonderkid.Game.Player.Record;

/// <summary>How the footballer's record is saved.</summary>
public static class PlayerStatsShape
{
    /// <summary>
    /// Static extensions: callers write them as if JsonSerializer itself declared them.
    /// </summary>
    extension(JsonSerializer)
    {
        // The league is normalised on the way out, so an unknown name is stored as "GoalsFR".
        public static Json SerializePlayerStats(PlayerStats stats) =>
            new()
            {
                ["Level"] = stats.Level,
                ["CurrentEXP"] = stats.CurExp,
                ["MaxEXP"] = stats.MaxExp,
                ["Strenght"] = stats.Strength,
                ["Status"] = stats.Status.ToString(),
                ["Coins"] = stats.Coins,
                ["ForceSub"] = stats.ForceSub,
                ["FixturesNegotiationRemaining"] = stats.FixturesNegotiationRemaining,
                ["NegotiationRetriesRemaining"] = stats.NegotiationRetriesRemaining,
                ["FirstTimeNotSummoned"] = stats.FirstTimeNotSummoned,
                ["RankingGoals"] = stats.RankingGoals,
                ["RankingLeague"] = PlayerStats.FormatStatName(stats.RankingLeague),
                ["RankingVersion"] = stats.RankingVersion,
                ["Gems"] = stats.Gems,
            };

        // Builds a fresh record, so when parsing throws, the caller's assignment never happens and
        // its newcomer's record stays. Any status text but "InitialBonus" reads as Normal.
        public static PlayerStats DeserializePlayerStats(Json json) =>
            new()
            {
                // Strict: a record without these two would divide by zero wherever it is shown.
                Level = json["Level"].ParseInt(),
                MaxExp = json["MaxEXP"].ParseInt(),
                CurExp = json["CurrentEXP"].Int,
                Strength = json["Strenght"].Int,
                Status =
                    json["Status"].Text == nameof(StatusPlayer.InitialBonus)
                        ? StatusPlayer.InitialBonus
                        : StatusPlayer.Normal,
                Coins = json["Coins"].Int,
                ForceSub = json["ForceSub"].Bool,
                FixturesNegotiationRemaining = json["FixturesNegotiationRemaining"].Int,
                NegotiationRetriesRemaining = json["NegotiationRetriesRemaining"].Int,
                FirstTimeNotSummoned = json["FirstTimeNotSummoned"].Int,
                RankingGoals = json["RankingGoals"].Int,
                RankingLeague = json["RankingLeague"].TextOrNull ?? VTValues.DEFAULT_RANKING_LEAGUE,
                RankingVersion = json["RankingVersion"].Int,
                Gems = json["Gems"].Int,
            };
    }
}
