namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>The level ring. On a level-up it fills the old level, then starts the new one or hands over to its screen.</summary>
public sealed class LevelCircleProgressBarUpdater() : LevelUpdater("LevelCircle", ValueTopic.LevelRing, "Label_Num")
{
    bool fillingOldLevel;

    /// <summary>A listener takes the level-up over, and goes on with <see cref="ResetValue"/> and <c>DoLerp</c>.</summary>
    public event Action<LevelCircleProgressBarUpdater>? OnPostMatchLevelUpdaterCallback;

    /// <summary>A new level was jumped to rather than filled up to.</summary>
    public bool ForceSet { get; private set; }

    public void ResetValue() => value = 0;

    public void UpdateNextLevel()
    {
        // The lerper keeps the callback of an animation that was cut short, and calls it after a later one.
        if (!fillingOldLevel)
            return;
        fillingOldLevel = false;
        if (OnPostMatchLevelUpdaterCallback is { } handOver)
            handOver(this);
        else
        {
            ResetValue();
            base.MoveToLiveValue();
        }
    }

    protected override void Show(float live)
    {
        fillingOldLevel = false;
        var isNewLevel = levelValue != 0 && levelValue != Level;
        base.Show(live);
        if (!isNewLevel)
            return;
        ForceSet = true;
        OnPostMatchLevelUpdaterCallback?.Invoke(this);
    }

    protected override void MoveToLiveValue()
    {
        var oldMax = PlayerMNG.Instance.getPreviousLevelMaxExperience();
        fillingOldLevel = oldMax != -1 && levelValue != Level;
        if (fillingOldLevel)
            Bar.Play(value * 100 / oldMax, 100, DurationOf((GetValue() - value) * 100 / oldMax), UpdateNextLevel);
        else
            base.MoveToLiveValue();
    }
}
