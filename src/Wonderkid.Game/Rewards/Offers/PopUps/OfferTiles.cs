namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>The contents of a pack or a bundle, side by side.</summary>
public sealed class OfferTiles : Row
{
    readonly List<(Prize Prize, PrizeTile Tile)> tiles;

    public OfferTiles(IEnumerable<PackContent> lines, float height, bool withPerks)
        : base("Table", Spread.Equal, gap: 14)
    {
        tiles =
        [
            .. lines.SelectMany(line => line.Prizes).Select(prize => (prize, new PrizeTile(prize, height, withPerks))),
        ];
        foreach (var (index, (_, tile)) in tiles.Index())
            Add(tile.PopsIn(delay: 0.1f + 0.07f * index));
    }

    /// <summary>Flies a coin or a gem to the header for every so many of them. A rate of 0 flies none.</summary>
    public void FlyHome(int coinsToOne, int gemsToOne)
    {
        foreach (var (prize, tile) in tiles)
        {
            if (prize.Kind == "Item_Coins" && coinsToOne > 0 && prize.Amount >= coinsToOne)
                FX.Coins(tile.Item.Position, FX.CornerCoinPosition(), prize.Amount / coinsToOne);
            if (prize.Kind == "Item_Gems" && gemsToOne > 0 && prize.Amount >= gemsToOne)
                FX.Gems(tile.Item.Position, FX.CornerGemsPosition(), prize.Amount / gemsToOne);
        }
    }
}
