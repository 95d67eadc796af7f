/*
 * Looks up the XP that finishes a level in a fixed table.
 */
namespace Wonderkid.Game.Player.Record;

/// <summary>The XP that finishes each level.</summary>
public static class ExperienceCurve
{
    // csharpier-ignore
    static readonly int[] PerLevel =
    [
        75, 150, 250, 350, 450, 600, 750, 950, 1150, 1350,
        1550, 1800, 2050, 2300, 2600, 2900, 3200, 3550, 3900, 4250,
    ];

    /// <summary>
    /// Levels beyond the table take its nearest end: 0 gives 75, 25 gives 4250.
    /// </summary>
    public static int NeededAt(int level) => PerLevel[Math.Clamp(level, 1, PerLevel.Length) - 1];
}
