namespace Wonderkid.Engine.Audio.Synthesis;

/// <summary>Sounds one note: an oscillator, through a swept filter, under an envelope.</summary>
sealed class NoteRenderer(Layer layer, ScoredNote note, Random random)
{
    const float Tick = 1f / Mixer.SampleRate;

    /// <summary>Pitch, filter and envelope are worked out once for this many samples.</summary>
    const int Block = 32;

    /// <summary>After this many decay times a note is 48 dB down.</summary>
    const float AudibleDecays = 5.5f;

    readonly float held = Math.Max(layer.Attack, note.Hold > 0 ? note.Hold : layer.Decay * AudibleDecays);
    readonly float wobblePhase = random.NextSingle();
    float phase = layer.Wave is Waveform.Saw or Waveform.Square ? random.NextSingle() : 0;
    float overtonePhase;
    float bandState;
    float lowState;

    /// <summary>Adds the note to a clip's samples. In a loop, what hangs over the end sounds at the start.</summary>
    public void AddTo(float[] samples, bool wrap)
    {
        var frames = samples.Length / 2;
        var first = (int)(note.Start * Mixer.SampleRate);
        var count = (int)((held + layer.Release) * Mixer.SampleRate);
        if (!wrap)
            count = Math.Min(count, frames - first);
        var (right, left) = MathF.SinCos((Math.Clamp(note.Pan, -1, 1) + 1) * MathF.PI / 4);
        Span<float> block = stackalloc float[Block];
        for (var done = 0; done < count; done += Block)
        {
            var time = done * Tick;
            Oscillate(block, time);
            if (layer.Filter != FilterKind.None)
                Filter(block, time);
            var (from, to) = (Envelope(time), Envelope(time + Block * Tick));
            for (var i = 0; i < Block && (wrap || done + i < count); i++)
            {
                var value = block[i] * float.Lerp(from, to, (float)i / Block);
                var at = (first + done + i) % frames * 2;
                samples[at] += value * left;
                samples[at + 1] += value * right;
            }
        }
    }

    // Quarter sines at both ends, so that a noise bed overlapping itself in a loop keeps its power.
    float Envelope(float time) =>
        note.Gain
        * float.SinPi(Math.Min(time / layer.Attack, 1) / 2)
        * float.CosPi(Math.Clamp((time - held) / layer.Release, 0, 1) / 2)
        * Decayed(time)
        * (1 - layer.Tremolo.Depth * (0.5f + 0.5f * Wobble(layer.Tremolo.Rate, time)));

    float Decayed(float time) => layer.Decay > 0 ? MathF.Exp(-Math.Max(time - layer.Attack, 0) / layer.Decay) : 1;

    float Wobble(float rate, float time) => float.SinPi(2 * (rate * time + wobblePhase));

    float Progress(float time) => Math.Min(time / (layer.Glide > 0 ? layer.Glide : held + layer.Release), 1);

    void Oscillate(Span<float> block, float time)
    {
        var vibrato = MathF.Pow(2, layer.Vibrato.Depth * Wobble(layer.Vibrato.Rate, time) / 12);
        var step = note.Pitch * MathF.Pow(layer.Bend, Progress(time)) * vibrato * Tick;
        var bite = layer.Bite * Decayed(time);
        for (var i = 0; i < block.Length; i++)
        {
            block[i] = layer.Wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase + bite * MathF.Sin(MathF.Tau * overtonePhase)),
                Waveform.Triangle => 1 - 4 * Math.Abs(Fraction(phase + 0.25f) - 0.5f),
                Waveform.Saw => Saw(phase, step),
                Waveform.Square => Saw(phase, step) - Saw(Fraction(phase + 0.5f), step),
                _ => random.NextSingle() * 2 - 1,
            };
            phase = Fraction(phase + step);
            overtonePhase = Fraction(overtonePhase + step * layer.Overtone);
        }
    }

    // A state-variable filter. Noise has no pitch, so there a note moves the cutoff instead.
    void Filter(Span<float> block, float time)
    {
        var (from, to) = layer.Cutoff;
        var cutoff = from * MathF.Pow(to / from, Progress(time));
        if (layer.Wave == Waveform.Noise)
            cutoff *= note.Pitch / layer.Pitch;
        var gain = float.TanPi(Math.Min(cutoff * Tick, 0.45f));
        var damping = 1 / layer.Resonance;
        for (var i = 0; i < block.Length; i++)
        {
            var high = (block[i] - (damping + gain) * bandState - lowState) / (1 + gain * (gain + damping));
            var band = gain * high + bandState;
            var low = gain * band + lowState;
            (bandState, lowState) = (band + gain * high, low + gain * band);
            block[i] = layer.Filter switch
            {
                FilterKind.Low => low,
                FilterKind.Band => band * damping,
                _ => high,
            };
        }
    }

    // The jump is rounded off over one sample either side, which keeps it from aliasing.
    static float Saw(float phase, float step)
    {
        var (after, before) = (Math.Max(1 - phase / step, 0), Math.Max(1 - (1 - phase) / step, 0));
        return 2 * phase - 1 + after * after - before * before;
    }

    static float Fraction(float value) => value - MathF.Floor(value);
}
