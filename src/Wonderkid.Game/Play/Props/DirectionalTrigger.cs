namespace Wonderkid.Game.Play.Props;

/// <summary>Tells by which side of its node's trigger a body comes and goes. The front is the node's +z.</summary>
public sealed class DirectionalTrigger : Component<Spatial>
{
    public event Action<Collider>? OnEnterFrontCallback;
    public event Action<Collider>? OnEnterBackCallback;
    public event Action<Collider>? OnExitFrontCallback;
    public event Action<Collider>? OnExitBackCallback;

    public bool ExecuteEnterFront { get; set; } = true;
    public bool ExecuteEnterBack { get; set; }
    public bool ExecuteExitFront { get; set; }
    public bool ExecuteExitBack { get; set; } = true;

    /// <summary>Above 0 in front of the node, below 0 behind it, and 0 level with it.</summary>
    public static float Side(Spatial node, Collider body) =>
        Vector3.Dot(node.Forward, (body.Node.Position - node.Position).Unit);

    protected override void Awake()
    {
        var trigger = Node.GetComponent<Collider>()!;
        trigger.Entered += body =>
            Tell(body, ExecuteEnterFront ? OnEnterFrontCallback : null, ExecuteEnterBack ? OnEnterBackCallback : null);
        trigger.Exited += body =>
            Tell(body, ExecuteExitFront ? OnExitFrontCallback : null, ExecuteExitBack ? OnExitBackCallback : null);
    }

    void Tell(Collider body, Action<Collider>? front, Action<Collider>? back)
    {
        if (Side(Node, body) is not 0 and var side)
            (side > 0 ? front : back)?.Invoke(body);
    }
}
