namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>A ring around a number, ready for a <see cref="CircleProgressBarUpdater"/> or the level ring's updater.</summary>
public class ValueRing : Ring
{
    public ValueRing(string name, float size, Color? color = null)
        : base(name, size, color)
    {
        Plate = new(Theme.Ink.WithAlpha(0.6f));
        Add(new Label("Label_Num", Theme.Strong with { Size = size * 0.3f }) { MaxLines = 1 });
    }
}
