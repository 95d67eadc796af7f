namespace Wonderkid.Engine.Data;

/// <summary>The files that ship with the game, by their path below the "content" folder.</summary>
public static class Content
{
    public static string Root { get; } = FindRoot();

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static string Text(string path) => File.ReadAllText(FullPath(path));

    /// <summary>The files at any depth below a folder, in a fixed order, as paths that <see cref="Text"/> takes.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ? Directory
                .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    public static string FullPath(string path) => Path.Combine(Root, path);

    // Beside a published executable, or at the top of the source tree.
    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var root && Directory.Exists(Path.Combine(root, "text")))
                return root;
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
