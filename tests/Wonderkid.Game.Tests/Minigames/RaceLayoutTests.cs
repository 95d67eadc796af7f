using System.Numerics;

namespace Wonderkid.Game.Tests.Minigames;

public class RaceLayoutTests
{
    /// <summary>The last runner storms to the front: while the names slide, no two are ever printed over one another.</summary>
    [Fact]
    public void Names_passing_one_another_in_the_live_ranking_are_never_printed_over_one_another()
    {
        var ranking = new LiveRanking();
        List<Caballo> horses =
        [
            .. Enumerable.Range(1, RaceCard.Runners).Select(id => new Caballo(id, $"Horse {id}", 3, 4)),
        ];
        foreach (var horse in horses)
            horse.X = 100 - horse.ID;
        ranking.Mark(horses[2]);
        for (var frame = 0; frame < 60; frame++)
            ranking.Follow(horses);
        horses[^1].X = 200;
        horses[0].X = 0;

        for (var frame = 0; frame < 120; frame++)
        {
            ranking.Follow(horses);
            foreach (var (a, b) in ranking.Lines.SelectMany(a => ranking.Lines.Select(b => (a, b))))
                if (a != b && MathF.Abs(a.Offset.Y - b.Offset.Y) < a.Height - 1)
                {
                    Assert.True(Opaque(a) && Opaque(b), $"frame {frame}: {a.Name} over {b.Name}");
                    // The runner who comes from behind passes in front of those he overtakes.
                    if (a == ranking.Lines[^1])
                        Assert.True(a.Depth > b.Depth, $"frame {frame}: {a.Name} behind {b.Name}");
                }
        }
        Assert.Equal(ranking.Lines[^1].Offset, Vector2.Zero, (x, y) => Vector2.Distance(x, y) < 1);
    }

    static bool Opaque(Widget line) => line.Plate is { Top.A: 1, Bottom.A: 1 };
}
