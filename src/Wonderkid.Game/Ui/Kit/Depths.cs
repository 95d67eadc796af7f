namespace Wonderkid.Game.Ui.Kit;

/// <summary>The depths of panels. Add a little to one to lie just in front of its kind.</summary>
public static class Depths
{
    public const int Screen = 0;
    public const int Hud = 100;

    /// <summary>A screen that opens over another.</summary>
    public const int Overlay = 200;
    public const int PopUp = 400;
    public const int Guide = 600;
    public const int UpperPopUp = 700;
    public const int Effects = 800;
    public const int Loading = 900;
    public const int Lock = 1000;
}
