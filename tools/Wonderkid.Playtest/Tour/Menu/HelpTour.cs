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
        HelpMNG.Instance.SetCurrentLocation(HelpMNG.GUILocation.CHALLENGES);
        Help("Event");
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

sealed class SideGuidesTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        var tutorial = TutorialManager.Instance;

        ItemsMNG.Instance.GetCurrentEquipedBoots()!.DurRest = 1;
        tutorial.StartBootsLostTutorial();
        Page("WornBoots", settle: 1.5f);
        Page("LostBoots", settle: 4);
        Game.FollowGuide();

        Prefs.Delete(PlayerPrefKeys.FIRST_CLICK_SHOP);
        Game.GoHome();
        Game.Click("Button_Home");
        Game.Run(1);
        Game.ClickAt(Scenes.Require<ContainerHomeGUI>().View.Boots.Position);
        Page("ShopBoots", settle: 1);
        Game.FollowGuide();

        Game.GoHome();
        tutorial.StartCustomizationTutorial();
        Page("Profile");
        Game.GoHome();

        Game.DeserveANewContract();
        tutorial.StartNegotiationTutorial();
        tutorial.OnBackToMainNavigation();
        Page("Career");

        Game.GoHome();
        Game.GoToMatch();
        Game.ClickThrough(() => PartidoMNG.Instance.iMatchMinute > 0, "the kick-off", "Button_Continue");
        tutorial.StartBenchTutorial();
        Page("Bench", settle: 1);
        Game.FollowGuide();
    }
}
