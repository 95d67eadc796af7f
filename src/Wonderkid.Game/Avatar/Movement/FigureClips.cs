namespace Wonderkid.Game.Avatar.Movement;

/// <summary>Every clip of content/animations, and the names of the events in them.</summary>
public static class FigureClips
{
    /// <summary>An outfield player's foot, chest or head meets the ball.</summary>
    public const string Impact = "callEventAnimDelegate";

    public const string EnableIK = nameof(EnableIK);
    public const string DisableIK = nameof(DisableIK);

    /// <summary>The keeper is back on his feet after a save.</summary>
    public const string OnParadaFinalizada = nameof(OnParadaFinalizada);

    /// <summary>The keeper has closed his hands, on the ball or on nothing.</summary>
    public const string OnCogerPelotaFinished = nameof(OnCogerPelotaFinished);

    public static ClipLibrary Library { get; } = Load();

    static ClipLibrary Load()
    {
        var library = new ClipLibrary(Channels.Layout);
        foreach (var file in Content.List("animations", "*.clips"))
            library.Read(Content.Text(file));
        return library;
    }
}
