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
    /// <summary>
    /// The triangles that the finest meshes of skinned figures may add up to in one picture: about four figures. A
    /// crowd close by, as a line of players walking out, would hold several times the triangles of the fullest play,
    /// and a software rasteriser sets up every one of them on a single thread. Past the budget the farther figures
    /// take their next level, which at the size they are seen looks the same.
    /// </summary>
    public const int FineFigureTriangles = 40_000;

    /// <summary>
    /// The triangles that the figures who take their next level for <see cref="FineFigureTriangles"/> may add up to:
    /// about four more. The farther ones still take the level after, two steps from their finest; behind the nearest
    /// eight of a crowd, and smaller than them, they look the same.
    /// </summary>
    public const int CoarseFigureTriangles = 10_000;

    readonly Plane[] frustum = new Plane[6];
    readonly List<Figure> figures = [];
    readonly Dictionary<Skin, int> figureOf = [];
    readonly List<DrawItem> items = [];
    readonly Dictionary<Material, (float Distance, int Seen)> nearest = [];
    readonly List<(SolidOrder Key, DrawItem Item)> solid = [];
    readonly List<(SeeThroughOrder Key, DrawItem Item)> seeThrough = [];

    public DrawList() { }

    public DrawList(Camera camera) => Fill(camera);

    /// <summary>
    /// The first triangle of every slot of every mesh of some renderers, with their shadows, unculled:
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
            AddItems(renderer, mesh, 0, tryingOut: true);
            for (var i = first; i < items.Count; i++)
                items[i] = items[i] with { Count = Math.Min(items[i].Count, 3) };
            if (renderer.CastsShadow && Light.ShadowStrength > 0)
                Shadows.Add(new(renderer, mesh, renderer.Material, 0, 3, 0));
        }
        Sort();
    }

    public Light Light { get; private set; } = null!;

    /// <summary>The backdrop first, then nearest first, so that hidden pixels are not shaded.</summary>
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
        MeetFigures(camera);
        foreach (var renderer in Renderer.Running)
        {
            if ((renderer.ShownIn ?? renderer.Studio) != studio)
                continue;
            Figure? figure =
                renderer.Skin is { } skin && figureOf.TryGetValue(skin, out var index) ? figures[index] : null;
            // A figure past the budget shows a level coarser than its distance calls for, and so does its shadow.
            var coarser =
                figure is { Level: > 0 } && renderer is MeshRenderer { FarMeshes.Count: > 0 } meshed ? meshed : null;
            var level = coarser is null
                ? 0
                : Math.Min(Math.Max(figure!.Value.Level, coarser.LevelFor(camera)), coarser.FarMeshes.Count);
            if (
                (coarser is null ? renderer.MeshFor(camera) : coarser.AtLevel(level))
                is not { Data.TriangleCount: > 0 } mesh
            )
                continue;
            var bounds = figure?.Bounds ?? renderer.Skin?.Bounds ?? mesh.Data.Bounds.Transformed(renderer.Placement);
            var distance = Vector3.Distance(eye, bounds.Center);
            if (Sees(bounds))
                AddItems(renderer, mesh, distance);
            if (
                renderer.CastsShadow
                && Light.ShadowStrength > 0
                && distance < Light.ShadowDistance
                && Sees(bounds.Grown(bounds.Max.Y))
            )
            {
                var shadow = coarser is null
                    ? renderer.ShadowFor(camera)
                    : coarser.AtLevel(Math.Min(level + 1, coarser.FarMeshes.Count));
                AddShadow(renderer, shadow ?? mesh, distance);
            }
        }
        Sort();
    }

    // Finds the figures in sight and, nearest first, the finest level that each may show: past the budget of finest
    // triangles the farther figures take their next level, and past the budget of those the farther still take the
    // one after.
    void MeetFigures(Camera camera)
    {
        figures.Clear();
        figureOf.Clear();
        var (studio, eye, fine) = (camera.Studio, camera.Node.Position, 0);
        foreach (var renderer in Renderer.Running)
        {
            if (
                renderer is not MeshRenderer { Skin: { } skin, FarMeshes.Count: > 0 } shown
                || (shown.ShownIn ?? shown.Studio) != studio
                || shown.LevelFor(camera) is var natural && natural > 1
            )
                continue;
            if (!figureOf.TryGetValue(skin, out var index))
            {
                var bounds = skin.Bounds;
                figureOf[skin] = index = figures.Count;
                figures.Add(
                    new(skin, bounds, Sees(bounds) ? Vector3.Distance(eye, bounds.Center) : float.PositiveInfinity)
                );
            }
            if (!float.IsFinite(figures[index].Distance))
                continue;
            var (fineHere, coarseHere) = (
                natural == 0 ? shown.AtLevel(0)?.Data.TriangleCount ?? 0 : 0,
                shown.AtLevel(1)?.Data.TriangleCount ?? 0
            );
            figures[index] = figures[index] with
            {
                Fine = figures[index].Fine + fineHere,
                Coarse = figures[index].Coarse + coarseHere,
            };
            fine += fineHere;
        }
        if (fine <= FineFigureTriangles)
            return;
        figures.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var (keptFine, keptCoarse) = (0, 0);
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i];
            var level = 0;
            if (float.IsFinite(figure.Distance) && (keptFine += figure.Fine) > FineFigureTriangles)
                level = (keptCoarse += figure.Coarse) > CoarseFigureTriangles ? 2 : 1;
            figures[i] = figure with { Level = level };
            figureOf[figure.Skin] = i;
        }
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
                solid.Add(
                    (
                        new(
                            !item.Material.Backdrop,
                            item.Material.Order,
                            nearest[item.Material],
                            item.Distance,
                            solid.Count
                        ),
                        item
                    )
                );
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

    // A surface that shows nothing is left out, unless every way of drawing is being tried: it may show later.
    void AddItems(Renderer renderer, Mesh mesh, float distance, bool tryingOut = false)
    {
        var slots = mesh.Data.Slots;
        for (var slot = 0; slot < slots.Length; slot++)
            if (
                slots[slot].Count > 0
                && renderer.Materials[Math.Min(slot, renderer.Materials.Length - 1)] is var material
                && (tryingOut || !material.ShowsNothing)
            )
                items.Add(new DrawItem(renderer, mesh, material, slots[slot].Start, slots[slot].Count, distance));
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

    /// <summary>The renderers that share a skin. The distance is infinite for one out of sight.</summary>
    readonly record struct Figure(
        Skin Skin,
        Bounds Bounds,
        float Distance,
        int Fine = 0,
        int Coarse = 0,
        int Level = 0
    );

    readonly record struct SolidOrder(
        bool AfterBackdrop,
        int Order,
        (float Distance, int Seen) Nearest,
        float Distance,
        int Found
    ) : IComparable<SolidOrder>
    {
        public int CompareTo(SolidOrder other) =>
            Comparer<(bool, int, (float, int), float, int)>.Default.Compare(
                (AfterBackdrop, Order, Nearest, Distance, Found),
                (other.AfterBackdrop, other.Order, other.Nearest, other.Distance, other.Found)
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
