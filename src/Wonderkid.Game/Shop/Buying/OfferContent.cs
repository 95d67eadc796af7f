/*
 * Turns one line of an offer, a type and a text value, into something the player owns. Purchaser
 * calls Grant for each line of a pack or bundle; Grant looks the value up in the shop's catalogue,
 * with BootsId resolving the epic boots first, and the pair of type and item found selects the
 * manager that hands it over. A line that matches no case is logged and not thrown, so the
 * caller's loop goes on.
 */
using System.Globalization;

namespace Wonderkid.Game.Shop.Buying;

/// <summary>Grants the lines of a pack or a bundle.</summary>
public static class OfferContent
{
    public const int StaffFixtures = 15;

    const string EpicLevelBoots = "EpicLevelBoots";
    const int LowestEpicLevel = 2;

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>The pair that an "ITEM" line names: it may stand for the epic boots of his level.</summary>
    public static string BootsId(string value)
    {
        if (value != EpicLevelBoots)
            return value;
        // At level 5 this tries levels 2 to 5. At level 1 the count would be 0, and Math.Max keeps
        // level 2 in the list.
        var made = Enumerable.Range(LowestEpicLevel, Math.Max(1, Player.Level - LowestEpicLevel + 1));
        // Takes the highest level that the tables hold, and throws if they hold none of those
        // tried.
        return made.Select(level => $"Boots_Epic_02_L{level}").Last(ShopMNG.Instance.dComprableItems.ContainsKey);
    }

    /// <summary>A line that names nothing is skipped, and the others still count.</summary>
    public static void Grant(string? type, string value, string offerId)
    {
        Debugger.Log("SHOP", $"Item type: {type}");
        var isAmount = int.TryParse(value, CultureInfo.InvariantCulture, out var amount);
        // The item is null when the value is no catalogue id, as with an amount, so cases that
        // need an item also check its class.
        switch (type, ShopMNG.Instance.dAllComprableItems.GetValueOrDefault(BootsId(value)))
        {
            // Uses the name of the pair found, since the value may be the epic placeholder.
            case (Comprable.REGULAR_ITEM, ComprableItemWearable boots):
                ItemsMNG.Instance.RegaloItemPack(boots.Name);
                break;
            case (Comprable.LUXURY, ComprableItemLuxury):
                LujoMNG.Instance.RegalarItem(value);
                break;
            case (Comprable.APPEARANCE, _):
                Player.UserProfileData.BoughtItems.AddRange(value.Split(','));
                Player.UserProfileData.UpdateBoughtItems(sendRemote: true);
                break;
            case (Comprable.GEMS, _) when isAmount:
                Player.AddGems(amount);
                AnalyticsMNG.Instance.GemsGain(amount, ResourceItemTypes.IAP, offerId);
                break;
            case (Comprable.COINS, _) when isAmount:
                Player.AddCoins(amount);
                AnalyticsMNG.Instance.CoinsGain(amount, ResourceItemTypes.IAP, offerId);
                break;
            case (Comprable.TRAINER, ComprableItemPersonalTrainer):
                EntrenadorPersonalMNG.Instance.RegalarEntrenador(value, StaffFixtures);
                break;
            case (Comprable.AGENT, ComprableItemPersonalAgent):
                AgentePersonalMNG.Instance.RegalarAgente(value, StaffFixtures);
                break;
            // Enum.TryParse also accepts digits, so without the first test a value such as "7"
            // would pass for a card.
            case (Comprable.TACTIC_BOOSTER, _) when !isAmount && Enum.TryParse<Boosters.Type>(value, out var card):
                BoostersMNG.Current?.AddBooster(card, 1);
                break;
            case (Comprable.DRINK, ComprableDrink { IsXPBooster: true }):
                Player.AddNewXPBooster(value);
                break;
            case (Comprable.ENERGYBUFF, _) when isAmount:
                DrinksManager.Instance.RewardInfiniteEnergy(amount);
                break;
            default:
                Debugger.LogWarning("SHOP", $"The line '{type}, {value}' of {offerId} names nothing.");
                break;
        }
    }
}
