using System.Globalization;

namespace Wonderkid.Game.Analytics.GameEvents;

/// <summary>One game event of the second analytics service: a name and its parameters, in the order added.</summary>
public sealed class DeltaGameEvent(string name)
{
    public string Name => name;
    public Json Parameters { get; } = new();

    public DeltaGameEvent AddParam(string key, Json value)
    {
        Parameters[key] = value;
        return this;
    }
}

/// <summary>The career's figures as the second analytics service reports them.</summary>
public static class DeltaDnaUtils
{
    const string FallbackCountry = "US";
    const string FallbackLanguage = "en";

    public static string s_lastRegion { get; private set; } = "";

    public static IReadOnlyDictionary<string, string> languageISO { get; } =
        GameLanguage.All.ToDictionary(language => language.Name, language => language.IsoCode);

    static DataManager? World => DataManager.Current;

    /// <summary>A career is loaded far enough for its figures to mean something.</summary>
    public static bool IsCareerReady =>
        PlayerMNG.Current is { } player
        && World is { Equipos.Count: > 0 } world
        && player.EquipoID > 0
        && CompetitionManager.Current?.TemporadaActual is not null
        && EntrenamientoMNG.Current is not null
        && RelacionesMNG.Current is not null
        && LujoMNG.Current is not null
        && HabilidadesMNG.Current is not null
        && DrinksManager.Current is not null
        && world.Equipos.ContainsKey(player.NacionID)
        && world.Equipos.ContainsKey(player.EquipoID);

    /// <summary>The country of the machine's region, else the last one known, else the United States.</summary>
    /// <summary>The region of a machine without a culture: no country at all.</summary>
    const string InvariantRegion = "IV";

    public static string GetNationUser()
    {
        var region = "";
        try
        {
            region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException) { }
        s_lastRegion =
            region is { Length: 2 } && region != InvariantRegion && region.All(char.IsAsciiLetterUpper) ? region
            : s_lastRegion != "" ? s_lastRegion
            : FallbackCountry;
        return s_lastRegion;
    }

    public static string GetUserLanguage()
    {
        var language = Prefs.Has(PlayerPrefKeys.SETTINGS_LANGUAGE)
            ? Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE)
            : Localization.Language;
        return languageISO.GetValueOrDefault(language, FallbackLanguage);
    }

    /// <summary>The level of the career, unless an older career has already shown a higher one.</summary>
    public static int GetUserLevel()
    {
        var remembered = Prefs.Has(PlayerPrefKeys.LEVEL_USER) ? Prefs.GetInt(PlayerPrefKeys.LEVEL_USER) : 1;
        if (!IsCareerReady)
            return remembered;
        var level = PlayerMNG.Instance.UserProfileData.Level;
        if (level < remembered)
            return 1;
        Prefs.SetInt(PlayerPrefKeys.LEVEL_USER, level);
        return level;
    }

    public static int GetUserXP()
    {
        if (CompetitionManager.Current?.TemporadaActual is null)
            return Prefs.GetInt(PlayerPrefKeys.EXPERIENCE_USER);
        var current = CompetitionManager.GetCurrentExperience();
        if (Prefs.Has(PlayerPrefKeys.EXPERIENCE_USER) && Prefs.GetInt(PlayerPrefKeys.EXPERIENCE_USER) >= current)
            return Prefs.GetInt(PlayerPrefKeys.EXPERIENCE_USER);
        Prefs.SetInt(PlayerPrefKeys.EXPERIENCE_USER, current);
        return current;
    }

    /// <summary>The other side of the fixture being prepared or played, or else of his next one.</summary>
    public static string GetNameRival()
    {
        if (RivalFixture() is not { } fixture || World is not { } world)
            return "";
        var rival = fixture.PlayerIsLocal() ? fixture.EquipoVisitanteID : fixture.EquipoLocalID;
        return world.Equipos.GetValueOrDefault(rival)?.Nombre ?? "";
    }

    public static int GetTotalTrainingStars(IEnumerable<string> levels) =>
        levels.Sum(stars => int.TryParse(stars, out var count) ? count : 0);

    public static int GetPlayerNumberGamesPlayedSeason() => Prefs.GetInt(PlayerPrefKeys.COUNT_TOTAL_CAREERS);

    public static bool IsCareerChoosen() => VTGameManager.CareerId != VTGameManager.NoCareer && IsCareerReady;

    /// <summary>A match with a competition is loaded.</summary>
    internal static bool MatchLoaded =>
        PartidoMNG.Current is { Competicion: not null, m_currentEncuentro: not null, IsChallenge: false };

    internal static bool ChallengeMatchUnderWay =>
        ChallengeInfoState.IsChallengeState(ChallengeInfoState.ChallengeState.PreMatchChallengeMenu)
        || ChallengeInfoState.IsChallengeState(ChallengeInfoState.ChallengeState.PlayingMatchChallenge);

    internal static Encuentro? NextFixture =>
        CompetitionManager.Current?.TemporadaActual is { } season && season.HasSiguienteCompeticionJugador()
            ? season.GetSiguienteEncuentroJugador()
            : null;

    static Encuentro? RivalFixture() =>
        ChallengeMatchUnderWay ? ChallengeMNG.Current?.ChallengeInfoState.MatchData
        : MatchLoaded ? PartidoMNG.Instance.m_currentEncuentro
        : NextFixture;
}
