namespace Wonderkid.Game.Play.Layouts;

/// <summary>The match plays: a file for each folder, whose plays are numbered from 1.</summary>
public static class PlayCatalogue
{
    public static IReadOnlyDictionary<string, List<PlayLayout>> Folders { get; } =
        Content
            .List("plays", "*.plays")
            .Select(file => (Name: Path.GetFileNameWithoutExtension(file), Text: Content.Text(file)))
            .ToDictionary(file => file.Name, file => LayoutReader.Read(file.Name, file.Text));

    /// <param name="path">A folder and a number, as in "JugadaTut/1".</param>
    public static PlayLayout Get(string path) =>
        Folders.Values.SelectMany(plays => plays).FirstOrDefault(play => play.Path == path)
        ?? throw new KeyNotFoundException($"There is no play '{path}'.");
}

/// <summary>Counts the plays of a folder.</summary>
public static class ContadorJugadas
{
    public static int NumJugadas(string tipo) => PlayCatalogue.Folders.GetValueOrDefault(tipo)?.Count ?? 0;
}
