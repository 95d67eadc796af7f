namespace Wonderkid.Game.Ui.Kit;

/// <summary>The lit stage of a dialog's picture: a dark well with a glow and slowly turning rays behind the picture.</summary>
public sealed class Showcase : Widget
{
    public Showcase(string name = "Container_Image", float height = 440)
        : base(name)
    {
        (Height, Clips) = (height, true);
        Plate = new(Theme.Night, Theme.Navy, Theme.Radius) { Edge = Theme.Blue };
    }

    /// <summary>Puts the picture on the stage, where it pops in.</summary>
    public Showcase Show(Widget picture)
    {
        AddRange(
            new Sprite("Glow", Icons.Glow, 760) { Color = Theme.Sky, Alpha = 0.55f },
            new Sprite("Rays", Icons.Rays, 900) { Color = Theme.Sky, Alpha = 0.4f }.Spins(40),
            picture.PopsIn(0.1f)
        );
        return this;
    }
}
