namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Keeps what is below its node drawn just in front of, or just behind, one widget.
/// <para>
/// 3D renderers stay where they are in their own world, but a copy of the camera that sees them there draws them into a
/// picture of their own, and that picture lies among the target's neighbours, one step above or below it.
/// </para>
/// <para>
/// On a widget, such as a burst of particles, the branch of the tree that holds it is drawn one step above or below
/// the branch that holds the target, where the two branches meet; it goes back to its own depth when this is removed.
/// </para>
/// </summary>
public sealed class RenderQueueModifier(RenderQueueModifier.RenderType m_type = RenderQueueModifier.RenderType.FRONT)
    : Component
{
    public enum RenderType
    {
        FRONT,
        BACK,
    }

    Renderer[] renderers = [];
    SceneView? layer;
    (Widget Branch, int Depth)? raised;

    public Widget? m_target { get; set; }

    public RenderType Type => m_type;

    /// <summary>The depth last given, beside the target; null until there is one.</summary>
    public int? _lastQueue { get; private set; }

    /// <summary>The picture that 3D renderers are drawn into, once there is a target.</summary>
    public Widget? Layer => layer;

    int Step => m_type == RenderType.FRONT ? 1 : -1;

    protected override void Start() => renderers = [.. Node.GetComponentsBelow<Renderer>()];

    protected override void OnEnable() => layer?.Active = true;

    protected override void OnDisable() => layer?.Active = false;

    protected override void OnDestroy()
    {
        foreach (var renderer in renderers)
            renderer.ShownIn = null;
        layer?.Destroy();
        // Of several that lift one branch at once, the last to go puts it back.
        if (raised is var (branch, depth) && branch.IsAlive() && OthersLifting(branch).FirstOrDefault() is null)
            branch.Depth = depth;
    }

    protected override void LateUpdate()
    {
        if (!m_target.IsAlive())
            return;
        if (Node is Widget widget)
            KeepBeside(widget);
        else
            Lift();
    }

    void KeepBeside(Widget widget)
    {
        if (Branches(widget, m_target!) is not var (mine, theirs))
            return;
        var queue = theirs.Depth + Step;
        if (queue == _lastQueue)
            return;
        if (raised?.Branch != mine)
            raised = (mine, OthersLifting(mine).FirstOrDefault()?.raised?.Depth ?? mine.Depth);
        mine.Depth = (_lastQueue = queue).Value;
    }

    IEnumerable<RenderQueueModifier> OthersLifting(Widget branch) =>
        Scenes.FindAll<RenderQueueModifier>().Where(other => other != this && other.raised?.Branch == branch);

    /// <summary>The two children of the nearest widget that holds both, the one towards each.</summary>
    static (Widget Mine, Widget Theirs)? Branches(Widget widget, Widget target)
    {
        for (Widget? mine = widget; mine?.Parent is Widget meeting; mine = meeting)
        for (Widget? theirs = target; theirs?.Parent is Widget above; theirs = above)
            if (above == meeting)
                return theirs == mine ? null : (mine, theirs);
        return null;
    }

    void Lift()
    {
        if (m_target!.Parent is not Widget neighbours || Source() is not { } source)
            return;
        layer ??= Layered();
        if (layer.Parent != neighbours)
            neighbours.Add(layer);
        var queue = m_target.Depth + Step;
        if (queue != _lastQueue)
            layer.Depth = (_lastQueue = queue).Value;
        Follow(source);
    }

    /// <summary>The camera that drew the renderers where they are, and the widget that shows what it sees.</summary>
    (Camera Camera, SceneView View)? Source() =>
        renderers.FirstOrDefault()?.Studio?.Parent is SceneView view ? (view.Camera, view) : null;

    SceneView Layered()
    {
        var picture = new SceneView($"{Node.Name}_Layer") { Floating = true };
        foreach (var renderer in renderers)
            renderer.ShownIn = picture.Studio;
        return picture;
    }

    /// <summary>Lays the picture exactly over the view that the renderers belong to, and looks as its camera looks.</summary>
    void Follow((Camera Camera, SceneView View) source)
    {
        var (camera, view) = source;
        var parent = (Widget)layer!.Parent!;
        var scale = parent.Size.X > 0 ? parent.Bounds.Size.X / parent.Size.X : 1;
        layer.Size = view.Bounds.Size / scale;
        layer.Position = view.Bounds.Center;
        layer.Camera.Node.SetLocal(camera.Node.Position, camera.Node.Rotation);
        (layer.Camera.FieldOfView, layer.Camera.Near, layer.Camera.Far) = (camera.FieldOfView, camera.Near, camera.Far);
    }
}
