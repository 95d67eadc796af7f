/*
 * Steers three tutorial matches by cues, each with a minute, an action and an optional test of the
 * user's lead. TryPlayMinute finds the script of the current tutorial step and runs the first cue
 * that fits the minute and the score. Actions go through the match's narrator, or through Plays
 * for a prepared play. The tests correct the score as the match goes on, since plays and
 * interceptions may bring goals of their own.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Match.Chances;

/// <summary>The scripts of the guided career's first three matches: a win, a draw and a win.</summary>
static class GuidedMatches
{
    /// <summary>
    /// These and the actions below must stand before Scripts: static fields are set in textual
    /// order, and the cues copy the delegates, which would still be null.
    /// </summary>
    static readonly Func<int, bool> Ahead = lead => lead > 0,
        NotAhead = lead => lead <= 0,
        Behind = lead => lead < 0,
        NotBehind = lead => lead >= 0;

    /// <summary>
    /// The goals are forced directly, so the solid defence that cancels a rival goal of the table
    /// has no effect here.
    /// </summary>
    static readonly Action<PartidoMNG> OwnGoal = match => match.Narrator.ForceGoal(match.MiEquipo),
        RivalGoal = match => match.Narrator.ForceGoal(match.Oponente),
        Shot = match => match.Narrator.ChanceShoot(match.MiEquipo),
        Move = match => match.Narrator.ChanceMoveForward(match.MiEquipo),
        Intercept = match => match.Narrator.ChanceIntercept();

    /// <summary>
    /// If plays and interceptions bring no goals, the first match goes to 0-2 by minute 28, skips
    /// 32 and 39, and ends 3-2 through 48, 61 and 89. The second goes 1-0, 1-1, 1-2 and ends 2-2 at
    /// 83.
    /// </summary>
    static readonly Dictionary<TutorialSteps, Cue[]> Scripts = new()
    {
        [TutorialSteps.FirstMatch] =
        [
            new(5, Play("JugadaPase_0/1")),
            new(11, Intercept),
            new(16, RivalGoal),
            new(25, Intercept),
            new(28, RivalGoal),
            new(32, RivalGoal, NotBehind),
            new(39, RivalGoal, NotBehind),
            new(48, OwnGoal, NotAhead),
            new(53, Play("JugadaTL_1/1")),
            new(61, OwnGoal, NotAhead),
            new(68, Play("JugadaArea_0/1")),
            new(70, Intercept),
            new(84, Play("JugadaTL_1/2"), NotAhead),
            new(89, OwnGoal, NotAhead),
        ],
        [TutorialSteps.SecondMatch] =
        [
            new(5, Play("JugadaPase_0/2")),
            new(11, Intercept),
            new(17, Play("JugadaTL_1/3")),
            new(25, Intercept),
            new(28, Play("JugadaArea_0/3"), NotAhead),
            new(39, OwnGoal, NotAhead),
            new(44, RivalGoal, Ahead),
            new(48, Intercept),
            new(57, RivalGoal),
            new(63, Play("JugadaPase_0/3")),
            new(70, Intercept),
            new(78, Play("JugadaTL_1/4"), Behind),
            new(78, Intercept),
            new(83, OwnGoal, Behind),
            new(88, RivalGoal, Ahead),
        ],
        [TutorialSteps.ThirdMatch] =
        [
            new(5, Play("JugadaPase_0/4")),
            new(8, Move),
            new(11, Intercept),
            new(21, Intercept),
            new(28, Shot),
            new(33, Play("JugadaTL_1/5")),
            new(42, Intercept, Ahead),
            new(42, Shot),
            new(44, OwnGoal, NotAhead),
            new(49, Intercept),
            new(51, Play("JugadaTL_1/6"), NotAhead),
            new(55, Play("JugadaArea_0/5")),
            new(57, Intercept),
            new(59, RivalGoal, Ahead),
            new(66, OwnGoal, NotAhead),
            new(70, Intercept),
            new(79, Play("JugadaArea_0/6")),
            new(84, Play("JugadaTL_1/7")),
            new(88, OwnGoal, NotAhead),
        ],
    };

    /// <summary>False when the match has no script.</summary>
    public static bool TryPlayMinute(PartidoMNG match)
    {
        if (
            TutorialManager.Instance is not { PlayingTutorial: true } tutorial
            || !Scripts.TryGetValue(tutorial.CurrentStep, out var script)
        )
            return false;
        // Order matters where a minute has two cues: in minute 78 of the second match the
        // interception comes only if the side isn't behind. A cue without a test always fits, as
        // null is not false.
        script
            .FirstOrDefault(cue => cue.Minute == match.iMatchMinute && cue.When?.Invoke(match.GoalsDifference) != false)
            ?.Act(match);
        // True even in a minute without a cue, or the narrator would play the chance table as
        // well.
        return true;
    }

    /// <summary>
    /// Only builds the action; the path is read when the cue runs. "JugadaTL_1/4" is logged with
    /// "JugadaTL" and "1", and played as a free kick.
    /// </summary>
    static Action<PartidoMNG> Play(string path) =>
        match =>
        {
            AnalyticsMNG.Instance.StartJugadaExtraEvent(path, path.Split('_')[0], path.Split('_', '/')[1]);
            AnalyticsMNG.Instance.TutorialPlayStartDesignEvent();
            var kind =
                path.StartsWith("JugadaTL") ? MiniGameType.matchTiroLibre
                : path.StartsWith("JugadaPase") ? MiniGameType.matchPase
                : MiniGameType.matchPorteria;
            match.Plays.PredefinedChanceForPlayer(path, kind);
        };

    /// <param name="When">A test of the user's side's lead.</param>
    sealed record Cue(int Minute, Action<PartidoMNG> Act, Func<int, bool>? When = null);
}
