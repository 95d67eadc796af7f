namespace Wonderkid.Engine.Physics;

/// <summary>
/// Gives a node with a <see cref="RoundCollider"/> a mass of 1. Free, it is a ball that falls, bounces and rolls, swept
/// so that it passes through nothing. Kinematic, it is moved by others. Either way it sets off triggers.
/// </summary>
public sealed class RigidBody : Component<Spatial>
{
    const int MaxContactsPerStep = 4;

    /// <summary>Slower than this into a surface, the ball stays on it.</summary>
    const float MinBounceSpeed = 3;

    readonly TriggerWatch triggers = new();
    Vector3 force;
    Vector3 spin;

    public Vector3 Gravity { get; set; } = new(0, -44, 0);
    public Vector3 Velocity { get; set; }

    /// <summary>The share of its speed that the air takes in a second.</summary>
    public float Drag { get; set; } = 0.15f;

    /// <summary>Switching it on takes the body's speed away.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Velocity = force = spin = Vector3.Zero;
        }
    }

    /// <summary>The layers that it bounces off; all, when empty.</summary>
    public string[] SolidLayers { get; set; } = [];

    /// <summary>The node that turns as the ball rolls: its model, or else the body's own.</summary>
    public Spatial? Rolls { get; set; }

    RoundCollider? Shape => Node.GetComponent<RoundCollider>();

    public void AddImpulse(Vector3 impulse) => Velocity += IsKinematic ? Vector3.Zero : impulse;

    /// <summary>Acts for the next fixed step.</summary>
    public void AddForce(Vector3 push) => force += IsKinematic ? Vector3.Zero : push;

    protected internal override void Simulate()
    {
        if (Shape is not { IsRunning: true } shape)
            return;
        if (!IsKinematic)
            Move(shape, Time.Delta);
        triggers.Update(shape);
    }

    protected internal override void OnDisable() => triggers.Forget();

    void Move(RoundCollider shape, float seconds)
    {
        Velocity = (Velocity + (Gravity + force) * seconds) * (1 - Drag * seconds);
        force = Vector3.Zero;
        var solids = Collisions
            .Among(SolidLayers)
            .Where(other => !other.IsTrigger && !other.BelongsWith(shape))
            .ToList();
        var (position, radius) = (Node.Position, shape.WorldRadius);
        foreach (var solid in solids)
            if (solid.Nearest(position) is var contact && contact.Distance < radius)
                position += contact.Normal * (radius - contact.Distance);

        var left = seconds;
        for (var i = 0; i < MaxContactsPerStep && Velocity.Length() is > 0 and var speed; i++)
        {
            var ray = new Ray(position, Velocity);
            if (
                solids.Select(solid => Collisions.Sweep(solid, ray, radius, speed * left)).MinBy(hit => hit?.Distance)
                is not { } hit
            )
            {
                position = ray.At(speed * left);
                break;
            }
            position = ray.At(hit.Distance);
            left -= hit.Distance / speed;
            Rebound(hit, shape.Material, seconds);
            spin = Vector3.Cross(hit.Normal, Velocity) / radius;
        }
        Node.Position = position;
        if (spin.Length() is > 1e-3f and var rate && (Rolls ?? Node) is var rolled)
            rolled.Rotation = Quaternion.Normalize(
                Quaternion.CreateFromAxisAngle(spin / rate, rate * seconds) * rolled.Rotation
            );
    }

    void Rebound(RaycastHit hit, PhysicMaterial own, float seconds)
    {
        var other = hit.Collider.Material;
        var into = -Vector3.Dot(Velocity, hit.Normal);
        var along = Velocity + hit.Normal * into;
        if (into >= MinBounceSpeed)
        {
            Velocity =
                along * Math.Max(0, 1 - own.Friction - other.Friction)
                + hit.Normal * into * own.Bounciness * other.Bounciness;
            return;
        }
        var loss = (own.RollingResistance + other.RollingResistance) * seconds;
        Velocity = along.Length() > loss ? along * (1 - loss / along.Length()) : Vector3.Zero;
    }
}
