namespace Wonderkid.Game.Competition.Seasons;

/// <summary>One competition of the season: the phases that share a name, in playing order, and the user's numbers.</summary>
public sealed class CompetitionsGroup(int nameID, List<int> competitionPhases, CompetitionStatistics statistics)
{
    /// <summary>An "international" cup is for clubs; the continental and world ("mundial") cups are for nations.</summary>
    public enum GroupType
    {
        League,
        NationalCup,
        InternationalCup,
        ContinentalCup,
        MundialCup,
        None,
    }

    int? stagesCount;

    public CompetitionsGroup(int nameID)
        : this(nameID, [], new CompetitionStatistics()) { }

    public int NameID => nameID;
    public List<int> CompetitionPhases => competitionPhases;
    public CompetitionStatistics Statistics => statistics;

    public GroupType CompetitionGroupType =>
        NameID switch
        {
            1 => GroupType.MundialCup,
            4 or 22 or 23 or 24 => GroupType.ContinentalCup,
            (>= 5 and <= 9) or 21 or 25 or 27 => GroupType.InternationalCup,
            >= 10 and <= 17 => GroupType.League,
            20 or 28 or 29 => GroupType.NationalCup,
            _ => GroupType.None,
        };

    public IEnumerable<CompeticionBase> Phases => CompetitionPhases.Select(Phase);

    public void AddPhase(int phaseID)
    {
        var week = Phase(phaseID).SemanaInicio;
        CompetitionPhases.Insert(Phases.Count(phase => phase.SemanaInicio <= week), phaseID);
    }

    public bool PlayerParticipates() => Phases.Any(phase => phase.JugadorParticipa());

    public bool IsCompetitionOfNations() => Phases.First().IsCompeticionSelecciones();

    public int GetLastPhaseID() => CompetitionPhases[^1];

    public int CalculateStagesCount() => stagesCount ??= Phases.DistinctBy(phase => phase.PhaseID).Count();

    /// <summary>The first phase that a team is in, or -1.</summary>
    public int CalculateStartingPhase(int playerTeamID) =>
        CompetitionPhases.FirstOrDefault(id => Phase(id).EquiposCompeticion.Contains(playerTeamID), -1);

    /// <summary>The matchdays of the user's leagues; in a cup, those after the round in which the team came in.</summary>
    public int CalculateMatchesToFinish(int playerTeamID)
    {
        if (CompetitionGroupType == GroupType.League)
            return Phases.Where(phase => phase.JugadorParticipa()).Sum(phase => phase.JornadasTotales);
        var entryWeek = Phase(CalculateStartingPhase(playerTeamID)).SemanaInicio;
        return Phases
            .Where(phase => phase.SemanaInicio > entryWeek)
            .DistinctBy(phase => phase.SemanaInicio)
            .Sum(phase => phase.JornadasTotales);
    }

    // The season comes first: while the transfer market is open, the world holds fresh phases without results.
    static CompeticionBase Phase(int id) =>
        CompetitionManager.Instance.TemporadaActual?.CompeticionesTemporada.GetValueOrDefault(id)
        ?? DataManager.Instance.Competiciones[id];
}
