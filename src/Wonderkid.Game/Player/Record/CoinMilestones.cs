namespace Wonderkid.Game.Player.Record;

/// <summary>Keeps, in the preferences, a career's total of coins received and the totals at which it passed each tier.</summary>
static class CoinMilestones
{
    static readonly (PrefKey Key, int Coins)[] Tiers =
    [
        (PlayerPrefKeys.HIGH_SPENDER, 2000),
        (PlayerPrefKeys.BIG_SPENDER, 1000),
        (PlayerPrefKeys.MEDIUM_SPENDER, 500),
    ];

    public static void Record(int amount)
    {
        if (!Prefs.Has(PlayerPrefKeys.FIRST_PURCHASE))
            Prefs.SetString(PlayerPrefKeys.FIRST_PURCHASE, "");
        if (amount <= 0)
            return;

        // The first sum received only opens the count.
        var total = Prefs.Has(PlayerPrefKeys.COINS_SPENT) ? Prefs.GetInt(PlayerPrefKeys.COINS_SPENT) + amount : 0;
        Prefs.SetInt(PlayerPrefKeys.COINS_SPENT, total);
        if (Array.Find(Tiers, tier => total >= tier.Coins && !Prefs.Has(tier.Key)).Key is { } reached)
            Prefs.SetInt(reached, total);
    }
}
