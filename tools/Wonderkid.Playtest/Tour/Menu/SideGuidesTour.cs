namespace Wonderkid.Playtest.Tour.Menu;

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
