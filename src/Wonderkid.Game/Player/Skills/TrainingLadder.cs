namespace Wonderkid.Game.Player.Skills;

/// <summary>The fifty training levels of one skill: the best stars won on each, and whose reward has been paid.</summary>
public sealed class TrainingLadder
{
    public const int Levels = 50;
    public const int MaxStars = 3;

    readonly int[] stars = new int[Levels];

    public HashSet<int> CollectedRewards { get; } = [];

    /// <summary>The stars of a level, counted from 1.</summary>
    public int this[int level]
    {
        get => stars[level - 1];
        set => stars[level - 1] = value;
    }

    public int TotalStars => stars.Sum();

    /// <summary>The skill that these stars are worth.</summary>
    public float SkillValue => stars.Sum(WeightOf);

    /// <summary>0 when no level has stars.</summary>
    public int HighestStarred => Array.FindLastIndex(stars, count => count != 0) + 1;
    public int NextLevel => Math.Min(HighestStarred + 1, Levels);

    /// <summary>Skill points that a level is worth.</summary>
    public static float WeightOf(int stars) =>
        stars switch
        {
            1 => 0.25f,
            2 => 0.5f,
            3 => 1,
            _ => 0,
        };

    public static TrainingLadder Parse(string text)
    {
        var ladder = new TrainingLadder();
        foreach (var (i, entry) in text.Split(',').Take(Levels).Index())
            ladder.stars[i] = int.TryParse(entry, out var count) && count is >= 0 and <= MaxStars ? count : 0;
        return ladder;
    }

    /// <summary>Spreads three stars over the lowest unfinished levels, and answers the skill gained.</summary>
    /// <param name="apply">False only weighs what the stars would bring, and leaves the levels as they are.</param>
    public float FillLowest(int topLevel, bool apply = true)
    {
        var (left, gain) = (MaxStars, 0f);
        for (var level = 1; level <= Math.Min(topLevel, Levels) && left > 0; level++)
        {
            var added = Math.Min(left, MaxStars - this[level]);
            if (apply)
                this[level] += added;
            left -= added;
            // Paid as if the stars finished the level, even where they only begin it.
            gain += WeightOf(MaxStars) - WeightOf(MaxStars - added);
        }
        return gain;
    }

    /// <summary>Clears the highest level that has stars, and answers the skill lost.</summary>
    public float ClearHighest()
    {
        var level = Math.Max(HighestStarred, 1);
        var weight = WeightOf(this[level]);
        this[level] = 0;
        return weight;
    }

    public override string ToString() => string.Join(',', stars);
}
