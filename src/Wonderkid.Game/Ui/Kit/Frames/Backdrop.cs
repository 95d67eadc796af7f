namespace Wonderkid.Game.Ui.Kit.Frames;

/// <summary>The floodlit night behind the menus. It covers its parent, and no click goes through it.</summary>
public sealed class Backdrop : Sprite
{
    public Backdrop()
        : base("Backdrop", "Backdrop") => (Fit, Floating, HitArea) = (Fit.Cover, true, true);
}
