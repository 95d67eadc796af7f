using System.IO.Compression;

namespace Wonderkid.Playtest.Tour.Menu;

sealed class OnlineTour : TourChapter
{
    static readonly (string Name, int Nation, int Goals)[] Players =
    [
        ("Inês Faria", 151, 44),
        ("Kenji Mori", 97, 38),
        ("Tomás Aguirre", 9, 31),
        ("Diego Ramos", 9, 28),
        ("Hiro Tanaka", 97, 24),
        ("João Pires", 151, 21),
        ("Lukas Brandt", 75, 17),
        ("Felix Wagner", 75, 15),
        ("Sam Okoro", 62, 12),
    ];

    protected override void Show()
    {
        List<string> ids = [];
        foreach (var (name, nation, goals) in Players)
        {
            Game.EnterNewCareer(name, nation);
            Game.Run(1);
            PlayFabManager.Instance.AddGoals(goals);
            Game.Run(1);
            ids.Add(PlayFabManager.Instance.m_playFabId);
        }
        Prefs.SetInt(PlayerPrefKeys.TUTORIAL_RANKING, 1);
        ShowRanking(ids[0]);
        ShowPodium();
        ShowCloudSlots();
    }

    void ShowRanking(string friend)
    {
        var screen = Scenes.Active.Root.Add(RankingGUI.Create());
        RankingGUI.Instance.OnClickRanking();
        Page("Ranking");
        Game.Click("Button_Info_Ranking_Prizes");
        Page("Prizes");
        Game.Click("Panel_Info_Ranking_Prizes/Container_Base/Button_Close");
        Game.Click("Tab_League_03");
        Page("EmptyLeague");
        Game.Click("Tab_Friend");
        Page("NoFriends", settle: 1.5f);
        PlayFabManager.Instance.AddFriend(friend);
        Game.Click("Tab_Players");
        Game.Click("Tab_Friend");
        Page("Friends", settle: 1.5f);
        PlayFabManager.Instance.OnDisconectedCallback?.Invoke();
        Page("Disconnected");
        VTPopUpMNG.Instance.DismissAndClear();

        // The shared server has had enough logins from his connection for a while: no fault of his own network.
        var backend = PlayFabManager.Instance;
        backend.LoginRefusal = new(
            Wonderkid.Backend.Api.ErrorCode.TooManyRequests,
            "Too many logins.",
            RetryAfterSeconds: 2692
        );
        backend.LoginRefusedUntil = Clock.UtcNow.AddSeconds(2692);
        backend.OnLoginFailCallback?.Invoke();
        Page("LoginsRefused");
        VTPopUpMNG.Instance.DismissAndClear();
        backend.LoginRefusal = null;
        screen.Destroy();
    }

    void ShowPodium()
    {
        var league = RankingLeaguesMNG.Instance.GetLeaguesArray()[0];
        Game.SkipTime(TimeSpan.FromDays(7));
        Game.EnterCareer(VTGameManager.CareerId);
        Game.OpenMenu();
        // The week has ended with his 12 goals, too few to go up: the podium waits behind the ranking's badge, and opens
        // with it.
        PodiumGUI.NoteSeasonEnd(league.LeagueCode, 12, league.LeagueCode);
        Game.Click("Button_Ranking");
        Game.Await("Label_Summary");
        Page("Podium", settle: 1.5f);
        Scenes.Require<PodiumGUI>().View.Destroy();
        RankingGUI.Instance.OnClickClose();
    }

    // The question that a restore gift asks, over the careers that the backup would replace: as a player meets it, over
    // two careers of his own, not the whole ranking that this chapter made on one machine.
    void ShowCloudSlots()
    {
        var careers = ProfileManager.Instance;
        foreach (var id in careers.Profiles.Keys.SkipLast(2).ToList())
            careers.DeleteProfileFromDictionary(id);
        GiftCalls.ConfirmRestore();
        Page("CloudSlots");
        VTPopUpMNG.Instance.DismissAndClear();

        // A backup that reaches for the machine's settings is refused whole, and says so.
        var hostile = new MemoryStream();
        using (var zip = new ZipArchive(hostile, ZipArchiveMode.Create))
        {
            zip.CreateEntry("Profiles");
            zip.CreateEntry("..\\settings.txt");
        }
        BackupRestoreMNG.Deserialize(hostile.ToArray());
        Page("BackupRefused");
        VTPopUpMNG.Instance.DismissAndClear();
    }
}
