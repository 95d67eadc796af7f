/*
 * Reports tutorial progress as design events through extension methods on AnalyticsMNG. Numbered
 * steps pass through Step, which compares them with the last step kept in Prefs and moves that
 * mark; extra events leave it alone. Scripted plays pass through PlayEvent, which reads
 * CurrentJugadaEvent, so StartJugadaEvent must come before the start and end reports and
 * ClearJugadaEvent closes the play.
 */
using static Wonderkid.Game.Analytics.AnalyticsMNG;

namespace Wonderkid.Game.Analytics;

/// <summary>The tutorial's funnel: numbered steps, and the scripted plays with their attempts.</summary>
public static class TutorialAnalytics
{
    /// <summary>
    /// The default of -1 makes step 0 count as new on a fresh profile.
    /// </summary>
    static int LastStep => Prefs.GetInt(PlayerPrefKeys.TUTORIAL_ANALYTICS_STEP, -1);

    extension(AnalyticsMNG analytics)
    {
        /// <summary>A step that is reported only when it lies beyond the last one.</summary>
        public void TutorialUniqueDesignEvent(int step, string name, string variant1 = "", string variant2 = "") =>
            analytics.Step(step > LastStep, step, null, name, variant1, variant2);

        public void TutorialUniqueDesignEvent(int step, string name, int value) =>
            analytics.Step(step > LastStep, step, value, name);

        /// <summary>A step that may come again, such as a training that is started, ended and started once more.</summary>
        public void TutorialRepeatableDesignEvent(int step, string name, string variant1 = "", string variant2 = "") =>
            analytics.Step(step + 1 >= LastStep, step, null, name, variant1, variant2);

        // With 7 stored, steps 6, 7 and later are reported and 5 is not.
        public void TutorialRepeatableDesignEvent(int step, string name, int value) =>
            analytics.Step(step + 1 >= LastStep, step, value, name);

        public void TutorialExtraEvent(string step, string name, string extra1 = "", string extra2 = "") =>
            analytics.Design(DesignEvents.Tutorial_Extra, null, step, name, extra1, extra2);

        // Stores the play before reporting, because PlayEvent reads it from there; an earlier play
        // is replaced.
        public void StartJugadaEvent(int step, string name, string type, string difficulty)
        {
            analytics.CurrentJugadaEvent = new(step, name, type, difficulty);
            analytics.TutorialPlayStartDesignEvent();
        }

        public void StartJugadaExtraEvent(string name, string type, string difficulty) =>
            analytics.StartJugadaEvent(JugadaEvent.ExtraStep, name, type, difficulty);

        // Called alone, it starts another try of the current play and keeps its attempts.
        public void TutorialPlayStartDesignEvent() => analytics.PlayEvent("Play_Start", stepOffset: 0);

        // The end of a play at step 12 is reported as step 13.
        public void TutorialPlayEndDesignEvent()
        {
            analytics.PlayEvent("Play_End", stepOffset: 1);
            // Raised after the report, so start and end of one try carry the same number.
            analytics.CurrentJugadaEvent?.IncreaseAttempts();
        }

        public void ClearJugadaEvent() => analytics.CurrentJugadaEvent = null;

        void Step(bool due, int step, float? value, params string[] names)
        {
            if (!due)
                return;
            analytics.Design(DesignEvents.Tutorial, value, [step, .. names]);
            // Without this flag the mark stays, and the same step is due again.
            if (analytics.sendAnalyticsWithGA)
                Prefs.SetInt(PlayerPrefKeys.TUTORIAL_ANALYTICS_STEP, step);
        }

        void PlayEvent(string moment, int stepOffset)
        {
            if (analytics.CurrentJugadaEvent is not { } play)
                return;
            // An extra play has no step number, so its own name leads instead.
            if (play.IsExtra)
                analytics.Design(
                    DesignEvents.Tutorial_Extra,
                    play.Attempts,
                    play.Name,
                    $"Extra_{moment}",
                    play.Type,
                    play.Difficulty
                );
            else
                analytics.Design(
                    DesignEvents.Tutorial,
                    play.Attempts,
                    play.Step + stepOffset,
                    $"{moment}_{play.Name}",
                    play.Type,
                    play.Difficulty
                );
        }
    }
}
