/*
 * Keeps the backend's limited-time crate and the shop's crate settings. LoadOnlineCrateInfo turns
 * the backend's text into a new OnlineCrateInfo, and RefreshAllCrates passes the connection state
 * to every crate row found in the scene.
 */
using System.Globalization;

namespace Wonderkid.Game.Rewards.Crates;

/// <summary>The backend's crate, which is on offer for a limited time.</summary>
public sealed record OnlineCrateInfo(
    string Title = "",
    int Price = 0,
    DateTime StartDate = default,
    DateTime EndDate = default
)
{
    /// <summary>
    /// Both ends are exclusive, and the default record, whose two dates are equal, is never active.
    /// </summary>
    public bool IsActive() => StartDate < Clock.UtcNow && Clock.UtcNow < EndDate;
}

/// <summary>The crates of the shop.</summary>
public sealed class CratesMNG : Singleton<CratesMNG>
{
    public bool DropRatioButtonEnabled { get; set; }
    public OnlineCrateInfo OnlineCrate { get; private set; } = new();
    public bool SpecialCrateInfoIsLoaded { get; private set; }

    public void RefreshAllCrates(bool connected)
    {
        foreach (var row in Scenes.FindAll<ShopCrateConfigurer>())
            row.Refresh(connected);
    }

    /// <summary>A text without both of its dates changes nothing.</summary>
    public void LoadOnlineCrateInfo(string data)
    {
        var culture = CultureInfo.InvariantCulture;
        if (
            !Json.TryParse(data, out var crate)
            || !DateTime.TryParse(crate["StartDate"].Text, culture, out var start)
            || !DateTime.TryParse(crate["EndDate"].Text, culture, out var end)
        )
            return;
        // Replaced as a whole and only after both dates have parsed, so a bad text leaves the
        // previous crate in place.
        OnlineCrate = new(crate["Title"].InOwnLanguage, crate["Price"].Int, start, end);
        SpecialCrateInfoIsLoaded = true;
    }
}
