namespace Wonderkid.Game.Store;

/// <summary>
/// What could not be read and had no copy to come back from, so that it started afresh: the text keys that name it,
/// until the player has been told. It outlasts a reload of the game, which reads nothing damaged a second time.
/// </summary>
public static class LostRecords
{
    static readonly List<string> lost = [];

    public static bool Any => lost.Count > 0;

    /// <summary>Something of what was lost was there and could not be read, rather than gone.</summary>
    public static bool AnyDamaged { get; private set; }

    /// <param name="missing">The file was gone or empty, rather than damaged.</param>
    public static void Add(string contents, bool missing = false)
    {
        AnyDamaged |= !missing;
        if (!lost.Contains(contents))
            lost.Add(contents);
    }

    /// <summary>What was lost, in the order found, and forgets it. Read <see cref="AnyDamaged"/> first.</summary>
    public static IReadOnlyList<string> Take()
    {
        var taken = lost.ToArray();
        AnyDamaged = false;
        lost.Clear();
        return taken;
    }
}
