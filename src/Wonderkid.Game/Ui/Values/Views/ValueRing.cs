namespace Wonderkid.Game.Ui.Values.Views;

/// <summary>A ring around a number, ready for a <see cref="CircleProgressBarUpdater"/> or the level ring's updater.</summary>
public class ValueRing : Ring
{
    public ValueRing(string name, float size, Color? color = null)
        : base(name, size, color) =>
        Add(new Label("Label_Num", Theme.Strong with { Size = size * 0.34f }) { MaxLines = 1 });
}
