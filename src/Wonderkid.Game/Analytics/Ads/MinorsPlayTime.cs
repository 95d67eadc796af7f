using System.Globalization;

namespace Wonderkid.Game.Analytics.Ads;

/// <summary>When a minor may play: Friday to Sunday and on listed holidays, during two hours of UTC.</summary>
public sealed class MinorsPlayTime(string holidayList)
{
    const int FirstHour = 20;
    const int LastHour = 21;

    // Each is year, month and day run together without leading zeros. The list ends at a line that is no number.
    readonly HashSet<string> holidays =
    [
        .. holidayList.Split('\n', StringSplitOptions.TrimEntries).TakeWhile(line => int.TryParse(line, out _)),
    ];

    public static MinorsPlayTime Load() => new(Content.Text("data/Response/Data_Holiday.txt"));

    public static bool IsOver(DateTime utc) => utc.Hour is < FirstHour or > LastHour;

    public bool Allows(DateTime utc, DateTime localDate) =>
        !IsOver(utc)
        && (utc.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday || IsHoliDay(localDate));

    bool IsHoliDay(DateTime date) => holidays.Contains(date.ToString("yyyyMd", CultureInfo.InvariantCulture));
}
