namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>The ways in which rewards and offers write a span of time.</summary>
public static class TimeLeft
{
    const int MostHoursWithoutDays = 72;

    /// <summary>"30:05:09".</summary>
    public static string Digits(TimeSpan left) => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>"02h 05min", and within the last hour "45min 07s".</summary>
    public static string OfOffer(TimeSpan left) =>
        left.TotalHours >= 1
            ? $"{(int)left.TotalHours:00}{Unit("K_H")} {left.Minutes:00}{Unit("K_Min")}"
            : $"{left.Minutes:00}{Unit("K_Min")} {left.Seconds:00}{Unit("K_Sec")}";

    /// <summary>As <see cref="OfOffer"/>, but "5d 14h" beyond three days.</summary>
    public static string WithDays(TimeSpan left) =>
        (int)left.TotalHours > MostHoursWithoutDays ? DaysAndHours(left) : OfOffer(left);

    /// <summary>"3d 14h", for a span of days.</summary>
    public static string DaysAndHours(TimeSpan left) => $"{left.Days}{Unit("K_Days")} {left.Hours}{Unit("K_H")}";

    /// <summary>"3d 14h 57min".</summary>
    public static string DaysHoursAndMinutes(TimeSpan left) => $"{DaysAndHours(left)} {left.Minutes}{Unit("K_Min")}";

    /// <summary>Seconds show only in the last two minutes.</summary>
    public static string OfBox(TimeSpan left) =>
        left.TotalSeconds switch
        {
            < 60 => Part(left.Seconds, "K_Sec"),
            < 120 => $"{Part(left.Minutes, "K_Min")} {Part(left.Seconds, "K_Sec")}",
            < 3600 => Part(left.Minutes, "K_Min"),
            _ => $"{Part((int)left.TotalHours, "K_H")} {Part(left.Minutes, "K_Min")}",
        };

    static string Unit(string key) => Localization.Get(key);

    static string Part(int number, string unitKey) => $"{number}{Unit(unitKey).Colored(Color.Hex(0xD3D5D2))}";
}
