/*
 * Translates the game's own types, ids and relation keys into the fixed words and numbers used in
 * reports. The functions are static extensions of AnalyticsMNG, so callers write them as if they
 * belonged to that class. Most are plain mappings with a fallback for values they do not list;
 * GetCompetitionHistoryValue alone also asks the data and competition managers about the career.
 */
using static Wonderkid.Game.Competition.CustomTypes;

namespace Wonderkid.Game.Analytics;

/// <summary>The names under which game values are reported.</summary>
public static class AnalyticsNames
{
    extension(AnalyticsMNG)
    {
        // Several kinds of mini game share a word, and a kind not listed is reported as "pass", so
        // a new kind needs its own arm to be told apart.
        public static string ParseJugadaMiniGame(MiniGameType type) =>
            type switch
            {
                MiniGameType.matchPenalti => "penalty",
                MiniGameType.matchTiroLibre or MiniGameType.matchCorner => "freeKick",
                MiniGameType.matchPorteria or MiniGameType.matchPorteriaVolea => "near",
                _ => "pass",
            };

        // The arms are tried in order, so 0 is taken before the wider test. Difficulty 1 and
        // negative numbers give "easy", and 3 or more gives "impossible".
        public static string ParseJugadaDifficulty(int difficulty) =>
            difficulty switch
            {
                0 => "veryEasy",
                <= 1 => "easy",
                2 => "hard",
                _ => "impossible",
            };

        /// <summary>One number for a play: the thousands give its difficulty, from 1.</summary>
        public static int ParseJugadaID(int id, int difficulty) => id + (difficulty + 1) * 1000;

        // The words are taken from the members of Stats by nameof, so renaming a member there
        // changes the report. An unlisted skill gives "", which DesignEvent leaves out of the
        // event name.
        public static string ParseStatType(SkillTypes skill) =>
            skill switch
            {
                SkillTypes.Potencia => nameof(Stats.Strength),
                SkillTypes.Tecnica => nameof(Stats.Technique),
                SkillTypes.TirosLibres => nameof(Stats.FreeKick),
                SkillTypes.Vision => nameof(Stats.Vision),
                _ => "",
            };

        // The "sel_" keys share the word of their plain counterparts, so the report does not tell
        // the two apart. Null and unknown keys give "".
        public static string ParseStatType(string? relationKey) =>
            relationKey switch
            {
                "entrenador" or "sel_entrenador" => nameof(Stats.Mister),
                "equipo" or "sel_equipo" => nameof(Stats.Team),
                "fans" or "sel_fans" => nameof(Stats.Fans),
                "girlfriend" => nameof(Stats.Girlfriend),
                "patrocinadores" => nameof(Stats.Sponsor),
                _ => "",
            };

        // These words differ from those of ParseStatType: Potencia is "Power" here but "Strength"
        // there, so the two functions cannot replace each other.
        public static string GetSkillName(SkillTypes skill) =>
            skill switch
            {
                SkillTypes.Potencia => "Power",
                SkillTypes.Tecnica => "Technique",
                SkillTypes.TirosLibres => "FreeKicks",
                SkillTypes.Vision => "Vision",
                _ => "",
            };

        /// <summary>Strength in bands of five: 1 to 5 give 1, 6 to 10 give 2.</summary>
        public static int ParseCustomTeamStrength(int strength) => strength == 0 ? 0 : (strength - 1) / 5 + 1;

        // Caps only the top: level 25 gives 20, while a level below 1 passes unchanged.
        public static int ParseCustomPlayerLevel(int level) => Math.Min(level, 20);

        // A group without an arm of its own is reported as the national league.
        public static string GetCompetitionType(CompetitionsGroup.GroupType group) =>
            group switch
            {
                CompetitionsGroup.GroupType.NationalCup => "National_Cup",
                CompetitionsGroup.GroupType.InternationalCup => "Continental_Team",
                CompetitionsGroup.GroupType.ContinentalCup => "Continental_Country",
                CompetitionsGroup.GroupType.MundialCup => "Mundial",
                _ => "National_League",
            };

        /// <summary>A class number for a competition of the current season: the grander, the higher; -1 for a group phase.</summary>
        public static int GetCompetitionHistoryValue(int competitionId)
        {
            var competition = DataManager.Instance.Competiciones[competitionId];
            // A nation with a single division has its league and its cup ranked 2, against 5 or 6
            // where there are more divisions.
            var oneDivision = CompetitionManager.Instance.GetDivisionCount(competition.NacionID) == 1;
            // Both of these wins are looked up for the career as a whole, not for the competition
            // being ranked; they raise the rank of the others.
            var wonWithClub = DataManager.Instance.HasWonCompetition(
                TipoCompeticion.FaseEliminatoriaInternacionalClubs
            );
            var wonWithNation = DataManager.Instance.HasWonCompetition(
                TipoCompeticion.FaseEliminatoriaInternacionalSelecciones
            );
            // The guarded league arm must come before the plain one, since the first match wins.
            // With several divisions the first division gives 6, a lower one 5 and the national
            // cup 5. A continental cup gives 7, or 8 once the other continental cup, club or
            // nation, has been won. The world cup gives 9, or 10 when both have been won.
            return competition.TipoCompeticion switch
            {
                TipoCompeticion.Liga when oneDivision => 2,
                TipoCompeticion.Liga => CompetitionManager.Instance.IsFirstDivision(competitionId) ? 6 : 5,
                TipoCompeticion.FaseEliminatoriaNacional => oneDivision ? 2 : 5,
                TipoCompeticion.FaseEliminatoriaInternacionalClubs => wonWithNation ? 8 : 7,
                TipoCompeticion.FaseEliminatoriaInternacionalSelecciones => wonWithClub ? 8 : 7,
                TipoCompeticion.FaseEliminatoriaMundial => wonWithClub && wonWithNation ? 10 : 9,
                _ => -1,
            };
        }

        // Puts the group phase and the knockout phase of a cup under one word, matching the words
        // of the overload for groups. The league and unlisted kinds give "National_League".
        public static string GetCompetitionType(TipoCompeticion kind) =>
            kind switch
            {
                TipoCompeticion.FaseEliminatoriaNacional or TipoCompeticion.FaseGruposNacional => "National_Cup",
                TipoCompeticion.FaseEliminatoriaInternacionalClubs or TipoCompeticion.FaseGruposInternacionalClubs =>
                    "Continental_Team",
                TipoCompeticion.FaseEliminatoriaInternacionalSelecciones
                or TipoCompeticion.FaseGruposInternacionalSelecciones => "Continental_Country",
                TipoCompeticion.FaseEliminatoriaMundial or TipoCompeticion.FaseGruposMundial => "Mundial",
                _ => "National_League",
            };
    }
}
