namespace Wonderkid.Game.Player;

/// <summary>Where the footballer stands in the calendar. Without a season, he is a club player in week 0.</summary>
static class NextFixture
{
    /// <summary>His finished weeks of this season.</summary>
    public static int Week => Season?.SemanasTotales ?? 0;

    public static int CareerMatches => Season?.PartidosAcumulados ?? 0;
    public static bool SeasonIsOver => Season?.TemporadaJugadorFinalizada ?? false;

    /// <summary>His next fixture is the national team's.</summary>
    public static bool IsInternational => !SeasonIsOver && Competition?.IsCompeticionSelecciones() == true;

    /// <summary>As <see cref="IsInternational"/>, but once the calendar is empty it goes by the match last played.</summary>
    public static bool NationalSideMatters =>
        (Competition ?? PartidoMNG.Instance.Competicion)?.IsCompeticionSelecciones() == true;

    static Temporada? Season => CompetitionManager.Instance.TemporadaActual;

    static CompeticionBase? Competition =>
        Season is { } season && season.HasSiguienteCompeticionJugador()
            ? season.GetSiguienteCompeticionJugador()
            : null;
}
