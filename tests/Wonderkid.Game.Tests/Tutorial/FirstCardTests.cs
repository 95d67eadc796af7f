/*
 * Follows the guided first career, from fitting a card to playing it in a match, and checks which
 * button the guide lights and where the lesson stands. Most tests start with StartGuidedCareer and
 * let ClickThrough follow the guide until a condition holds. They then disturb the lesson with a
 * restart, a skip, a lost match, a pop-up, another career or damaged files. The place in the
 * lesson is the pair of CurrentStep and CurrentStepProgress, and it must survive or end as each
 * case asks.
 */
using static Wonderkid.Game.Tutorial.TutorialManager;

namespace Wonderkid.Game.Tests.Tutorial;

public sealed class FirstCardTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no saves pass from one test to the next. The
    /// runs within one test share this install, which is how a restart is played.
    /// </summary>
    readonly Install install = new();

    /// <summary>
    /// Looked up at each use and not kept, because a test can go through several runs of the game.
    /// </summary>
    static TutorialManager Tutorial => TutorialManager.Instance;

    public void Dispose() => install.Dispose();

    [Fact]
    public void OnlyTheLitButtonAnswersARestartResumesAndTheFarewellIsForGood()
    {
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.Run(1);
            Assert.Equal(["Button_Training"], game.ClickableButtons().Select(button => button.Name));
            // Stops in the middle of the lesson, so the next run has to pick it up from the saved
            // progress, with the play button lit.
            game.ClickThrough(() => Tutorial.CurrentStepProgress == 2, "the card in its slot");
        });
        install.Run(game =>
        {
            Resume(game);
            Assert.Equal("Button_Play", Guide.Current?.Target?.Name);
            // In the match she frames the card to drag, and the dimmed feed still takes the drop.
            game.ClickThrough(() => Guide.Current is { Stroke: not null }, "the card hint", "Button_Continue");
            game.Run(1);
            var card = MatchGUI.Instance.View.Tactics.Slots[0];
            Assert.True(game.Find("Base_Border")!.Bounds.Contains(card.Bounds));
            Assert.Contains(game.All("Base_Mask"), veil => veil.IsVisible && !veil.HitArea);
            Assert.NotEqual("Base_Mask", Stage.HitTest(MatchGUI.Instance.View.Feed.Position)?.Name);
            game.PlayFixture(new SensiblePlayer(game));
            Assert.True(game.SeesText("That is all from me"));
            // The refill waits for her farewell, and the header shows no clock stopped at nought meanwhile.
            Assert.False(game.SeesText(EnergyRecoveryOverTimeGUI.Countdown(0)));
            game.GoHome();
            Assert.Equal((TutorialSteps.End, false), (Tutorial.CurrentStep, Tutorial.PlayingTutorial));
        });
        install.Run(game =>
        {
            Resume(game);
            // The farewell was saved, so a further start must not bring the guide back.
            Assert.Null(Guide.Current);
        });
    }

    [Fact]
    public void SkippedDuringTheCardsMatchTheGuideStaysOverWhenTheCardIsPlayed() =>
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.ClickThrough(
                () => Scenes.Find<MatchGUI>() is not null && Guide.Current is { Stroke: not null },
                "the card hint in the match",
                "Button_Continue"
            );
            // The card is still in hand when the guide is skipped. Playing it afterwards is what
            // the lesson was waiting for, and that must not set the lesson going again.
            DebugOptions.Current.SkipTutorial();
            Assert.Null(Guide.Current);
            game.PlayFixture(new SensiblePlayer(game));
            game.GoHome();
            game.Run(1);
            Assert.Equal((TutorialSteps.End, false), (Tutorial.CurrentStep, Tutorial.PlayingTutorial));
        });

    [Fact]
    public void LeftOutOfTheCardsMatchHeIsLedToPlayAgainFromTheHomePage() =>
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.ClickThrough(() => Guide.Current?.Target?.Name == "Button_Play", "the way to the match");
            var relations = RelacionesMNG.Instance;
            // Adding the negative of the current value brings the coach's regard to nought, which
            // keeps the player out of the match, so the card cannot be used.
            relations.IncrementarRelacion(RelacionesMNG.COACH, -relations.getEntrenadorClub());
            game.ClickThrough(() => Scenes.Find<PostMatchGUI>() is not null, "the match without him");
            game.ClickThrough(
                () => Scenes.Find<PostMatchGUI>() is null && Guide.Current?.Target?.Name == "Button_Play",
                "the way to the next match",
                "Button_Continue"
            );
            // The lesson has not moved on: without a match played, it must still wait at the step
            // that sends him to one.
            Assert.Equal((TutorialSteps.Boosters, 2), (Tutorial.CurrentStep, Tutorial.CurrentStepProgress));
        });

    [Fact]
    public void AtEveryStageAndWindowShapeOnlyTheLitButtonAnswers() =>
        install.Run(game =>
        {
            (int Width, int Height)[] shapes = [(540, 960), (720, 960), (600, 1300)];
            game.StartGuidedCareer();
            List<string> lit = [];
            while (!SensiblePlayer.HasChance)
            {
                game.RunUntil(() => game.HasGuide || SensiblePlayer.HasChance, awaited: "the next stage");
                // The shape changes with the number of buttons lit so far: 0 gives 540 by 960, 1
                // gives 720 by 960, 2 gives 600 by 1300, and 3 starts over. The six lit buttons
                // therefore meet each shape twice.
                var (width, height) = shapes[lit.Count % shapes.Length];
                game.Resize(width, height);
                game.Run(1);
                if (Guide.Current is { Target: { } target })
                {
                    lit.Add(target.Name);
                    // Distinct allows several clickable widgets with the same name; what may not
                    // appear is a button with another name.
                    Assert.Equal([target.Name], game.ClickableButtons().Select(button => button.Name).Distinct());
                    Assert.True(game.Find("Base_Border")!.Bounds.Contains(target.Bounds), $"{target.Name} is lit");
                }
                else if (TacticBoostersGUI.Current is { View.Active: true } tactics)
                {
                    // The card and the slot between which she asks for a drag each have a frame, and no other card does.
                    var frames = game.All("Base_Border").Where(frame => frame.IsVisible).Select(frame => frame.Bounds);
                    var framed = tactics.View.Cards.ChildWidgets.Where(card => frames.Any(card.Bounds.Overlaps));
                    Assert.Equal(["GoalChance"], framed.Select(card => card.Name));
                    Assert.Equal(2, frames.Count());
                }
                game.FollowGuide();
                game.Run(0.2f);
            }
            // The list also fixes the order of the stages. A button is added on each pass, so a
            // stage that stayed lit after being followed would show up here twice.
            Assert.Equal(
                ["Button_Training", "Slot_Socket1", "Button_Close", "Button_Play", "Button_Continue", "Button_Play"],
                lit
            );
        });

    [Fact]
    public void ATransferOfferInterruptsTheLessonUntilTheMenuIsBack() =>
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.ClickThrough(() => Tutorial.CurrentStepProgress == 2, "the card in its slot");
            VTPopUpMNG.Instance.ShowDecoratedPopUpOkAndCancel(
                "A club wants you.",
                "",
                "Accept",
                "Cancel",
                _ => VTPopUpMNG.Instance.DismissPopUp()
            );
            // Stands in for what the menu does when an offer comes up: the guide has to step
            // aside, or its veil would compete with the pop-up for the click.
            Tutorial.HideBoosterTutorial();
            game.Run(1);
            Assert.Null(Guide.Current);
            game.Click("Button_Cancel");
            // Closing the pop-up is not enough; the guide returns with the navigation panel and
            // must point to the same button as before the offer.
            Menu_Production_LS.Instance.ShowMainNavPanel(true);
            game.Run(1);
            Assert.Equal("Button_Play", Guide.Current?.Target?.Name);
        });

    [Fact]
    public void ASecondCareerDoesNotRunOnTheFirstOnesStep() =>
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.EnterNewCareer("Jo Baptiste");
            Assert.False(Tutorial.PlayingTutorial);
            // Career 0 is the guided one. Its lesson must be waiting where it was left, untouched
            // by the career entered in between.
            game.EnterCareer(0);
            Assert.True(Tutorial.IsPlaying(TutorialSteps.Boosters));
        });

    [Theory]
    [InlineData("junk", false)]
    [InlineData("junk", true)]
    [InlineData(null, true)]
    public void A_damaged_tutorial_file_gives_way_to_its_backup_and_without_one_the_guide_is_over(
        string? left,
        bool copyToo
    )
    {
        install.Run(game =>
        {
            game.StartGuidedCareer();
            game.Run(1);
        });
        // A null text means that the file is deleted and not overwritten, so a missing file and a
        // junk one are put through the same checks.
        foreach (var file in copyToo ? (string[])["Tutorial.txt", "Tutorial.txt_bkp"] : ["Tutorial.txt"])
            if (left is null)
                File.Delete(install.PathOf($"0/{file}"));
            else
                File.WriteAllText(install.PathOf($"0/{file}"), left);
        install.Run(game =>
        {
            game.EnterCareer(0);
            if (!copyToo)
                Assert.True(Tutorial.IsPlaying(TutorialSteps.Boosters));
            else
            {
                Assert.Equal((TutorialSteps.End, false), (Tutorial.CurrentStep, Tutorial.PlayingTutorial));
                // When the guide ends because its record is lost, the daily reward must be enabled
                // all the same, as there is no lesson left to do it.
                Assert.Equal(1, Prefs.GetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED));
            }
        });
    }

    [Fact]
    public void A_dream_final_after_another_guided_career_starts_from_its_first_chance() =>
        install.Run(game =>
        {
            game.StartGuidedCareer();
            // Leaves a progress of 2 behind in memory without saving it. StartTutorialMatch has to
            // set it back to 0, or the final would begin past its first chance.
            Tutorial.SetTutorialProgress(TutorialSteps.ProfileCustomization, 2, save: false);
            Tutorial.StartTutorialMatch("Again", Shortcuts.England, 7);
            Assert.Equal((TutorialSteps.TutorialMatch, 0), (Tutorial.CurrentStep, Tutorial.CurrentStepProgress));
        });

    /// <summary>
    /// Enters no career by name: after the splash the game itself must return to the one last
    /// played, and the six seconds give it time to get there.
    /// </summary>
    static void Resume(Driver game)
    {
        game.PassSplash();
        game.Run(6);
    }
}
