/*
 * Sends the analytics events of a match at its start, half-time and end. MatchClock calls HalfTime
 * when the first half runs out, and MatchHandOff.MatchStats calls End once the rating and
 * statistics are in place. A fixture that the footballer sits out reports its Start and End back
 * to back. HalfTime and End share Funnel, which picks the guided step by the number of career
 * matches.
 */
namespace Wonderkid.Game.Match.Result;

/// <summary>The events that a match reports. A career's first three matches are steps of the guided funnel too.</summary>
static class MatchAnalytics
{
    static AnalyticsMNG Analytics => AnalyticsMNG.Instance;

    public static void Start(PartidoMNG match)
    {
        if (TutorialManager.Instance.CurrentStep == TutorialManager.TutorialSteps.FirstMatch)
            Analytics.TutorialUniqueDesignEvent(27, "EndLoading_4");
        var teams = DataManager.Instance.Equipos;
        var starGap = Math.Abs(teams[match.MiEquipo].CalculateTeamStars() - teams[match.Oponente].CalculateTeamStars());
        // The subtraction turns the order round: a higher squad status gives a lower start status.
        if (!match.IsChallenge)
            Analytics.DesignGameStartEvent(MatchStartStatus.Home - match.statusConvocado, starGap);
        // A count of 0 sends step 28 as Game_Start_1. The cap keeps a count of 3 inside the array.
        if (NextFixture.CareerMatches is <= 3 and var played && Math.Min(played, 2) is var index)
            Analytics.TutorialUniqueDesignEvent(((int[])[28, 49, 65])[index], $"Game_Start_{index + 1}");
    }

    public static void HalfTime(PartidoMNG match) =>
        Funnel(NextFixture.CareerMatches, [31, 54, 70], "Game_Halftime", match);

    public static void End(PartidoMNG match)
    {
        if (match.statusConvocado != 0)
        {
            Analytics.DesignGamePlaysEvent(match.iPlayerOportunity);
            Analytics.DesignGameEnemyGoalsEvent(match.RivalTeamGoals);
            Analytics.DesignGameGoalsEvent(match.iPlayerGoles);
            Analytics.DesignGameAssistEvent(match.iPlayerAsist);
            Analytics.DesignGamePassEvent(match.iPlayerPases);
            Analytics.DesignGameScoreEvent(match.fCalificacion);
            Analytics.DesignGameGoalsTeamEvent(match.PlayerTeamGoals);
            Analytics.DesignGameRetrysEvent(ReplayMNG.Current?.matchRetrysCounter ?? 0);
        }
        // One is taken off for the match just played: a count of 1 gives index 0, which is step
        // 37.
        Funnel(NextFixture.CareerMatches - 1, [37, 57, 77], "Game_End", match);
    }

    static void Funnel(int index, int[] steps, string name, PartidoMNG match)
    {
        // An index of -1, which End passes at a count of 0, sends nothing, and neither does one
        // past the last step.
        if (index >= 0 && index < steps.Length)
            Analytics.TutorialUniqueDesignEvent(steps[index], $"{name}_{index + 1}", match.GoalsDifference);
    }
}
