using static Wonderkid.Game.Avatar.Personalization.PersonalizationPanelGUI;

namespace Wonderkid.Game.Avatar.Personalization;

/// <summary>Something in the wardrobe: a cosmetic of the shop's table, a shirt number, or nothing at all.</summary>
public sealed record AppearanceShopItem(
    AppearanceCategory Category,
    string ItemName,
    ComprableApperance? ComprableAp = null
)
{
    const int NumberPrice = 500;
    const int HighestNumber = 11;

    /// <summary>
    /// The looks of costumes, kits and prizes, which a footballer never has for nothing, whatever their level; every other
    /// look that asks neither a level nor likes is his from the start.
    /// </summary>
    static readonly string[] SpecialItems =
    [
        "Payaso",
        "Tattoo_05",
        "Tattoo_06",
        "Grinch",
        "Fiesta",
        "Gorra01",
        "ChaquetaTraje06",
        "PantalonPegado05",
        "Zapatillas05",
        "GorraAtrasGafas",
        "CamisaFuera03",
        "PantalonCorto03",
        "Zapatillas04",
        "Morvane",
        "Tarquen",
        "Boina",
        "Patricio",
        "Leprechaun",
        "Quisdel",
        "Chewaka",
        "Equipacion",
        "Toy",
        "Alone",
    ];

    public bool IsNumber => Category.Element == AppearanceElement.Number;
    public bool IsNone => ItemName == AvatarPart.None;
    public bool IsKit => ItemName.Contains("Equipacion", StringComparison.Ordinal);
    public int Price => ComprableAp?.Price ?? NumberPrice;
    public bool NeedGems => ComprableAp?.NeedGems ?? false;
    public string Rarity => ComprableAp?.Rarity ?? "Common";
    public int UnlockLevel => ComprableAp?.UnlockLevel ?? 0;

    public string Name =>
        ComprableAp?.ItemLocalization
        ?? (IsNumber ? $"{Localization.Get("K_NumberDorsal")} {ItemName}" : Localization.Get("K_Look_None"));

    public ItemState State
    {
        get
        {
            var (own, worn) = (PlayerMNG.Instance.UserProfileData, Category.Worn());
            if (ItemName == worn || (IsNone && worn == ""))
                return ItemState.Equipped;
            if (IsNone || own.BoughtItems.Contains(ItemName))
                return ItemState.Bought;
            return ComprableAp switch
            {
                null => ItemState.Unlocked,
                { UnlockLevel: 0 } look when !IsSpecialItem(ItemName) && own.Likes >= look.UnlockLikes =>
                    ItemState.Bought,
                { LockReason: not "Shop" } => ItemState.Locked,
                var look when own.Likes < look.UnlockLikes => ItemState.LockedLikes,
                var look => PlayerMNG.Instance.Level >= look.UnlockLevel ? ItemState.Unlocked : ItemState.Locked,
            };
        }
    }

    /// <summary>
    /// A category's items as its grid lists them: nothing, the default, what he owns, what he can buy, and then by level what
    /// he cannot yet. A prize of a crate, a pack or an event shows only once it has been won.
    /// </summary>
    public static List<AppearanceShopItem> ListedIn(AppearanceCategory category)
    {
        IEnumerable<AppearanceShopItem> items =
            category.Element == AppearanceElement.Number
                ? from number in Enumerable.Range(1, HighestNumber)
                select new AppearanceShopItem(category, $"{number}")
                : from look in ShopMNG.Instance.dComprableAppearance.Values
                where look.Category == category.Element
                select new AppearanceShopItem(category, look.SpriteName, look);
        return
        [
            .. from item in category.CanBeBare ? items.Prepend(new(category, AvatarPart.None)) : items
            let state = item.State
            where state != ItemState.Locked || (item.ComprableAp?.LockReason == "Shop" && !item.IsKit)
            let place = item.IsNone ? 0
            : item.ItemName == category.Default ? 1
            : state == ItemState.Bought ? 2
            : state == ItemState.Locked ? 4
            : 3
            orderby place, state == ItemState.Locked ? item.UnlockLevel : Array.IndexOf(["Rare", "Epic"], item.Rarity)
            select item,
        ];
    }

    public static bool IsSpecialItem(string id) =>
        SpecialItems.Any(special => id.Contains(special, StringComparison.Ordinal));

    /// <summary>Pays for it if he can.</summary>
    public bool TryBuy()
    {
        var (player, analytics) = (PlayerMNG.Instance, AnalyticsMNG.Instance);
        if ((NeedGems ? player.Gems : player.Coins) < Price)
            return false;
        if (NeedGems)
        {
            player.AddGems(-Price);
            analytics.GemsLost(Price, ResourceItemTypes.Purchase, "Vanity");
        }
        else
        {
            player.AddCoins(-Price);
            analytics.CoinsLost(Price, ResourceItemTypes.Purchase, "Vanity");
        }
        player.UserProfileData.BoughtItems.Add(ItemName);
        player.UserProfileData.UpdateBoughtItems(sendRemote: true);
        return true;
    }

    public void Equip()
    {
        // What he takes off stays his, even the number or the hair that he started with.
        var own = PlayerMNG.Instance.UserProfileData;
        if (Category.Worn() is var worn && worn.Trim() != "" && !own.BoughtItems.Contains(worn))
        {
            own.BoughtItems.Add(worn);
            own.UpdateBoughtItems(sendRemote: true);
        }
        AnalyticsMNG.Instance.DesignVanityEquipEvent(ItemName);
        Category.PutOn(ItemName);
    }
}
