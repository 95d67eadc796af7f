namespace Wonderkid.Engine.Physics;

/// <summary>The place on a surface that is nearest to a point. The distance is negative from inside.</summary>
public readonly record struct Contact(Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A convex shape on a node, which follows the node's place and scale. Its tag is the node's.</summary>
public abstract class Collider : WorldMember<Collider>
{
    /// <summary>A <see cref="RigidBody"/> came into this trigger, if only for part of a step.</summary>
    public event Action<Collider>? Entered;

    /// <summary>In every later fixed step for which a body is inside.</summary>
    public event Action<Collider>? Stayed;
    public event Action<Collider>? Exited;

    public string Layer { get; set; } = "";

    /// <summary>A trigger stops nothing. Rays and sweeps still find it.</summary>
    public bool IsTrigger { get; set; }
    public Vector3 Center { get; set; }
    public PhysicMaterial Material { get; set; } = PhysicMaterial.Hard;

    public string Tag => Node.Tag;
    public abstract Bounds Bounds { get; }

    protected Vector3 WorldCenter => Node.ToWorld(Center);

    protected Vector3 WorldScale =>
        new(Node.WorldMatrix.X.Length(), Node.WorldMatrix.Y.Length(), Node.WorldMatrix.Z.Length());

    public abstract Contact Nearest(Vector3 point);

    /// <summary>True for a collider on the node of a body, or below it.</summary>
    internal bool BelongsWith(Collider body) => Node == body.Node || Node.IsBelow(body.Node);

    internal void RaiseEntered(Collider body) => Guarded(_ => Entered?.Invoke(body));

    internal void RaiseStayed(Collider body) => Guarded(_ => Stayed?.Invoke(body));

    internal void RaiseExited(Collider body) => Guarded(_ => Exited?.Invoke(body));
}
