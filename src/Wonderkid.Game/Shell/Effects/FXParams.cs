namespace Wonderkid.Game.Shell.Effects;

/// <summary>A kind of flying icon. Its size is in canvas units, its speeds in <see cref="FX.WorldUnit"/>s a second.</summary>
public sealed record FXParams(string SpriteName, float Size)
{
    public float BurstSpeed { get; init; } = 0.5f;
    public float UpwardSpeed { get; init; }
    public float TravelSpeed { get; init; } = 3.5f;
    public float ItemsPerSecond { get; init; } = 50;
    public float StartDelay { get; init; }
    public float StartScale { get; init; } = 1;
    public float FinalScale { get; init; } = 1;

    /// <summary>The first frame after the interval, so that there is never more than one icon in a frame.</summary>
    internal Wait NextIcon => Wait.Seconds(1 / ItemsPerSecond);

    internal void Launch(Node parent, Vector2 start, Vector2 end)
    {
        var random = Chance.Cosmetic;
        var (sin, cos) = float.SinCosPi(2 * random.NextSingle());
        var burst = new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle()) * BurstSpeed + new Vector2(0, UpwardSpeed);
        var icon = parent.Add(
            new Sprite("FlyingIcon", SpriteName, Size)
            {
                Floating = true,
                Depth = TravelingParticle.Depth,
                Scale = StartScale,
                Rotation = random.Next(360),
            }
        );
        icon.Position = start;
        icon.Attach(new TravelingParticle(burst, end, TravelSpeed, FinalScale));
    }
}
