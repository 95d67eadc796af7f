using System.Runtime.InteropServices;

namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>Throws small cards into the world: sparks, dust, paper. Switching it off removes those in the air.</summary>
public sealed class ParticleEmitter(Material material) : DynamicRenderer(material)
{
    const float FadeShare = 0.3f;

    readonly List<Particle> particles = [];
    float secondsLeft;
    float owed;

    public bool PlaysWhenEnabled { get; set; }

    /// <summary>How many are thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>How many follow each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }
    public float Duration { get; set; } = float.PositiveInfinity;
    public float Lifetime { get; set; } = 1;
    public float Size { get; set; } = 1;
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The box about the node, in the node's space, in which they appear.</summary>
    public Vector3 Volume { get; set; }

    /// <summary>Their common starting velocity, in the node's space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The most that each adds to it, in a direction of its own.</summary>
    public float Scatter { get; set; }
    public Vector3 Gravity { get; set; }
    public float Drag { get; set; }

    /// <summary>They turn over like paper; otherwise they face the camera.</summary>
    public bool Tumbles { get; set; }

    /// <summary>They move with the node after they are thrown.</summary>
    public bool FollowsNode { get; set; }

    public int Count => particles.Count;

    public void Play()
    {
        secondsLeft = Duration;
        for (var i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Throws no more; those in the air live on.</summary>
    public void Stop() => secondsLeft = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
        particles.Clear();
    }

    protected internal override void LateUpdate()
    {
        secondsLeft -= Time.Delta;
        for (owed += secondsLeft > 0 ? Rate * Time.Delta : 0; owed >= 1; owed--)
            Emit();
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity += (Gravity - particle.Velocity * Drag) * Time.Delta;
            particle.Place += particle.Velocity * Time.Delta;
            particle.Age += Time.Delta;
        }
        particles.RemoveAll(particle => particle.Age >= Lifetime);
    }

    protected override void Build(MeshBuilder builder, Spatial eye)
    {
        var facing = eye.Rotation;
        foreach (var particle in particles)
        {
            var angles = particle.Spin * (particle.Age + 1);
            var turn = Tumbles ? Quaternion.CreateFromYawPitchRoll(angles.X, angles.Y, angles.Z) : facing;
            var strength = Math.Min(1, (1 - particle.Age / Lifetime) / FadeShare);
            builder.Color = particle.Color.WithAlpha(particle.Color.A * strength);
            builder.Card(
                FollowsNode ? Node.ToWorld(particle.Place) : particle.Place,
                Vector3.Transform(Vector3.UnitX * Size / 2, turn),
                Vector3.Transform(Vector3.UnitY * Size / (Tumbles ? 3.4f : 2), turn)
            );
        }
    }

    static Vector3 InCube() =>
        new Vector3(Chance.Cosmetic.NextSingle(), Chance.Cosmetic.NextSingle(), Chance.Cosmetic.NextSingle()) * 2
        - Vector3.One;

    void Emit()
    {
        var place = InCube() * Volume / 2;
        var velocity = Velocity + new Ray(default, InCube()).At(Scatter * float.Cbrt(Chance.Cosmetic.NextSingle()));
        particles.Add(
            new()
            {
                Place = FollowsNode ? place : Node.ToWorld(place),
                Velocity = FollowsNode ? velocity : Vector3.Transform(velocity, Node.Rotation),
                Spin = InCube() * 9,
                Color = Colors[Chance.Cosmetic.Next(Colors.Length)],
            }
        );
    }

    record struct Particle(Vector3 Place, Vector3 Velocity, Vector3 Spin, Color Color, float Age);
}
