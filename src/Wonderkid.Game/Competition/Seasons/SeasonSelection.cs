namespace Wonderkid.Game.Competition.Seasons;

/// <summary>Picks, out of the whole world, the phases and the teams that make up the user's season.</summary>
static class SeasonSelection
{
    const int WholeWorld = 0;
    static readonly int[] Americas = [3, 4];

    static DataManager World => DataManager.Instance;

    /// <summary>Loads a fresh world, and puts the ending season's teams and results into it.</summary>
    public static void CarryOver(Temporada season)
    {
        World.LoadAllCSVData();
        foreach (var phase in season.CompeticionesTemporada.Values.Where(phase => !phase.TipoCompeticion.IsContinental))
            World.Competiciones[phase.ID] = phase;
        foreach (var team in season.EquiposTemporada.Values)
            World.Equipos[team.ID] = team;
    }

    /// <summary>The competitions of the club's nation and continent, and those of all national teams.</summary>
    public static void FiltrarCompeticiones(Temporada season)
    {
        var club = UserSides.Club;
        var (clubContinent, homeContinent) = (club.ContinenteID, UserSides.Nation.ContinenteID);
        season.CompeticionesTemporada = World.Competiciones.Values.Where(Belongs).ToDictionary(phase => phase.ID);
        season.CompeticionesVisibles.Clear();
        season.CompetitionGroups.Clear();
        foreach (var phase in season.CompeticionesTemporada.Values.Where(IsVisible))
        {
            season.CompeticionesVisibles.Add(phase.ID);
            season.CompetitionGroups.TryAdd(phase.NameID, new CompetitionsGroup(phase.NameID));
            season.CompetitionGroups[phase.NameID].AddPhase(phase.ID);
        }
        SeasonLog.Info($"Total de competiciones para la temporada actual {season.CompeticionesTemporada.Count}");

        bool Belongs(CompeticionBase phase) =>
            phase.IsCompeticionSelecciones()
            || phase.NacionID == (phase.TipoCompeticion.IsDomestic ? club.NacionID : clubContinent);

        bool IsVisible(CompeticionBase phase) =>
            phase.IsPlayed
            && phase.IsDueIn(season.AñoActual)
            && (!phase.IsCompeticionSelecciones() || IsNearHome(phase));

        bool IsNearHome(CompeticionBase phase) =>
            (phase.NacionID == homeContinent || phase.NacionID == WholeWorld)
            && (phase.ID != PhaseIds.AmericasCup || Americas.Contains(homeContinent));
    }

    public static void FiltrarEquipos(Temporada season)
    {
        var phases = season.CompeticionesTemporada.Values;
        season.EquiposTemporada = phases
            .SelectMany(phase => phase.EquiposCompeticion)
            .Distinct()
            .ToDictionary(id => id, id => World.Equipos[id]);
        foreach (var league in phases.OfType<Liga>())
        foreach (var id in league.EquiposCompeticion)
            Enrol(World.Equipos[id], league);
        SeasonLog.Info($"Total de equipos para la temporada actual {season.EquiposTemporada.Count}");
    }

    // A nation's leagues go back to the tables' while the user is abroad, but the record of a club that he kept meeting does not.
    static void Enrol(EquipoBase club, Liga league)
    {
        if (club.GetLeague() is { } recorded && recorded != league)
            club.CompeticionesID[club.CompeticionesID.IndexOf(recorded.ID)] = league.ID;
    }
}
