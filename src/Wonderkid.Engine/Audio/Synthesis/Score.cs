/*
 * Reads a layer's text as steps and yields notes timed in seconds, turning beats into seconds with
 * the recipe's beat. A layer with a scatter count draws from its steps at random; any other plays
 * them in order. Both ways are lazy, so random numbers are drawn only as the caller takes the
 * notes.
 */
namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>One note to sound: seconds, hertz, and a pan from -1 (left) to 1.</summary>
readonly record struct ScoredNote(float Start, float Hold, float Pitch, float Gain, float Pan);

/// <summary>Turns a layer's written notes, or its scatter, into notes in time.</summary>
static class Score
{
    const float SoftHit = 0.45f;

    public static IEnumerable<ScoredNote> Of(Layer layer, Recipe recipe, Random random)
    {
        var steps = layer.Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        return layer.Scatter > 0 ? Scattered(layer, recipe, steps, random) : Written(layer, recipe, steps);
    }

    static IEnumerable<ScoredNote> Written(Layer layer, Recipe recipe, string[] steps)
    {
        var (start, step) = (layer.At * recipe.Beat, layer.Step * recipe.Beat);
        // A loop repeats its steps to fill the recipe: 8 seconds at 0.5 a step make 16, and the
        // last pass may be cut short.
        var count = recipe.Loop && step > 0 ? (int)MathF.Round(recipe.Length / step) : steps.Length;
        for (var i = 0; i < count; i++)
        {
            var written = steps[i % steps.Length];
            if (written is "." or "-")
                continue;
            // Each "-" straight after a note holds it a step longer, so "A4 - -" lasts three
            // steps. The count stops at the end of the text, even in a loop.
            var tied = steps.Skip(i % steps.Length + 1).TakeWhile(next => next == "-").Count();
            var hold = layer.Hold > 0 ? layer.Hold : step * (1 + tied);
            var gain = written == "o" ? layer.Gain * SoftHit : layer.Gain;
            foreach (var note in written.Split('+'))
                yield return new(start + i * step, hold, PitchOf(note, layer), gain, layer.Pan);
        }
    }

    static IEnumerable<ScoredNote> Scattered(Layer layer, Recipe recipe, string[] notes, Random random)
    {
        float Spread() => random.NextSingle() * 2 - 1;

        // Each note falls at random within its own equal slot: with a span of 4 and 8 notes, the
        // fourth starts 1.5 to 2 beats in.
        for (var i = 0; i < layer.Scatter; i++)
            yield return new(
                (layer.At + layer.Span * (i + random.NextSingle()) / layer.Scatter) * recipe.Beat,
                layer.Hold * (1 + 0.2f * Spread()),
                PitchOf(notes[random.Next(notes.Length)], layer) * MathF.Pow(2, layer.Jitter * Spread() / 12),
                layer.Gain * (0.7f + 0.3f * Spread()),
                0.8f * Spread()
            );
    }

    /// <summary>"x" and "o" take the layer's own pitch; anything else is a note such as "A4", "F#3" or "Bb2".</summary>
    static float PitchOf(string note, Layer layer)
    {
        if (note is "x" or "o")
            return layer.Pitch;
        // The index is the number of semitones above C, with spaces for the black keys. "Bb2"
        // gives 2 * 12 + 11 - 1 = 34, which is 23 below concert A: about 116.5 Hz.
        var letter = "C D EF G A B".IndexOf(note[0]);
        if (letter < 0 || !char.IsAsciiDigit(note[^1]))
            throw new FormatException($"'{note}' is not a note.");
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        const int concertA = 4 * 12 + 9;
        return 440 * MathF.Pow(2, ((note[^1] - '0') * 12 + letter + accidental - concertA) / 12f);
    }
}
