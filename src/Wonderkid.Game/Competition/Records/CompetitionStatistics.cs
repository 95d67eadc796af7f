namespace Wonderkid.Game.Competition.Records;

/// <summary>The user's numbers in one competition of the season. Here "Matches" counts all those of his side.</summary>
public sealed class CompetitionStatistics(int startingMatches = 0, int substituteMatches = 0) : Statistics
{
    public enum PlayerMatchState
    {
        NotCalled,
        SubstitutePlayer,
        StartingPlayer,
    }

    public int StartingMatches { get; private set; } = startingMatches;
    public int SubstituteMatches { get; private set; } = substituteMatches;

    public override int Appearances => StartingMatches + SubstituteMatches;

    public void UpdateStatistics(
        int goals,
        int passes,
        int assists,
        float matchScore,
        int state,
        int bestGoal,
        int bestPass
    )
    {
        Matches++;
        if (state != (int)PlayerMatchState.NotCalled)
            AddPerformance(goals, passes, assists, matchScore, bestGoal, bestPass);
        SubstituteMatches += state == (int)PlayerMatchState.SubstitutePlayer ? 1 : 0;
        StartingMatches += state == (int)PlayerMatchState.StartingPlayer ? 1 : 0;
    }

    /// <summary>A copy for the history, which counts only the matches that he played.</summary>
    public Statistics ForHistory() =>
        new()
        {
            Matches = Appearances,
            Goals = Goals,
            Hattricks = Hattricks,
            Passes = Passes,
            Assists = Assists,
            Starman = Starman,
            CumulativeScore = CumulativeScore,
            BestGoal = BestGoal,
            BestPass = BestPass,
        };
}
