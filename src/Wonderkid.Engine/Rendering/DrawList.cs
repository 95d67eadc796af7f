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

/// <summary>What a camera sees, in the order in which to draw it. One list can be filled anew for every picture.</summary>
public sealed class DrawList
{
    readonly Plane[] frustum = new Plane[6];
    readonly List<DrawItem> items = [];
    readonly Dictionary<Material, (float Distance, int Seen)> nearest = [];
    readonly List<(SolidOrder Key, DrawItem Item)> solid = [];
    readonly List<(SeeThroughOrder Key, DrawItem Item)> seeThrough = [];

    public DrawList() { }

    public DrawList(Camera camera) => Fill(camera);

    /// <summary>
    /// The first triangle of every slot of every mesh of some renderers of the main world, with their shadows, unculled:
    /// to try each way of drawing them once, before any camera sees them.
    /// </summary>
    public DrawList(IEnumerable<MeshRenderer> renderers)
    {
        Light = Light.Of(null);
        foreach (var renderer in renderers)
        foreach (var mesh in renderer.FarMeshes.Select(far => far.Mesh).Prepend(renderer.Mesh))
        {
            if (mesh is not { Data.TriangleCount: > 0 })
                continue;
            var first = items.Count;
            AddItems(renderer, mesh, 0);
            for (var i = first; i < items.Count; i++)
                items[i] = items[i] with { Count = Math.Min(items[i].Count, 3) };
            if (renderer.CastsShadow && Light.ShadowStrength > 0)
                Shadows.Add(new(renderer, mesh, renderer.Material, 0, 3, 0));
        }
        Sort();
    }

    public Light Light { get; private set; } = null!;

    /// <summary>Nearest first, so that hidden pixels are not shaded.</summary>
    public List<DrawItem> Solid { get; } = [];
    public List<DrawItem> GroundPaint { get; } = [];
    public List<DrawItem> Shadows { get; } = [];

    /// <summary>Farthest first.</summary>
    public List<DrawItem> SeeThrough { get; } = [];

    /// <summary>Makes it the list of what a camera sees now.</summary>
    public void Fill(Camera camera)
    {
        var (studio, eye) = (camera.Studio, camera.Node.Position);
        Light = Light.Of(studio);
        FrustumOf(camera.View * camera.Projection);
        items.Clear();
        Shadows.Clear();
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
                AddItems(renderer, mesh, distance);
            if (
                renderer.CastsShadow
                && Light.ShadowStrength > 0
                && distance < Light.ShadowDistance
                && Sees(bounds.Grown(bounds.Max.Y))
            )
                AddShadow(renderer, renderer.ShadowFor(camera) ?? mesh, distance);
        }
        Sort();
    }

    // Each material's surfaces go together, since a change of material costs more than a hidden pixel; the material
    // whose nearest surface is nearest goes first, so that most hidden pixels are still not shaded. Surfaces that
    // come out even keep the order in which they were found.
    void Sort()
    {
        nearest.Clear();
        solid.Clear();
        seeThrough.Clear();
        foreach (var item in items)
            if (IsSolid(item))
                nearest[item.Material] = nearest.TryGetValue(item.Material, out var known)
                    ? known with
                    {
                        Distance = Math.Min(known.Distance, item.Distance),
                    }
                    : (item.Distance, nearest.Count);
        foreach (var item in items)
            if (IsSolid(item))
                solid.Add((new(item.Material.Order, nearest[item.Material], item.Distance, solid.Count), item));
            else
            {
                var order = new SeeThroughOrder(
                    item.Material.AlwaysOnTop,
                    item.Material.Order,
                    -item.Distance,
                    seeThrough.Count
                );
                seeThrough.Add((order, item));
            }
        solid.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        seeThrough.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        Solid.Clear();
        foreach (var (_, item) in solid)
            Solid.Add(item);
        GroundPaint.Clear();
        SeeThrough.Clear();
        foreach (var (_, item) in seeThrough)
            (item.Material.Order < 0 ? GroundPaint : SeeThrough).Add(item);
    }

    static bool IsSolid(in DrawItem item) =>
        item.Material is { Transparency: <= Transparency.Cutout, AlwaysOnTop: false };

    void AddItems(Renderer renderer, Mesh mesh, float distance)
    {
        var slots = mesh.Data.Slots;
        for (var slot = 0; slot < slots.Length; slot++)
            if (slots[slot].Count > 0)
                items.Add(
                    new DrawItem(
                        renderer,
                        mesh,
                        renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)],
                        slots[slot].Start,
                        slots[slot].Count,
                        distance
                    )
                );
    }

    void FrustumOf(Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        (frustum[0], frustum[1], frustum[2]) = (new(m.W + m.X), new(m.W - m.X), new(m.W + m.Y));
        (frustum[3], frustum[4], frustum[5]) = (new(m.W - m.Y), new(m.Z), new(m.W - m.Z));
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

    readonly record struct SolidOrder(int Order, (float Distance, int Seen) Nearest, float Distance, int Found)
        : IComparable<SolidOrder>
    {
        public int CompareTo(SolidOrder other) =>
            Comparer<(int, (float, int), float, int)>.Default.Compare(
                (Order, Nearest, Distance, Found),
                (other.Order, other.Nearest, other.Distance, other.Found)
            );
    }

    readonly record struct SeeThroughOrder(bool OnTop, int Order, float Farness, int Found)
        : IComparable<SeeThroughOrder>
    {
        public int CompareTo(SeeThroughOrder other) =>
            Comparer<(bool, int, float, int)>.Default.Compare(
                (OnTop, Order, Farness, Found),
                (other.OnTop, other.Order, other.Farness, other.Found)
            );
    }
}
