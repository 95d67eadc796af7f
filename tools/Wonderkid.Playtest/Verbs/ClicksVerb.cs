using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// Opens each kind of box, gift and crate in the real window, and clicks its last card with the real mouse over a tab
/// that lies under it, as a player does who reads the card and then clicks: while it is up, as it goes by itself, just
/// after, and long after. Until the click can have been meant for what the card uncovered, the page must keep still.
/// </summary>
sealed class ClicksVerb : Verb
{
    /// <summary>Seconds from the going of the last card at which a click falls; before it, when less than 0.</summary>
    static readonly float[] Moments = [-1, -0.05f, 0.1f, 0.7f, 3];

    /// <summary>Near the end of the moment in which a click still counts for the card, a frame's length blurs the outcome.</summary>
    const float Blur = 0.05f;

    /// <summary>How long a card's last wait lasts, from its coming up to its going, in a box and in a gift or a crate.</summary>
    const float BoxCardSeconds = 2.25f;

    const float GiftCardSeconds = 2.75f;

    const string Opening = "Panel_GetRegalos";

    readonly List<string> faults = [];
    readonly List<double> presses = [];
    Driver game = null!;
    RealMouse mouse = null!;

    public ClicksVerb()
        : base(
            "clicks",
            "Clicks the last card of each box, gift and crate with the real mouse, over a tab, in the real window."
        ) { }

    static MainNavigationGUI Navigation => MainNavigationGUI.Instance;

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
        };
        using (mouse = new RealMouse(game))
        {
            foreach (var moment in Moments)
            {
                Try("free box", MainNavContainer.HOME, "Button_Social", moment, BoxCardSeconds, OpenFreeBox);
                Try("goals box", MainNavContainer.HOME, "Button_Social", moment, BoxCardSeconds, OpenGoalsBox);
                Try("daily reward", MainNavContainer.HOME, "Button_Social", moment, GiftCardSeconds, CollectDay);
                Try("big crate", MainNavContainer.SHOP, "Button_Home", moment, GiftCardSeconds, OpenBigCrate);
            }
        }
        Figures["clicks"] = Moments.Length * 4;
        if (faults.Count > 0)
            throw new PlaytestFailure(string.Join('\n', faults));
    }

    /// <summary>Opens one, sees its cards out and clicks the tab at a moment from the last one's going.</summary>
    /// <param name="open">Opens it, and answers how many cards it will show.</param>
    void Try(string what, MainNavContainer page, string tab, float moment, float lastCardSeconds, Func<int> open)
    {
        Navigation.CenterOnTab(page, instant: true);
        game.Run(0.3f);
        var aim = game.Await(tab).ShownBounds.Center;
        var cards = open();
        var panel = game.Await(Opening);
        List<PrizeCard> seen = [];
        double? lastCame = null,
            gone = null,
            sent = null;
        for (var end = Time.RealElapsed + Driver.Patience; ; game.Step())
        {
            if (Time.RealElapsed > end)
                throw new PlaytestFailure($"The {what} does not end.");
            if (panel.IsAlive())
            {
                seen.AddRange([.. panel.OfType<PrizeCard>().Except(seen)]);
                if (seen.Count < cards && game.Sees($"{Opening}/Label_TapToContinue"))
                    game.ClickAt(new(0, -300));
                if (seen.Count >= cards)
                    lastCame ??= Time.RealElapsed;
            }
            else
                gone ??= Time.RealElapsed;
            // The hand is on its way a little before the click: it aims at the moment of the press.
            var due = moment < 0.5f ? lastCame + lastCardSeconds + moment - Settle : gone + moment - Settle;
            if (sent is null && due is { } at && Time.RealElapsed >= at)
            {
                presses.Clear();
                mouse.ClickSoon(aim, Settle);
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
        game.Click("Button_FreeBox");
        return BoxCards();
    }

    int OpenGoalsBox()
    {
        game.SkipTime(TimeSpan.FromDays(1));
        RewardsMNG.Instance.AddGoals(RewardsMNG.GoalsToOpen);
        game.Run(0.5f);
        game.Click("Button_GoalsBox");
        return BoxCards();
    }

    /// <summary>The coins, and the prize rolled beside them if it has a card of its own.</summary>
    int BoxCards()
    {
        game.RunUntil(() => RewardsMNG.Instance.Opened is not null);
        var opened = RewardsMNG.Instance.Opened!;
        return Prize.Of(opened.Type ?? "", opened.Item ?? "") is null ? 1 : 2;
    }

    int CollectDay()
    {
        Prefs.Delete(PlayerPrefKeys.DAILY_REWARD_LAST_REWARD_DATE);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_ENABLED, 1);
        Prefs.SetString(PlayerPrefKeys.DAILY_REWARD_ID, Json.Parse(DailyRewardMNG.DailyRewardJson!)["DateBegins"].Text);
        Prefs.SetInt(PlayerPrefKeys.DAILY_REWARD_NUMBER_REWARD, 2);
        DailyRewardMNG.Instance.HandleDailyReward();
        game.Await("Panel_Daily_Reward");
        var code = DailyRewardMNG.Instance.GetVoucherCodeCurrentDailyReward();
        game.Click("Panel_Daily_Reward/Container_Base/Container_Buttons/Button_Buy");
        return Cards(code, ungranted: "Boosterxp");
    }

    /// <summary>A crate as its dialog opens it, once its videos have been watched.</summary>
    int OpenBigCrate()
    {
        var code = Crate.ToRewardCode(new Crate(Crate.Type.BIG).Roll());
        PlayFabManager.Instance.GetCrate(code, Crate.Type.BIG);
        return Cards(code, ungranted: "Xpbooster");
    }

    static int Cards(string code, string ungranted) =>
        RewardCode
            .Entries(code)
            .Count(entry => entry.Type != ungranted && Prize.Of(entry.Type, entry.Value) is not null);
}
