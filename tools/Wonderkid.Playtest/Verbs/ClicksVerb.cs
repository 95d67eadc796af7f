using System.CommandLine;
using System.Globalization;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Opens each kind of box, gift and crate in the real window, and clicks its last card with the real mouse over a tab
/// that lies under it, as a player does who reads the card and then clicks: while it is up, as it goes by itself, just
/// after, and long after. Until the click can have been meant for what the card uncovered, the page must keep still.
/// So too the cards of gift codes and of a challenge event's prize, and the guide's balloon. Then what comes up after a
/// card, the dialogs that tell of a change while they are up, the try-out of boots, and last the walk-out and handshake
/// before a match, which go by themselves over its speed buttons. Every click is the real mouse's.
/// </summary>
sealed class ClicksVerb : Verb
{
    /// <summary>
    /// Seconds from the going of the last card at which a click falls; before it, when less than 0. The first, which
    /// clicks the card away, and the last, which comes late in the card's moment, as from one who read "Click to
    /// continue" and then clicked, are followed by one a few seconds after the going (<see cref="Later"/>), which is
    /// the page's.
    /// </summary>
    static readonly float[] Moments = [-1, -0.05f, 0.1f, 1.3f];

    static bool ThenLater(float moment) => moment == Moments[0] || moment == Moments[^1];

    /// <summary>Seconds from a going at which a click is long past being meant for what went.</summary>
    const float Later = 2;

    /// <summary>
    /// Seconds from a going within which a click is still meant for what went, whatever the game's own moment for a
    /// late click: one who read a card and then clicked, as it asks, often clicks a second or more after it went. It
    /// covers the last of the moments.
    /// </summary>
    const float StillMeant = 1.4f;

    /// <summary>Seconds from a going within which a click must leave the page beneath as it was.</summary>
    static double Meant => Math.Max(StillMeant, Stage.LatePressSeconds);

    /// <summary>Near the end of the moment in which a click still counts for the card, a frame's length blurs the outcome.</summary>
    const float Blur = 0.05f;

    /// <summary>How long a card's last wait lasts, from its coming up to its going, in a box and in a gift or a crate.</summary>
    const float BoxCardSeconds = 2.25f;

    const float GiftCardSeconds = 2.75f;

    const string Opening = "Panel_GetRegalos";

    readonly List<string> faults = [];
    readonly List<double> presses = [];
    readonly List<PrizeCard> seen = [];
    int releases;

    /// <summary>How many releases the game will have heard once the last click sent has landed.</summary>
    int landed;

    int sentClicks;
    Driver game = null!;
    RealMouse mouse = null!;

    readonly Option<string> only = new("--only")
    {
        Description =
            "Only the cases whose name holds this: cards, gift codes, clicked-away, level-up, guide, after, dialogs, try-out, event prize or match intro.",
        DefaultValueFactory = _ => "",
    };

    public ClicksVerb()
        : base(
            "clicks",
            "Clicks the last card of each box, gift and crate with the real mouse, over a tab, in the real window."
        ) => Add(only);

    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

    bool Wanted(string part) => part.Contains(Line.GetValue(only)!);

