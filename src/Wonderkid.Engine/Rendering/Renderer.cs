namespace Wonderkid.Engine.Rendering;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer(params IEnumerable<Material> materials) : WorldMember<Renderer>
{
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
