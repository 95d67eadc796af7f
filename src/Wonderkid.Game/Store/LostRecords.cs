namespace Wonderkid.Game.Store;

/// <summary>
/// What could not be read and had no copy to come back from, so that it started afresh: the text keys that name it,
/// until the player has been told. It outlasts a reload of the game, which reads nothing damaged a second time.
/// </summary>
public static class LostRecords
{
    static readonly List<string> lost = [];

    public static bool Any => lost.Count > 0;

    public static void Add(string contents)
    {
        if (!lost.Contains(contents))
            lost.Add(contents);
    }

    /// <summary>What was lost, in the order found, and forgets it.</summary>
    public static IReadOnlyList<string> Take()
    {
        var taken = lost.ToArray();
        lost.Clear();
        return taken;
    }
}
