namespace Wonderkid.Game.Play.Props;

/// <summary>
/// Pushes a body that is in its node's trigger, once the play has ended in a goal or out of play. The node's
/// <see cref="DirectionalTrigger"/> tells by which side the body came in.
/// </summary>
public sealed class ForceField(Vector3 force) : Component<Spatial>
{
    const float EntryShare = 0.33f;

    bool enteredFront;

    /// <summary>Only a body that came in by the node's +z side is pushed on.</summary>
    public bool ExecuteOnlyEnterFront { get; set; } = true;

    /// <summary>Gives a node the trigger by sides that a field needs, and the field.</summary>
    public static ForceField On(Spatial node, Vector3 force)
    {
        node.Attach(new DirectionalTrigger { ExecuteEnterBack = true, ExecuteExitBack = false });
        return node.Attach(new ForceField(force));
    }

    protected override void Awake()
    {
        var sides = Node.GetComponent<DirectionalTrigger>()!;
        sides.OnEnterFrontCallback += body => Enter(body, front: true);
        sides.OnEnterBackCallback += body => Enter(body, front: false);
        var trigger = Node.GetComponent<Collider>()!;
        trigger.Stayed += body => Pushable(body)?.AddForce(enteredFront ? force : Vector3.Zero);
        trigger.Exited += _ => enteredFront = false;
    }

    void Enter(Collider body, bool front)
    {
        enteredFront = front || !ExecuteOnlyEnterFront;
        Pushable(body)?.AddImpulse(force * EntryShare);
    }

    static RigidBody? Pushable(Collider body) =>
        VTGameEventsMNG.Instance.IsQueued(VTGameEvents.Gol) || VTGameEventsMNG.Instance.IsQueued(VTGameEvents.Fuera)
            ? body.Node.GetComponent<RigidBody>()
            : null;
}