    protected override void Play()
    {
        game = StartGame(Setup with { Window = true, RealTime = true });
        game.TakesWindowInput = true;
        game.EnterNewCareer();
        game.OpenMenu();
        Input.Dispatched += input =>
        {
            if (input is PointerPressed)
                presses.Add(Time.RealElapsed);
            if (input is PointerReleased)
                releases++;
        };
        using (mouse = new RealMouse(game))
        {
            (string Name, Action Play)[] cases =
            [
                (
                    "cards",
                    () =>
                    {
                        foreach (var moment in Moments)
                        {
                            Try(
                                "free box",
                                MainNavContainer.HOME,
                                "Button_Social",
                                moment,
                                BoxCardSeconds,
                                OpenFreeBox
                            );
                            Try(
                                "goals box",
                                MainNavContainer.HOME,
                                "Button_Social",
                                moment,
                                BoxCardSeconds,
                                OpenGoalsBox
                            );
                            Try(
                                "daily reward",
                                MainNavContainer.HOME,
                                "Button_Social",
                                moment,
                                GiftCardSeconds,
                                CollectDay
                            );
                            Try(
                                "big crate",
                                MainNavContainer.SHOP,
                                "Button_Home",
                                moment,
                                GiftCardSeconds,
                                OpenBigCrate
                            );
                        }
                    }
                ),
                (
                    "gift codes",
                    () =>
                    {
                        // Clicked away while up, a gift's last card goes as a crate's does.
                        foreach (var (moment, code) in Moments[1..].Zip(GiftCodes))
                            Try(
                                $"gift code {code}",
                                MainNavContainer.SHOP,
                                "Button_Home",
                                moment,
                                GiftCardSeconds,
                                () => RedeemCode(code),
                                moment < 0 ? "gift-code" : null
                            );
                    }
                ),
                ("cards clicked-away", LastCardClickedAway),
                ("level-up", LevelUp),
                (
                    "guide",
                    () =>
                    {
                        foreach (var moment in new float?[] { null, -0.05f, 0.3f })
                            LostBootsGuide(moment);
                    }
                ),
                ("after", DailyRewardAfterBox),
                ("dialogs", TellingDialogs),
                ("event prize", EventPrize),
                ("try-out", BootsTryOut),
                // Last, as it leaves the game in the match.
                ("match intro", MatchIntro),
            ];
            foreach (var (name, play) in cases.Where(entry => Wanted(entry.Name)))
            {
                var began = Time.RealElapsed;
                play();
                Console.WriteLine(
                    string.Create(CultureInfo.InvariantCulture, $"-- {name}: {Time.RealElapsed - began:0} s")
                );
            }
        }
        Figures["clicks"] = sentClicks;
        if (faults.Count > 0)
            throw new PlaytestFailure(string.Join('\n', faults));
    }

