namespace Wonderkid.Game.Rewards.Offers.PopUps;

/// <summary>The contents of a pack or a bundle, side by side.</summary>
public sealed class OfferTiles : Row
{
    static readonly Framing Outfit = new(4.6f, 9.6f, 4.2f);

    readonly List<(Prize Prize, PrizeTile Tile)> tiles;

    /// <param name="dressesFigure">The clothes of the offer are worn by the footballer in the first tile, not shown one by one.</param>
    public OfferTiles(IEnumerable<PackContent> lines, float height, bool withPerks, bool dressesFigure = false)
        : base("Table", Spread.Equal, gap: 14)
    {
        var looks = dressesFigure ? lines.Where(IsLook).SelectMany(line => line.ItemValue.Split(',')).ToList() : [];
        if (looks.Count > 0)
            Add(OutfitTile(looks, height).PopsIn(delay: 0.1f));
        tiles =
        [
            .. lines
                .Where(line => looks.Count == 0 || !IsLook(line))
                .SelectMany(line => line.Prizes)
                .Select(prize => (prize, new PrizeTile(prize, height, withPerks))),
        ];
        foreach (var (index, (_, tile)) in tiles.Index())
            Add(tile.PopsIn(delay: 0.1f + 0.07f * (index + Math.Min(looks.Count, 1))));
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

    static bool IsLook(PackContent line) => line.ItemType == Comprable.APPEARANCE;

    /// <summary>The footballer in his own looks, wearing the offered clothes.</summary>
    static Widget OutfitTile(IReadOnlyList<string> looks, float height)
    {
        var figure = new FigureView("Model_3D") { Flex = 1, Framing = Outfit };
        Avatar3DMNG.Instance.PlaceAvatarAppearancePreview(figure.Stand, looks);
        var tint = Theme.Sky.Darker(0.35f);
        return new Widget("Item_Outfit")
        {
            Height = height,
            Padding = (6, 6),
            Plate = new(tint, Theme.Night, 28) { Edge = Theme.Sky },
            Items =
            {
                new Column("Base_Front", gap: 0)
                {
                    figure,
                    new Label("Label_Item", Theme.Small) { Key = "K_Prize_Style", MaxLines = 1 },
                },
            },
        };
    }
}
