namespace Wonderkid.Engine.Timing;

/// <summary>The one source of chance. The same seed and the same input give the same game.</summary>
public static class Chance
{
    static Random source = new();
    static int runSeed;

    /// <summary>For decoration (sparks, crowds, sound), whose draws must not change what happens in the game.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>A fraction from 0 to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>An integer from <paramref name="min"/> up to but without <paramref name="end"/>; min when there is none.</summary>
    public static int Range(int min, int end) => end <= min ? min : source.Next(min, end);

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>An integer with both ends included; <paramref name="min"/> when the bounds are reversed.</summary>
    public static int Between(int min, int max) => max <= min ? min : (int)source.NextInt64(min, max + 1L);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Between(0, i);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Mixes in the run's own seed, so that runs under the same fake clock still differ by their seeds.</summary>
    public static void SeedFromClock() => Seed(unchecked((int)Clock.Now.Ticks + runSeed * 1_000_003));

    internal static void Reset(int? seed)
    {
        runSeed = seed ?? 0;
        Cosmetic = new Random(runSeed);
        SeedFromClock();
    }
}
