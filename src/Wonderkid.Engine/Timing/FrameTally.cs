namespace Wonderkid.Engine.Timing;

/// <summary>
/// Counts the costly things a frame did, so that a slow frame can be told apart: the bench's frame log reads and
/// clears it after every frame. Counting is a plain addition, and nothing in the game depends on it.
/// </summary>
public static class FrameTally
{
    /// <summary>Texts turned into glyphs.</summary>
    public static int Shaped;

    /// <summary>Texts wrapped and shrunk into a box.</summary>
    public static int Fitted;

    /// <summary>Widgets whose children were placed anew.</summary>
    public static int Placed;

    /// <summary>Widgets made.</summary>
    public static int Made;

    /// <summary>Pictures of the art drawn at a new size.</summary>
    public static int Rasterised;

    /// <summary>Textures of the 3D world sent to the graphics card.</summary>
    public static int Uploaded;

    /// <summary>Pictures of the 3D world read back from the graphics card for the widgets to show.</summary>
    public static int ReadBack;

    /// <summary>Triangles handed to the graphics card, shadows included.</summary>
    public static int Triangles;

    /// <summary>How the window's last picture was made.</summary>
    public static PictureKind Picture;

    public static void Clear() =>
        (Shaped, Fitted, Placed, Made, Rasterised, Uploaded, ReadBack, Triangles, Picture) = (
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0
        );
}

public enum PictureKind
{
    /// <summary>No picture was made.</summary>
    None,

    /// <summary>The 3D world and the widgets over it.</summary>
    World,

    /// <summary>The widgets alone, all of them.</summary>
    Whole,

    /// <summary>The last picture, with the part redrawn that changed.</summary>
    Partial,

    /// <summary>The last picture as it was.</summary>
    Repeated,
}
