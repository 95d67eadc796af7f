namespace Wonderkid.Engine.Rendering;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer(params IEnumerable<Material> materials) : WorldMember<Renderer>
{
    static readonly List<WeakReference<Node>> ahead = [];

    /// <summary>
    /// Those below a branch that is still hidden and will soon show, for the window to ready behind what shows now, as
    /// it readies those that have started to run: so that the branch shows without a stall when it is turned on.
    /// </summary>
    public static IEnumerable<Renderer> Ahead
    {
        get
        {
            ahead.RemoveAll(branch => !branch.TryGetTarget(out var node) || node.IsDestroyed || node.ActiveInHierarchy);
            foreach (var branch in ahead.ToList())
                if (branch.TryGetTarget(out var node))
                    foreach (var renderer in node.GetComponentsBelow<Renderer>())
                        if (!renderer.IsDestroyed && !renderer.IsRunning)
                            yield return renderer;
        }
    }

    /// <summary>Has the renderers below a hidden branch readied before it shows; see <see cref="Ahead"/>.</summary>
    public static void ReadyAhead(Node branch)
    {
        if (!ahead.Exists(listed => listed.TryGetTarget(out var node) && node == branch))
            ahead.Add(new(branch));
        Starts++;
    }

    /// <summary>One for each slot of the mesh; slots beyond them take the last.</summary>
    public Material[] Materials { get; set; } = [.. materials];

    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    /// <summary>When set, the bones place the mesh and the node's own place does not count.</summary>
    public Skin? Skin { get; set; }

    /// <summary>Throws its outline on the level ground, where the world's <see cref="Light"/> has shadows.</summary>
    public bool CastsShadow { get; set; }

    /// <summary>
    /// When set, the cameras of this studio draw it, at the same place, in place of those of its own: so that it can be
    /// shown in a picture of its own, among the widgets.
    /// </summary>
    public Studio? ShownIn { get; set; }

    /// <summary>Mesh space to world space.</summary>
    public virtual Matrix4x4 Placement => Node.WorldMatrix;

    /// <summary>What to draw for a camera, if anything.</summary>
    public abstract Mesh? MeshFor(Camera camera);

    /// <summary>The mesh that is pressed flat for its shadow.</summary>
    public virtual Mesh? ShadowFor(Camera camera) => MeshFor(camera);
}
