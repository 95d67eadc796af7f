namespace Wonderkid.Game.Competition;

/// <summary>Owns the current season.</summary>
public sealed class CompetitionManager : Singleton<CompetitionManager>
{
    public static Temporada Season => NotBuilt.Answer(new Temporada());
    public Temporada? TemporadaActual => NotBuilt.Answer<Temporada?>(null);
    public Action? OnPlayerAwardWonCallback { get; set; }

    public void InitCurrentTemporada() => NotBuilt.Yet();

    public void InitCurrentTemporadaGUI() => NotBuilt.Yet();

    public void StartNextSeason() => NotBuilt.Yet();
}
