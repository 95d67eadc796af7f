using static Wonderkid.Game.Challenges.ChallengeFlagsLockerButtons;
using static Wonderkid.Game.Challenges.ChallengeInfoState;

namespace Wonderkid.Game.Rewards.Opening;

/// <summary>Plays one opening of a box, a gift or a crate. What it shows has been granted before the first card.</summary>
public sealed class RewardsPanel : Screen<RewardsPanelView>
{
    const float WATCHDOG_REWARD_PANEL = 25;
    const float MusicWhileOpen = 0.1f;

    /// <summary>
    /// How long each card stands before a click may move it on: a click made as it comes, as one that the closed box or
    /// the card before it was meant to take, must not send it off before he has seen it.
    /// </summary>
    public const float LeastShown = 1.15f;

    /// <summary>The menu music's own volume, which every close gives back.</summary>
    const float MusicAfterwards = 1;

    /// <summary>Runs once, at the end of the next gift.</summary>
    public static Action? OnOpenGiftCodeBoxFinished { get; set; }

    /// <summary>The ids in a crate that the footballer owned already.</summary>
    public IReadOnlyList<string> DuplicatedItems { get; set; } = [];

    /// <summary>How many cards a gift or a crate deals, once it has begun.</summary>
    public int Cards { get; private set; }

    static SoundMNG Sound => SoundMNG.Instance;
    static Menu_Production_LS Menu => Menu_Production_LS.Instance;
    static RewardsMNG Boxes => RewardsMNG.Instance;

    public static RewardsPanel Create()
    {
        var view = Menu.UIRoot.Add(new RewardsPanelView());
        GuiRegalosTest.OfferOn(view);
        return view.Attach(new RewardsPanel());
    }

    public void StartRedBox() => StartTask(OpenBox(RewardTypes.Free, Boxes.GetQuick(), true, true));

    public void StartGoldBox(bool backToMenu, bool enableMainNavigation) =>
        StartTask(OpenBox(RewardTypes.Goals, Boxes.GetSlow(), backToMenu, enableMainNavigation));

    public void StartCompetitionRewardBox(
        CompetitionsGroup.GroupType competitionType,
        bool backToMenu,
        bool enableMainNavigation
    )
    {
        Boxes.GetCompetitionRewards(competitionType);
        StartTask(OpenBox(RewardTypes.Competition, [], backToMenu, enableMainNavigation));
    }

    public void StartLevelUpBox(bool backToMenu, bool enableMainNavigation)
    {
        AchievementsGUI.CloseIfOpen();
        Boxes.GetLevelUpRewards();
        StartTask(OpenBox(RewardTypes.LevelUp, [], backToMenu, enableMainNavigation));
    }

    public void StartGiftCodeBox(IEnumerable<string> items) => StartTask(OpenGiftCodeBox([.. items]));

    public void StartCrateGacha(IEnumerable<string> items, Crate.Type type) =>
        StartTask(OpenGiftCodeCrate([.. items], type));

    /// <summary>Heads a gift with the challenge event that it is the prize of.</summary>
    public void LaunchContainerRewardEvent()
    {
        var (name, wins, icon) = ChallengeMNG.Instance.PrizeHeading(96);
        View.EventHeader.AddRange(
            icon,
            new Label("Label_Event_Name", Theme.Heading, name) { MaxLines = 1 },
            new Amount("Container_Wins", Icons.Cup) { Value = wins }
        );
        View.EventHeader.SlidesIn().Active = true;
    }

