namespace Wonderkid.Game.Tests.Ui;

public sealed class EquippedCardTests
{
    // The drawing's band in its square, from a sock's top to the studs, and the card around the ring, in canvas units.
    const float BandTop = 0.22f,
        BandFoot = 0.82f,
        CardEdgeAboveRing = 24,
        Pill = 80;

    [Theory]
    [InlineData(130)]
    [InlineData(160)]
    [InlineData(235)]
    [InlineData(320)]
    public void The_boots_stand_as_large_as_the_ring_allows_clear_of_the_pill_and_the_cards_edge(float ring)
    {
        var (square, lift) = EquippedCard.BootsPlace(ring);
        var (top, foot) = (square * BandTop - lift, square * BandFoot - lift);

        Assert.InRange(foot, 0, ring - Pill + 5);
        Assert.InRange(top, -CardEdgeAboveRing, foot);
        Assert.True(square <= ring, $"boots of {square} across a ring of {ring}");
        // Where the ring has room for them, they keep inside it and fill most of its width.
        if (ring >= 235)
            Assert.True(top >= ring / 16 && square >= ring * 0.9f, $"boots of {square} from {top} in a ring of {ring}");
        else
            Assert.True(foot - top >= ring - Pill - 1, $"boots of {foot - top} high in a ring of {ring}");
    }

    /// <summary>
    /// The boots' ring follows the card's size, which it changes in turn; the map's page around it, and the figures
    /// beside it, stand as they will stay from the first picture in which they are seen, so that each figure's picture
    /// is made once, at its size.
    /// </summary>
    [Fact]
    public void The_map_with_special_boots_is_laid_out_as_it_stays_from_its_first_picture() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.OpenMenu();
            ItemsMNG.Instance.RegaloItem("Boots_Special_02_L2", 3);
            List<(Vector2 Figure, Vector2 Ring)> seen = [];
            void Look()
            {
                if (
                    game.All("Player3D_Position_Left")
                        .FirstOrDefault(node => node.Path.Contains("Container_Pre_Map")) is
                    { } figure
                )
                    seen.Add(
                        (
                            figure.Size,
                            game.All("Ring_Power").Single(node => node.Path.Contains("Container_Pre_Map")).Size
                        )
                    );
            }
            game.Stepped += Look;
            game.GoToMap();
            game.Run(1);
            game.Stepped -= Look;

            Assert.True(seen.Count > 30, $"the map was seen in {seen.Count} frames");
            Assert.All(seen, sizes => Assert.Equal(seen[^1], sizes));
        });
}
