/*
 * Checks that numbers drawn after Chance.SeedFromClock still depend on the host's seed when the
 * clock stands still: Draws builds a Host, reseeds, and returns eight draws to compare.
 */
namespace Wonderkid.Engine.Tests.Timing;

public class ChanceTests : EngineTest
{
    [Fact]
    public void Reseeding_from_a_fixed_clock_repeats_for_one_seed_and_differs_between_seeds()
    {
        // The fixture's host is closed first, since Draws opens one of its own for each call.
        Host.Dispose();
        Assert.Equal(Draws(seed: 1), Draws(seed: 1));
        Assert.NotEqual(Draws(seed: 1), Draws(seed: 2));
    }

    int[] Draws(int seed)
    {
        using var host = new Host(DataFolder, new StoppedClock(), seed);
        Chance.SeedFromClock();
        return [.. Enumerable.Range(0, 8).Select(_ => Chance.Range(0, 1000))];
    }

    sealed class StoppedClock : TimeProvider
    {
        /// <summary>
        /// One constant instant, so that the seed is all that differs between calls.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch;
    }
}
