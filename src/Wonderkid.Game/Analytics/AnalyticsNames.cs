namespace Wonderkid.Game.Analytics;

/// <summary>The names under which game values are reported.</summary>
public static class AnalyticsNames
{
    extension(AnalyticsMNG)
    {
        public static string ParseJugadaMiniGame(MiniGameType type) =>
            type switch
            {
                MiniGameType.matchPenalti => "penalty",
                MiniGameType.matchTiroLibre or MiniGameType.matchCorner => "freeKick",
                MiniGameType.matchPorteria or MiniGameType.matchPorteriaVolea => "near",
                _ => "pass",
            };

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

        public static string ParseStatType(SkillTypes skill) =>
            skill switch
            {
                SkillTypes.Potencia => nameof(Stats.Strength),
                SkillTypes.Tecnica => nameof(Stats.Technique),
                SkillTypes.TirosLibres => nameof(Stats.FreeKick),
                SkillTypes.Vision => nameof(Stats.Vision),
                _ => "",
            };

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

        public static int ParseCustomPlayerLevel(int level) => Math.Min(level, 20);
    }
}
