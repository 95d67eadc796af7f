namespace Wonderkid.Engine.Scene;

/// <summary>
/// Behaviour on a node. It wakes and is enabled when its node first is active in a loaded scene, and starts before its
/// first update, so its creator can configure it in between.
/// </summary>
public abstract class Component
{
    Node? node;
    bool enabled = true;
    bool awake;
    bool wasRunning;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no per-frame calls. Its timed tasks and delayed calls go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning => enabled && CanRunTasks;

    internal bool CanRunTasks => !IsDestroyed && node is { ActiveInHierarchy: true };
    internal bool HasStarted { get; set; }
    internal bool IsRegistered { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>Counts the times that all tasks were stopped; a task of an earlier count is over.</summary>
    internal int TaskGeneration { get; private set; }

    /// <summary>Runs the first step at once. The task ends when the node is deactivated or destroyed.</summary>
    public TimedTask StartTask(IEnumerable<Wait> steps) => Scheduler.Start(this, steps);

    public void StopAllTasks() => TaskGeneration++;

    /// <summary>Calls back after some seconds of game time, unless the component is destroyed before.</summary>
    public DelayedCall After(float seconds, Action action) => Scheduler.Call(this, seconds, action);

    /// <summary>Like <see cref="After"/>, and again at every interval.</summary>
    public DelayedCall Repeat(float firstDelay, float interval, Action action) =>
        Scheduler.Call(this, firstDelay, action, interval);

    public void CancelDelayedCalls() => Scheduler.CancelCalls(this);

    /// <summary>The component is absent from now on; it is disabled and told of its end when the frame is over.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Scenes.Bury(this);
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    /// <summary>Every 20 ms of game time.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>In each fixed step, after every <see cref="FixedUpdate"/>: for integration and triggers.</summary>
    protected internal virtual void Simulate() { }

    protected internal virtual void Update() { }

    /// <summary>After the updates and the timed tasks: for posing skeletons.</summary>
    protected internal virtual void Animate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void Bind(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is on '{node}'.");

    internal void RefreshActivity()
    {
        if (!CanRunTasks)
            StopAllTasks();
        else if (!awake)
        {
            awake = true;
            Guarded(static c => c.Awake());
        }
        if (wasRunning == IsRunning)
            return;
        wasRunning = IsRunning;
        if (wasRunning)
            FrameLoop.Enlist(this);
        Guarded(wasRunning ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void Finish()
    {
        RefreshActivity();
        if (awake)
            Guarded(static c => c.OnDestroy());
        node?.Remove(this);
    }

    /// <summary>
    /// A callback that throws is logged with its node's path, and the frame goes on; only the game's own files being
    /// broken stops it.
    /// </summary>
    internal void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception) when (ContentException.Within(exception) is null)
        {
            Log.Exception(ToString(), exception);
        }
    }

    public override string ToString() => $"{GetType().Name} at {node?.Path}";
}

/// <summary>A component that knows the kind of its node: a view, or a place in the world.</summary>
public abstract class Component<TNode> : Component
    where TNode : Node
{
    public new TNode Node => (TNode)base.Node;
}
