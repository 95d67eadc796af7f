namespace Wonderkid.Game.Ui.Values;

/// <summary>
/// Drives the first ring and the "Label_Num" below its widget, such as a <see cref="ValueRing"/>'s, as a percentage. The
/// ring and its number show the whole number that it keeps, so that the two never part.
/// </summary>
public abstract class CircleProgressBarUpdater(string updaterKey, ValueTopic topic) : VTUpdater(updaterKey, topic)
{
    ProgressBarLerper Ring => field ??= LerperOn<ProgressBarLerper>(Part<ProgressBar>(Node));
    LabelLerper Number => field ??= FindNumber();

    public override void StopUpdaterAnimations()
    {
        Ring.StopAllTasks();
        Number.StopAllTasks();
    }

    protected override void Show(float live)
    {
        Ring.UpdateUIElement(Whole(live));
        Number.Show(Whole(live));
    }

    protected override void MoveToLiveValue()
    {
        var to = Whole(GetValue());
        Ring.Play(value, to, DurationOf(to - value));
        Number.Play(value, to, DurationOf(to - value));
        value = to;
    }

    LabelLerper FindNumber()
    {
        var lerper = LerperOn<LabelLerper>(Part<Label>(Node, "Label_Num"));
        (lerper.format, lerper.prefix, lerper.suffix) = ("0", Prefix, Suffix);
        return lerper;
    }

    /// <summary>What stands before the number, such as the "+" of what is added.</summary>
    protected virtual string Prefix => "";

    /// <summary>What follows the number: a share unless told otherwise.</summary>
    protected virtual string Suffix => "%";
}
