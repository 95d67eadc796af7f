/*
 * Holds the settings of one sound layer as an immutable record, which lets RecipeReader derive
 * voices and layers from one another by copying. The defaults apply wherever a recipe leaves a
 * word out.
 */
namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>An instrument and what it plays. The recipe files' words are explained in docs/sound.md.</summary>
sealed record Layer
{
    public Waveform Wave { get; init; }
    public float Pitch { get; init; } = 440;
    public float Bend { get; init; } = 1;
    /// <summary>
    /// In seconds; at 0 the bend and the filter sweep last for the whole note.
    /// </summary>
    public float Glide { get; init; }
    public float Overtone { get; init; }
    public float Bite { get; init; }
    /// <summary>
    /// Depth is in semitones to either side of the pitch.
    /// </summary>
    public (float Rate, float Depth) Vibrato { get; init; }
    public (float Rate, float Depth) Tremolo { get; init; }
    public float Chorus { get; init; }

    public float Attack { get; init; } = 0.003f;
    public float Hold { get; init; }
    public float Decay { get; init; }
    public float Release { get; init; } = 0.05f;

    public FilterKind Filter { get; init; }
    public (float From, float To) Cutoff { get; init; }
    public float Resonance { get; init; } = 0.7f;

    public float Gain { get; init; } = 1;
    public float Pan { get; init; }

    public float At { get; init; }
    public float Step { get; init; }
    public string Notes { get; init; } = "x";
    public int Scatter { get; init; }
    public float Span { get; init; }
    public float Jitter { get; init; }
}

/// <summary>
/// RecipeReader offers each member, in lower case, as a basic voice, so renaming one changes the
/// words that recipes may use.
/// </summary>
enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

enum FilterKind
{
    None,
    Low,
    Band,
    High,
}
