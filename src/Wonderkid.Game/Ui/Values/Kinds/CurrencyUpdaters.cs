namespace Wonderkid.Game.Ui.Values.Kinds;

/// <summary>Counts a balance on the first label of its widget. A change of 100 or more takes the longest time.</summary>
public abstract class BalanceLabelUpdater : VTUpdater
{
    protected BalanceLabelUpdater(string updaterKey, ValueTopic topic)
        : base(updaterKey, topic) => unitDuration = GUIUpdatersMNG.BaseDuration / 100;

    /// <summary>A count that is cut short by hiding ends on the live number.</summary>
    public bool setOnDisable { get; init; }

    public LabelLerper labelLerper => field ??= LerperOn<LabelLerper>(Part<Label>(Node));

    /// <summary>Exact, where a float would drop the last digits of a fortune.</summary>
    protected abstract int Balance { get; }

    public override float GetValue() => Balance;

    public override void StopUpdaterAnimations() => labelLerper.StopAllTasks();

    protected override void Show(float live)
    {
        labelLerper.format = "N0";
        labelLerper.Show(Balance);
    }

    protected override void MoveToLiveValue()
    {
        labelLerper.format = "N0";
        labelLerper.Play(value, Balance, DurationOf(Balance - value), () => Show(value));
        value = Balance;
    }

    protected override void OnDisable()
    {
        if (setOnDisable && !IsDestroyed)
            SetValue();
    }
}

public sealed class CoinsLabelUpdater() : BalanceLabelUpdater("CoinsLabelUpdater", ValueTopic.Coins)
{
    protected override int Balance => PlayerMNG.Instance.Coins;
}

public sealed class GemsLabelUpdater() : BalanceLabelUpdater("GemsLabelUpdater", ValueTopic.Gems)
{
    protected override int Balance => PlayerMNG.Instance.Gems;
}
