namespace Wonderkid.Game.Ui.Values.Lerpers;

/// <summary>Moves what its widget shows from one value to another in game time, with an optional ticking sound.</summary>
public abstract class BaseLerper : Component<Widget>
{
    const float Instant = 0.001f;

    float sinceTick;

    public float From { get; set; }
    public float To { get; set; } = 100;
    public float Duration { get; set; } = 10;
    public Ease AnimCurve { get; set; } = Ease.Linear;

    public AudioClip? sound { get; set; }
    public bool playSound { get; set; } = true;

    /// <summary>The sound plays at the start only, in place of ticking.</summary>
    public bool playOnce { get; set; }

    /// <summary>Seconds between ticks.</summary>
    public float soundStep { get; set; } = 0.07f;

    /// <summary>Called, and cleared, when an animation ends by itself.</summary>
    public event Action? OnLerpFinishedCallback;

    /// <summary>Starts over from <see cref="From"/>, taking the place of a running animation.</summary>
    public void Play()
    {
        StopAllTasks();
        StartTask(Run());
    }

    public void Play(float from, float to, float duration, Action? finished = null)
    {
        (From, To, Duration) = (from, to, duration);
        OnLerpFinishedCallback += finished;
        Play();
    }

    /// <summary>Shows the end value at once. The finish callbacks wait for a later animation.</summary>
    public void Stop()
    {
        StopAllTasks();
        UpdateUIElement(To);
    }

    public abstract void UpdateUIElement(float progress);

    protected virtual IEnumerable<Wait> Steps()
    {
        var start = Time.Elapsed;
        for (var share = 0f; share < 1; )
        {
            share = Duration <= Instant ? 1 : Math.Min((float)(Time.Elapsed - start) / Duration, 1);
            UpdateUIElement(float.Lerp(From, To, Math.Clamp(AnimCurve.At(share), 0, 1)));
            if (From != To)
                Tick(Time.Delta);
            yield return Wait.Frame;
        }
    }

    protected void Tick(float secondsPassed)
    {
        if (playOnce || (sinceTick += secondsPassed) <= soundStep)
            return;
        sinceTick = 0;
        PlayClip();
    }

    IEnumerable<Wait> Run()
    {
        if (playOnce || To == 0)
            PlayClip();
        yield return Wait.For(Steps());
        var finished = OnLerpFinishedCallback;
        OnLerpFinishedCallback = null;
        finished?.Invoke();
    }

    void PlayClip()
    {
        if (playSound && sound is not null)
            SoundMNG.Instance.PlaySoundOne(SoundMNG.Instance.playerBebidas, sound);
    }
}
