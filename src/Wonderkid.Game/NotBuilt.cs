using System.Runtime.CompilerServices;

namespace Wonderkid.Game;

/// <summary>Marks an operation that others already call but that has no body yet. Playtests list the ones they reach.</summary>
public static class NotBuilt
{
    public static SortedSet<string> Reached { get; } = [];

    public static void Yet([CallerFilePath] string file = "", [CallerMemberName] string member = "") =>
        Reached.Add($"{Path.GetFileNameWithoutExtension(file)}.{member}");

    /// <summary>Marks the place and gives the neutral answer.</summary>
    public static T Answer<T>(T neutral, [CallerFilePath] string file = "", [CallerMemberName] string member = "")
    {
        Yet(file, member);
        return neutral;
    }
}
