/*
 * Carries the currency, catalogue, store and coupon calls as records, each request naming its
 * answer type through `Request<TAnswer>`, so that `Call.Of` can turn it into a call. A store entry
 * holds only an item id and its own custom data; the item's name, description and bundle are in
 * `CatalogItem`.
 */
using System.Text.Json.Serialization;

namespace Wonderkid.Backend.Api;

/// <summary>An amount of 0 only reads the balance.</summary>
public sealed record AddUserVirtualCurrencyRequest(string VirtualCurrency, int Amount) : Request<CurrencyBalance>;

/// <summary>
/// Wider than the `int` amount of a request, so amounts can add up past 2,147,483,647.
/// </summary>
public sealed record CurrencyBalance(long Balance);

public sealed record GetCatalogItemsRequest(string CatalogVersion) : Request<CatalogItems>;

public sealed record CatalogItems(IReadOnlyList<CatalogItem> Catalog);

public sealed record CatalogItem(string ItemId)
{
    public string? CatalogVersion { get; init; }
    public string? ItemClass { get; init; }
    public string? DisplayName { get; init; }
    public string? Description { get; init; }
    public bool CanBecomeCharacter { get; init; }
    public int InitialLimitedEditionCount { get; init; }
    public BundleInfo? Bundle { get; init; }

    /// <summary>
    /// The object {"a":1} is read as its raw text, and "abc" as abc without quotes. Writing gives a
    /// JSON string either way, which reads back as the same text.
    /// </summary>
    [JsonConverter(typeof(AnyJsonAsText))]
    public string? CustomData { get; init; }
}

public sealed record BundleInfo
{
    /// <summary>
    /// Starts empty, so a bundle whose JSON leaves this out can still be enumerated.
    /// </summary>
    public IReadOnlyList<string> BundledItems { get; init; } = [];
    public OrderedDictionary<string, int> BundledVirtualCurrencies { get; init; } = [];
}

public sealed record GetStoreItemsRequest(string CatalogVersion, string StoreId) : Request<StoreItems>;

public sealed record StoreItems(IReadOnlyList<StoreItem> Store)
{
    [JsonConverter(typeof(AnyJsonAsText))]
    public string? MarketingData { get; init; }
}

public sealed record StoreItem(string ItemId)
{
    [JsonConverter(typeof(AnyJsonAsText))]
    public string? CustomData { get; init; }
}

/// <summary>Each player may redeem a coupon once.</summary>
public sealed record RedeemCouponRequest(string CatalogVersion, string CouponCode) : Request<GrantedItems>;

public sealed record GrantedItems(IReadOnlyList<string> ItemIds);
