/*
 * Adds up two movements in each Update, the fading burst and the growing pull, and destroys the
 * widget on arrival; ClearAll removes those still in flight.
 */
namespace Wonderkid.Game.Shell.Effects;

/// <summary>Carries an icon: its burst fades over a second while the pull of the end point grows.</summary>
public sealed class TravelingParticle(Vector2 velocity, Vector2 end, float speed, float minScale) : Component<Widget>
{
    public const int Depth = 200;

    const float ShrinkDelay = 0.35f;
    const float ShrinkRate = 3;

    float age;

    public static IEnumerable<TravelingParticle> allParticles => Scenes.FindAll<TravelingParticle>();

    public static void ClearAll()
    {
        foreach (var particle in allParticles.ToList())
            particle.Node.Destroy();
    }

    protected override void Update()
    {
        age += Time.Delta;
        var position = Node.Position + velocity * FX.WorldUnit * Time.Delta * Math.Max(1 - age, 0);
        // The pull grows with the age up to one second and with its square after that: a factor of
        // 0.5 at half a second, 4 at two.
        var step = speed * FX.WorldUnit * Time.Delta * age * Math.Max(age, 1);
        // Arrival is tested before the step, so the icon can't overshoot and a zero distance is
        // never normalised.
        if (Vector2.Distance(position, end) <= step)
        {
            Node.Destroy();
            return;
        }
        Node.Position = position + Vector2.Normalize(end - position) * step;
        if (age > ShrinkDelay && Node.Scale > minScale)
            Node.Scale *= 1 - ShrinkRate * Time.Delta;
    }
}
