namespace Wonderkid.Engine.Rendering;

/// <summary>
/// A widget that shows a 3D world of its own. Add what it shows to <see cref="Studio"/>, and place
/// <see cref="Camera"/>'s node. What the camera leaves empty is see-through.
/// </summary>
public class SceneView : Picture
{
    public SceneView(string name)
        : base(name)
    {
        var target = new RenderTarget { IsWanted = () => IsVisible && ShownBounds.Size is { X: > 0, Y: > 0 } };
        Add(Studio);
        Camera = Studio
            .Add(new Spatial("Camera"))
            .Attach(
                new Camera
                {
                    Target = target,
                    FieldOfView = 30,
                    Near = 0.5f,
                }
            );
        Source = () => target.Image;
        Version = () => target.Drawings;
        EveryFrame(() => target.Size = Vector2.Max(Size, Vector2.One));
    }

    public Studio Studio { get; } = new();
    public Camera Camera { get; }
}
