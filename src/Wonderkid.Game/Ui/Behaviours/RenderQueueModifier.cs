namespace Wonderkid.Game.Ui.Behaviours;

/// <summary>
/// Keeps the 3D renderers below its node drawn just in front of, or just behind, one widget. They stay where they are
/// in their own world, but a copy of the camera that sees them there draws them into a picture of their own, and that
/// picture lies among the target's neighbours, one step above or below it.
/// </summary>
public sealed class RenderQueueModifier(RenderQueueModifier.RenderType m_type = RenderQueueModifier.RenderType.FRONT)
    : Component<Spatial>
{
    public enum RenderType
    {
        FRONT,
        BACK,
    }

    Renderer[] renderers = [];
    SceneView? layer;

    public Widget? m_target { get; set; }

    public RenderType Type => m_type;

    /// <summary>The depth last given to the picture among the target's neighbours; null until there is one.</summary>
    public int? _lastQueue { get; private set; }

    /// <summary>The picture that the renderers are drawn into, once there is a target.</summary>
    public Widget? Layer => layer;

    protected override void Start() => renderers = [.. Node.GetComponentsBelow<Renderer>()];

    protected override void OnEnable() => layer?.Active = true;

    protected override void OnDisable() => layer?.Active = false;

    protected override void OnDestroy()
    {
        foreach (var renderer in renderers)
            renderer.ShownIn = null;
        layer?.Destroy();
    }

    protected override void LateUpdate()
    {
        if (!m_target.IsAlive() || m_target!.Parent is not Widget neighbours || Source() is not { } source)
            return;
        layer ??= Lift();
        if (layer.Parent != neighbours)
            neighbours.Add(layer);
        var queue = m_target.Depth + (m_type == RenderType.FRONT ? 1 : -1);
        if (queue != _lastQueue)
            layer.Depth = (_lastQueue = queue).Value;
        Follow(source);
    }

    /// <summary>The camera that drew the renderers where they are, and the widget that shows what it sees.</summary>
    (Camera Camera, SceneView View)? Source()
    {
        var studio = Node.GetComponent<Renderer>()?.Studio ?? renderers.FirstOrDefault()?.Studio;
        return (studio?.Parent as SceneView) is { } view ? (view.Camera, view) : null;
    }

    SceneView Lift()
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
