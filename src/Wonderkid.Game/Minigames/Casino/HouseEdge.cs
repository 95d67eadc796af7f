namespace Wonderkid.Game.Minigames.Casino;

/// <summary>Luck turns against a rich player now and then, and more often the richer he is.</summary>
public static class HouseEdge
{
    const int RichInGems = 30;

    /// <summary>In how many of a hundred draws the house steps in.</summary>
    public static int Percent(int coins, int gems, float salary) =>
        coins > 2 * salary || gems > RichInGems ? (int)Math.Clamp(coins / Math.Max(salary, 1), 5, 20) + 1 : 0;

    public static bool Strikes() =>
        Chance.Range(0, 100)
        < Percent(PlayerMNG.Instance.Coins, PlayerMNG.Instance.Gems, ProgressionMNG.Instance.Contract.CurrentSalary);
}
