/*
 * Tells the match in three steps: the figures count up, the experience moves the level ring, and
 * the relation bars move one by one. Awake subscribes the updaters and starts
 * SetPerformanceValues, which runs on into SocialUpdaters. When a new level was reached it stops
 * short of that, and the level-up pop-up's closing callback picks up the rest through
 * OnBackFromLevelUpPopup. ShowValuesWithNoWait jumps to the end of the telling, and two flags keep
 * the experience and the pop-up from being shown twice.
 */
using System.Globalization;

namespace Wonderkid.Game.Screens.Match.PostMatch;

/// <summary>Counts up how the footballer played, then tells the experience and the relations that the match paid.</summary>
public sealed class PerformancePanel(MatchPayout payout) : PostMatchPanel<PerformanceView>
{
    const float CountTime = 0.5f;
    const float Pause = 0.5f;
    const float PerfectRating = 10;

    readonly LevelCircleProgressBarUpdater ring = new() { manualSubscription = true };
    /// <summary>
    /// Built along with the panel, when each row reads how far its relation moved. The payout must
    /// be paid by then: an unpaid change has moved by 0, and its bar would have nothing to hold
    /// back.
    /// </summary>
    readonly List<RelationResult> relations = [.. payout.Relations.Select(change => new RelationResult(change))];
    bool levelUpShown;
    bool experienceTold;

    static PartidoMNG Match => PartidoMNG.Instance;
    static PlayerMNG Player => PlayerMNG.Instance;
    static bool GuideExplainsRelations =>
        TutorialManager.Instance.IsPlaying(TutorialManager.TutorialSteps.PostMatchRelations);

    /// <summary>
    /// Read live, so hurrying is barred only while the guide is at the relations step.
    /// </summary>
    protected override bool CanBeHurried => !GuideExplainsRelations;

    IEnumerable<VTUpdater> Updaters => relations.Select<RelationResult, VTUpdater>(row => row.Updater).Append(ring);

    /// <summary>
    /// Zip matches by position, so these four must follow the view's tiles: chances, goals,
    /// assists, passes. The last number is the wait, a little longer than the count of 0.5 seconds,
    /// which leaves a short rest before the next figure.
    /// </summary>
    IEnumerable<(Label Label, float Value, string Format, float Seconds)> Figures =>
        View
            .Counts.Zip([Match.iPlayerOportunity, Match.iPlayerGoles, Match.iPlayerAsist, Match.PassesMade])
            .Select(count => (count.First, (float)count.Second, "0", 0.6f))
            .Append((View.Rating, Match.fCalificacion, "0.0", 0.7f));

    protected override void Awake()
    {
        base.Awake();
        View.Level.Attach(ring).OnPostMatchLevelUpdaterCallback += _ => ShowNewLevelPopUp();
        View.Relations.AddRange(relations);
        GUIUpdatersMNG.Instance.OnPostMatchLevels();
        foreach (var updater in Updaters)
            GUIUpdatersMNG.Instance.Suscribe(updater);
        // The ring starts where he stood before the match, and the bars keep their changes back until told.
        if (payout.PaidExperience)
            ring.ShowFrom(payout.Before.Level, payout.Before.Experience, payout.Before.Needed);
        StartTask(SetPerformanceValues());
    }

    protected override void OnDisable()
    {
        foreach (var updater in Updaters)
            GUIUpdatersMNG.Current?.Unsuscribe(updater);
    }

    protected override void ShowValuesWithNoWait()
    {
        foreach (var (label, value, format, _) in Figures)
            Settle(label, value, format);
        ShowStarman();
        // Must come before the ring's SetValue below: it starts the ring moving, and SetValue then
        // puts it at its end.
        TellExperience();
        foreach (var row in relations)
            row.Settle();
        ring.SetValue();
    }

    IEnumerable<Wait> SetPerformanceValues()
    {
        PostMatchGUI.ReportTutorialStep(40, "ShowScores", "ShowScores_2", "ShowScores_3");
        foreach (var (label, value, format, seconds) in Figures)
        {
            label.Play(new NumberTween(0, value, CountTime, now => label.Text = Format(now, format)));
            yield return Wait.For(WaitForSecondsOrTap(seconds, () => Settle(label, value, format)));
        }
        ShowStarman();

        if (OwesExperience)
        {
            var fillTime = FillTime(payout.Experience, payout.Before.Needed);
            TellExperience();
            yield return Wait.For(WaitForSecondsOrTap(fillTime + Pause, ring.SetValue));
        }
        // After a new level, its pop-up takes the story on.
        if (!payout.ReachedLevel)
            yield return Wait.For(SocialUpdaters());
    }

