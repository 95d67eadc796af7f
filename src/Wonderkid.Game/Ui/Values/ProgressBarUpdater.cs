namespace Wonderkid.Game.Ui.Values;

/// <summary>
/// Drives a bar below its widget, such as a <see cref="ValueBar"/>'s, and the "Label_Num" below that bar if there is one.
/// The bar flashes red on a drop and green on a rise, and a "Notification" beside it warns of a low value. The bar shows
/// the live value as it is, and remembers it rounded to a whole number, halves to the even one.
/// </summary>
public abstract class ProgressBarUpdater(string updaterKey, ValueTopic topic) : VTUpdater(updaterKey, topic)
{
    protected const float LowValue = 40;

    const float FlashAfterglow = 0.5f;

    Color? restingColor;

    public ProgressBar progressBar => field ??= Part<ProgressBar>(Node, BarName);
    public ProgressBarLerper progressBarLerper => LerperOn<ProgressBarLerper>(progressBar);
    public LabelLerper? labelLerper => field ??= FindNumber();

    /// <summary>Picks the bar where a widget has several; null takes the first.</summary>
    protected virtual string? BarName => null;

    protected virtual string Prefix => "";
    protected virtual bool NeedsAttention => value is >= 1 and < LowValue;

    public virtual void UpdateNotification() => Node.FindBelow("Notification")?.Active = NeedsAttention;

    public override void StopUpdaterAnimations()
    {
        progressBarLerper.StopAllTasks();
        labelLerper?.StopAllTasks();
    }

    protected override void Show(float live)
    {
        progressBarLerper.UpdateUIElement(live);
        labelLerper?.Show(live);
        if (restingColor is not { } color)
            return;
        progressBar.StopTweens();
        progressBar.Color = color;
    }

    protected override void MoveToLiveValue()
    {
        var to = GetValue();
        var flash = Colors.GetColor(to < value ? Colors.ColorRed04 : Colors.ColorGreen07);
        var flashTime = unitDuration * Math.Abs(to - value) + FlashAfterglow;
        progressBar.Play(new ColorTween(flash, restingColor ??= progressBar.Color, flashTime) { Ease = Ease.In });
        progressBarLerper.Play(value, to, DurationOf(to - value));
        labelLerper?.Play(value, to, DurationOf(to - value));
        value = Whole(to);
    }

    protected override void Settled()
    {
        base.Settled();
        UpdateNotification();
    }

    LabelLerper? FindNumber()
    {
        if (progressBar.FindBelow("Label_Num") is not Label label)
            return null;
        var lerper = LerperOn<LabelLerper>(label);
        (lerper.AnimCurve, lerper.format, lerper.prefix) = (progressBarLerper.AnimCurve, "0", Prefix);
        if (label is UILabelPercent)
            lerper.suffix = "%";
        return lerper;
    }
}
