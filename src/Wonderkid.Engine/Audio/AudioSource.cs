namespace Wonderkid.Engine.Audio;

/// <summary>
/// Plays one clip, and any number of one-shots over it, in real time. It keeps its own count of what is playing, so the
/// game behaves the same with and without a sound device.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<Voice> voices = [];
    Voice? clipVoice;

    /// <summary>A clip or a one-shot was started.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>What the next <see cref="Play"/> starts. Changing it leaves the sound in progress alone.</summary>
    public AudioClip? Clip
    {
        get;
        set => Mixer.Prepare(field = value);
    }

    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The playing speed: 0.5 is an octave down and twice as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Repeats the clip; one-shots never repeat.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => voices.Count > 0;

    /// <summary>The clip in progress, one-shots aside.</summary>
    public AudioClip? PlayingClip => clipVoice?.Clip;

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of the clip in progress.</summary>
    public void Play(float delay = 0)
    {
        if (clipVoice is not null)
        {
            clipVoice.Release();
            voices.Remove(clipVoice);
        }
        clipVoice = Clip is null ? null : Begin(Clip, delay, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Begin(clip, delay: 0, loop: false);

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        voices.ForEach(voice => voice.Release());
        voices.Clear();
        clipVoice = null;
    }

    protected internal override void LateUpdate()
    {
        clipVoice?.Loop = Loop;
        foreach (var voice in voices)
        {
            (voice.Volume, voice.Pitch) = (Volume, Pitch);
            voice.SecondsLeft -= Time.RealDelta * Pitch;
            if (voice is { Loop: true, SecondsLeft: <= 0 })
                voice.SecondsLeft += voice.Clip.Length;
        }
        voices.RemoveAll(voice => voice.SecondsLeft <= 0);
        if (clipVoice?.SecondsLeft <= 0)
            clipVoice = null;
    }

    protected internal override void OnDisable() => Stop();

    Voice Begin(AudioClip clip, float delay, bool loop)
    {
        var voice = new Voice(clip, delay)
        {
            Volume = Volume,
            Pitch = Pitch,
            Loop = loop,
        };
        voices.Add(voice);
        Mixer.Add(voice);
        Started?.Invoke(clip);
        return voice;
    }
}
