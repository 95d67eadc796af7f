/*
 * Turns a finished match into career records, rewards and saved counters. PartidoMNG starts
 * FlowOnMatchEnd on the continue after full time; it calls MatchStats for the result, then pays,
 * simulates the next round, saves and counts down whatever lasts a number of fixtures. A challenge
 * match has no competition, so it skips the career steps and only books its goals and outcome.
 * QA_SkipMatch calls MatchStats alone, and RecordAbsence serves fixtures that the footballer sits
 * out.
 */
using System.Globalization;

namespace Wonderkid.Game.Match.Result;

/// <summary>Carries a finished match over into the career.</summary>
static class MatchHandOff
{
    /// <summary>
    /// Lies outside the -1, 0 and 1 that Math.Sign gives for a loss, draw and win, so an absence is
    /// not taken for any of them.
    /// </summary>
    const int NoResult = -2;
    const int MostMatchesCounted = 20;
    const int LongestRunCounted = 4;
    const int NewcomerMatches = 4;

    public static IEnumerable<Wait> FlowOnMatchEnd(PartidoMNG match)
    {
        LoadingScreen.ShowSavingLS();
        // Gives the saving screen time to show. From here to HideLS nothing yields, so the whole
        // hand-off runs in one go; a wait put in between would let the game be closed with the
        // match half recorded.
        yield return Wait.Seconds(0.1f);
        // Must come first, as it may force the score and sets the rating that the payout and
        // player statistics are given.
        MatchStats(match);
        if (match.IsChallenge)
            CountChallengeGoals(match.iPlayerGoles);
        else
        {
            match.Payout = new(match);
            UpdatePlayerStats(match, match.fCalificacion, Math.Sign(match.GoalsDifference));
            CompetitionManager.Instance.SimularSiguienteJornada();
            // In the frame that saves the match, so that a game killed while the panels count loses neither.
            match.Payout.PayAll();
        }
        ProfileManager.Instance.OnMatchesUpdated();
        // Removed only after the result has been recorded, so a game closed earlier keeps the mark
        // if it was set.
        Prefs.Delete(PlayerPrefKeys.MATCH_LEFT_UNFINISHED);
        RewardsMNG.Instance.SaveData();
        RestarJornadaToElements(match);
        LoadingScreen.HideLS();
        SoundMNG.Instance.StopCrowd();
        // Asked after the round has been simulated, since the other results can finish a
        // competition. The challenge test must stand first, because Competicion is null there.
        if (!match.IsChallenge && HasJustWon(match.Competicion!, match.MiEquipo))
            yield return Wait.For(MatchIntro.WinCelebration(match.Competicion!));
        VTGameManager.Instance.FinishMatch();
    }

    public static void MatchStats(PartidoMNG match)
    {
        // Comes before everything that reads the score or the user's figures, so that a forced
        // result is the one recorded.
        match.Shortcuts.ForceResult(match);
        if (match.IsChallenge)
        {
            ChallengeMNG.Instance.ChallengeInfoState.RecordMatchResult(won: match.GoalsDifference > 0);
            return;
        }
        // fCalificacion reads Result, so this must be set before the statistics, the analytics and
        // the run counters use it.
        match.Result = MatchRating.Of(match).WithEarnings(match.iPlayerGoles, match.iPlayerAsist);
        match.m_currentEncuentro!.EncuentroJugado = true;
        UpdateCompetitionStatistics(match, match.fCalificacion);
        MatchAnalytics.End(match);
        CountRuns(match);
    }

    public static void RecordAbsence(PartidoMNG match)
    {
        // Prepare has already zeroed his goals, assists and passes, so only the squad status tells
        // this entry from a blank match. EncuentroJugado is left as it is.
        UpdateCompetitionStatistics(match, rating: 0);
        UpdatePlayerStats(match, rating: 0, NoResult);
    }

    static CompetitionsGroup GroupOf(CompeticionBase phase) =>
        CompetitionManager.Season.CompetitionGroups[phase.NameID];

    /// <summary>
    /// PassesMade includes the assists: 5 passes and 1 assist go in as 6 passes and 1 assist. The
    /// casts drop the fraction, so 24.9 becomes 24.
    /// </summary>
    static void UpdateCompetitionStatistics(PartidoMNG match, float rating) =>
        GroupOf(match.Competicion!)
            .Statistics.UpdateStatistics(
                match.iPlayerGoles,
                match.PassesMade,
                match.iPlayerAsist,
                rating,
                match.statusConvocado,
                (int)match.longestGoal,
                (int)match.longestPass
            );

