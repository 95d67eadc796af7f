namespace Wonderkid.Playtest.Tour.Career;

sealed class CareerSlotsTour : TourChapter
{
    const int SpainID = 175;

    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.EnterNewCareer("Ferreira", SpainID);
        Game.OpenMenu();
        DataManager.Instance.LoadAllCSVData();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Game.Click("Button_BuyProfileSlot");
        Page("Slots", settle: 1);
        Game.Click("Career_0/Content/Button_Delete");
        Page("Delete");
        Game.Click("Button_Cancel");
    }
}
