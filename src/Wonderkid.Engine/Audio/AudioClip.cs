namespace Wonderkid.Engine.Audio;

/// <summary>A sound. Its length is known at once; its samples are made off the main thread, and only for an output.</summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;

    internal AudioClip(Recipe recipe)
    {
        (Name, Length, IsLoop) = (recipe.Name, recipe.Length, recipe.Loop);
        samples = new(() => Synthesizer.Render(recipe));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The end runs seamlessly into the start.</summary>
    public bool IsLoop { get; }

    internal float[]? ReadySamples => samples.IsValueCreated ? samples.Value : null;

    /// <summary>Its samples are made.</summary>
    public bool IsReady => samples.IsValueCreated;

    /// <summary>The interleaved stereo samples; the first call makes them.</summary>
    public ReadOnlySpan<float> Render() => samples.Value;

    public override string ToString() => Name;
}
