namespace Wonderkid.Game.Challenges.Screens;

/// <summary>The entered event: wins, losses and coins so far, and the button that plays on or collects.</summary>
sealed class EnteredEventCard : Card
{
    const float NewsDelay = 0.9f;
    const float FillTime = 2;

    public readonly IconButton Info = new("Button_Info", Icons.Info);
    public readonly MainButton Go;

    /// <param name="hasPrize">Whether a finished entry gives anything; one paid in coins and lost only closes.</param>
    /// <param name="before">The entry before the match just played, whose result the card then acts out.</param>
    /// <param name="newsAfter">The seconds before it begins to, as while the way back from the match still covers it.</param>
    public EnteredEventCard(
        ChallengeData challenge,
        ChallengePlayerData entry,
        bool isFinished,
        bool hasPrize,
        ChallengeInfoState.TweeneableInfoChallenge? before,
        float newsAfter = 0
    )
        : base("Container_Button_Active")
    {
        Go = isFinished
            ? new("Button_CollectPrize", hasPrize ? "K_Event_Collect" : "K_Event_CloseEvent")
            : new("Button_PlayEvent_Centre", "K_Event_Play");
        var won = entry.NumVictoriesPlayer > before?.NumVictoriesPlayer;
        var wins = new Label("Label_Wins", Theme.Hero, $"{entry.NumVictoriesPlayer}/{challenge.TotalStages}");
        var bar = new Meter("Progress_Bar", Theme.Lime)
        {
            Height = 48,
            Value = before?.Progress ?? entry.GetCurrentProgresss(),
        };
        var coins = new Amount("Container_YourPrize") { Value = before?.CurrentCoinReward ?? entry.GetCurrentReward() };
        var losses = new Row("Container_Losses", gap: 12);
        for (var i = 0; i < challenge.MaxNumLose; i++)
        {
            var marker = losses.Add(
                new Widget("Base_Error")
                {
                    Width = 92,
                    Height = 92,
                    Plate = Theme.WellPlate,
                }
            );
            // A defeat still to spare shows as a faint mark, so that the row reads as room for so many.
            if (i >= entry.NumLosesPlayer)
            {
                marker.Add(new Sprite("Icon_Spare", Icons.Close, 52) { Color = Theme.Muted, Alpha = 0.22f });
                continue;
            }
            var cross = new Sprite("Icon_Error", Icons.Close, 60) { Color = Theme.Danger };
            marker.Add(
                before is not null && !won && i == entry.NumLosesPlayer - 1
                    ? cross.PopsIn(delay: newsAfter + NewsDelay)
                    : cross
            );
        }
        var prizes = new Row("Container_Prizes", Spread.Evenly) { Active = !challenge.IsPaidWithSoftCoins };
        prizes.Add(EventParts.Figure("K_Event_YourPrize", coins));
        Widget next = wins;
        if (!isFinished)
            prizes.Add(
                EventParts.Figure(
                    "K_Event_NextWin",
                    (Amount)(next = new Amount("Container_NextPrize") { Value = entry.GetNextReward() })
                )
            );

        var title = new Column(gap: 8)
        {
            Flex = 1,
            Items =
            {
                EventParts.Name(challenge),
                new EventClock(challenge) { Align = Align.Left },
            },
        };
        Add(
            new Column(gap: Theme.WideGap)
            {
                new Row(gap: Theme.Gap) { EventParts.Icon(challenge, 120), title, Info },
                new Row(Spread.Evenly)
                {
                    EventParts.Team(entry.IdTeamPlayer),
                    Captioned(wins, "K_Event_Wins"),
                    Captioned(losses, "K_Event_Losses"),
                },
                bar,
                prizes,
                Go,
            }
        );
        if (!won)
            return;
        wins.PopsIn(delay: newsAfter + NewsDelay);
        var gained = challenge.IsPaidWithSoftCoins ? 0 : entry.GetCurrentReward() - before!.CurrentCoinReward;
        Attach(new Win(bar, entry.GetCurrentProgresss(), coins, entry.GetCurrentReward(), next, gained, newsAfter));
    }

    /// <summary>The bar and the prize run up to the win, and its coins fly into the prize once the card has found its place.</summary>
    sealed class Win(Meter bar, float progress, Amount prize, int reward, Widget from, int gained, float newsAfter)
        : Component
    {
        protected override void Start()
        {
            After(
                newsAfter,
                () =>
                {
                    bar.FillTo(progress, FillTime);
                    prize.CountTo(reward, FillTime);
                }
            );
            if (gained > 0)
                After(newsAfter + NewsDelay, () => FX.Coins(from.Position, prize.Position, gained));
        }
    }

    static Column Captioned(Widget figure, string key) =>
        new(gap: 12)
        {
            figure,
            new Label("Label", Theme.Caption) { Key = key },
        };
}
