/*
 * Turns the backend's announcement into packs that share its dates, and answers the tests
 * OffersMNG and the home button make before showing it.
 */
namespace Wonderkid.Game.Rewards.Offers;

/// <summary>An offer of one or more packs that the backend announces.</summary>
public sealed class OnlinePack
{
    public OnlinePack(Json offer)
    {
        (Title, Description, Theme) = (
            offer["Title"].InOwnLanguage,
            offer["Description"].InOwnLanguage,
            offer["Theme"].Text
        );
        (StartDate, EndDate) = (offer["StartDate"].ParseDate(), offer["EndDate"].ParseDate());
        MinVersion = offer["MinVersionAndroid"].Int;
        Packs = offer["Packs"].ToList(row => Pack.FromOffer(row, StartDate, EndDate));
    }

    public string Title { get; }
    public string Description { get; }
    public string Theme { get; }
    public int MinVersion { get; }
    public DateTime StartDate { get; }
    public DateTime EndDate { get; }
    public List<Pack> Packs { get; }

    public bool IsActive() => StartDate < Clock.UtcNow && Clock.UtcNow < EndDate;

    /// <summary>
    /// Also true once the end has passed, as the difference is then negative, so callers test
    /// IsActive first.
    /// </summary>
    public bool IsInLessThan24h() => EndDate - Clock.UtcNow < TimeSpan.FromHours(24);

    /// <summary>
    /// True for an offer without packs, which is why AddOnlinePacks turns an empty one away.
    /// </summary>
    public bool AllOwned() => Packs.All(OffersMNG.Instance.IsSoldOut);

    public bool VersionCheck() => VTGameManager.LOCAL_BUNDLE >= MinVersion;
}
