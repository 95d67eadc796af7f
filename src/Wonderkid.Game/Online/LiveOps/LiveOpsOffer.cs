namespace Wonderkid.Game.Online.LiveOps;

/// <summary>
/// A set of bundles that the backend offers for a while. Content may be newer than the game: a date that it cannot read
/// counts as missing, the earliest, so that such an offer is never shown as running.
/// </summary>
public sealed class LiveOpsOffer(Json data)
{
    public string Title { get; } = data["Title"].InOwnLanguage;
    public string Description { get; } = data["Description"].InOwnLanguage;
    public string? Theme { get; } = data["Theme"].TextOrNull;
    public int MinVersion { get; } = data["MinVersionAndroid"].Int;
    public DateTime StartDate { get; } = data["StartDate"].DateOrNull ?? DateTime.MinValue;
    public DateTime EndDate { get; } = data["EndDate"].DateOrNull ?? DateTime.MinValue;
    public List<LiveOpsBundle> Bundles { get; } = [];

    public bool IsRunning => EndDate > Clock.UtcNow;
}
