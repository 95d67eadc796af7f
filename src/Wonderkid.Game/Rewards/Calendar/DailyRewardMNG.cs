/*
 * Offers one calendar reward per 24 hours of server time. A profile load or the tutorial's end
 * calls HandleDailyReward, which may start Check; that waits for the backend, takes its time into
 * currentDate, and opens the calendar screen if a day is due and the calendar is running. IsDue
 * and ExtractRewards both read currentDate, so it must be set before them. GiveCurrentReward
 * records the day in Prefs, and the next check counts on from there.
 */
using System.Globalization;
using static Wonderkid.Game.Shell.PlayerPrefKeys;

namespace Wonderkid.Game.Rewards.Calendar;

/// <summary>The daily reward: the next day of the backend's calendar, once in every 24 hours of server time.</summary>
public sealed class DailyRewardMNG : Singleton<DailyRewardMNG>
{
    public const int MAX_DAILY_REWARDS = 28;

    public enum DailyRewardState
    {
        COLLECTED,
        ACTUAL,
        FUTURE,
    }

    /// <summary>A reward-code entry, and how many times it is granted.</summary>
    public sealed record DailyReward(string Item, int Amount);

    DateTime currentDate;
    TimedTask? check;

    /// <summary>The calendar's text; null until a login has fetched it.</summary>
    public static string? DailyRewardJson { get; set; }

    public IReadOnlyList<DailyReward> AllDailyRewards { get; private set; } = [];

    /// <summary>The day to collect, from 1.</summary>
    public int CurrentRewardIndex { get; private set; }

    static PlayFabManager Backend => PlayFabManager.Instance;

    public void HandleDailyReward()
    {
        // A check that is still waiting is stopped first, so two events in a row leave one
        // running.
        check?.Stop();
        if (
            TutorialManager.Instance.CurrentStep == TutorialManager.TutorialSteps.End
            && Prefs.GetInt(DAILY_REWARD_ENABLED) != 0
        )
            check = StartTask(Check());
    }

    /// <summary>
    /// With CurrentRewardIndex at 4, day 3 is COLLECTED, day 4 ACTUAL and day 5 FUTURE; dayIndex
    /// counts from 1.
    /// </summary>
    public DailyRewardState CalcStateDailyReward(int dayIndex) =>
        dayIndex < CurrentRewardIndex ? DailyRewardState.COLLECTED
        : dayIndex == CurrentRewardIndex ? DailyRewardState.ACTUAL
        : DailyRewardState.FUTURE;

    public string GetVoucherCodeCurrentDailyReward()
    {
        var day = AllDailyRewards[CurrentRewardIndex - 1];
        // The entry is repeated, not multiplied: "Gems,5" with an Amount of 3 gives
        // "Gems,5;Gems,5;Gems,5". A zero or negative Amount gives an empty code.
        return string.Join(';', Enumerable.Repeat(day.Item, Math.Max(day.Amount, 0)));
    }

    public void GiveCurrentReward()
    {
        // An index past the list has no reward, and one no higher than the stored count is already
        // collected. Before the first check the index is 0, which stops here too.
        if (
            CurrentRewardIndex > AllDailyRewards.Count
            || CurrentRewardIndex <= Prefs.GetInt(DAILY_REWARD_NUMBER_REWARD)
        )
            return;
        // Stored before the grant, so that a second call stops at the guard above.
        Store(currentDate, CurrentRewardIndex);
        if (GetVoucherCodeCurrentDailyReward() is { Length: > 0 } code)
            Backend.GetGift(code, isRewardEvent: false);
    }

    protected override void Start()
    {
        PlayerMNG.Instance.OnUserProfileDataLoadedCallback += HandleDailyReward;
        TutorialManager.Instance.OnTutorialEndCallback += HandleDailyReward;
    }

    static void Store(DateTime lastCollected, int daysCollected)
    {
        Prefs.SetString(
            DAILY_REWARD_LAST_REWARD_DATE,
            lastCollected.ToString(Json.DateFormat, CultureInfo.InvariantCulture)
        );
        Prefs.SetInt(DAILY_REWARD_NUMBER_REWARD, daysCollected);
    }

    static bool TryDate(string text, out DateTime date) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out date);

    IEnumerable<Wait> Check()
    {
        // Kept from before the waits, so that a career switched meanwhile ends the check without
        // opening anything.
        var career = VTGameManager.CareerId;
        yield return Wait.Until(() => Backend.Connected && DailyRewardJson is not null);
        bool? hasTime = null;
        Backend.CheckServerTime(answer => hasTime = answer);
        yield return Wait.Until(() => hasTime is not null);
        if (hasTime == false || Scenes.Find<DailyRewardGUI>() is not null)
            yield break;
        yield return Wait.Until(() => RewardDialog.IsHomeClear);
        currentDate = Backend.LocalServerTime;
        if (career == VTGameManager.CareerId && IsDue() && ExtractRewards())
            DailyRewardGUI.Open();
    }

    /// <summary>
    /// A missing or unreadable date counts as due, and so does a gap of exactly 24 hours.
    /// </summary>
    bool IsDue() =>
        !TryDate(Prefs.GetString(DAILY_REWARD_LAST_REWARD_DATE), out var last)
        || currentDate - last >= TimeSpan.FromDays(1);

    /// <summary>Reads the calendar, starts afresh when it is a new one, and answers whether it is running.</summary>
    bool ExtractRewards()
    {
        if (!Json.TryParse(DailyRewardJson, out var calendar))
            return false;
        var id = calendar["DateBegins"].Text;
        if (Prefs.GetString(DAILY_REWARD_ID) != id)
        {
            // Dated a day back with nothing collected, so day 1 of a new calendar stays due at
            // later checks until it is taken.
            Store(currentDate.AddDays(-1), 0);
            Prefs.SetString(DAILY_REWARD_ID, id);
        }
        CurrentRewardIndex = Prefs.GetInt(DAILY_REWARD_NUMBER_REWARD) + 1;
        AllDailyRewards =
        [
            .. calendar["Rewards"]
                .Items.Take(MAX_DAILY_REWARDS)
                .Select(day => new DailyReward(day["Item"].Text, day["Amount"].Int)),
        ];
        return TryDate(id, out var begins)
            && TryDate(calendar["DateEnds"].Text, out var ends)
            && begins <= currentDate
            && currentDate <= ends;
    }
}
