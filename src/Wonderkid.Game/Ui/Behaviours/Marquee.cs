namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>A line of text that runs from right to left through its window, and comes in again.</summary>
public sealed class Marquee : Widget
{
    const float LongestLine = 20000;

    float offset;

    /// <param name="velocity">Canvas units a second.</param>
    public Marquee(string name, Label label, float velocity)
        : base(name)
    {
        (Clips, label.Anchor) = (true, Anchor.Center);
        Add(new Widget("Track") { Width = LongestLine, Items = { label } });
        EveryFrame(() =>
        {
            var limit = (Size.X + label.Size.X) / 2;
            offset += velocity * Time.Delta;
            if (offset > limit)
                offset = -limit;
            label.Offset = new(-offset, 0);
        });
    }
}
