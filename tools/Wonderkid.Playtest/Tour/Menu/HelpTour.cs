namespace Wonderkid.Playtest.Tour.Menu;

sealed class HelpTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.Click("Button_Info");
        Game.Click("Button_Help_Energy");
        Page("Topic");
        Game.Click("Button_Close");
        Game.Run(1);
        Game.Press(Key.Escape);

        foreach (var page in (string[])["Home", "Social", "Shop", "Training"])
        {
            Game.Click($"Button_{page}");
            Help(page);
        }
        Game.Click("Button_Train");
        Help("Levels");
        Game.GoHome();
        Game.Tap("Button_Event");
        Game.Run(1);
        Game.Tap("Button_Help");
        Page("Event");
        // A topic of the list takes the list's place, and Escape gives it back.
        Game.Tap("Button_Help_EventPrizes");
        Page("EventTopic");
        Game.Press(Key.Escape);
        Game.Run(0.5f);
        Game.Tap("Base_Collider");
        Game.Run(1);
        Game.Tap("Button_Back");
        Game.GoHome();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Help("Careers");
    }

    void Help(string name)
    {
        Game.Run(1);
        Game.Click("Button_Info");
        Page(name);
        Game.Press(Key.Escape);
    }
}
