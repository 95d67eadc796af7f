using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Match;

/// <summary>The match that is next to be played: the scripted first one, a challenge's, or the season's.</summary>
public static class ComingMatch
{
    public static bool IsTutorial => TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.TutorialMatch);

    public static bool IsChallenge =>
        IsChallengeState(ChallengeState.PreMatchChallengeMenu)
        || IsChallengeState(ChallengeState.MatchChallengeMenu)
        || IsChallengeState(ChallengeState.PlayingMatchChallenge);

    public static Encuentro Fixture =>
        (
            IsTutorial ? TutorialManager.Instance.TutorialFixture
            : IsChallenge ? ChallengeMNG.Instance.ChallengeInfoState.MatchData
            : CompetitionManager.Season.GetSiguienteEncuentroJugador()
        )!;

    /// <summary>A challenge has none.</summary>
    public static CompeticionBase? Competition =>
        IsTutorial ? TutorialManager.Instance.TutorialCompetition
        : IsChallenge ? null
        : CompetitionManager.Season.GetSiguienteCompeticionJugador();
}
