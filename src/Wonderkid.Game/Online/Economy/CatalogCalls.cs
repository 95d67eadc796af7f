/*
 * Asks the backend for catalogues, store items and offers, as extension methods on the backend
 * manager. Results come back in callbacks, which keep them on the manager or hand them on. The
 * platform's catalogue goes into Catalog and then sets off the request for the live stores, while
 * the coupons' catalogue goes into mainCatalog. Both offer requests end in AddOffer, whether the
 * offer came from title data or from the player's own data.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Economy;

/// <summary>The backend's catalogues, stores and offers.</summary>
public static class CatalogCalls
{
    /// <summary>The catalogue of what coupons grant.</summary>
    public const string MainCatalog = "items";

    const string OfferKey = "ActiveOffer";

    extension(PlayFabManager backend)
    {
        public void RequestMainCatalog(Action? onLoaded = null, Action<BackendError>? onError = null) =>
            PlayFabClientAPI.Send(
                new GetCatalogItemsRequest(MainCatalog),
                answer =>
                {
                    // Kept before onLoaded runs, because the coupon path reads mainCatalog from
                    // inside that callback.
                    backend.mainCatalog = answer.Catalog;
                    onLoaded?.Invoke();
                },
                onError ?? OnlineLog.Failure("Error getting the main catalog:")
            );

        /// <summary>Reads the platform's catalogue, and then the live stores that draw on it.</summary>
        public void RequestCatalog()
        {
            // Without a login nothing is sent or logged, and the live stores are not requested
            // either.
            if (!PlayFabClientAPI.IsClientLoggedIn())
                return;
            PlayFabClientAPI.Send(
                new GetCatalogItemsRequest(PlatformCatalog.Version),
                answer =>
                {
                    backend.Catalog = new(answer.Catalog);
                    LiveOpsMNG.Instance.RequestLiveOps();
                },
                OnlineLog.Failure("Error getting the catalog:")
            );
        }

        public void RequestStoreItems(
            string catalog,
            string store,
            Action<IReadOnlyList<StoreItem>, string?> onResult
        ) =>
            PlayFabClientAPI.Send(
                new GetStoreItemsRequest(catalog, store),
                answer => onResult(answer.Store, answer.MarketingData),
                OnlineLog.Failure($"Error getting store items from catalog: {catalog}")
            );

        /// <summary>The offer made to everybody.</summary>
        public void RequestActiveOffer() =>
            PlayFabClientAPI.GetTitleData(AddOffer, OnlineLog.Failure("Error getting the offer:"), OfferKey);

        /// <summary>The offer made to this player alone.</summary>
        public void RequestActiveUserOffer()
        {
            if (backend.Connected)
                PlayFabClientAPI.GetUserData(
                    backend.m_playFabId,
                    AddOffer,
                    OnlineLog.Failure("Error getting the offer:")
                );
        }
    }

    static void AddOffer(IReadOnlyDictionary<string, string> data)
    {
        // The player's data arrives with all its keys, so the offer is picked out here. Without
        // that key, or with no current offers manager, nothing is added.
        if (data.TryGetValue(OfferKey, out var offer))
            OffersMNG.Current?.AddOnlinePacks(offer);
    }
}
