namespace Wonderkid.Game.Play.Feedback;

/// <summary>One exclamation. It pops up, drifts and fades, and is as large on the screen from any distance.</summary>
sealed class Bocadillo : Component<Spatial>
{
    const float c_TWEEN_LENGTH = 8;
    const float Seconds = 1.6f;
    const float SizePerDegree = 0.00066f;

    /// <summary>About half a letter's width, in canvas units.</summary>
    const float HalfLetter = 24;

    static readonly Color Failure = Color.FromBytes(255, 130, 4);

    readonly WorldText text = new(1) { Outline = Theme.Ink };
    readonly ParticleEmitter sparks = Fireworks.Create(Theme.Gold, Theme.Lime, Color.White);
    Vector3 origin;
    bool isSuccess;
    float size;
    float age;

    public void Show(string words, BocadilloType type, Vector3 point)
    {
        (origin, isSuccess, age) = (point, type is BocadilloType.Amigo or BocadilloType.Gol, 0);
        (text.Text, text.Color, size) = (
            words,
            isSuccess ? Color.White : Failure,
            type == BocadilloType.Gol ? 1.7f : 1
        );
        (Node.Position, Node.Active) = (point, true);
        if (type == BocadilloType.Gol)
            sparks.Play();
    }

    protected override void Awake()
    {
        Node.Attach(text);
        Node.Attach(sparks);
    }

    protected override void LateUpdate()
    {
        age += Time.RealDelta / Seconds;
        Node.Active = age < 1;
        if (Camera.Main is not { } camera)
            return;
        var travelled = 1 - MathF.Pow(1 - Math.Min(1, age), 3);
        Node.Position = KeptInView(
            origin + Vector3.UnitY * c_TWEEN_LENGTH * (isSuccess ? travelled : 1 - travelled),
            camera
        );
        text.Height =
            size
            * SizePerDegree
            * camera.FieldOfView
            * camera.Node.DistanceTo(Node.Position)
            * Math.Min(1, 0.3f + age * 8);
        text.Alpha = Math.Clamp((1 - age) * 5, 0, 1);
    }

    Vector3 KeptInView(Vector3 point, Camera camera)
    {
        if (camera.WorldToScreenPoint(point) is not { } seen)
            return point;
        Vector2 room = new(
            Math.Max(0, Viewport.Width / 2 - Theme.Margin - text.Text.Length * HalfLetter * size),
            Viewport.Height / 3
        );
        return camera.ScreenPointToRay(Vector2.Clamp(seen, -room, room)).At(camera.Node.DistanceTo(point));
    }
}
