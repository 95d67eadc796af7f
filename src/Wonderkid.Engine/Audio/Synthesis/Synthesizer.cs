/*
 * Mixes all of a recipe's notes into one buffer, left and right samples in turn, then works on
 * that buffer in place. The hall comes before the fade, so that its ringing fades too, and the
 * scaling comes last, so that the peak holds for the finished sound. One random generator serves
 * all layers in turn, so their order is part of the result.
 */
namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>Makes a recipe's interleaved stereo samples, the same every time.</summary>
static class Synthesizer
{
    const float ChorusWidth = 0.6f;
    const float FadeShare = 0.15f;
    const int LoopPrerollFrames = 2 * Mixer.SampleRate;
    const int RightHallStretch = 31;

    public static float[] Render(Recipe recipe)
    {
        var samples = new float[2 * (int)(recipe.Length * Mixer.SampleRate)];
        // The seed depends on the name alone, so renaming a recipe can change its sound.
        var random = new Random(recipe.Name.Sum(letter => letter));
        foreach (var layer in recipe.Layers)
        foreach (var note in Score.Of(layer, recipe, random).SelectMany(note => Doubled(note, layer.Chorus)))
            new NoteRenderer(layer, note, random).AddTo(samples, recipe.Loop);
        if (recipe.Room > 0)
            AddRoom(samples, recipe);
        if (!recipe.Loop)
            FadeEnd(samples);
        // One scale for both channels keeps their balance: a loudest sample of 2 and a peak of 0.8
        // give 0.4.
        var scale = recipe.Peak / samples.Max(Math.Abs);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
        return samples;
    }

    static ScoredNote[] Doubled(ScoredNote note, float semitones)
    {
        if (semitones == 0)
            return [note];
        // A value of 12 turns 440 Hz into 220 on the left and 880 on the right.
        var detune = MathF.Pow(2, semitones / 12);
        return
        [
            note with
            {
                Pitch = note.Pitch / detune,
                Pan = note.Pan - ChorusWidth,
            },
            note with
            {
                Pitch = note.Pitch * detune,
                Pan = note.Pan + ChorusWidth,
            },
        ];
    }

    static void AddRoom(float[] samples, Recipe recipe)
    {
        for (var channel = 0; channel < 2; channel++)
        {
            // The right hall's longer buffers make its echoes fall at other times than the left's.
            var reverb = new Reverb(channel * RightHallStretch);
            // A loop starts with the hall still ringing from its own end.
            if (recipe.Loop)
                for (var i = Math.Max(samples.Length - 2 * LoopPrerollFrames, 0) + channel; i < samples.Length; i += 2)
                    reverb.Process(samples[i]);
            // This overwrites the dry samples, so the warm-up has to read them first.
            for (var i = channel; i < samples.Length; i += 2)
                samples[i] += recipe.Room * reverb.Process(samples[i]);
        }
    }

    static void FadeEnd(float[] samples)
    {
        var length = (int)(samples.Length * FadeShare);
        // Counts back from the end: the last sample is multiplied by 0, earlier ones by nearly 1.
        for (var i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)i / length;
    }
}
