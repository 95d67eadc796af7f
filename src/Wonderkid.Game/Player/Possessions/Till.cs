namespace Wonderkid.Game.Player.Possessions;

/// <summary>Takes the player's money for a purchase and reports it. The seller checks the balance first.</summary>
public static class Till
{
    /// <summary>Charges in the item's own currency. What the store sells is never charged here.</summary>
    public static void Charge(Comprable item, string department)
    {
        if (item.IsInApp)
            return;
        if (item.NeedGems)
            ChargeGems(ShopMNG.CostOf(item), department);
        else
            ChargeCoins(ShopMNG.CostOf(item), department);
    }

    /// <summary>For the departments whose gem prices stand for videos watched.</summary>
    public static void ChargeIfCoinPriced(Comprable item, string department)
    {
        if (item.IsCoinPriced)
            ChargeCoins(item.Price, department);
    }

    public static void ChargeCoins(int coins, string department)
    {
        PlayerMNG.Instance.AddCoins(-coins);
        AnalyticsMNG.Instance.CoinsLost(coins, ResourceItemTypes.Purchase, department);
    }

    static void ChargeGems(int gems, string department)
    {
        PlayerMNG.Instance.AddGems(-gems);
        AnalyticsMNG.Instance.GemsLost(gems, ResourceItemTypes.Purchase, department);
    }
}
