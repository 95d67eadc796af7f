/*
 * Runs each Generate call as a task of its own, which launches icons with the item's sprite one by
 * one through FXParams, as FX does.
 */
namespace Wonderkid.Game.Shell.Effects;

/// <summary>Sends bursts of icons from its own widget to a target.</summary>
public sealed class TravelingParticlesGenerator(Sprite prefabItem, Widget target) : Component<Widget>
{
    public float startSpeed { get; init; } = 1.3f;
    public float itemsPerSeconds { get; init; } = 50;

    public void Generate(int number) => Generate(prefabItem, number);

    /// <summary>
    /// The end is asked for at each launch, so later icons follow a target that moves.
    /// </summary>
    public void Generate(Sprite item, int number) => StartTask(Burst(item, () => target.Position, number, false));

    public void Generate(Vector2 point, int number, bool endDestroy) =>
        StartTask(Burst(prefabItem, () => point, number, endDestroy));

    IEnumerable<Wait> Burst(Sprite item, Func<Vector2> end, int number, bool endDestroy)
    {
        FXParams kind = new(item.SpriteName, item.Size.X)
        {
            BurstSpeed = startSpeed,
            ItemsPerSecond = itemsPerSeconds,
            FinalScale = 0.5f,
        };
        for (var i = 0; i < number; i++)
        {
            yield return kind.NextIcon;
            // Placed under the parent, so that icons in flight outlive this node when it is
            // destroyed below.
            kind.Launch(Node.Parent!, Node.Position, end());
        }
        if (endDestroy)
            Node.Destroy();
    }
}
