namespace Wonderkid.Game.Tests.Rewards;

/// <summary>What the footballer has of the things that every reward may hold.</summary>
sealed record Wallet(int Coins, int Gems, int Cards)
{
    public static Wallet Now =>
        new(
            PlayerMNG.Instance.Coins,
            PlayerMNG.Instance.Gems,
            Enum.GetValues<Boosters.Type>().Sum(BoostersMNG.Instance.GetBoosterAmount)
        );

    public Wallet Gained => new(Now.Coins - Coins, Now.Gems - Gems, Now.Cards - Cards);
}
