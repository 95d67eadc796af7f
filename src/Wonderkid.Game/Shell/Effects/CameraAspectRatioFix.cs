namespace Wonderkid.Game.Shell.Effects;

/// <summary>Widens its node's camera when the picture is narrower than the shape that the shot was framed for.</summary>
public sealed class CameraAspectRatioFix(float targetAspect = 9f / 16) : Component
{
    protected override void Start()
    {
        if (Node.GetComponent<Camera>() is { } camera)
            camera.FieldOfView *= Math.Max(1, targetAspect * camera.PictureSize.Y / camera.PictureSize.X);
    }
}
