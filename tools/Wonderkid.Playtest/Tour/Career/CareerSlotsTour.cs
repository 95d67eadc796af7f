/*
 * Walks the screen of saved careers: entering two careers in a row gives it something to list, and
 * then bought slots, the delete question and the quick start's choice of club are captured.
 */
namespace Wonderkid.Playtest.Tour.Career;

sealed class CareerSlotsTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.EnterNewCareer("Ferreira", ClubChooserGUI.FirstNation);
        Game.OpenMenu();
        DataManager.Instance.LoadAllCSVData();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Game.Click("Button_BuyProfileSlot");
        Page("Slots", settle: 1);
        Game.Run(0.6f);
        Game.Click("Button_BuyProfileSlot");
        Page("TwoFreeSlots", settle: 1);
        // Only the question is wanted, so it is cancelled below rather than accepted.
        Game.Click("Career_0/Content/Button_Delete");
        Page("Delete");
        Game.Click("Button_Cancel");
        Game.Click("Button_QuickStart");
        Game.Run(1);
        Game.Click(Scenes.Require<ClubChooserGUI>().View.Clubs.Rows.OfType<ButtonLeague>().First());
        Page("StartingClubs");
    }
}
