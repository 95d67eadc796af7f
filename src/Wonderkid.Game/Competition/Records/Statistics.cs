namespace Wonderkid.Game.Competition.Records;

/// <summary>The user's match numbers over some span: a season, a career, a year with one side.</summary>
public class Statistics
{
    public const int MATCH_WON = 1;
    public const int MATCH_DRAW = 0;
    public const int MATCH_LOST = -1;

    const int HattrickGoals = 3;
    const float StarmanRating = 10;

    public int Matches { get; set; }
    public int Goals { get; set; }
    public int Hattricks { get; set; }
    public int Passes { get; set; }
    public int Assists { get; set; }

    /// <summary>Times that he was man of the match.</summary>
    public int Starman { get; set; }

    /// <summary>The sum of his match ratings.</summary>
    public float CumulativeScore { get; set; }

    // The longest of each.
    public int BestGoal { get; set; }
    public int BestPass { get; set; }

    public int MatchesWon { get; set; }
    public int MatchesDraw { get; set; }
    public int MatchesLost { get; set; }

    /// <summary>The matches in which he was on the pitch.</summary>
    public virtual int Appearances => Matches;

    public float AverageScore => Appearances == 0 ? 0 : CumulativeScore / Appearances;

    /// <summary>Adds a match. The side's result counts even when <paramref name="state"/> says he was left out.</summary>
    public void UpdateStatistics(
        int goals,
        int passes,
        int assists,
        int state,
        float matchScore,
        int matchResult,
        int bestGoal,
        int bestPass
    )
    {
        if (state != (int)CompetitionStatistics.PlayerMatchState.NotCalled)
        {
            Matches++;
            AddPerformance(goals, passes, assists, matchScore, bestGoal, bestPass);
        }
        MatchesWon += matchResult == MATCH_WON ? 1 : 0;
        MatchesDraw += matchResult == MATCH_DRAW ? 1 : 0;
        MatchesLost += matchResult == MATCH_LOST ? 1 : 0;
    }

    protected void AddPerformance(int goals, int passes, int assists, float matchScore, int bestGoal, int bestPass)
    {
        Goals += goals;
        Hattricks += goals >= HattrickGoals ? 1 : 0;
        Passes += passes;
        Assists += assists;
        CumulativeScore += matchScore;
        Starman += matchScore == StarmanRating ? 1 : 0;
        BestGoal = Math.Max(BestGoal, bestGoal);
        BestPass = Math.Max(BestPass, bestPass);
    }
}
