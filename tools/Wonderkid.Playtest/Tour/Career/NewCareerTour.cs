/*
 * Plays through the start of a career as a new player meets it, from the splash through the
 * profile wizard and the guided final to the welcome and the list of careers. Show drives the
 * wizard, then hands over to ShowFinal, which returns once the flashback has been captured.
 */
namespace Wonderkid.Playtest.Tour.Career;

sealed class NewCareerTour : TourChapter
{
    protected override bool KeepsSplash => true;

    protected override void Show()
    {
        Game.PassSplash();
        Page("Nation", settle: 4);
        var wizard = (NewProfileView)Game.Await("Panel_NewProfile");
        // Turns from continent to continent until one lists the flag Nation_201, so the order in
        // which they come does not matter.
        while (wizard.Flags.FindBelow("Nation_201") is null)
            Game.Click(wizard.NextContinent);
        Page("NationNorthAmerica", settle: 1);
        Game.ChooseNation(Shortcuts.England);
        Game.Type("Okoro");
        for (var number = 1; number < 10; number++)
            Game.Click("Button_Next_Num");
        Page("Shirt", settle: 1);
        Game.Click("Button_Accept");
        Page("Newcomer", settle: 1);
        Page("Newcomer2", settle: 2.5f);
        ShowFinal();
        Game.Await("Container_Post_Newspaper");
        Page("Welcome", settle: 6);
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Page("Careers", settle: 4);
    }

    void ShowFinal()
    {
        var tutorial = TutorialManager.Instance;
        for (var play = 0; play < 3; play++)
        {
            Game.RunUntil(() => SensiblePlayer.HasChance);
            Page($"Final{play + 1}", settle: 0.9f);
            // A stroke that does not score leaves the progress at play, so it is repeated: ten
            // strokes are allowed, with tries from 0 to 9.
            for (var tries = 0; tutorial.CurrentStepProgress == play; tries++)
            {
                if (tries == 10)
                    throw new PlaytestFailure("The stroke that the hand shows does not score.");
                Game.RunUntil(() => SensiblePlayer.HasChance);
                Game.FollowGuide();
                new SensiblePlayer(Game).AwaitOutcome();
            }
        }
        Page("Podium", settle: 4);
        Game.Await("Label_FlashBack");
        Page("FlashBack");
    }
}
