namespace Wonderkid.Game.Shop.Rows;

/// <summary>How the shop writes a time left.</summary>
public static class ShopClock
{
    /// <summary>As in "26:05:03": whole days count as hours.</summary>
    public static string Format(TimeSpan left) =>
        left <= TimeSpan.Zero ? "00:00:00" : $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
}
