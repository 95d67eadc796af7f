namespace Wonderkid.Game.Play.Props;

/// <summary>Pushes a body that is in its node's trigger, once the play has ended in a goal or out of play.</summary>
public sealed class ForceField(Vector3 force) : Component<Spatial>
{
    const float EntryShare = 0.33f;

    bool enteredFront;

    /// <summary>Only a body that came in by the node's +z side is pushed on.</summary>
    public bool ExecuteOnlyEnterFront { get; set; } = true;

    protected override void Awake()
    {
        var trigger = Node.GetComponent<Collider>()!;
        trigger.Entered += body =>
        {
            enteredFront = !ExecuteOnlyEnterFront || Node.ToLocal(body.Node.Position).Z >= 0;
            Pushable(body)?.AddImpulse(force * EntryShare);
        };
        trigger.Stayed += body => Pushable(body)?.AddForce(enteredFront ? force : Vector3.Zero);
        trigger.Exited += _ => enteredFront = false;
    }

    static RigidBody? Pushable(Collider body) =>
        VTGameEventsMNG.Instance.IsQueued(VTGameEvents.Gol) || VTGameEventsMNG.Instance.IsQueued(VTGameEvents.Fuera)
            ? body.Node.GetComponent<RigidBody>()
            : null;
}
