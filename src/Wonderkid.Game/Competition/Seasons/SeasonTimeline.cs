namespace Wonderkid.Game.Competition.Seasons;

/// <summary>The phases that play in each week of a season, and a cursor on the next of those matchdays.</summary>
public sealed class SeasonTimeline
{
    public SortedDictionary<int, List<int>> Weeks { get; init; } = [];
    public int Week { get; internal set; } = 1;

    /// <summary>The cursor's place among the phases of its week.</summary>
    public int Index { get; internal set; }

    public int? PhaseID => Weeks.TryGetValue(Week, out var phases) && Index < phases.Count ? phases[Index] : null;

    public bool IsOnLastOfWeek => Weeks.TryGetValue(Week, out var phases) && Index >= phases.Count - 1;

    public void Add(CompeticionBase phase)
    {
        foreach (var week in Enumerable.Range(phase.SemanaInicio, phase.JornadasTotales))
        {
            Weeks.TryAdd(week, []);
            Weeks[week].Add(phase.ID);
        }
    }

    /// <summary>Moves on by one matchday, or past a week that has none.</summary>
    public void Advance()
    {
        if (IsOnLastOfWeek || !Weeks.ContainsKey(Week))
            (Week, Index) = (Week + 1, 0);
        else
            Index++;
    }
}