    /// <summary>Opens one, sees its cards out and clicks the tab at a moment from the last one's going.</summary>
    /// <param name="open">Opens it, and answers how many cards it will show, or 0 when its opening tells.</param>
    /// <param name="picture">A picture of the last card as it comes, under this name.</param>
    void Try(
        string what,
        MainNavContainer page,
        string tab,
        float moment,
        float lastCardSeconds,
        Func<int> open,
        string? picture = null
    )
    {
        Navigation.CenterOnTab(page, instant: true);
        game.Run(0.3f);
        var aim = game.Await(tab).ShownBounds.Center;
        var told = open();
        var panel = game.Await(Opening);
        var opening = panel.GetComponent<RewardsPanel>()!;
        seen.Clear();
        double? lastCame = null,
            gone = null,
            sent = null;
        for (var end = Time.RealElapsed + Driver.Patience; ; game.Step())
        {
            if (Time.RealElapsed > end)
                throw new PlaytestFailure($"The {what} does not end.");
            var cards = told > 0 ? told : opening.Cards;
            if (panel.IsAlive() && cards > 0 && MoveOn(panel, cards))
                lastCame ??= Time.RealElapsed;
            // Once the card has been dealt.
            if (picture is not null && panel.IsAlive() && Time.RealElapsed > lastCame + 1)
            {
                Shot(picture);
                picture = null;
            }
            else if (!panel.IsAlive())
                gone ??= Time.RealElapsed;
            // The hand is on its way a little before the click: it aims at the moment of the press.
            var due = moment < 0.5f ? lastCame + lastCardSeconds + moment - Settle : gone + moment - Settle;
            if (sent is null && due is { } at && Time.RealElapsed >= at && releases >= landed)
            {
                presses.Clear();
                Click(aim, wait: false);
                sent = Time.RealElapsed;
            }
            // The tab has had time to answer.
            if (gone is not null && sent is not null && presses.Count > 0 && Time.RealElapsed > presses[0] + 0.5)
                break;
            if (sent is not null && Time.RealElapsed > sent + 5)
                throw new PlaytestFailure($"The real mouse's click on the {what} never reached the game.");
        }
        var after = presses[0] - gone!.Value;
        var shown = Navigation.currentSelectedContainer;
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{what}: a click {after:+0.00;-0.00} s from the last card's going leaves {shown}"
        );
        Console.WriteLine(line);
        var expected = after > Meant ? TabPage(tab) : page;
        if (shown != expected && Math.Abs(after - Meant) > Blur)
            faults.Add($"{line}, where {expected} was to be seen");
        if (ThenLater(moment))
            ClickLater(what, aim, gone.Value, () => $"{Navigation.currentSelectedContainer}", $"{TabPage(tab)}");
    }

    /// <summary>
    /// A click over the same place a few seconds after something went, and some time after the click before: the page
    /// beneath must answer it.
    /// </summary>
    void ClickLater(string what, Vector2 aim, double gone, Func<string> page, string expected)
    {
        var at = Math.Max(gone + Later, (presses.Count > 0 ? presses[^1] : gone) + 1.5);
        game.RunUntil(() => Time.RealElapsed >= at - Settle, awaited: "the moment to click again");
        presses.Clear();
        Click(aim);
        game.Run(0.5f);
        var shown = page();
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{what}: then a click {presses[0] - gone:+0.00} s from its going leaves {shown}"
        );
        Console.WriteLine(line);
        if (shown != expected)
            faults.Add($"{line}, where {expected} was to be seen");
    }

    /// <summary>
    /// Clicks over a point at a moment from the going of something that goes by itself: before it, while it is up, when
    /// the moment is less than 0. Answers the going and the press, once the press has had time to be answered.
    /// </summary>
    /// <param name="due">When it will go by itself, once that is known.</param>
    /// <param name="gone">Whether it has gone.</param>
    (double Gone, double Press) ClickAtGoing(string what, Vector2 aim, float moment, Func<double?> due, Func<bool> gone)
    {
        double? went = null,
            sent = null;
        for (var end = Time.RealElapsed + Driver.Patience; ; game.Step())
        {
            if (Time.RealElapsed > end)
                throw new PlaytestFailure($"The {what} does not go.");
            if (gone())
                went ??= Time.RealElapsed;
            var at = moment < 0 ? due() + moment - Settle : went + moment - Settle;
            if (sent is null && at is { } time && Time.RealElapsed >= time && releases >= landed)
            {
                presses.Clear();
                Click(aim, wait: false);
                sent = Time.RealElapsed;
            }
            if (went is not null && presses.Count > 0 && Time.RealElapsed > Math.Max(presses[0], went.Value) + 0.5)
                return (went.Value, presses[0]);
            if (sent is not null && Time.RealElapsed > sent + 5)
                throw new PlaytestFailure($"The real mouse's click on the {what} never reached the game.");
        }
    }

    const float Settle = 0.15f;

    static MainNavContainer TabPage(string tab) =>
        tab switch
        {
            "Button_Home" => MainNavContainer.HOME,
            "Button_Training" => MainNavContainer.TRAINING,
            "Button_Social" => MainNavContainer.SOCIAL,
            _ => MainNavContainer.SHOP,
        };

    int OpenFreeBox()
    {
        game.SkipTime(TimeSpan.FromMinutes(RewardsMNG.QuickRewardFreq + 1));
        game.Step();
        Click("Button_FreeBox");
        return BoxCards();
    }

    int OpenGoalsBox()
    {
        game.SkipTime(TimeSpan.FromDays(1));
        RewardsMNG.Instance.AddGoals(RewardsMNG.GoalsToOpen);
        game.Run(0.5f);
        Click("Button_GoalsBox");
        return BoxCards();
    }

    /// <summary>The coins, and the prize rolled beside them if it has a card of its own.</summary>
    int BoxCards()
    {
        game.RunUntil(() => RewardsMNG.Instance.Opened is not null);
        var opened = RewardsMNG.Instance.Opened!;
        return Prize.Of(opened.Type ?? "", opened.Item ?? "") is null ? 1 : 2;
    }

    /// <summary>Codes that each give something once in a career, two of them gifts and one a coupon.</summary>
    static readonly string[] GiftCodes = ["WONDERKID", "HATTRICK", "SIGNHERE"];

    /// <summary>The code typed into the shop's gift-code dialog, as a player does; its opening tells its cards.</summary>
    int RedeemCode(string code)
    {
        // The shop's list scrolls to the dialog's button as his finger does.
        game.OpenShopTab("Tab_Coins");
        game.Click("Container_Coupon");
        game.Run(1.2f);
        game.Type(code);
        Click("Coupon_Input_Popup/Container_Base/Container_Buttons/Button_Accept");
        return 0;
    }

    const string DailyReward = "Panel_Daily_Reward";

    int CollectDay()
    {
        MakeDayDue();
        DailyRewardMNG.Instance.HandleDailyReward();
        game.Await(DailyReward);
        game.Run(0.5f);
        Click($"{DailyReward}/Container_Base/Container_Buttons/Button_Buy");
        return 0;
    }

    static void MakeDayDue()
    {
        Prefs.Delete(PlayerPrefKeys.DAILY_REWARD_LAST_REWARD_DATE);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        Prefs.SetString(PlayerPrefKeys.DAILY_REWARD_ID, Json.Parse(DailyRewardMNG.DailyRewardJson!)["DateBegins"].Text);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_NUMBER_REWARD, 2);
    }

    /// <summary>
    /// The crate as a player opens it: its place in the shop, its dialog, and its open button once for each video, each
    /// watched to its end.
    /// </summary>
    int OpenBigCrate()
    {
        const string Dialog = "Popup_Info_Gacha";
        Click("Button_BigCrate");
        game.Await(Dialog);
        game.Run(0.6f);
        Shot("crate");
        for (var video = 0; !game.Sees(Opening); video++)
        {
            if (video > new Crate(Crate.Type.BIG).Price)
                throw new PlaytestFailure("The crate does not open after its videos.");
            Click($"{Dialog}/Container_Base/Container_Buttons/Button_Buy");
            game.Await("SponsorInterlude", 10);
            if (video == 0)
            {
                game.Run(1);
                Shot("crate-video");
            }
            game.RunUntil(() => !game.Sees("SponsorInterlude"), 10);
            game.RunUntil(() => game.Sees(Dialog) || game.Sees(Opening), 5);
            game.Run(0.3f);
        }
        return 0;
    }

    /// <summary>
    /// One who clicks through a crate's cards in rhythm cannot tell which is the last: he clicks it away over one tab,
    /// and his next click, just after it has gone, over another, is still a card's. One a while later is the tab's.
    /// </summary>
    void LastCardClickedAway()
    {
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        ClickLastCardAway("free box", OpenFreeBox);
    }

    /// <summary>Opens one, over the home page, and clicks its last card away over the training tab.</summary>
    /// <param name="open">Opens it, and answers how many cards it will show.</param>
    void ClickLastCardAway(string what, Func<int> open)
    {
        var (training, social) = (
            game.Await("Button_Training").ShownBounds.Center,
            game.Await("Button_Social").ShownBounds.Center
        );
        var cards = open();
        var panel = game.Await(Opening);
        seen.Clear();
        game.RunUntil(() => !panel.IsAlive() || MoveOn(panel, cards), awaited: "the last card");
        game.RunUntil(() => !panel.IsAlive() || game.Sees($"{Opening}/Label_TapToContinue"), awaited: "its prompt");
        if (!panel.IsAlive())
            throw new PlaytestFailure($"The {what}'s last card went by itself before it could be clicked away.");
        Click(training);
        game.RunUntil(() => !panel.IsAlive(), awaited: "the last card to go");
        var gone = Time.RealElapsed;
        foreach (var later in new[] { 0.5f, 3f })
        {
            game.RunUntil(() => Time.RealElapsed > gone + later - Settle, awaited: "the moment to click");
            presses.Clear();
            Click(social);
            game.Run(0.4f);
            var shown = Navigation.currentSelectedContainer;
            var line = string.Create(
                CultureInfo.InvariantCulture,
                $"{what}, last card clicked away: a click over a tab {presses[0] - gone:+0.00} s from its going leaves {shown}"
            );
            Console.WriteLine(line);
            if (shown != (later > Meant ? MainNavContainer.SOCIAL : MainNavContainer.HOME))
                faults.Add(line);
        }
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.5f);
    }

    /// <summary>
    /// An achievement's points that make a new level: the level-up card asks for a click to continue, and the one he
    /// makes over the achievements' way back opens the level-up box in its place. Its last card, clicked away over a tab,
    /// is followed by a click that is still the card's, and a later one that is the tab's.
    /// </summary>
    void LevelUp()
    {
        game.GoHome();
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        var achievements = LogrosMNG.Instance;
        if (!achievements.CheckLogrosPendientes())
            achievements.CompleteAchievementStep(achievements.AchievementList[0]);
        var footballer = PlayerMNG.Instance;
        footballer.AddExperience(footballer.MaxExp - footballer.CurExp - 1);
        var level = footballer.Level;
        ClickLastCardAway(
            "level-up box",
            () =>
            {
                Click("Button_Achievements");
                game.Run(1);
                var row =
                    Stage.Visible.OfType<AchievementRow>().FirstOrDefault(row => row.IsClaimable)
                    ?? throw new PlaytestFailure("No achievement is there to collect.");
                var exit = game.Await("Button_Exit").ShownBounds.Center;
                Click(row.ShownBounds.Center);
                game.Await("Container_LevelUp");
                game.Run(2);
                Shot("level-up");
                Click(exit);
                if (!game.TryRunUntil(() => game.Sees(Opening), 3))
                    faults.Add("the level-up card's click to continue does not open the level-up box");
                Console.WriteLine(
                    $"the level-up card, {level} to {footballer.Level}: a click over the way back continues"
                );
                return BoxCards();
            }
        );
    }

    /// <summary>How long the guide's balloon waits for a click once she has spoken, before she goes by herself.</summary>
    const float GuideSeconds = Guide.DeafTime + 10;

    /// <summary>
    /// The guide speaks over the training page once the worn-out boots' notice is answered, and asks for a click: the
    /// one he makes over the shop's tab while she asks, or as she goes by herself, or just after, closes her balloon or
    /// was meant for it, and the page stays. One a few seconds later is the tab's.
    /// </summary>
    void LostBootsGuide(float? moment)
    {
        Prefs.Delete(PlayerPrefKeys.FIRST_BOOTS_BROKEN);
        Prefs.SetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots);
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        var shop = game.Await("Button_Shop").ShownBounds.Center;
        new Message_RUNOUT_BOOTS(default).Show();
        Click("Button_Accept");
        game.RunUntil(() => Guide.Current is { WaitsForClick: true }, 15, "the guide's balloon");
        var asked = Time.RealElapsed;
        double gone;
        string line;
        if (moment is not { } late)
        {
            game.Run(1);
            Shot("guide-lost-boots");
            presses.Clear();
            Click(shop);
            game.Run(0.5f);
            gone = presses[0];
            line = "the lost boots' guide: a click over the shop's tab while she asks for one";
        }
        else
        {
            (gone, var press) = ClickAtGoing(
                "guide's balloon",
                shop,
                late,
                () => asked + GuideSeconds,
                () => Guide.Current is null
            );
            line = string.Create(
                CultureInfo.InvariantCulture,
                $"the lost boots' guide: a click over the shop's tab {press - gone:+0.00} s from her going"
            );
        }
        var shown = Navigation.currentSelectedContainer;
        Console.WriteLine($"{line} leaves {shown}");
        if (shown != MainNavContainer.TRAINING || Guide.Current is not null)
            faults.Add($"{line} leaves {shown}");
        ClickLater("lost boots' guide", shop, gone, () => $"{Navigation.currentSelectedContainer}", "SHOP");
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.5f);
    }

    /// <summary>
    /// The daily reward, due, comes up by itself as soon as the last card of a free box has gone, and the player
    /// clicks its button at once, as he clicks whatever comes up: the dialog takes that click.
    /// </summary>
    void DailyRewardAfterBox()
    {
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        MakeDayDue();
        var cards = OpenFreeBox();
        var panel = game.Await(Opening);
        DailyRewardMNG.Instance.HandleDailyReward();
        seen.Clear();
        game.RunUntil(
            () =>
            {
                if (panel.IsAlive())
                    MoveOn(panel, cards);
                return !panel.IsAlive();
            },
            awaited: "the free box to end"
        );
        var gone = Time.RealElapsed;
        var dialog = game.Await(DailyReward, 3);
        var collect = game.Await($"{DailyReward}/Container_Base/Container_Buttons/Button_Buy");
        game.RunUntil(() => Time.RealElapsed > gone + 0.5 - Settle, awaited: "the moment to click");
        presses.Clear();
        Click(collect.ShownBounds.Center);
        var after = presses[0] - gone;
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"daily reward after a free box: its button clicked {after:+0.00} s from the box's going"
        );
        Console.WriteLine(line);
        if (after >= Stage.LatePressSeconds)
            faults.Add($"{line}, too late to show that the click was its own");
        if (!game.TryRunUntil(() => !dialog.IsAlive() && game.Sees(Opening), 3))
            faults.Add($"{line}, and the dialog missed it");
        game.ClearRewards();
    }

    /// <summary>
    /// The dialogs that make their change while they are up, over the home page: a click over a tab, as the dialog
    /// comes, as it counts and after, falls on its scrim and changes no page; its OK closes it; and then the tab is the
    /// player's to click.
    /// </summary>
    void TellingDialogs()
    {
        var relations = RelacionesMNG.Instance;
        void Best(string relation)
        {
            foreach (var other in new[] { TEAM, COACH, FANS, GIRLFRIEND, SPONSORS })
                relations.IncrementarRelacion(other, (other == relation ? 80 : 20) - relations.getValue(other));
        }
        (string What, Action Ready, Func<Message_Base> Make)[] dialogs =
        [
            (
                "team-mates' present of energy",
                () =>
                {
                    Best(TEAM);
                    PlayerMNG.Instance.AddEnergyPieces(8 - PlayerMNG.Instance.EnergyPieces);
                },
                () => new Message_REWARD(MSG_Locations.PREMATCH)
            ),
            ("kit man's boots", () => { }, () => new Message_FREE_GIFT(MSG_Locations.AFTERMATCH)),
            (
                "stranger's envelope",
                () =>
                {
                    var offer = new Message_MANIPULATION(MSG_Locations.PREMATCH);
                    offer.CalculatePriority();
                    offer.Generate();
                    MessagesMNG.Instance.Deal.Accept(offer.coins);
                },
                () => new Message_MANIPULATION_SUCCESS(MSG_Locations.AFTERMATCH)
            ),
            (
                "skills lost",
                () =>
                {
                    HabilidadesMNG.Instance.UpdateAbilities(5, 4, 3, 6);
                    CompetitionManager.Season.SemanasTotales =
                        HabilidadesMNG.Instance.CalcularJornadaPerdidaHabilidades();
                },
                () => new Message_SKILLS(MSG_Locations.PREMATCH)
            ),
            ("girlfriend leaving", () => { }, () => new Message_GIRLFRIEND_BREAK(MSG_Locations.PREMATCH)),
        ];
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.5f);
        var aim = game.Await("Button_Social").ShownBounds.Center;
        foreach (var (what, ready, make) in dialogs)
        {
            ready();
            var message = make();
            message.CalculatePriority();
            message.Generate();
            message.Show();
            game.RunUntil(() => VTPopUpMNG.Instance.currentPopup is { ActiveInHierarchy: true }, 5, $"the {what}");
            var dialog = VTPopUpMNG.Instance.currentPopup!;
            game.Run(0.2f);
            foreach (var moment in new[] { 0.2f, 1.2f })
            {
                Click(aim);
                if (moment > 1)
                    Shot($"dialog-{what.Replace(' ', '-').Replace("'", "")}");
                var shown = Navigation.currentSelectedContainer;
                if (shown != MainNavContainer.HOME || !dialog.IsAlive())
                    faults.Add($"the {what}: a click over a tab while it is up leaves {shown}");
                game.Run(1);
            }
            Click(game.Await("Button_Accept").ShownBounds.Center);
            game.RunUntil(() => !game.HasMessage, 5, $"the {what} to close");
            game.Run(0.3f);
            Click(aim);
            game.Run(0.3f);
            var then = Navigation.currentSelectedContainer;
            Console.WriteLine(
                $"the {what}: two clicks over a tab while it is up fall on its scrim; once it is closed, one leaves {then}"
            );
            if (then != MainNavContainer.SOCIAL)
                faults.Add($"the {what}: once it is closed, the tab beneath does not answer a click");
            Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
            game.Run(0.5f);
        }
        AnsweredQuestion(aim);
    }

    /// <summary>
    /// A question, answered: the dialog stays to show how the relation moved and then goes by itself, and a click over a
    /// tab as it goes is still the dialog's, from a player who clicked again to be done with it; a later one is the tab's.
    /// </summary>
    void AnsweredQuestion(Vector2 aim)
    {
        var question = new Message_QUESTION(MSG_Locations.PREMATCH);
        question.CalculatePriority();
        question.Generate();
        question.Show();
        game.RunUntil(() => VTPopUpMNG.Instance.currentPopup is { ActiveInHierarchy: true }, 5, "the question");
        var dialog = VTPopUpMNG.Instance.currentPopup!;
        game.Run(1);
        // He turns it down, which every question lets him do.
        Click(game.Await("Button_Cancel").ShownBounds.Center);
        game.Run(0.3f);
        if (!dialog.IsAlive())
            faults.Add("an answered question does not stay to show how the relation moved");
        game.RunUntil(() => !dialog.IsAlive(), 5, "the question to go");
        var gone = Time.RealElapsed;
        game.RunUntil(() => Time.RealElapsed > gone + 0.3 - Settle, awaited: "the moment to click");
        foreach (var later in new[] { false, true })
        {
            if (later)
                game.Run(1.5f);
            presses.Clear();
            Click(aim);
            game.Run(0.3f);
            var shown = Navigation.currentSelectedContainer;
            var line = string.Create(
                CultureInfo.InvariantCulture,
                $"an answered question: a click over a tab {presses[0] - gone:+0.00} s from its going leaves {shown}"
            );
            Console.WriteLine(line);
            if (shown != (later ? MainNavContainer.SOCIAL : MainNavContainer.HOME))
                faults.Add(line);
        }
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.5f);
    }

    /// <summary>
    /// The first try-out of boots, in a career that has never trained: the drill's first-time help is not up over it,
    /// and its way back to the shop answers the real mouse.
    /// </summary>
    void BootsTryOut()
    {
        Click("Button_Shop");
        game.Run(0.5f);
        Click("Tab_Resources");
        game.Run(0.5f);
        Click("Button_TryIt");
        game.RunUntil(() => SensiblePlayer.HasChance);
        game.Run(1);
        Shot("try-out");
        if (game.Sees("Container_Help"))
            faults.Add("the try-out of boots shows the drill's help");
        Click("Button_Prev");
        if (!game.TryRunUntil(() => game.IsHome || game.Sees("Tab_Resources"), 20))
            faults.Add("the try-out's way back to the shop does not answer the real mouse");
    }

    /// <summary>
    /// The prize of a challenge event, collected on the events' screen: its last card goes by itself, and a click over
    /// the way back just after it has gone was meant for it. The events stay until a later click.
    /// </summary>
    void EventPrize()
    {
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        PlayerMNG.Instance.setLevel(3);
        foreach (var button in new[] { "Button_Event", "Event_StreetCup", "Button_PlayFree", "Button_Back" })
        {
            Click(button);
            game.Run(1);
        }
        // The edition ends while he is away; he finds its prize when he opens the events again.
        game.TakeBreak(TimeSpan.FromDays(15));
        game.GoHome();
        Click("Button_Event");
        game.Run(1);
        static bool Events() => Scenes.Find<ChallengeGUIPopup>() is { Node.ActiveInHierarchy: true };
        var back = game.Await("Button_Back").ShownBounds.Center;
        Click("Button_CollectPrize");
        var panel = game.Await(Opening);
        var opening = panel.GetComponent<RewardsPanel>()!;
        double? lastCame = null;
        var pictured = false;
        seen.Clear();
        var (gone, press) = ClickAtGoing(
            "event's prize",
            back,
            0.3f,
            () => lastCame + GiftCardSeconds,
            () =>
            {
                if (panel.IsAlive() && opening.Cards > 0 && MoveOn(panel, opening.Cards))
                    lastCame ??= Time.RealElapsed;
                if (!pictured && panel.IsAlive() && Time.RealElapsed > lastCame + 1)
                {
                    Shot("event-prize");
                    pictured = true;
                }
                return !panel.IsAlive();
            }
        );
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"event's prize: a click over the way back {press - gone:+0.00} s from the last card's going leaves the events {(Events() ? "up" : "closed")}"
        );
        Console.WriteLine(line);
        if (!Events())
            faults.Add(line);
        ClickLater("event's prize", back, gone, () => Events() ? "up" : "closed", "closed");
        game.GoHome();
    }

    /// <summary>
    /// The walk-out and the handshake before a match go by themselves, or sooner at a click. One made while the walk-out
    /// is up hurries it on; one made just after the handshake has gone, over the speed buttons that come up in its
    /// place, was made to hurry it and sets no speed; a later one sets the speed. The game is left in the match.
    /// </summary>
    void MatchIntro()
    {
        game.GoHome();
        // A fixture that he sits out, as the cases before may leave him, goes on without him: the next is his.
        for (var sat = 0; !game.GoToMatch(); sat++)
        {
            if (sat == 3)
                throw new InvalidOperationException("He sat out four fixtures in a row, and met no walk-out.");
            game.ReadPostMatch();
            game.GoHome();
        }
        var clock = PartidoMNG.Instance.Clock;
        game.RunUntil(
            () =>
                !LoadingScreenHelper.Instance.IsLoading
                && Scenes.Get(VTGameManager.MatchScene).Root.FindBelow(CeremonyScenes.WalkOutName) is not null,
            30,
            "the walk-out"
        );
        game.Run(1);
        Shot("match-walk-out");
        // The speed buttons are laid out under the walk-out, and shown when the commentary comes up.
        var fastest = (Widget)MatchGUI.Instance.View.Speed.Children[^1];
        var aim = fastest.Bounds.Center;
        Console.WriteLine($"match intro: the fastest speed lies at {aim}");
        Click(aim);
        var speed = clock.iVelocidad;
        var (gone, press) = ClickAtGoing("handshake", aim, 0.05f, () => null, () => fastest.ActiveInHierarchy);
        Shot("match-after-handshake");
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"match intro: a click over the fastest speed while the walk-out is up, and one {press - gone:+0.00} s from the handshake's going, leave the speed at {clock.iVelocidad}"
        );
        Console.WriteLine(line);
        var hurried = press - gone < Stage.HurryPressSeconds;
        if ((clock.iVelocidad == speed) != hurried && Math.Abs(press - gone - Stage.HurryPressSeconds) > Blur)
            faults.Add(line);
        ClickLater("match intro", aim, gone, () => $"{clock.iVelocidad}", "2");
    }

    /// <summary>
    /// Clicks each card of an opening but the last on, once the click before has landed, and answers whether the last
    /// has come.
    /// </summary>
    bool MoveOn(Widget panel, int cards)
    {
        seen.AddRange([.. panel.OfType<PrizeCard>().Except(seen)]);
        if (seen.Count < cards && game.Sees($"{Opening}/Label_TapToContinue") && releases >= landed)
        {
            Click(new(0, -300), wait: false);
            landed = releases + 1;
        }
        return seen.Count >= cards;
    }

    /// <summary>Clicks with the real mouse, and by default runs until the click has reached the game.</summary>
    void Click(Vector2 at, bool wait = true)
    {
        landed = releases + 1;
        mouse.ClickSoon(at, Settle);
        sentClicks++;
        if (wait)
            game.RunUntil(() => releases >= landed, 10, "the real mouse's click");
    }

    void Click(string name)
    {
        // A player's click, not one of the moment after something went by itself.
        game.RunUntil(() => !Stage.AwaitsLatePress, 5, "the late click's moment to pass");
        Click(game.Await(name).ShownBounds.Center);
    }

    void Shot(string name) => game.Shot(Path.GetFullPath($"out/clicks/{name}.png"));
}
