namespace Wonderkid.Game.Ui.Kit.Buttons;

/// <summary>
/// Spends one point on the bar beside it, and tells what that point adds to the bar as the bar reads it: "+7". With
/// nothing to tell it shows its plus.
/// </summary>
public sealed class GainButton : IconButton
{
    readonly Label gain = new("Label_Gain", Theme.Strong with { Size = 40, Color = Color.White })
    {
        MaxLines = 1,
        Active = false,
    };

    public GainButton(Action onClick)
        : base("Button_Add", Icons.Plus, onClick)
    {
        (Plate, DisabledPlate, Width) = (Theme.BuyPlate, Theme.DisabledPlate, 136);
        Add(gain);
    }

    /// <summary>What a point adds, written with its sign; null shows the plus.</summary>
    public string? Gain
    {
        get => gain.Active ? gain.Text : null;
        set => (gain.Text, gain.Active, Icon.Active) = (value ?? "", value is not null, value is null);
    }
}
