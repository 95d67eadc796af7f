/*
 * Shows how a drill ended: stars that appear one by one, a verdict, an optional reward and a
 * button to try again for a video. SetTrainingResult is the way in; it rewires both buttons, sets
 * the texts, starts the reward counters and then launches AwardStars as a timed task. The view is
 * reused between drills, so each call must reset what the last one left: click handlers, counters,
 * stars and any task still running.
 */
namespace Wonderkid.Game.Screens.Match.Training;

public sealed class TrainingResultView : Dialog
{
    public readonly Sprite[] Stars = [.. Enumerable.Range(1, 3).Select(i => new Sprite($"Star_0{i}", Icons.Star))];
    public readonly Label Verdict = new("Label_Verdict", Theme.Body);
    public readonly Amount Coins = new("Label_Coins", Icons.Coin, Theme.Hero);
    public readonly Amount Experience = new("Label_Experience", Icons.Xp, Theme.Hero);
    public readonly Row Reward = new("Container_Reward", Spread.Evenly) { Plate = Theme.WellPlate, Padding = 24 };
    public readonly SecondaryButton Retry = new("Button_VideoReplay", "K_TrainAgain") { IconName = Icons.Video };

    /// <summary>The only way out of the drill, so Escape presses it.</summary>
    public readonly TextButton Accept = new("Button_Accept", "K_Continue", Theme.MainPlate) { LeadsBack = true };

    public TrainingResultView()
        : base("PopupTraining", "K_Congrats", Depths.Overlay)
    {
        Active = false;
        // The card stands low, where the eye drops after the shot and the thumb finds Continue, and the
        // pitch it was won on stays in sight above it, shaded only towards the card.
        Frame.Anchor = Anchor.Bottom;
        Scrim.Plate = new(Theme.Ink.WithAlpha(0.1f), Theme.Ink.WithAlpha(0.75f));
        var row = new Row("Contenedor_Stars", gap: 16) { Height = 360 };
        // The tilt falls by 12 per star: 12, 0 and -12 for indexes 0, 1 and 2, with the middle
        // base larger at 340 against 260.
        foreach (var (index, star) in Stars.Index())
            row.Add(
                new Sprite("Base", Icons.StarBase, index == 1 ? 340 : 260)
                {
                    Rotation = 12 - 12 * index,
                    Items = { star },
                }
            );
        Reward.AddRange(Coins, Experience);
        Body.AddRange(row, Verdict, Reward);
        Buttons.AddRange(Retry, Accept);
    }
}

/// <summary>The result of a drill: its stars, its one-time reward, and the offer of another go.</summary>
public sealed class ContainerPopUpTraining : Screen<TrainingResultView>
{
    const float BetweenStars = 0.4f;
    const RewardedVideoMNG.Placement Videos = RewardedVideoMNG.Placement.TRAINING;

    /// <summary>
    /// Expects 0 to 3 stars, since the star and chime arrays hold three entries. When hasReward is
    /// set, the coins and experience must already be in EntrenamientoMNG, because ShowReward reads
    /// them from there.
    /// </summary>
    public void SetTrainingResult(int stars, int starsBefore, bool hasReward, Action onAccept)
    {
        View.Active = true;
        View.Accept.OnClick.Clear();
        // The list is emptied before onAccept runs, so a second press does not accept the same
        // result twice, and handlers that onAccept may set for a next result are not wiped.
        View.Accept.OnClick.AddRange(() => View.Accept.OnClick.Clear(), onAccept);
        OfferVideo(stars < TrainingLadder.MaxStars);

        // A first success or a reward counts as an unlock: 2 stars after 0 does, 3 after 2 without
        // a reward does not. With 0 stars it is false even if a reward is shown.
        var unlocked = stars > 0 && (starsBefore == 0 || hasReward);
        View.Title.Key = stars > 0 ? "K_Congrats" : "K_IncompleteLevel";
        View.Title.Color = stars > 0 ? Theme.Lime : Theme.Danger;
        View.Verdict.Key = unlocked ? "K_LevelUnlock" : "K_KeepTraining";
        View.Reward.Active = hasReward;
        if (hasReward)
            ShowReward();
        // Stops a star sequence still running from an earlier result, which would otherwise light
        // stars and play chimes in the middle of this one.
        StopAllTasks();
        StartTask(AwardStars(stars));
    }

    void OfferVideo(bool couldDoBetter)
    {
        // Read once as the result is shown. At the limit the button stays but looks disabled, and
        // a press reports the limit instead of starting a video.
        var capped = AdsMNG.Instance.IsMaxReached(Videos);
        View.Retry.Active =
            couldDoBetter
            && !TutorialManager.Instance.PlayingTutorial
            && ConnectionStatusMNG.Instance.ActiveInternetConnection;
        View.Retry.Plate = capped ? Theme.DisabledPlate : Theme.SecondaryPlate;
        View.Retry.OnClick.Clear();
        View.Retry.OnClick.Add(
            capped
                ? () => AdsMNG.Instance.OnMaxVideosReached(Videos)
                : EntrenamientoMNG.Instance.RewardedVideoButtonClick
        );
    }

    void ShowReward()
    {
        var (coins, experience) = (
            EntrenamientoMNG.Instance.CoinsObtained,
            EntrenamientoMNG.Instance.ExperienceObtained
        );
        // Back to zero first, so that the count starts there and not from the last drill's
        // figures.
        View.Coins.Value = View.Experience.Value = 0;
        View.Coins.CountTo(coins);
        View.Experience.CountTo(experience);
        // Whole-number division: 120 coins pass 24 to the effect, and fewer than 5 pass 0.
        FX.Coins(View.Coins.Icon.Position, FX.CornerCoinPosition(), coins / 5);
        // Only the number given to the effect is held between 10 and 50; the label still counts to
        // the true figure, so 3 experience passes 10 and 200 passes 50.
        FX.Experience(
            View.Experience.Icon.Position,
            new(Rect.Screen.Left, Rect.Screen.Top),
            Math.Clamp(experience, 10, 50)
        );
    }

    /// <summary>
    /// The first star comes without a wait and the others 0.4 seconds apart, so three stars light
    /// at about 0, 0.4 and 0.8 seconds, and the closing sound for a full score follows at 0.9. With
    /// no stars the loop is skipped and only the sound of failure plays.
    /// </summary>
    IEnumerable<Wait> AwardStars(int stars)
    {
        var sound = SoundMNG.Instance;
        Action[] chimes = [sound.SoundSfxStar1, sound.SoundSfxStar2, sound.SoundSfxStar3];
        Array.ForEach(View.Stars, star => star.Active = false);
        if (stars == 0)
            sound.SoundGolContra();
        for (var i = 0; i < stars; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(BetweenStars);
            View.Stars[i].Active = true;
            View.Stars[i].Play(new ScaleTween(2.2f, 1, 0.3f) { Ease = Ease.Back });
            chimes[i]();
        }
        yield return Wait.Seconds(0.1f);
        if (stars == TrainingLadder.MaxStars)
            sound.SoundGolFavor();
    }
}
