namespace Wonderkid.Game.Challenges.Screens;

/// <summary>The pieces that the events' cards and dialogs share.</summary>
static class EventParts
{
    const float HolidayShare = 0.5f;

    static readonly Dictionary<ChallengeData.HolidayEType, (string, string)> HolidayArt = new()
    {
        [ChallengeData.HolidayEType.HALLOWEEN] = ("Icon_Halloween", "Icon_Pack_Halloween"),
        [ChallengeData.HolidayEType.CHRISTMAS] = ("Icon_Christmas", "Icon_Pack_Christmas"),
    };

    /// <summary>Binds a button of the events' screens, which answer while their panel locks the menu behind.</summary>
    public static void OnTap(
        this Button button,
        Action action,
        bool onlyInforms = false,
        float timeLock = ChallengeFlagsLockerButtons.TIME_TO_UNLOCK_BUTTONS
    ) =>
        button.OnClick.Add(() =>
        {
            if (ChallengeFlagsLockerButtons.TryEventTap(onlyInforms, timeLock))
                action();
        });

    public static string Currency(ChallengeData challenge) => challenge.IsPaidWithSoftCoins ? Icons.Coin : Icons.Gem;

    public static Label Name(ChallengeData challenge) =>
        new("Label_Event_Name", Theme.Title, challenge.Name) { Align = Align.Left, MaxLines = 1 };

    public static Row Figure(string key, Amount amount) =>
        new(gap: 12)
        {
            new Label("Label_Caption", Theme.Caption) { Key = key },
            amount,
        };

    /// <summary>The event's emblem, with a pumpkin or a tree on it for a holiday event.</summary>
    public static Widget Icon(ChallengeData challenge, float size, bool grey = false)
    {
        var icon = new Widget("Container_Icon_Event")
        {
            Width = size,
            Height = size,
            Items = { new Sprite("Icon_Event", challenge.GetNameIconEvent(), size) { Grey = grey } },
        };
        if (HolidayArt.GetValueOrDefault(challenge.HolidayType) is ({ } name, { } picture))
            icon.Add(
                new Sprite(name, picture, size * HolidayShare)
                {
                    Floating = true,
                    Anchor = Anchor.BottomRight,
                    Grey = grey,
                }
            );
        return icon;
    }

    /// <summary>A nation's flag or a club's shirt, over its name.</summary>
    public static Column Team(int id)
    {
        var team = DataManager.Instance.Equipos[id];
        return new(gap: 8)
        {
            team.IsNation() ? new Sprite("Flag", $"Flag_{id}", 140) : new ShirtIcon("Sprite_Tshirt", 140).Show(team),
            // Two lines, for the nations whose names are two long words in some languages.
            new Label("Label_Team", Theme.Small, team.DisplayName) { MaxLines = 2 },
        };
    }

    /// <summary>The final prize. Until a team is chosen, a national shirt is shown as the first on offer.</summary>
    public static IEnumerable<Prize> Prizes(ChallengeData challenge) =>
        PrizeEntries(challenge).Select(gift => gift.Prize);

    /// <summary>The final prize's reward-code entries, each with its look.</summary>
    public static IEnumerable<(string Type, string Code, Prize Prize)> PrizeEntries(ChallengeData challenge)
    {
        var entry = ChallengeMNG.Instance.ChallengeInfoState.CurrentChallengePlayerData;
        var team =
            entry?.IdEventChallenge == challenge.IdChallenge
                ? entry.IdTeamPlayer
                : challenge.TeamToChoose.FirstOrDefault(challenge.PlayerTeamChallenge);
        return challenge
            .GetCurrentFinalRewardJson()
            .Entries(team, PlayerMNG.Instance.Level)
            .Select(gift => (gift.Type, gift.Value, Prize: Prize.Of(gift.Type, gift.Value)))
            .Where(gift => gift.Prize is not null)
            .Select(gift => (gift.Type, gift.Value, gift.Prize!));
    }
}

/// <summary>The time to an event's start or end. It runs on from the server's last answer.</summary>
sealed class EventClock : Label
{
    const float Tick = 30;

    public EventClock(ChallengeData challenge)
        : base("Label_Time", Theme.Small with { Color = challenge.IsBeginEvent ? Theme.Gold : Theme.Lime })
    {
        Active = !challenge.IsNeverEnd;
        Attach(new Ticker(this, challenge));
    }

    sealed class Ticker(Label label, ChallengeData challenge) : Component
    {
        protected override void OnEnable() => StartTask(UpdateTime());

        IEnumerable<Wait> UpdateTime()
        {
            var (key, date) = challenge.IsBeginEvent
                ? ("K_Event_EndsIn", challenge.EndChallengeDate)
                : ("K_Event_StartsIn", challenge.BeginChallengeDate);
            for (
                var left = date - PlayFabManager.Instance.LocalServerTime;
                left > TimeSpan.Zero;
                left -= TimeSpan.FromSeconds(Tick)
            )
            {
                label.Text = Localization.Get(key).Replace("$value", TimeLeft.DaysHoursAndMinutes(left));
                yield return Wait.Seconds(Tick);
            }
            label.Text = challenge.IsBeginEvent ? Localization.Get("K_Event_Over") : "";
        }
    }
}
