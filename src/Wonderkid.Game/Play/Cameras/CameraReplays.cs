namespace Wonderkid.Game.Play.Cameras;

/// <summary>Eases towards a place. While plays are being tested, a button puts it there at once.</summary>
public sealed class CameraReplays(Spatial target) : Component<Spatial>
{
    const float Rate = 0.8f;

    public Spatial Target => target;

    public void Snap() => Node.Position = target.Position;

    protected override void Awake()
    {
        if (TestingJugadasMNG.Current?.IsTesting == true)
            Node.Add(new TestButtonPanel("Camera", top: 20, Snap, fromRight: true));
    }

    protected override void Update() =>
        Node.Position = Vector3.Lerp(Node.Position, target.Position, Math.Clamp(Time.Delta * Rate, 0, 1));
}