    static void UpdatePlayerStats(PartidoMNG match, float rating, int result) =>
        CompetitionManager.Instance.UpdatePlayerStats(
            match.Competicion!,
            DataManager.Instance.Equipos[match.MiEquipo],
            match.iPlayerGoles,
            match.PassesMade,
            match.iPlayerAsist,
            match.statusConvocado,
            rating,
            result,
            (int)match.longestGoal,
            (int)match.longestPass
        );

    static void CountRuns(PartidoMNG match)
    {
        // A win during the tutorial does not count, and so sets the win streak back to 0 just as a
        // draw or loss does.
        var counts = match.GoalsDifference > 0 && !TutorialManager.Instance.PlayingTutorial;
        Count(PlayerPrefKeys.WIN_STREAK, counts, int.MaxValue);
        // The invariant culture writes the same decimal point whatever the device's language, so
        // the text can be read back on any setting.
        if (counts)
            Prefs.SetString(PlayerPrefKeys.LAST_MATCH_RATE, match.fCalificacion.ToString(CultureInfo.InvariantCulture));
        Count(PlayerPrefKeys.NUM_TOTAL_MATCHS, true, MostMatchesCounted);
        // A draw clears both this run and the run of victories.
        Count(PlayerPrefKeys.NUM_CONSECUTIVE_LOSSES, match.GoalsDifference < 0, LongestRunCounted);
        Count(PlayerPrefKeys.NUM_CONSECUTIVE_VICTORIES, match.GoalsDifference > 0, LongestRunCounted);

        // Adds one up to the limit, or starts again from 0. With a limit of 4, a fifth win in a
        // row leaves the count at 4.
        static void Count(string key, bool goesOn, int most) =>
            Prefs.SetInt(key, goesOn ? Math.Min(Prefs.GetInt(key) + 1, most) : 0);
    }

    static void CountChallengeGoals(int goals)
    {
        Prefs.SetInt(PlayerPrefKeys.CHALLENGE_GOALS, Prefs.GetInt(PlayerPrefKeys.CHALLENGE_GOALS) + goals);
        if (goals == 0)
            return;
        // The online count gets these goals only while connected; the local total, the rewards and
        // the piggy bank get them either way.
        if (PlayFabManager.Instance.Connected)
            PlayFabManager.Instance.AddGoals(goals);
        RewardsMNG.Instance.AddGoals(goals);
        PiggyBankMNG.Instance.AddGoals(goals);
    }

    /// <summary>Counts one fixture ("jornada") off everything that lasts so many.</summary>
    static void RestarJornadaToElements(PartidoMNG match)
    {
        // Items wear down after a challenge match too, while everything below the return lasts by
        // career fixtures.
        ItemsMNG.Instance.RestarJornadaItems();
        if (match.IsChallenge)
            return;
        EntrenadorPersonalMNG.Instance.RestarJornada();
        AgentePersonalMNG.Instance.RestarJornada();
        LujoMNG.Instance.RestarJornada();
        HabilidadesMNG.Instance.ResetEntrenamientosMax();
        RelacionesMNG.Instance.ResetPlayRelacionesMax();
        DrinksManager.Instance.ResetVideoEnergyCount();
        // With NewcomerMatches at 4, the status goes back to Normal only from a count of 5 on.
        if (NextFixture.CareerMatches > NewcomerMatches)
            PlayerMNG.Instance.UpdateStatus(StatusPlayer.Normal);
    }

    /// <summary>
    /// A league is won from first place, and a missing table counts as not won. A knockout counts
    /// only in the last phase of its group, so getting through an earlier round brings no
    /// celebration.
    /// </summary>
    static bool HasJustWon(CompeticionBase phase, int side) =>
        phase.CompeticionFinalizada
        && phase switch
        {
            Liga league => league.Clasificacion?.GetClasificationPosition(side) == 1,
            FaseEliminatoria tie => GroupOf(tie).GetLastPhaseID() == tie.ID && tie.EquiposClasificados.Contains(side),
            _ => false,
        };
}
