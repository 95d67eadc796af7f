namespace Wonderkid.Game.Competition.Seasons;

/// <summary>A season.</summary>
public sealed class Temporada
{
    public Action? OnSeasonFinishedCallback { get; set; }
    public Action? OnWeekFinishedCallback { get; set; }
    public Action? OnTeamAscensionCallback { get; set; }
    public Action<int>? OnLeagueFinishedCallback { get; set; }
    public Action<int>? OnCompetitionWonCallback { get; set; }
    public int AñoActual { get; set; }
    public int SemanasTotales { get; set; }
    public int PartidosAcumulados { get; set; }
    public bool TemporadaJugadorFinalizada { get; set; }

    public bool HasSiguienteCompeticionJugador() => NotBuilt.Answer(false);

    public CompeticionBase GetSiguienteCompeticionJugador() => NotBuilt.Answer(new CompeticionBase());
}
