namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>A clock and the time left until a moment in UTC.</summary>
public sealed class Countdown : Row
{
    public readonly Label Label = new("Label_Time", Theme.Strong with { Size = 36 })
    {
        MaxLines = 1,
        Color = Theme.Gold,
    };

    /// <param name="ended">Runs once, when the time is up.</param>
    public Countdown(DateTime end, Action ended, Func<TimeSpan, string>? format = null)
        : base("Container_LimitedOffer", gap: 12)
    {
        (Plate, Padding, Anchor) = (Theme.Pill(Theme.Ink.WithAlpha(0.7f)), (26, 10), Anchor.Center);
        AddRange(new Sprite("Icon", Icons.Clock, 44) { Color = Theme.Gold }, Label);
        Label.Attach(new Ticker(end, ended, format ?? TimeLeft.WithDays));
    }

    /// <summary>Keeps any label counting down.</summary>
    public sealed class Ticker(DateTime end, Action ended, Func<TimeSpan, string> format) : Component<Label>
    {
        protected override void OnEnable() => StartTask(Tick());

        IEnumerable<Wait> Tick()
        {
            for (var left = end - Clock.UtcNow; left > TimeSpan.Zero; left = end - Clock.UtcNow)
            {
                Node.Text = format(left);
                yield return Wait.Seconds(1);
            }
            // Its owner may still be under construction.
            yield return Wait.Frame;
            ended();
        }
    }
}
