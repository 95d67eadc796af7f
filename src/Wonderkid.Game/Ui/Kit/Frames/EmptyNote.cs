namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>
/// Says why there is nothing to see: a faint icon over a line, or, where the list is a thing of its own, a drawing of it,
/// a line that says what is empty and one that says what to do about it.
/// </summary>
public sealed class EmptyNote : Column
{
    const float PictureSide = 360;

    public readonly Label Title = new("Label_Title", Theme.Heading) { Active = false };
    public readonly Label Label = new("Label", Theme.Body with { Color = Theme.Muted });
    readonly Sprite icon;

    public EmptyNote(string? key, string icon = Icons.Ball)
        : base("Container_Empty", gap: Theme.Gap)
    {
        (Label.Key, Padding) = (key, (80, Theme.Gap));
        this.icon = new Sprite("Icon", icon, 160)
        {
            Alpha = 0.45f,
            Plate = Theme.HaloPlate,
            Padding = 24,
        };
        AddRange(this.icon, Title, Label);
    }

    /// <summary>A drawing of what the list would hold, whole and in colour, over what is empty and what to do.</summary>
    /// <param name="titleKey">None where one line says it all.</param>
    public void Show(string picture, string? titleKey, string doKey)
    {
        (icon.SpriteName, icon.Alpha, icon.Size, icon.Padding) = (picture, 1, new(PictureSide), 40);
        (Title.Key, Title.Active, Label.Key) = (titleKey, titleKey is not null, doKey);
    }
}
