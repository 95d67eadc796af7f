using System.CommandLine;
using System.Globalization;
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Opens each kind of box, gift and crate in the real window, and clicks its last card with the real mouse over a tab
/// that lies under it, as a player does who reads the card and then clicks: while it is up, as it goes by itself, just
/// after, and long after. Until the click can have been meant for what the card uncovered, the page must keep still.
/// Then what comes up after a card, the dialogs that tell of a change while they are up, and the try-out of boots.
/// Every click is the real mouse's.
/// </summary>
sealed class ClicksVerb : Verb
{
    /// <summary>
    /// Seconds from the going of the last card at which a click falls; before it, when less than 0. One who read
    /// "Click to continue" and then clicked often lands a second or more after it went.
    /// </summary>
    static readonly float[] Moments = [-1, -0.05f, 0.1f, 0.7f, 1.3f, 3];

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
        Description = "Only the cases whose name holds this: cards, clicked-away, guide, after, dialogs or try-out.",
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
            if (Wanted("cards"))
                foreach (var moment in Moments)
                {
                    Try("free box", MainNavContainer.HOME, "Button_Social", moment, BoxCardSeconds, OpenFreeBox);
                    Try("goals box", MainNavContainer.HOME, "Button_Social", moment, BoxCardSeconds, OpenGoalsBox);
                    Try("daily reward", MainNavContainer.HOME, "Button_Social", moment, GiftCardSeconds, CollectDay);
                    Try("big crate", MainNavContainer.SHOP, "Button_Home", moment, GiftCardSeconds, OpenBigCrate);
                }
            if (Wanted("cards clicked-away"))
                LastCardClickedAway();
            if (Wanted("guide"))
                LostBootsGuide();
            if (Wanted("after"))
                DailyRewardAfterBox();
            if (Wanted("dialogs"))
                TellingDialogs();
            if (Wanted("try-out"))
                BootsTryOut();
        }
        Figures["clicks"] = sentClicks;
        if (faults.Count > 0)
            throw new PlaytestFailure(string.Join('\n', faults));
    }

    /// <summary>Opens one, sees its cards out and clicks the tab at a moment from the last one's going.</summary>
    /// <param name="open">Opens it, and answers how many cards it will show, or 0 when its opening tells.</param>
    void Try(string what, MainNavContainer page, string tab, float moment, float lastCardSeconds, Func<int> open)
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
        var expected = after > Stage.LatePressSeconds ? TabPage(tab) : page;
        if (shown != expected && Math.Abs(after - Stage.LatePressSeconds) > Blur)
            faults.Add($"{line}, where {expected} was to be seen");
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
        var (training, social) = (
            game.Await("Button_Training").ShownBounds.Center,
            game.Await("Button_Social").ShownBounds.Center
        );
        var cards = OpenFreeBox();
        var panel = game.Await(Opening);
        seen.Clear();
        game.RunUntil(() => !panel.IsAlive() || MoveOn(panel, cards), awaited: "the last card");
        game.RunUntil(() => !panel.IsAlive() || game.Sees($"{Opening}/Label_TapToContinue"), awaited: "its prompt");
        if (!panel.IsAlive())
            throw new PlaytestFailure("The free box's last card went by itself before it could be clicked away.");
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
                $"free box, last card clicked away: a click over a tab {presses[0] - gone:+0.00} s from its going leaves {shown}"
            );
            Console.WriteLine(line);
            if (shown != (later > Stage.LatePressSeconds ? MainNavContainer.SOCIAL : MainNavContainer.HOME))
                faults.Add(line);
        }
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.5f);
    }

    /// <summary>
    /// The guide speaks over the training page once the worn-out boots' notice is answered, and asks for a click: the
    /// one he makes over the shop's tab closes her balloon, and the page stays.
    /// </summary>
    void LostBootsGuide()
    {
        Prefs.Delete(PlayerPrefKeys.FIRST_BOOTS_BROKEN);
        Prefs.SetString(PlayerPrefKeys.FIRST_BOOTS_BROKEN_ID, ItemsMNG.StarterBoots);
        Navigation.CenterOnTab(MainNavContainer.HOME, instant: true);
        game.Run(0.3f);
        var shop = game.Await("Button_Shop").ShownBounds.Center;
        new Message_RUNOUT_BOOTS(default).Show();
        Click("Button_Accept");
        game.RunUntil(() => Guide.Current is { WaitsForClick: true }, 15, "the guide's balloon");
        game.Run(1);
        Shot("guide-lost-boots");
        Click(shop);
        game.Run(0.5f);
        var shown = Navigation.currentSelectedContainer;
        Console.WriteLine($"the lost boots' guide: a click over the shop's tab while she asks for one leaves {shown}");
        if (shown != MainNavContainer.TRAINING || Guide.Current is not null)
            faults.Add($"the lost boots' guide: a click over the shop's tab while she asks for one leaves {shown}");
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
