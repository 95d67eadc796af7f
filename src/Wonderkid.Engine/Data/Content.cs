namespace Wonderkid.Engine.Data;

/// <summary>
/// The game's own files are missing, unreadable or damaged, so it cannot go on. The message is fit to show to the player
/// and names the file or folder.
/// </summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The first of these in an exception's chain of causes, if any.</summary>
    public static ContentException? Within(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            if (exception is ContentException found)
                return found;
        return null;
    }
}

/// <summary>The files that ship with the game, by their path below the "content" folder.</summary>
public static class Content
{
    static string? root;

    /// <exception cref="ContentException">There is no content folder beside the program.</exception>
    public static string Root => root ??= FindRoot();

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    public static string Text(string path) => Reading(path, () => File.ReadAllText(FullPath(path)));

    /// <summary>A file made into what <paramref name="parse"/> makes of it; a file that it cannot read is damaged.</summary>
    /// <exception cref="ContentException">The file is missing, cannot be read or is damaged.</exception>
    public static T Read<T>(string path, Func<string, T> parse)
    {
        var text = Text(path);
        try
        {
            return parse(text);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // A parser's message can quote the whole file: the player gets its first words.
            var what = exception.Message.Split('\n')[0].Trim();
            throw Damaged(path, what.Length > 80 ? $"{what[..80]}…" : what, exception);
        }
    }

    /// <summary>Names a file of the game that cannot be understood, with what is wrong in it.</summary>
    public static ContentException Damaged(string path, string what, Exception? cause = null) =>
        new($"The game's file {FullPath(path)} is damaged: {what.TrimEnd('.')}.", cause);

    /// <summary>The files at any depth below a folder, in a fixed order, as paths that <see cref="Text"/> takes.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.Exists(FullPath(folder))
            ? Reading(
                folder,
                () =>
                    Directory
                        .EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
                        .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
                        .Order(StringComparer.Ordinal)
                        .ToList()
            )
            : [];

    public static string FullPath(string path) => Path.Combine(Root, path);

    static T Reading<T>(string path, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"The game's file {FullPath(path)} is missing.", exception);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(
                $"The game's file {FullPath(path)} cannot be read: {exception.Message}",
                exception
            );
        }
    }

    // Beside a published executable, or at the top of the source tree.
    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Path.Combine(folder.FullName, "content") is var root && Directory.Exists(Path.Combine(root, "text")))
                return root;
        throw new ContentException(
            $"The game's content folder is missing: it belongs beside the program, as {Path.Combine(AppContext.BaseDirectory, "content")}."
        );
    }
}
