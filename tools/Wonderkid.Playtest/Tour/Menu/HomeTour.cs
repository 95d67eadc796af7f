/*
 * Records the home page in several states, then the training page with its tactics and levels.
 * Show sets up rewards, energy and fixtures before it opens the menu, and ShowTraining fills in
 * skills and boosters before it opens the training page, so the pages have something to show.
 */
namespace Wonderkid.Playtest.Tour.Menu;

sealed class HomeTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.SkipFixtures(6);
        RewardCode.SaveRewardCode("Coins,124");
        PlayerMNG.Instance.AddEnergyPieces(-5);
        Game.OpenMenu();
        Page("Home");
        // The slot in use is noted before the gift of boots, so that it can be equipped again once
        // the uneven pair is recorded.
        var worn = ItemsMNG.Instance.BotasUsingSlot;
        ItemsMNG.Instance.RegaloItem("Boots_Epic_01_L15", 3);
        Page("UnevenBoots");
        ItemsMNG.Instance.EquiparObjeto(worn);
        Game.Click("Button_TeamInfo");
        Page("HeadToHead");
        Game.ClickAt(Vector2.Zero);
        Game.Press(Key.Escape);
        Page("Quit");
        Game.Click("Button_Cancel");
        ShowTraining();
    }

    void ShowTraining()
    {
        var ladder = EntrenamientoMNG.Instance.Ladder(SkillTypes.Potencia);
        (ladder[1], ladder[2], ladder[3]) = (3, 2, 1);
        // The ladder's three levels are set first because SkillValue is read from it here.
        HabilidadesMNG.Instance.UpdateAbilities(ladder.SkillValue, 3, 1, 2);
        BoostersMNG.Instance.AddBooster(Boosters.Type.Corner, 3);
        BoostersMNG.Instance.AddBooster(Boosters.Type.GoalChance, 1);
        BoostersMNG.Instance.AddBooster(Boosters.Type.UpliftIII, 2);

        Game.Click("Button_Training");
        Page("Training", settle: 2);
        Game.Click("Slot_Socket1");
        Game.Run(0.5f);
        Game.Drag(Game.Await("Corner").Position, Game.Await("Slot_Socket1").Position);
        Page("Tactics");
        Game.Click("Button_Close");
        Game.Click("Container_Skill_Power/Row/Button_Train");
        Page("TrainingLevels");
        TrainingSkillsPopupController.Open(3);
        Page("SkillPoints");
    }
}
