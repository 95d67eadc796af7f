using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.LiveOps;

/// <summary>The catalogue behind the live stores, which name its items by id.</summary>
public sealed class PlatformCatalog(IReadOnlyList<CatalogItem> items)
{
    public const string Version = "Android";

    /// <summary>The classes whose custom data are lines of a bundle's content.</summary>
    static readonly string[] PartClasses = ["BOOSTER", "COSTUME", "ENERGY", "BOOTS", "TRAINER", "AGENT"];

    static readonly Dictionary<string, string> Currencies = new() { ["GM"] = Comprable.GEMS, ["CO"] = Comprable.COINS };

    /// <summary>The gem packs, by item id.</summary>
    public IReadOnlyDictionary<string, Json> IapsCustomData { get; } =
        items.Where(item => item.ItemClass == "IAP").ToDictionary(item => item.ItemId, DataOf);

    /// <summary>A bundle with its currencies and then its parts. Of two lines of one type, the first counts.</summary>
    public LiveOpsBundle? Bundle(string id)
    {
        if (Find(id) is not { ItemClass: "BUNDLE", Bundle: { } holds } item)
            return null;
        var bundle = new LiveOpsBundle(DataOf(item));
        foreach (var (code, amount) in holds.BundledVirtualCurrencies)
        {
            if (Currencies.TryGetValue(code, out var type))
                bundle.Content.TryAdd(type, FormattableString.Invariant($"{amount}"));
        }
        var parts = holds.BundledItems.Select(Find).Where(part => PartClasses.Contains(part?.ItemClass));
        foreach (var (type, value) in parts.SelectMany(part => DataOf(part!).Members))
            bundle.Content.TryAdd(type, value.Text);
        return bundle;
    }

    CatalogItem? Find(string id) => items.FirstOrDefault(item => item.ItemId == id);

    static Json DataOf(CatalogItem item) => Json.TryParse(item.CustomData, out var data) ? data : Json.Missing;
}
