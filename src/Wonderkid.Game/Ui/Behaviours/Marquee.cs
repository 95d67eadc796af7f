namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// A line of text that starts at the left of its window and stays a moment, so that it reads from its first word, then
/// runs out to the left, comes in again from the right and stops at the start once more. A line that fits stands still.
/// </summary>
public sealed class Marquee : Widget
{
    /// <summary>Seconds that the line stands at its start before it runs.</summary>
    public const float Hold = 2;

    const float LongestLine = 20000;

    /// <summary>Where the line's left end stands, from the window's left edge.</summary>
    float start;
    float held;

    /// <param name="velocity">Canvas units a second.</param>
    public Marquee(string name, Label label, float velocity)
        : base(name)
    {
        (Clips, label.Anchor) = (true, Anchor.Center);
        Add(new Widget("Track") { Width = LongestLine, Items = { label } });
        EveryFrame(() =>
        {
            var (window, line) = (Size.X, label.Size.X);
            if (line <= window)
                (start, held) = (0, 0);
            else if (start == 0 && held < Hold)
                held += Time.Delta;
            else
            {
                var was = start;
                start -= velocity * Time.Delta;
                if (start < -line)
                    start = window;
                else if (was > 0 && start <= 0)
                    (start, held) = (0, 0);
            }
            label.Offset = new(start + (line - window) / 2, 0);
        });
    }
}
