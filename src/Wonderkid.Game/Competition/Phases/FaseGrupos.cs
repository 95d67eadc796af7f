namespace Wonderkid.Game.Competition.Phases;

/// <summary>A group phase. All its groups play on the same matchdays.</summary>
public sealed class FaseGrupos(PhaseSheet sheet, List<Grupo> groups, int matchdays) : CompeticionBase(sheet)
{
    public FaseGrupos(PhaseSheet sheet, int groupCount)
        : this(sheet, [.. Enumerable.Range(0, groupCount).Select(_ => new Grupo())], matchdays: 0) { }

    public List<Grupo> Grupos => groups;
    public int NumeroGrupos => groups.Count;

    /// <summary>The matchdays of the largest group that the phase has ever had.</summary>
    public override int JornadasTotales => matchdays;

    /// <summary>The index of a team's group, or -1.</summary>
    public int BuscarGrupoDeEquipo(int teamID) => groups.FindIndex(group => group.Equipos.Contains(teamID));

    public Grupo? GroupOf(int teamID) => groups.ElementAtOrDefault(BuscarGrupoDeEquipo(teamID));

    public override Calendario? CalendarOf(int teamID) => GroupOf(teamID)?.Calendario;

    /// <summary>A seeded draw: the strongest teams go one to each group, then the next strongest, and so on.</summary>
    public override void GenerarCalendario()
    {
        var teams = DataManager.Instance.Equipos;
        EquiposCompeticion.Sort((one, other) => teams[other].Fuerza - teams[one].Fuerza);
        foreach (var pot in EquiposCompeticion.Chunk(NumeroGrupos))
        {
            var bag = groups.ToList();
            Chance.Shuffle(bag);
            foreach (var (team, group) in pot.Zip(bag))
                group.AddEquipo(team);
        }
        foreach (var group in groups.Where(group => group.HasTeam()))
        {
            group.GenerarCalendario(ID, FormatoPartidos);
            matchdays = Math.Max(matchdays, group.Calendario!.JornadasTotales);
        }
        CompeticionComenzada = true;
    }

    public override void Clear()
    {
        groups.ForEach(group => group.Clear());
        if (!PhaseIds.IsNationEntry(ID))
            EquiposCompeticion.Clear();
        base.Clear();
    }

    protected override void PlayMatchday(int matchday)
    {
        foreach (var group in groups)
        {
            if (group.Calendario?.Encuentros.GetValueOrDefault(matchday) is not { } fixtures)
                continue;
            SimularJornada(fixtures);
            group.Clasificacion!.UpdateClasificacion(fixtures);
        }
    }
}