    IEnumerable<Wait> OpenBox(RewardTypes source, IEnumerable<Wait> roll, bool backToMenu, bool enableMainNavigation)
    {
        yield return Wait.For(roll);
        if (Boxes.Opened is not { } opened)
        {
            Close(backToMenu, enableMainNavigation);
            yield break;
        }
        if (TutorialManager.Instance.CurrentStep == TutorialManager.TutorialSteps.End)
            After(WATCHDOG_REWARD_PANEL, CloseBoxAndReturnToMainNav);

        var isFree = source == RewardTypes.Free;
        string[] holds =
        [
            Icons.Coin,
            .. opened.Gems > 0 ? [Icons.Gem] : (string[])[],
            .. Prize.Of(opened.Type ?? "", opened.Item ?? "") is not null ? [Icons.Gift] : (string[])[],
        ];
        Begin(Localization.Get($"K_Rewards_Title{source}"), isFree ? BoxArt.Red : BoxArt.Gold, holds);
        yield return Wait.Seconds(1.5f);
        Burst();
        Sound.SoundParticulasCaja();
        var gems = new Amount("Gems", Icons.Gem) { Value = opened.Gems };
        View.Deal(new PrizeCard(Prize.Coins(opened.Coins)).Note("Info_Gems", "K_Prize_AndAlso", gems));
        yield return Wait.For(WaitForTap());

        if (CardFor(opened.Type ?? "", opened.Item ?? "", opened.SwappedForCoins, opened.Restored) is { } card)
        {
            yield return Wait.For(Reveal(card));
            // The timed boxes are opened often, so they end by themselves, or sooner at a click.
            if (source is RewardTypes.Free or RewardTypes.Goals)
                yield return Wait.For(WaitForTap(orSeconds: 2));
            else
                yield return Wait.For(WaitForTap());
        }
        Close(backToMenu, enableMainNavigation);
        RewardsGUI.Instance.CoinsAndGemsFX(isFree, opened.Coins);
        if (!isFree)
            TutorialManager.Instance.WaitToTutorialLastStep(source);

        void CloseBoxAndReturnToMainNav()
        {
            if (TutorialManager.Instance.CurrentStep != TutorialManager.TutorialSteps.End)
                return;
            Debugger.LogWarning("TMP", "WARNING: Auto closed RewardPanel.");
            Close(backToMenu, enableMainNavigation: true);
        }
    }

    IEnumerable<Wait> OpenGiftCodeBox(string[] gifts)
    {
        var inEvent = IsChallengeState(ChallengeState.MatchChallengeMenu);
        if (inEvent)
            LockInterfaceButtons(TYPE_LOCK.GIVING_REWARDS);
        else
            Menu.DeactivateMainNavPanel();
        Begin(
            Localization.Get(inEvent ? "K_Rewards_TitleEvent" : "K_Rewards_TitleGift"),
            inEvent ? BoxArt.Event : BoxArt.Gold
        );
        yield return Wait.For(RevealAll(gifts, ungranted: "Boosterxp"));

        UnlockInterfaceButtons(TYPE_LOCK.GIVING_REWARDS);
        inEvent =
            IsChallengeState(ChallengeState.MatchChallengeMenu)
            || IsChallengeState(ChallengeState.RefleshChallengeMenu);
        Close(backToMenu: !inEvent, enableMainNavigation: true);
        var finished = OnOpenGiftCodeBoxFinished;
        OnOpenGiftCodeBoxFinished = null;
        finished?.Invoke();
    }

    IEnumerable<Wait> OpenGiftCodeCrate(string[] gifts, Crate.Type type)
    {
        // A crate from a pop-up shop returns to the screen under that shop.
        var fromMenu = Menu.MainNavigationGUI.IsShown;
        if (fromMenu)
            Menu.DeactivateMainNavPanel();
        Begin(new Crate(type).Name, BoxArt.Of(type));
        yield return Wait.For(RevealAll(gifts, ungranted: "Xpbooster"));
        Close(backToMenu: fromMenu, enableMainNavigation: true);
    }

    /// <param name="ungranted">Gifts and crates each have their own word for an XP booster, and ignore the other's.</param>
    IEnumerable<Wait> RevealAll(string[] entries, string ungranted)
    {
        Cards = entries
            .SelectMany(RewardCode.Entries)
            .Count(entry => entry.Type != ungranted && Prize.Of(entry.Type, entry.Value) is not null);
        yield return Wait.Seconds(0.9f);
        foreach (var (type, value) in entries.SelectMany(RewardCode.Entries))
        {
            if (type == ungranted || CardFor(type, value) is not { } card)
                continue;
            yield return Wait.For(Reveal(card));
            yield return Wait.For(WaitForTap(orSeconds: 2.5f));
        }
    }

