/*
 * Holds the testers' switches that other match code reads as it goes, and writes a made-up result
 * over the real one. MatchClock reads QA_Fast, SkipsMatch and DEBUG_PENALTIES, and Commentary
 * reads swTestingRandomComment. MatchHandOff.MatchStats calls ForceResult before it rates or
 * records a match, so what follows there works on the forced figures.
 */
namespace Wonderkid.Game.Match.Flow;

/// <summary>The testers' switches that hurry a match or force its result.</summary>
public sealed class MatchShortcuts
{
    public bool QA_Fast { get; set; }
    /// <summary>
    /// PartidoMNG.Prepare clears this and QA_Loose, so they must be set after it, as QA_SkipMatch
    /// does.
    /// </summary>
    public bool QA_Win { get; set; }
    public bool QA_Loose { get; set; }
    public bool SKIP_Win { get; set; }
    public bool SKIP_Loose { get; set; }
    public bool SKIP_Normal { get; set; }
    public bool DEBUG_PENALTIES { get; set; }
    public bool swTestingRandomComment { get; set; }
    public ForcedPerformance Win { get; set; } = new(Goals: (1, 3), Assists: (1, 3));
    public ForcedPerformance Loose { get; set; } = new(Goals: (0, 2), Assists: (0, 2));

    /// <summary>
    /// MatchClock.KickOff then jumps to minute 120 and MatchOver answers true, so the next clock
    /// tick blows the final whistle.
    /// </summary>
    public bool SkipsMatch => SKIP_Win || SKIP_Loose || SKIP_Normal;

    /// <summary>Overwrites the score and the user's figures, if a switch asks for it.</summary>
    public void ForceResult(PartidoMNG match)
    {
        if (QA_Win || SKIP_Win)
            Force(match, (3, 0), Win);
        else if (QA_Loose || SKIP_Loose)
            Force(match, (1, 3), Loose);
        else if (SKIP_Normal)
            ForcePlanned(match);
    }

    static void Force(PartidoMNG match, (int Own, int Rival) score, ForcedPerformance ranges)
    {
        SetScore(match, score);
        var goals = match.iPlayerGoles = Chance.Between(ranges.Goals.Min, ranges.Goals.Max);
        var chances = match.iPlayerOportunity = Chance.Between(ranges.Chances.Min, ranges.Chances.Max);
        match.iPlayerAsist = Chance.Between(ranges.Assists.Min, ranges.Assists.Max);
        // The halving is in whole numbers: 7 chances and 3 goals draw 4 to 6 passes.
        match.iPlayerPases = ranges.Passes ?? Chance.Between(chances - goals, chances - goals / 2);
    }

    static void ForcePlanned(PartidoMNG match)
    {
        var planned = match.Chances.playerCalculate;
        SetScore(match, (planned, match.Chances.rivalCalculate));
        match.iPlayerGoles = Chance.Between(Math.Max(planned - 1, 0), planned);
        // Planned goals that he did not score himself become his assists, so this is 0 or 1.
        match.iPlayerAsist = planned - match.iPlayerGoles;
        match.iPlayerOportunity = Chance.Between(VTValues.MATCH_MIN_CHANCES, planned + VTValues.MATCH_MIN_CHANCES);
        match.iPlayerPases = Math.Max(0, match.iPlayerOportunity - planned);
        // Comes after SetScore, as the check must see the new score. A tie still undecided gets
        // one more goal, for a random side.
        if (
            match.Competicion is FaseEliminatoria tie
            && !tie.CheckResultadoEliminatoria(match.MiEquipo, match.Oponente)
        )
            match.AddGoal(Chance.Pick([match.MiEquipo, match.Oponente]));
    }

    static void SetScore(PartidoMNG match, (int Own, int Rival) score)
    {
        // AddGoal adds to the score, so it is given the difference: forcing 1-2 to 3-0 adds 2 and
        // -2.
        match.AddGoal(match.MiEquipo, score.Own - match.PlayerTeamGoals);
        match.AddGoal(match.Oponente, score.Rival - match.RivalTeamGoals);
    }
}

/// <param name="Passes">Null draws a number that fits the chances.</param>
public sealed record ForcedPerformance((int Min, int Max) Goals, (int Min, int Max) Assists, int? Passes = null)
{
    public (int Min, int Max) Chances { get; init; } = (7, 12);
}
