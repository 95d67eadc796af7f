namespace Wonderkid.Game.Shell.Effects;

/// <summary>Throws its widget's particles and then pulls them to a target: the balls and stars won in training.</summary>
public sealed class ParticleAttractor(Widget final) : Component<Particles>
{
    const float FreeFlight = 0.2f;
    const float LongestFlight = 5;
    const float Pull = 2.8f;
    const float ArrivalDistance = 60;

    /// <summary>Throws the style's own burst, and destroys the widget when all have arrived.</summary>
    public void LanzarParticulas() => StartTask(Launch(Node.Style, arrived: null, then: Node.Destroy));

    public void LanzarParticulasBalones(int count) =>
        StartTask(Launch(Node.Style with { SpriteName = Icons.Ball, Burst = count }, SoundMNG.Instance.SoundMystery));

    /// <summary>One star for each won in the last training; the target swells as each arrives.</summary>
    public void LanzarEstrellasGanadas() =>
        StartTask(
            Launch(
                Node.Style with
                {
                    SpriteName = Icons.Star,
                    Burst = EntrenamientoMNG.Instance.iEstrellas,
                },
                () =>
                {
                    SoundMNG.Instance.SoundMystery();
                    final.Punch();
                }
            )
        );

    IEnumerable<Wait> Launch(ParticleStyle style, Action? arrived, Action? then = null)
    {
        (Node.Style, Node.Steer) = (style with { Rate = 0, Life = (LongestFlight, LongestFlight) }, null);
        Node.Play();
        yield return Wait.Seconds(FreeFlight);
        Node.Steer = (place, velocity) =>
        {
            var way = Node.ToLocal(final.Position) - place;
            if (way.Length() > ArrivalDistance)
                return Vector2.Lerp(velocity, Vector2.Normalize(way) * Pull * FX.WorldUnit, Pull * Time.RealDelta);
            arrived?.Invoke();
            return null;
        };
        yield return Wait.While(() => Node.IsPlaying);
        then?.Invoke();
    }
}
