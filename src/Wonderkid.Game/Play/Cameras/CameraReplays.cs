namespace Wonderkid.Game.Play.Cameras;

/// <summary>A camera that eases towards a place.</summary>
public sealed class CameraReplays(Spatial target) : Component<Spatial>
{
    const float Rate = 0.8f;

    public void Snap() => Node.Position = target.Position;

    protected override void Update() => Node.Position = Vector3.Lerp(Node.Position, target.Position, Time.Delta * Rate);
}
