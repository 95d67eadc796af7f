namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>A raised button with a caption, and perhaps an icon before it.</summary>
public class TextButton : Button
{
    public readonly Label Label;
    public readonly Sprite Icon = new("Icon", size: 60) { Active = false };

    public TextButton(string name, string? key, Plate plate, Action? onClick = null)
        : base(name, onClick)
    {
        (Plate, Height, MinWidth, Gap) = (plate, 120, 240, 16);
        DisabledPlate = Theme.DisabledPlate with { Radius = plate.Radius, Lip = plate.Lip };
        Padding = new(Left: 32, Right: 32, Top: 6, Bottom: plate.Lip + 6);
        Label = new("Label", Theme.Strong with { Leading = 1.1f }) { Key = key };
        Label.Color = Icon.Color = Theme.TextOn(Color.Lerp(plate.Top, plate.Bottom, 0.6f));
        AddRange(Icon, Label);
    }

    /// <summary>A white glyph takes the caption's colour; for a coloured picture set the icon's colour to white.</summary>
    public string IconName
    {
        get => Icon.SpriteName;
        set => (Icon.SpriteName, Icon.Active) = (value, value != "");
    }

    protected override Axis? FlowAxis => Axis.Horizontal;
}
