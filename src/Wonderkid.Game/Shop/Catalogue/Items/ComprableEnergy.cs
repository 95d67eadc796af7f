/*
 * Models an energy product, whose Type settles both its sprite and how its price moves during the
 * day. NextPrice sends a single energy to a ladder of rising prices indexed by CurrentPurchases,
 * holds the skill and social drinks at their base price and leaves the rest to the base class.
 */
namespace Wonderkid.Game.Shop.Catalogue.Items;

/// <summary>An energy product, which takes effect the moment it is bought.</summary>
public sealed class ComprableEnergy(string name, float tablePrice) : Comprable(name, tablePrice)
{
    public enum ComprableEnergyTypes
    {
        EnergyOne,
        EnergyFull,
        Energy24,
        DrinkSkill,
        DrinkSocial,
        DrinkLightning,
    }

    const int LadderRounding = 50;

    public ComprableEnergyTypes Type { get; init; }

    /// <summary>Energy pieces granted.</summary>
    public int Energy { get; init; }
    public int SkillPoints { get; init; }
    public int SocialPoints { get; init; }

    public override string ItemType => ENERGY;

    public override string SpriteName =>
        Type switch
        {
            ComprableEnergyTypes.EnergyOne => "Item_Energy_One",
            ComprableEnergyTypes.EnergyFull => "Item_Energy_Full",
            ComprableEnergyTypes.Energy24 => "Item_Energy_24",
            ComprableEnergyTypes.DrinkSkill => "Item_Drink_03",
            ComprableEnergyTypes.DrinkSocial => "Item_Drink_04",
            _ => "Item_Drink_02",
        };

    /// <summary>
    /// Matches the member's name, case included. An unknown name throws ArgumentException, which
    /// ShopTables.ReadAll reports with the row.
    /// </summary>
    public static ComprableEnergyTypes ParseType(string type) => Enum.Parse<ComprableEnergyTypes>(type);

    /// <summary>The price of each of a day's single-energy purchases. The coin scale does not apply to it.</summary>
    public int[] GetEnergyOnePrices()
    {
        // At least one rung, so that the first price exists even when MaxPurchases is 0.
        var rungs = new int[Math.Max(MaxPurchases, 1)];
        rungs[0] = (int)OriginalPrice;
        // Each rung grows from the rounded one before it and is cut down to a multiple of 50: were
        // the factor 1.5, 150 would give 225 and then 200.
        for (var i = 1; i < rungs.Length; i++)
            rungs[i] = (int)(VTValues.ENERGYONE_PRICE_SCALE_FACTOR * rungs[i - 1] / LadderRounding) * LadderRounding;
        return rungs;
    }

    public int GetPriceOfEnergyOne()
    {
        var rungs = GetEnergyOnePrices();
        // Once the purchases run past the ladder, the last rung's price holds.
        return rungs[Math.Clamp(CurrentPurchases, 0, rungs.Length - 1)];
    }

    protected override float NextPrice(float basePrice) =>
        Type switch
        {
            ComprableEnergyTypes.EnergyOne => GetPriceOfEnergyOne(),
            ComprableEnergyTypes.DrinkSkill or ComprableEnergyTypes.DrinkSocial => basePrice,
            _ => base.NextPrice(basePrice),
        };
}
