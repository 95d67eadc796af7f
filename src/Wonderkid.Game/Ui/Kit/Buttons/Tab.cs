/*
 * Draws its icon and caption according to IsSelected, which the enclosing Tabs decides: a click
 * calls Pick there, and the bar then writes IsSelected on each of its tabs.
 */
namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>A caption, a glyph, or a glyph over a caption, lit while it is selected.</summary>
public class Tab : Button, IChoice
{
    static readonly Plate Unselected = new(Color.Clear);

    public readonly Label Label = new("Label", Theme.Strong with { Size = 36 }) { MaxLines = 1 };
    public readonly Sprite Icon = new("Icon", size: 76);
    public readonly Badge Notification = new() { Active = false, Offset = new(-12, -12) };

    public Tab(string name, string? key, string icon = "", Action? onClick = null)
        : base(name, onClick)
    {
        (Label.Key, Icon.SpriteName, Icon.Active) = (key, icon, icon != "");
        // With neither key nor icon the caption stays on, ready for text set directly.
        Label.Active = key is not null || icon == "";
        (MinHeight, Padding, Gap, IsSelected) = (Theme.Target, 14, 6, false);
        AddRange(Icon, Label, Notification);
        // Goes first, so that the bar has switched before the handlers behind it run; outside a
        // Tabs the click picks nothing.
        OnClick.Insert(0, () => (Parent as Tabs)?.Pick(this));
    }

    /// <summary>For a coloured picture in place of a glyph.</summary>
    public bool KeepsIconColor { get; init; }

    public bool IsSelected
    {
        get;
        set
        {
            // KeepsIconColor is read only here, so a value from an initializer shows at the next
            // assignment, as when the tab joins a bar.
            field = value;
            Plate = value ? Theme.SelectedPlate : Unselected;
            Label.Color = value ? Color.White : Theme.Muted.Darker(0.15f);
            Icon.Color = KeepsIconColor ? Color.White : Label.Color;
        }
    }

    bool IChoice.IsChosen => IsSelected;

    protected override Axis? FlowAxis => Axis.Vertical;
}
