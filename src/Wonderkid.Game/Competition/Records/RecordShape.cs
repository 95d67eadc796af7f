/*
 * Turns statistics and history entries into Json and back. Each pair of methods must use the same
 * keys, since a name changed on one side only would no longer find its value. A history entry
 * nests its statistics under one key by calling the statistics pair, so a change to that pair
 * reaches both kinds of record. The extension block lets callers use the methods as static members
 * of JsonSerializer.
 */
namespace Wonderkid.Game.Competition.Records;

/// <summary>How statistics and history entries are saved.</summary>
public static class RecordShape
{
    extension(JsonSerializer)
    {
        // Appearances and AverageScore are left out because they are worked out from the rest: 10
        // matches and a rating sum of 72 give 7.2 again. The starts and substitute matches of a
        // CompetitionStatistics are not written either; its ForHistory makes a plain copy whose
        // Matches equals its appearances.
        public static Json SerializeStatistics(Statistics stats) =>
            new()
            {
                ["Matches"] = stats.Matches,
                ["Goals"] = stats.Goals,
                ["Hattricks"] = stats.Hattricks,
                ["Passes"] = stats.Passes,
                ["Assists"] = stats.Assists,
                ["Starman"] = stats.Starman,
                ["CumulativeScore"] = stats.CumulativeScore,
                ["BestGoal"] = stats.BestGoal,
                ["BestPass"] = stats.BestPass,
                ["MatchesWon"] = stats.MatchesWon,
                ["MatchesDraw"] = stats.MatchesDraw,
                ["MatchesLost"] = stats.MatchesLost,
            };

        public static Statistics DeserializeStatistics(Json json) =>
            new()
            {
                Matches = json["Matches"].Int,
                Goals = json["Goals"].Int,
                Hattricks = json["Hattricks"].Int,
                Passes = json["Passes"].Int,
                Assists = json["Assists"].Int,
                Starman = json["Starman"].Int,
                CumulativeScore = json["CumulativeScore"].Float,
                BestGoal = json["BestGoal"].Int,
                BestPass = json["BestPass"].Int,
                MatchesWon = json["MatchesWon"].Int,
                MatchesDraw = json["MatchesDraw"].Int,
                MatchesLost = json["MatchesLost"].Int,
            };

        // The type is stored as its enum number, so renumbering TipoCompeticion would change what
        // existing saves mean.
        public static Json SerializeCompetitionHistory(CompetitionHistory entry) =>
            new()
            {
                ["TeamName"] = entry.TeamName,
                ["TeamNationTLA"] = entry.TeamNationTLA,
                ["ID"] = entry.CompetitionID,
                ["TLA"] = entry.CompetitionTLA,
                ["NameID"] = entry.CompetitionNameID,
                ["PhaseInfo"] = entry.CompetitionPhaseInfoID,
                ["CompetitionType"] = (int)entry.CompetitionType,
                ["CompetitionResult"] = entry.CompetitionResult,
                ["CompetitionWon"] = entry.CompetitionWon,
                ["SpriteName"] = entry.CompetitionSpriteName,
                ["Statistics"] = JsonSerializer.SerializeStatistics(entry.CompetitionStats),
            };

        // Arguments go by position and some neighbours share a type, so swapping two texts or two
        // numbers would still compile.
        public static CompetitionHistory DeserializeCompetitionHistory(Json json) =>
            new(
                json["TeamName"].Text,
                json["TeamNationTLA"].Text,
                json["ID"].Int,
                json["TLA"].Text,
                json["NameID"].Int,
                json["PhaseInfo"].Int,
                (CustomTypes.TipoCompeticion)json["CompetitionType"].Int,
                json["CompetitionResult"].Int,
                json["CompetitionWon"].Bool,
                json["SpriteName"].Text,
                JsonSerializer.DeserializeStatistics(json["Statistics"])
            );
    }
}