    IEnumerable<Wait> Reveal(PrizeCard card)
    {
        View.PutCardAway();
        yield return Wait.Seconds(0.4f);
        Burst();
        yield return Wait.Seconds(0.2f);
        View.Deal(card);
        Sound.SoundSalirItemCaja();
    }

    /// <summary>Waits from the dealing of a card for the click that moves it on, or for its time if it has one.</summary>
    IEnumerable<Wait> WaitForTap(float? orSeconds = null)
    {
        yield return Wait.Seconds(LeastShown);
        View.Prompt.Active = true;
        // Escape goes on as a click does.
        yield return Wait.SecondsOrTap((orSeconds ?? float.PositiveInfinity) - LeastShown, orKey: Key.Escape);
        View.Prompt.Active = false;
        // The click must end on this panel, not on what lies behind it. One that comes while the card lingers after its
        // time was meant for it as well, and ends its lingering.
        yield return Wait.SecondsOrTap(0.25f);
    }

    /// <param name="swappedForCoins">What a box paid in place of a luxury item that he owned already.</param>
    /// <param name="restored">A box made a worn luxury item of his as good as new.</param>
    PrizeCard? CardFor(string type, string value, int swappedForCoins = 0, bool restored = false)
    {
        if (Prize.Of(type, value) is not { } prize)
            return null;
        var card = new PrizeCard(prize);
        return type switch
        {
            "Tacticbooster" => card.Note(
                "Info_Owned",
                "K_Prize_Owned",
                new Label(
                    "Label_Tactic_Value",
                    Theme.Heading,
                    $"{BoostersMNG.Instance.GetBoosterAmount(Enum.Parse<Boosters.Type>(value))}"
                )
            ),
            "Luxury" when swappedForCoins > 0 => card.Note(
                "Info_Duplicated",
                "K_Prize_Duplicate",
                new Amount("Coins", Icons.Coin, Theme.Small) { Value = swappedForCoins }
            ),
            "Luxury" when restored || DuplicatedItems.Contains(value) => card.Note(
                "Info_Repaired",
                "K_Prize_Repaired",
                new Sprite("Icon", Icons.Repair, 52)
            ),
            "Appearance" when DuplicatedItems.Contains(value) && RewardCode.FindAppearance(value) is { } look =>
                card.Note(
                    "Info_Duplicated",
                    "K_Prize_Duplicate",
                    new Amount("Gems", Icons.Gem, Theme.Small) { Value = look.DuplicatedRewardHC },
                    new Amount("Coins", Icons.Coin, Theme.Small)
                    {
                        Value = look.DuplicatedRewardSC,
                        Active = look.DuplicatedRewardSC > 0,
                    }
                ),
            _ => card,
        };
    }

    void Begin(string title, BoxArt art, params string[] holds)
    {
        View.Title.Text = title;
        View.Arrive(art, holds);
        Sound.playerMenu.Volume = MusicWhileOpen;
        Sound.SoundAparecerCaja();
    }

    void Burst()
    {
        View.Burst();
        Sound.SoundAbrirCaja();
    }

    void Close(bool backToMenu, bool enableMainNavigation)
    {
        View.Destroy();
        // A click meant for a card that went by itself must not start a match, nor open what lay under the card. One
        // who clicks through the cards in rhythm cannot tell which is the last, so the click after the one that sent it
        // off was meant for a card too.
        Input.GoneByItself();
        if (backToMenu)
            Menu.ShowMainNavPanel(enableMainNavigation);
        Sound.SoundParticulasCajaStop();
        Sound.playerMenu.Volume = MusicAfterwards;
    }
}