    IEnumerable<Wait> SocialUpdaters()
    {
        if (GuideExplainsRelations)
            TutorialManager.Instance.RelationsTutorialStart();
        foreach (var row in relations)
        {
            // A fall answers a negative time, which shortens the pause: -0.2 gives a wait of 0.3
            // seconds. A row already told answers 0 and leaves the pause alone.
            var seconds = row.Play() + Pause;
            // Asked for each row, so if the guide's step ends midway, the rows after it go back to
            // timed waits.
            yield return GuideExplainsRelations
                ? Wait.Tap
                : Wait.For(WaitForSecondsOrTap(seconds, row.Updater.SetValue));
        }
        wantToContinue = true;
    }

    IEnumerable<Wait> OnBackFromLevelUpPopup()
    {
        // Unless ForceSet is on, the ring starts over and fills to his experience within the new
        // level.
        if (!ring.ForceSet)
        {
            ring.ResetValue();
            ring.DoLerp(Player.CurExp, Player.MaxExp, Player.Level);
            yield return Wait.Seconds(FillTime(Player.CurExp, Player.MaxExp));
        }
        yield return Wait.For(SocialUpdaters());
    }

    /// <summary>
    /// False at the top level and once told, which lets both the timed path and the hurried one
    /// call TellExperience.
    /// </summary>
    bool OwesExperience => payout.PaidExperience && !experienceTold;

    /// <summary>Marks the gain, and sets the ring moving from where he stood before the match.</summary>
    void TellExperience()
    {
        if (!OwesExperience)
            return;
        experienceTold = true;
        var (gain, before) = (payout.Experience, payout.Before);
        // The format's three parts serve a gain, a loss and nothing: 25 reads "+25", -3 reads "-3"
        // and 0 reads "0".
        View.Gain.Text = Localization.Get("K_ExperienceGain").Replace("$amount", Format(gain, "+0;-0;0"));
        View.Gain.Color = gain switch
        {
            > 0 => Theme.Lime,
            < 0 => Theme.Danger,
            _ => Theme.Muted,
        };
        View.Gain.Punch();
        // From 300 of 600, a gain of 150 sets the preview at 0.75. A loss counts as 0 and leaves
        // it at the old share, and a gain past the level's need takes it above 1. The cast keeps
        // the division from dropping the fraction.
        View.LevelPreview.Value = (float)(before.Experience + Math.Max(gain, 0)) / before.Needed;
        if (gain > 0 && Player.MultiplyBoosterEquiped > 1)
            ShowXPBoosterExperiencePlus(Player.MultiplyBoosterEquiped);
        ring.UpdateValue();
    }

    void ShowXPBoosterExperiencePlus(float multiplier)
    {
        // The first bound met wins, so 3 takes the medium icon and 1.5 the little one.
        View.BoosterIcon.SpriteName = multiplier switch
        {
            >= 4 => "Booster_Xp_Big",
            >= 2 => "Booster_Xp_Medium",
            _ => "Booster_Xp_Little",
        };
        (View.BoosterValue.Text, View.Booster.Active) = ($"x{Format(multiplier, "0.#")}", true);
    }

    void ShowStarman()
    {
        // Only a rating of exactly 10 passes. The row's own Active is the guard that keeps the
        // sound from playing again.
        if (Match.fCalificacion != PerfectRating || View.Starman.Active)
            return;
        View.Starman.Active = true;
        SoundMNG.Instance.SoundSfxStarman();
    }

    void ShowNewLevelPopUp()
    {
        if (levelUpShown)
            return;
        levelUpShown = true;
        // The preview belonged to the level just left, so it is emptied before the ring starts on
        // the new one.
        View.LevelPreview.Value = 0;
        PostMatchLevelUpGUI.SubirNivel(backToMenu: false, fromArchievements: false).OnLevelUpPopupFinishedCallback +=
            () => StartTask(OnBackFromLevelUpPopup());
    }

    /// <summary>
    /// Time grows with the share of the level: 150 of 600 is 25 units of the ring's unitDuration,
    /// cut at BaseDuration.
    /// </summary>
    float FillTime(int experience, int needed) =>
        Math.Min(experience * 100f / needed * ring.unitDuration, GUIUpdatersMNG.BaseDuration);

    /// <summary>A count that ends, or is cut short, leaves its figure as it counted it: a rating of 10 reads "10.0".</summary>
    static void Settle(Label label, float value, string format)
    {
        // Stopped first, or a tween still running would write its own figure over the final one.
        label.StopTweens();
        label.Text = Format(value, format);
    }

    static string Format(float value, string format) => Localization.Number(value, format);
}
