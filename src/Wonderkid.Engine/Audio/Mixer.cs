namespace Wonderkid.Engine.Audio;

/// <summary>Sums what the sources play, for whoever owns the sound device. Until it is opened it costs nothing.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    const float Ceiling = 0.9f;

    /// <summary>The limiter gives back its gain over a quarter of a second.</summary>
    const float Recovery = 4f / SampleRate;

    static readonly Lock gate = new();
    static readonly List<Voice> voices = [];
    static float limiterGain = 1;
    static volatile bool open;

    /// <summary>Says that <see cref="Fill"/> will be called from now on, and starts making the clips, shortest first.</summary>
    public static void Open()
    {
        open = true;
        new Thread(RenderBank) { IsBackground = true, Name = "Synthesizer" }.Start();
    }

    public static void Close()
    {
        open = false;
        lock (gate)
            voices.Clear();
    }

    /// <summary>Writes the next stretch of sound. Any thread may call it.</summary>
    public static void Fill(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].MixInto(interleavedStereo))
                    voices.RemoveAt(i);
            Limit(interleavedStereo);
        }
    }

    /// <summary>Makes a clip that is about to be needed, out of its turn.</summary>
    internal static void Prepare(AudioClip? clip)
    {
        if (open)
            clip?.RenderInBackground();
    }

    internal static void Add(Voice voice)
    {
        if (!open)
            return;
        voice.Clip.RenderInBackground();
        lock (gate)
            voices.Add(voice);
    }

    static void RenderBank()
    {
        foreach (var clip in SoundBank.All.OrderBy(clip => clip.Length).TakeWhile(_ => open))
            clip.Render();
    }

    static void Limit(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            limiterGain += (1 - limiterGain) * Recovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            samples[i] *= limiterGain;
            samples[i + 1] *= limiterGain;
        }
    }
}
