namespace Wonderkid.Engine.Rendering.Effects;

/// <summary>A renderer whose mesh is made anew, in world space, for every picture.</summary>
public abstract class DynamicRenderer : Renderer
{
    readonly Mesh mesh;
    Spatial? eye;

    protected DynamicRenderer(Material material)
        : base(material) => mesh = new(builder => Build(builder, eye!));

    public override Matrix4x4 Placement => Matrix4x4.Identity;

    public override Mesh MeshFor(Camera camera)
    {
        eye = camera.Node;
        mesh.Invalidate();
        return mesh;
    }

    protected abstract void Build(MeshBuilder builder, Spatial eye);
}
