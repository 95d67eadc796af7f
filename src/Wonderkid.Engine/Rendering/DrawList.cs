namespace Wonderkid.Engine.Rendering;

/// <summary>One run of a mesh's triangles, in one material.</summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    Material Material,
    int Start,
    int Count,
    float Distance
);

/// <summary>What a camera sees, in the order in which to draw it.</summary>
public sealed class DrawList
{
    readonly Plane[] frustum;

    public DrawList(Camera camera)
    {
        var (studio, eye) = (camera.Studio, camera.Node.Position);
        Light = Light.Of(studio);
        frustum = FrustumOf(camera.View * camera.Projection);
        List<DrawItem> items = [];
        foreach (var renderer in Renderer.Running)
        {
            if (
                (renderer.ShownIn ?? renderer.Studio) != studio
                || renderer.MeshFor(camera) is not { Data.TriangleCount: > 0 } mesh
            )
                continue;
            var bounds = renderer.Skin?.Bounds ?? mesh.Data.Bounds.Transformed(renderer.Placement);
            var distance = Vector3.Distance(eye, bounds.Center);
            if (Sees(bounds))
                items.AddRange(ItemsOf(renderer, mesh, distance));
            if (
                renderer.CastsShadow
                && Light.ShadowStrength > 0
                && distance < Light.ShadowDistance
                && Sees(bounds.Grown(bounds.Max.Y))
            )
                AddShadow(renderer, renderer.ShadowFor(camera) ?? mesh, distance);
        }
        Sort(items);
    }

    /// <summary>
    /// The first triangle of every slot of every mesh of some renderers of the main world, with their shadows, unculled:
    /// to try each way of drawing them once, before any camera sees them.
    /// </summary>
    public DrawList(IEnumerable<MeshRenderer> renderers)
    {
        Light = Light.Of(null);
        frustum = [];
        List<DrawItem> items = [];
        foreach (var renderer in renderers)
        foreach (var mesh in renderer.FarMeshes.Select(far => far.Mesh).Prepend(renderer.Mesh))
        {
            if (mesh is not { Data.TriangleCount: > 0 })
                continue;
            items.AddRange(ItemsOf(renderer, mesh, 0).Select(item => item with { Count = Math.Min(item.Count, 3) }));
            if (renderer.CastsShadow && Light.ShadowStrength > 0)
                Shadows.Add(new(renderer, mesh, renderer.Material, 0, 3, 0));
        }
        Sort(items);
    }

    public Light Light { get; }

    /// <summary>Nearest first, so that hidden pixels are not shaded.</summary>
    public List<DrawItem> Solid { get; private set; } = [];
    public List<DrawItem> GroundPaint { get; private set; } = [];
    public List<DrawItem> Shadows { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<DrawItem> SeeThrough { get; private set; } = [];

    void Sort(List<DrawItem> items)
    {
        var bySolidity = items.ToLookup(item =>
            item.Material is { Transparency: <= Transparency.Cutout, AlwaysOnTop: false }
        );
        // Each material's surfaces go together, since a change of material costs more than a hidden pixel; the material
        // whose nearest surface is nearest goes first, so that most hidden pixels are still not shaded.
        Dictionary<Material, (float Distance, int Seen)> nearest = [];
        foreach (var item in bySolidity[true])
            nearest[item.Material] = nearest.TryGetValue(item.Material, out var known)
                ? known with
                {
                    Distance = Math.Min(known.Distance, item.Distance),
                }
                : (item.Distance, nearest.Count);
        Solid = [.. bySolidity[true].OrderBy(item => (item.Material.Order, nearest[item.Material], item.Distance))];
        var seeThrough = bySolidity[false]
            .OrderBy(item => (item.Material.AlwaysOnTop, item.Material.Order, -item.Distance))
            .ToList();
        GroundPaint = seeThrough.FindAll(item => item.Material.Order < 0);
        SeeThrough = seeThrough.FindAll(item => item.Material.Order >= 0);
    }

    static IEnumerable<DrawItem> ItemsOf(Renderer renderer, Mesh mesh, float distance) =>
        mesh
            .Data.Slots.Select(
                (run, slot) =>
                    new DrawItem(
                        renderer,
                        mesh,
                        renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)],
                        run.Start,
                        run.Count,
                        distance
                    )
            )
            .Where(item => item.Count > 0);

    static Plane[] FrustumOf(Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        return [new(m.W + m.X), new(m.W - m.X), new(m.W + m.Y), new(m.W - m.Y), new(m.Z), new(m.W - m.Z)];
    }

    void AddShadow(Renderer renderer, Mesh mesh, float distance) =>
        Shadows.Add(new(renderer, mesh, renderer.Material, 0, mesh.Data.Indices.Length, distance));

    bool Sees(Bounds bounds)
    {
        foreach (var plane in frustum)
            if (Plane.DotCoordinate(plane, bounds.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents) < 0)
                return false;
        return true;
    }
}
