namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>Says why there is nothing to see.</summary>
public sealed class EmptyNote : Column
{
    public readonly Label Label = new("Label", Theme.Body with { Color = Theme.Muted });

    public EmptyNote(string? key, string icon = Icons.Ball)
        : base("Container_Empty", gap: Theme.Gap)
    {
        (Label.Key, Padding) = (key, (80, Theme.Gap));
        AddRange(
            new Sprite("Icon", icon, 160)
            {
                Alpha = 0.45f,
                Plate = Theme.HaloPlate,
                Padding = 24,
            },
            Label
        );
    }
}
