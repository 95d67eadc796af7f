namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>An icon, a caption, a bar and its number, ready for a <see cref="ProgressBarUpdater"/>.</summary>
public class ValueBar : Row
{
    const float CaptionHeight = 56;

    public readonly Sprite Icon = new("Icon", size: 104);
    public readonly Label Caption = new("Label_Relation", Theme.Strong)
    {
        Align = Align.Left,
        MaxLines = 1,
        Height = CaptionHeight,
    };
    public readonly Meter Bar = new("Progress_Bar") { Height = 34, Plate = Theme.Pill(Color.White.WithAlpha(0.12f)) };

    /// <summary>The mark of a low value. Destroy it where a low value is no cause for alarm.</summary>
    public readonly Badge Notification = new() { Active = false, Offset = new(8, 8) };

    public ValueBar(string name, string? captionKey = null, string icon = "")
        : base(name, gap: Theme.Gap)
    {
        const float gap = 8;
        (Caption.Key, Icon.SpriteName, Caption.Margin) = (captionKey, icon, new(Right: 130));
        Icon.Add(Notification);
        Bar.Add(
            new Label("Label_Num", Theme.Heading)
            {
                Floating = true,
                Anchor = Anchor.TopRight,
                Height = CaptionHeight + gap,
                Offset = new(0, CaptionHeight + gap * 1.5f),
                MaxLines = 1,
            }
        );
        AddRange(Icon, new Column("Container_Value", gap: gap) { Flex = 1, Items = { Caption, Bar } });
    }
}
