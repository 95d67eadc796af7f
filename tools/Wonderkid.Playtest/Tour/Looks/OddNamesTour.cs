namespace Wonderkid.Playtest.Tour.Looks;

/// <summary>
/// Footballers named as the shared leagues and old saves may name them: very long, with emoji, with the game's own
/// colour marks, quotes and commas, on two lines and right to left. Such a name is shown as it is written, never as
/// colour, and is cut short or shrunk within its place.
/// </summary>
sealed class OddNamesTour : TourChapter
{
    static readonly string[] Names =
    [
        new('W', 200),
        "#9 \"Jr\", [FF0000]O'Neil[-]",
        "⚽🔥🏆 Zé",
        "Two\nLines",
        "محمد الأمين",
    ];

    protected override void Show()
    {
        List<string> ids = [];
        foreach (var (index, name) in Names.Index())
        {
            Game.EnterNewCareer(name);
            Game.Run(1);
            PlayFabManager.Instance.AddGoals(40 - 5 * index);
            Game.Run(1);
            ids.Add(PlayFabManager.Instance.m_playFabId);
        }
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
        Game.OpenMenu();
        Page("Home");

        var screen = Scenes.Active.Root.Add(RankingGUI.Create());
        RankingGUI.Instance.OnClickRanking();
        Page("Ranking", settle: 1.5f);
        foreach (var friend in ids.SkipLast(1))
            PlayFabManager.Instance.AddFriend(friend);
        Game.Click("Tab_Friend");
        Page("Friends", settle: 1.5f);
        foreach (var (index, page) in new[] { (0, "LongPlayer"), (1, "MarkedPlayer"), (3, "TwoLinePlayer") })
        {
            UserProfileRankingGUI.ShowUserProfileGUI(ids[index]);
            Page(page, settle: 2);
            Game.Click("Button_Back");
        }
        screen.Destroy();
        // The profile's way back opens the ranking again.
        while (Stage.Visible.FirstOrDefault(widget => widget.Name == "Panel_Ranking") is { } ranking)
            Game.Click((Widget)ranking.FindBelow("Button_Close")!);

        foreach (var career in new[] { 1, 0 })
        {
            Scenes.Unload(VTGameManager.MainMenuScene);
            Game.EnterCareer(career);
            Game.OpenMenu();
            Game.Click("Button_User");
            Page($"Profile{career}", settle: 2);
            Game.Click("Button_Back");
            Game.Click("Button_Career");
            Page($"Contract{career}", settle: 1.5f);
            Game.Click("Button_Back");
            ShowHandshake($"Handshake{career}");
        }

        Game.Click("Button_Play");
        Game.Run(1f);
        Game.AnswerMessages(agree: false);
        Page("PreMatch");
        Game.Click("Button_Continue");
        Page("Map", settle: 1.5f);
        Game.Click("Button_Prev_Screen");

        DataManager.Instance.LoadAllCSVData();
        Menu_Production_LS.Instance.ShowLoadCareerGUI();
        Page("Slots", settle: 1);
    }

    /// <summary>The name at his end of the negotiating table.</summary>
    void ShowHandshake(string page)
    {
        var (contract, bout) = (ProgressionMNG.Instance.Contract, HandShakeMinigame.Create());
        var terms = ContractTerms.Current(contract);
        bout.SetNegotiationConditions(terms, terms, ContractTerms.Max(contract), 50, UserSides.ClubID);
        bout.ShowHandShakeMinigame(true);
        Page(page, settle: 1);
        bout.Node.Destroy();
        Game.Run(0.5f);
    }

    // A name of 200 letters is cut short, and this machine may have no font for emoji.
    protected override bool Expected(Label label) => Shows(label) is not null;

    protected override IEnumerable<string> Faults() => ScreenCheck.MarkedNames(Names);

    static string? Shows(Label label) =>
        Array.Find(Names, name => label.Text.Contains(ScreenCheck.Start(name), StringComparison.Ordinal));
}
