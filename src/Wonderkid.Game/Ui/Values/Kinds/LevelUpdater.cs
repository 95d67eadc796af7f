namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>Shows the experience within the level on a bar or a ring, and the level on a label. Its value is experience.</summary>
public abstract class LevelUpdater(string updaterKey, ValueTopic topic, string labelName) : VTUpdater(updaterKey, topic)
{
    /// <summary>The level on show; 0 before any.</summary>
    public int levelValue { get; private set; }

    protected static int Level => PlayerMNG.Instance.Level;
    protected static int MaxExperience => PlayerMNG.Instance.MaxExp;

    protected ProgressBarLerper Bar => field ??= LerperOn<ProgressBarLerper>(Part<ProgressBar>(Node));
    protected override bool IsUpToDate => base.IsUpToDate && levelValue == Level;

    string LevelKey => updaterKey + "label";

    public override float GetValue() => PlayerMNG.Instance.CurExp;

    public override void StopUpdaterAnimations() => Bar.StopAllTasks();

    public override void SaveValue()
    {
        base.SaveValue();
        Registry.SaveValue(LevelKey, levelValue);
    }

    public override void RestoreValue()
    {
        base.RestoreValue();
        levelValue = (int)Registry.GetSavedValue(LevelKey);
    }

    /// <summary>Moves from the shown experience to another, within one level.</summary>
    public void DoLerp(int newValue, int newMaxExperience, int newLevel)
    {
        var (from, to) = (value * 100 / newMaxExperience, newValue * 100f / newMaxExperience);
        Bar.Play(from, to, from == to ? GUIUpdatersMNG.BaseDuration : DurationOf(to - from));
        value = newValue;
        ShowLevel(newLevel);
        Settled();
    }

    /// <summary>Shows a level that is no longer live, such as the one before a match; the next update moves on from it.</summary>
    public void ShowFrom(int level, int experience, int needed)
    {
        StopUpdaterAnimations();
        value = experience;
        Bar.UpdateUIElement(experience * 100f / needed);
        ShowLevel(level);
    }

    protected override void Show(float live)
    {
        Bar.UpdateUIElement(live * 100 / MaxExperience);
        ShowLevel(Level);
    }

    protected override void MoveToLiveValue()
    {
        // A new level starts from nothing: its bar never counts down from what the old level's held.
        if (levelValue != 0 && levelValue != Level)
            value = 0;
        DoLerp((int)GetValue(), MaxExperience, Level);
    }

    protected void ShowLevel(int level) => Part<Label>(Node, labelName).Text = $"{levelValue = level}";
}
