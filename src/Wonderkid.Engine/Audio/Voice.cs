namespace Wonderkid.Engine.Audio;

/// <summary>One playing of a clip. The main thread sets its controls; the sound thread reads them and moves through it.</summary>
sealed class Voice(AudioClip clip, float delay)
{
    /// <summary>The gain moves by at most this in a sample, so starts, stops and volume steps take 10 ms and never click.</summary>
    const float GainStep = 100f / Mixer.SampleRate;

    volatile bool released;
    double position = -delay * Mixer.SampleRate;
    float? gain;

    public AudioClip Clip => clip;
    public float Volume { get; set; }
    public float Pitch { get; set; }
    public bool Loop { get; set; }

    /// <summary>The main thread's own reckoning, which needs no device.</summary>
    public float SecondsLeft { get; set; } = delay + clip.Length;

    public void Release() => released = true;

    /// <summary>Adds the next stretch to <paramref name="output"/>; false once the voice is over.</summary>
    public bool MixInto(Span<float> output)
    {
        if (clip.ReadySamples is not { } samples)
            return !released;
        var frames = samples.Length / 2;
        var (target, pitch, loop) = (released ? 0 : Volume, Pitch, Loop);
        var level = gain ?? (clip.IsLoop ? 0 : target);
        for (var i = 0; i + 1 < output.Length; i += 2, position += pitch)
        {
            level += Math.Clamp(target - level, -GainStep, GainStep);
            if (position < 0)
                continue;
            if (position >= frames)
            {
                if (!loop)
                    return false;
                position %= frames;
            }
            var frame = (int)position;
            var (here, next, part) = (frame * 2, (frame + 1) % frames * 2, (float)(position - frame));
            output[i] += level * float.Lerp(samples[here], samples[next], part);
            output[i + 1] += level * float.Lerp(samples[here + 1], samples[next + 1], part);
        }
        gain = level;
        return !released || level > 0;
    }
}
