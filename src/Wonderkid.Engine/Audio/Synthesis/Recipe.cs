namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>How a clip is made: its layers are summed, given some room, and scaled to the peak.</summary>
sealed record Recipe(string Name)
{
    public float Length { get; init; } = 1;
    public float Peak { get; init; } = 0.4f;
    public float Room { get; init; }
    public bool Loop { get; init; }

    /// <summary>The seconds in one unit of the layers' "at" and "step": a beat in music, else a second.</summary>
    public float Beat { get; init; } = 1;

    public List<Layer> Layers { get; } = [];
}
