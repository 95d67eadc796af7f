namespace Wonderkid.Game.Shop.Screens;

/// <summary>Which rows the shop lists, and in which order.</summary>
public static class Shelves
{
    static readonly string[] Boosters = ["BoosterXPx1", "BoosterXPx2", "BoosterXPx4"];
    static readonly string[] Refills = ["EnergyOne", "EnergyFull", "Energy24"];
    static readonly string[] Cans = ["DrinkSkill", "DrinkSocial", "DrinkLightning"];

    static ShopMNG Catalogue => ShopMNG.Instance;
    static int Level => PlayerMNG.Instance.Level;

    public static IEnumerable<Widget> Drinks(ShopBaseGUI shop) =>
        [
            .. Section("Gacha", ShopCrateConfigurer.Shelf()),
            .. Section("XP_Booster", Boosters.Select(id => new ShopXPBoosterConfigurer(id, shop))),
            .. Section("Energy", Energy(shop).Concat(Cans.Select(id => new ShopSkillDrinkConfigurer(id, shop)))),
        ];

    public static IEnumerable<Widget> Energy(ShopBaseGUI shop) =>
        Refills.Select(id => new ShopEnergyConfigurer(id, shop));

    /// <summary>The open limited offers, then the catalogue's pairs.</summary>
    public static IEnumerable<Widget> Boots(ShopBaseGUI shop)
    {
        foreach (var offer in Catalogue.GetUnlockedItems().Where(offer => offer.IsOpen))
        {
            var boots = Catalogue.dComprableItems.GetValueOrDefault(offer.ItemId);
            if (boots is { OnlyInPack: false, DurRest: 0 } && boots.UnlockLevel >= Level)
                yield return new ShopBootsConfigurer(boots, offer, shop);
        }
        foreach (var boots in GetSortedShopItems().Where(boots => boots.DurRest > 0 || !boots.IsLimited))
            yield return new ShopBootsConfigurer(boots, null, shop);
    }

    /// <summary>The pairs that he owns or may buy at his level, then those of the next level.</summary>
    public static IEnumerable<ComprableItemWearable> GetSortedShopItems() =>
        from boots in Catalogue.dComprableItems.Values
        let place = boots switch
        {
            { DurRest: > 0 } => 0,
            { OnlyInPack: true } => -1,
            { IsInApp: true } => 0,
            _ => boots.UnlockLevel - Level,
        }
        where place is 0 or 1
        orderby place
        select boots;

    public static IEnumerable<Widget> Trainers(ShopBaseGUI shop) =>
        Catalogue.dComprableEntrenador.Keys.Select(id => new ShopTrainerConfigurer(id, shop));

    public static IEnumerable<Widget> Agents(ShopBaseGUI shop) =>
        Catalogue.dComprableAgente.Keys.Select(id => new ShopAgentConfigurer(id, shop));

    public static IEnumerable<Widget> AllResources(ShopBaseGUI shop) =>
        [.. Section("Boots", Boots(shop)), .. Section("Trainers", Trainers(shop)), .. Section("Agents", Agents(shop))];

    /// <summary>The gems, then the coins, each bundle earned with videos.</summary>
    public static IEnumerable<Widget> Coins(ShopBaseGUI shop) =>
        [
            .. Section(
                "Gems",
                [
                    .. DoubleGemsHeaderConfigurer.WhileOn(),
                    .. GemBundles().Select(bundle => new ShopGemsConfigurer(bundle, shop)),
                ]
            ),
            .. Section(
                "Coins",
                Catalogue.dComprableMonedas.Values.Select(bundle => new ShopCoinConfigurer(bundle, shop))
            ),
        ];

    /// <summary>
    /// The store's bundles as this player is offered them: the testing group sees another in place of one. They go by
    /// the names that the store lists them under, since the testing group's bundle may be the smaller one renamed.
    /// </summary>
    public static IEnumerable<ComprableGems> GemBundles() =>
        from listed in Catalogue.dComprableGems
        where listed.Key != ComprableGems.TestBundle
        select Catalogue.dAllComprableItems.GetValueOrDefault(ShopResourceData.RealId(listed.Key)) as ComprableGems
            ?? listed.Value;

    static Widget[] Section(string name, IEnumerable<Widget> rows) =>
        rows.ToList() is { Count: > 0 } listed
            ? [new SectionTitle($"Container_Header_{name}", $"K_Shop_Header_{name}"), .. listed]
            : [];
}
