namespace Wonderkid.Game.Play.Feedback;

/// <summary>One exclamation. It pops up, drifts and fades, and is as large on the screen from any distance.</summary>
sealed class Bocadillo : Component<Spatial>
{
    const float c_TWEEN_LENGTH = 8;
    const float Seconds = 1.6f;
    const float SizePerDegree = 0.00066f;

    static readonly Color Failure = Color.FromBytes(255, 130, 4);

    readonly WorldText text = new(1) { Outline = Theme.Ink };
    readonly ParticleEmitter sparks = Fireworks.Create(Theme.Gold, Theme.Lime, Color.White);
    Vector3 origin;
    bool isSuccess;
    float size;
    float age;

    internal WorldText Words => text;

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
        var point = origin + Vector3.UnitY * c_TWEEN_LENGTH * (isSuccess ? travelled : 1 - travelled);
        text.Height = size * SizePerDegree * camera.FieldOfView * camera.Node.DistanceTo(point);
        (Node.Position, var fit) = KeptInView(point, camera);
        text.Height *= fit * Math.Min(1, 0.3f + age * 8);
        text.Alpha = Math.Clamp((1 - age) * 5, 0, 1);
    }

    /// <summary>Moves the words in from the edges, and shrinks words too long for the screen, at their full size.</summary>
    (Vector3 Point, float Fit) KeptInView(Vector3 point, Camera camera)
    {
        if (camera.WorldToScreenPoint(point) is not { } seen)
            return (point, 1);
        var edge = camera.WorldToScreenPoint(point + camera.Node.Right * text.Width / 2);
        var (placed, fit) = Placed(seen, edge is { } right ? right.X - seen.X : 0, Viewport.Size);
        return (camera.ScreenPointToRay(placed).At(camera.Node.DistanceTo(point)), fit);
    }

    /// <summary>
    /// Where words centred at a screen point, and reaching half their width either side, stand whole inside the
    /// margins, and how much smaller they must be for that.
    /// </summary>
    internal static (Vector2 Seen, float Fit) Placed(Vector2 seen, float halfWidth, Vector2 viewport)
    {
        var across = viewport.X / 2 - Theme.Margin;
        var fit = Math.Min(1, across / Math.Max(1, halfWidth));
        Vector2 room = new(Math.Max(0, across - halfWidth * fit), viewport.Y / 3);
        return (Vector2.Clamp(seen, -room, room), fit);
    }
}
