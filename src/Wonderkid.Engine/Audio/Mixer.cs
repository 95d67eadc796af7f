using System.Collections.Concurrent;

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
    static readonly BlockingCollection<AudioClip> asked = [];
    static float limiterGain = 1;
    static volatile bool open;
    static volatile string[] heardFirst = [];

    /// <summary>
    /// Says that <see cref="Fill"/> will be called from now on, and starts making the clips: first those named by
    /// <see cref="MakeFirst"/>, then the rest, shortest first. A clip that is asked for before its turn is made at once,
    /// on a thread of its own, so that it never waits behind the bank nor behind other work of the machine.
    /// </summary>
    public static void Open()
    {
        open = true;
        new Thread(RenderBank) { IsBackground = true, Name = "Synthesizer" }.Start();
        new Thread(RenderAsked) { IsBackground = true, Name = "Synthesizer for what is asked" }.Start();
    }

    /// <summary>Names the clips that a player hears first, in that order, for the bank to make before the others.</summary>
    public static void MakeFirst(params IEnumerable<string> names) => heardFirst = [.. names];

    /// <summary>Hears each clip that the bank has made, in turn, on the bank's own thread.</summary>
    internal static event Action<AudioClip>? Made;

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
        if (open && clip is { IsReady: false })
            asked.Add(clip);
    }

    internal static void Add(Voice voice)
    {
        if (!open)
            return;
        Prepare(voice.Clip);
        lock (gate)
            voices.Add(voice);
    }

    /// <summary>The clip that the bank makes next: the first of those heard first, else the shortest, that is not made.</summary>
    internal static AudioClip? NextToMake(IEnumerable<AudioClip> bank, IReadOnlyList<string> first)
    {
        var waiting = bank.Where(clip => !clip.IsReady).ToList();
        foreach (var name in first)
            if (waiting.Find(clip => clip.Name == name) is { } clip)
                return clip;
        return waiting.MinBy(clip => clip.Length);
    }

    static void RenderBank()
    {
        while (open && NextToMake(SoundBank.All, heardFirst) is { } clip)
        {
            clip.Render();
            Made?.Invoke(clip);
        }
    }

    static void RenderAsked()
    {
        while (open)
            if (asked.TryTake(out var clip, millisecondsTimeout: 100))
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
