/*
 * Shows the daily rewards as a dialog with a grid of days and a single button that collects. Open
 * adds the dialog to the menu and attaches the screen, whose Awake builds one DaySlot for each
 * reward, with the state that DailyRewardMNG works out for that day. The slots only draw; Collect
 * closes the dialog and then has DailyRewardMNG grant the reward.
 */
using static Wonderkid.Game.Rewards.Calendar.DailyRewardMNG;

namespace Wonderkid.Game.Rewards.Calendar;

/// <summary>The calendar: the days collected, today's reward, and those to come.</summary>
public sealed class DailyRewardGUI : Screen<RewardDialog>
{
    const int Columns = 4;

    static DailyRewardMNG Days => DailyRewardMNG.Instance;

    public static void Open() =>
        Menu_Production_LS
            .Instance.UIRoot.Add(new RewardDialog("Panel_Daily_Reward", Localization.Get("K_DailyReward")))
            .Attach(new DailyRewardGUI());

    protected override void Awake()
    {
        var slots = new Grid("Table_Slots", Columns, gap: 14);
        // The index starts at 0 but days are numbered from 1, hence the added 1. The delay grows
        // with the index, so the slots appear in turn.
        foreach (var (index, day) in Days.AllDailyRewards.Index())
            slots.Add(new DaySlot(index + 1, day, Days.CalcStateDailyReward(index + 1)).PopsIn(delay: 0.012f * index));
        View.Close.Active = false;
        View.Body.AddRange(new Label("Label_Info", Theme.Caption) { Key = "K_DailyReward_Info" }, slots);
        // With nothing to refuse, Escape collects, as the one button would.
        View.Buttons.Add(new MainButton("Button_Buy", "K_DailyReward_Collect", Collect) { LeadsBack = true });
    }

    void Collect()
    {
        View.Destroy();
        // No day is passed: DailyRewardMNG itself decides which one is current.
        Days.GiveCurrentReward();
    }
}

/// <summary>One day of the calendar.</summary>
sealed class DaySlot : Widget
{
    public DaySlot(int number, DailyReward day, DailyRewardState state)
        : base($"Slot_{number:00}")
    {
        // Only the first entry of the reward code is drawn. Without one, prize is null and the
        // slot falls back to a gift picture and a blue tint.
        var prize = RewardCode.Entries(day.Item).Select(entry => Prize.Of(entry.Type, entry.Value)).FirstOrDefault();
        var (tint, isToday) = (prize?.Tint ?? Theme.Blue, state == DailyRewardState.ACTUAL);
        // A missing or zero prize amount counts as 1, so a day amount of 3 still shows x3; a prize
        // amount of 5 with a day amount of 2 shows x10.
        var quantity = Math.Max(prize?.Amount ?? 0, 1) * day.Amount;
        (Height, Padding) = (176, (14, 10));
        Plate = isToday
            ? new(Color.Hex(0x66CC1A), Theme.Green, 26) { Edge = Color.White, EdgeWidth = 6 }
            : new(Color.Lerp(Theme.Night, tint, 0.45f), Theme.Night, 26) { Edge = tint.WithAlpha(0.8f) };
        var picture = new Sprite("Item", prize?.Picture ?? Icons.Gift, 140)
        {
            Grey = state == DailyRewardState.COLLECTED,
        };
        AddRange(
            isToday ? picture.Pulses(1.12f) : picture,
            new Label("Label_Day", Theme.Small, $"{number}")
            {
                Anchor = Anchor.TopLeft,
                Color = isToday ? Theme.Ink : Theme.Muted,
            },
            new Label(
                "Label_Quantity",
                Theme.Strong with
                {
                    Size = 34,
                    Outline = 5,
                    OutlineColor = Theme.Ink,
                },
                $"x{quantity}"
            )
            {
                Anchor = Anchor.BottomRight,
            }
        );
        // Collected days go on to replace the plate chosen above and fade the picture, which is
        // already grey.
        if (state != DailyRewardState.COLLECTED)
            return;
        (picture.Alpha, Plate) = (0.35f, Theme.DarkRowPlate);
        Add(new Sprite("Collected_Reward", Icons.Tick, 96) { Color = Theme.Lime });
    }
}
