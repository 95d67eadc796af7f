/*
 * Numbers weeks and four-week cycles by counting days from one fixed Monday, and replaces
 * placeholders in content with the numbers and dates of the period that contains the given time.
 */
using System.Globalization;

namespace Wonderkid.Backend.Service;

/// <summary>Weeks from Monday 00:00 UTC, and cycles of four weeks, numbered alike on every machine.</summary>
static class Calendar
{
    const int WeeksPerCycle = 4;
    const int DaysPerWeek = 7;
    const int DaysToWeekend = 5;

    static readonly DateTime FirstMonday = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static int WeekOf(DateTime time) => (time - FirstMonday).Days / DaysPerWeek;

    public static DateTime StartOf(int week) => FirstMonday.AddDays(week * DaysPerWeek);

    /// <summary>Fills in the placeholders through which content renews itself and never runs out.</summary>
    public static string Fill(string text, DateTime now)
    {
        if (!text.Contains("${"))
            return text;
        var week = WeekOf(now);
        // Integer division groups the weeks: week 5 is in cycle 1, which runs from week 4 to the
        // start of week 8.
        return Fill(Fill(text, "Week", week, 1), "Cycle", week / WeeksPerCycle, WeeksPerCycle)
            .Replace("${WeekendStartDay}", DayFirst(StartOf(week).AddDays(DaysToWeekend)));
    }

    /// <summary>
    /// The invariant culture keeps the slashes, which otherwise become the machine's own date
    /// separator.
    /// </summary>
    static string DayFirst(DateTime day) => day.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);

    /// <summary>
    /// An end is exclusive, being the Monday on which the next period starts: cycle 1 ends on
    /// 26/02/2001.
    /// </summary>
    static string Fill(string text, string period, int number, int weeks) =>
        text.Replace($"${{{period}}}", number.ToString(CultureInfo.InvariantCulture))
            .Replace($"${{{period}StartDay}}", DayFirst(StartOf(number * weeks)))
            .Replace($"${{{period}EndDay}}", DayFirst(StartOf((number + 1) * weeks)))
            .Replace($"${{{period}Start}}", StartOf(number * weeks).ToString("s"))
            .Replace($"${{{period}End}}", StartOf((number + 1) * weeks).ToString("s"))
            .Replace($"${{{period}FirstWeekEnd}}", StartOf(number * weeks + 1).ToString("s"));
}
