/*
 * Asks for neither hand cursor nor text input, and draws nothing.
 */
namespace Wonderkid.Desktop;

public static class Stage
{
    public static bool WantsHandCursor => false;
    public static bool WantsTextInput => false;

    public static void Draw(SkiaSharp.SKCanvas canvas, float pixelsPerUnit) { }
}
