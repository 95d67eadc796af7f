namespace Wonderkid.Engine.Rendering;

/// <summary>Looks along its node's +z. Screen points are in canvas units from the centre of its picture, with y up.</summary>
public sealed class Camera : WorldMember<Camera>
{
    /// <summary>The camera that fills the viewport behind the widgets: the deepest, and of those the last enabled.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Running)
                if (camera.Target is null && (main is null || camera.Depth >= main.Depth))
                    main = camera;
            return main;
        }
    }

    public int Depth { get; set; }

    /// <summary>From the top of the picture to its bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 55;
    public float Near { get; set; } = 2;
    public float Far { get; set; } = 2000;
    public Color Background { get; set; }

    /// <summary>How much the corners of a main camera's picture darken, from 0 to 1.</summary>
    public float Vignette { get; set; }

    public RenderTarget? Target { get; set; }

    public Vector2 PictureSize => Target?.Size ?? Viewport.Size;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Node.Position, Node.Forward, Node.Up);

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FieldOfView),
            PictureSize.X / PictureSize.Y,
            Near,
            Far
        );

    // The distance at which one world unit covers one canvas unit.
    float FocalLength => PictureSize.Y / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    public Ray ScreenPointToRay(Vector2 point) =>
        new(Node.Position, Vector3.Transform(new Vector3(point, FocalLength), Node.Rotation));

    /// <summary>Null for a point that is not in front of the camera.</summary>
    public Vector2? WorldToScreenPoint(Vector3 point) =>
        Vector3.Transform(point, View) is { Z: > 0 } seen ? seen.AsVector2() * FocalLength / seen.Z : null;
}
