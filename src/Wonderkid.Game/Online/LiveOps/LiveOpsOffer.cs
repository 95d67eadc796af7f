namespace Wonderkid.Game.Online.LiveOps;

/// <summary>A set of bundles that the backend offers for a while.</summary>
public sealed class LiveOpsOffer(Json data)
{
    public string Title { get; } = data["Title"].InOwnLanguage;
    public string Description { get; } = data["Description"].InOwnLanguage;
    public string? Theme { get; } = data["Theme"].TextOrNull;
    public int MinVersion { get; } = data["MinVersionAndroid"].Int;
    public DateTime StartDate { get; } = data["StartDate"].ParseDate();
    public DateTime EndDate { get; } = data["EndDate"].ParseDate();
    public List<LiveOpsBundle> Bundles { get; } = [];

    public bool IsRunning => EndDate > Clock.UtcNow;
}
