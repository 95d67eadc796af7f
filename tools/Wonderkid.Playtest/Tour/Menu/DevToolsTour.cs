namespace Wonderkid.Playtest.Tour.Menu;

/// <summary>The developers' console and its hidden entries.</summary>
sealed class DevToolsTour : TourChapter
{
    protected override void Show()
    {
        Game.EnterNewCareer();
        Game.OpenMenu();
        Game.Click("Button_Settings");
        Game.Await("Panel_Settings");
        Game.Run(0.6f);
        for (var i = 0; i < DebugEntries.TapsToOpen; i++)
            Game.Click("Button_Version");
        Page("AccessPanel");
        Game.Click("Button_Close");
        for (var i = 0; i < DebugEntries.TapsToOpen; i++)
            Game.Click("Button_ID");
        Page("AccessOverlay");
        Game.Click("Button_DebugOk");
        Game.Click("Button_Back");

        // As the hidden gift's mark leaves it from the next start.
        DebugConsole.Instance.ConsoleEnabled = true;
        Page("Handle");
        Game.Click("Button_DebugConsole");
        Page("Options");
        var list = (ScrollView)Game.Await("ScrollView_Options");
        Game.TurnWheel(list.ShownBounds.Center, -12);
        Page("OptionsLower");
        Game.TurnWheel(list.ShownBounds.Center, -30);
        Page("OptionsEnd");

        // In a match the tab keeps to the corner, clear of the commentary.
        Game.Click("Button_Back");
        Game.GoToMap();
        Game.AnswerMessages();
        Game.GoToMatch();
        Game.AwaitChance();
        Page("InChance");
        new SensiblePlayer(Game, 0, 1).PlayChance();
        // The developer's button marks where the kick crossed the keeper's plane.
        Game.Click("Button_TestCurve");
        Page("TestCurve", settle: 0.5f);
        Page("InMatch", settle: 4);
    }
}
