/*
 * Builds small scenes and checks what a DrawList picks from them for a camera: which renderers, at
 * which level of detail, in which order, and with which meshes for shadows. A list is filled when
 * it is constructed, so a test changes the scene first and then makes a new one. The last test
 * follows renderers of hidden branches through Renderer's own lists instead. Meshes are compared
 * by identity, which is why levels of equal shape are still separate objects.
 */
namespace Wonderkid.Engine.Tests.Rendering;

public class DrawListTests : EngineTest
{
    /// <summary>
    /// The steps lie at 50 and 100 for a lens of 60 degrees. At 60 units that gives level 1, but a
    /// lens of 30 degrees enlarges the figure about twice, so it counts as roughly 28 to 30 away
    /// and stays at level 0. At 110 the shadow has no coarser level left and shares level 2.
    /// </summary>
    [Theory]
    [InlineData(20, 60, 0, 1)]
    [InlineData(60, 60, 1, 2)]
    [InlineData(60, 30, 0, 1)]
    [InlineData(110, 60, 2, 2)]
    public void Detail_follows_distance_and_lens_and_the_shadow_is_a_level_coarser(
        float distance,
        float fieldOfView,
        int shown,
        int shadow
    )
    {
        Mesh[] levels = [Cube(), Cube(), Cube()];
        var camera = Root.Add(new Spatial { new Light { ShadowStrength = 0.3f } })
            .Attach(new Camera { FieldOfView = fieldOfView });
        foreach (var z in (float[])[distance, -distance])
            Root.Add(new Spatial { LocalPosition = new(0, 0, z) })
                .Attach(
                    new MeshRenderer(levels[0], new Material())
                    {
                        CastsShadow = true,
                        FarMeshes = [new(50, levels[1]), new(100, levels[2])],
                    }
                );

        var list = new DrawList(camera);

        // The one behind the camera is left out.
        Assert.Same(levels[shown], Assert.Single(list.Solid).Mesh);
        Assert.Same(levels[shadow], Assert.Single(list.Shadows).Mesh);
    }

    /// <summary>
    /// With 12 figures, 4 are fine, 4 are one step coarser and the remaining 4 are two steps
    /// coarser; with 3, the first budget is not used up.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(7, 4, 3)]
    [InlineData(12, 4, 4)]
    public void A_crowd_close_by_keeps_the_finest_meshes_for_its_nearest_figures(int crowd, int fine, int coarse)
    {
        // Each figure's finest mesh holds a quarter of the budget in two parts, and its next level a quarter of the
        // next budget: so four figures are fine, the next four a step coarser, and the rest two steps.
        Mesh[] levels =
        [
            Grid(DrawList.FineFigureTriangles / 8),
            Grid(DrawList.CoarseFigureTriangles / 8),
            Cube(),
            Cube(),
        ];
        var camera = Root.Add(new Spatial { new Light { ShadowStrength = 0.3f } }).Attach(new Camera());
        for (var i = 0; i < crowd; i++)
        {
            // The farthest come first, so that the order of finding them does not decide.
            var figure = Root.Add(new Spatial($"Figure{i}") { LocalPosition = new(0, 0, 30 - i) });
            // Both parts share this skin, which ties them together as one figure, and the
            // assertions expect them to change level together.
            var skin = new Skin(figure, [figure.Add(new Spatial("Bone"))]);
            foreach (var part in (string[])["Body", "Kit"])
                figure
                    .Add(new Spatial(part))
                    .Attach(
                        new MeshRenderer(levels[0], new Material())
                        {
                            Skin = skin,
                            CastsShadow = true,
                            FarMeshes =
                            [
                                new(50, levels[1]),
                                new(100, levels[2]),
                                new(float.PositiveInfinity, levels[3]),
                            ],
                        }
                    );
        }

        // No distance reaches the last level, set at infinity, so it can only come in as the
        // coarser shadow of a figure already at level 2.
        var list = new DrawList(camera);

        // Each figure has two parts, so every count of figures is doubled below.
        var nearest = list.Solid.OrderBy(item => item.Distance).Select(item => item.Mesh).ToList();
        Assert.All(nearest.Take(2 * fine), mesh => Assert.Same(levels[0], mesh));
        Assert.All(nearest.Skip(2 * fine).Take(2 * coarse), mesh => Assert.Same(levels[1], mesh));
        Assert.All(nearest.Skip(2 * (fine + coarse)), mesh => Assert.Same(levels[2], mesh));
        // Each shadow is a level coarser than its caster.
        Assert.Equal(2 * coarse, list.Shadows.Count(item => item.Mesh == levels[2]));
        Assert.Equal(2 * (crowd - fine - coarse), list.Shadows.Count(item => item.Mesh == levels[3]));
    }

    [Fact]
    public void The_backdrop_is_drawn_before_the_nearer_solids_and_they_follow_nearest_first()
    {
        var camera = Root.Add(new Spatial()).Attach(new Camera());
        // Crowd keeps the default order and so comes before Grass with 1, although it is much
        // farther away. The two plain materials then follow by distance, 5 before 20.
        Material grass = new("Grass") { Backdrop = true, Order = 1 },
            crowd = new("Crowd") { Backdrop = true };
        foreach (
            var (z, material) in (ReadOnlySpan<(float, Material)>)
                [(5, new("Near")), (40, crowd), (9, grass), (20, new("Far"))]
        )
            Root.Add(new Spatial { LocalPosition = new(0, 0, z) }).Attach(new MeshRenderer(Cube(), material));

        var list = new DrawList(camera);

        Assert.Equal(["Crowd", "Grass", "Near", "Far"], list.Solid.Select(item => item.Material.Name));
    }

    [Fact]
    public void A_surface_that_shows_nothing_is_not_drawn()
    {
        var camera = Root.Add(new Spatial()).Attach(new Camera());
        var mesh = new Mesh(mesh =>
        {
            mesh.Box(Vector3.Zero, Vector3.One);
            // What is added from here on takes the second material, so one renderer has two
            // surfaces that can be listed or left out separately.
            mesh.Slot = 1;
            mesh.Box(Vector3.One, Vector3.One);
        });
        Material[] shown = [new("Skin"), new("Cloth") { Transparency = Transparency.Cutout, Color = Color.Clear }];
        Root.Add(new Spatial { LocalPosition = new(0, 0, 10) }).Attach(new MeshRenderer(mesh, shown));

        Assert.Equal("Skin", Assert.Single(new DrawList(camera).Solid).Material.Name);
        // The colour had an alpha of zero, which left no cutout surface to draw; at 0.6 it is
        // listed again, among the solids.
        shown[1].Color = Color.White.WithAlpha(0.6f);
        Assert.Equal(2, new DrawList(camera).Solid.Count);
    }

    // A flat strip of so many triangles.
    static Mesh Grid(int triangles) =>
        new(mesh => mesh.Grid(triangles / 2, 1, (column, row) => mesh.Add(new Vector3(column * 0.01f, row, 0))));

    [Fact]
    public void A_hidden_branch_readied_ahead_lists_its_renderers_until_it_shows_or_goes()
    {
        // The renderer sits on a child of the inactive node, so the way back to the branch is
        // through its node's parent.
        Node Branch(string name) =>
            Root.Add(new Spatial(name) { Active = false })
                .Add(new Spatial())
                .Attach(new MeshRenderer(Cube(), new Material()))
                .Node.Parent!;
        var (shown, gone) = (Branch("Shown"), Branch("Gone"));
        Branch("Unasked");
        // The count is compared with its value before the hints, since it may already have moved.
        var starts = Renderer.Starts;
        Renderer.ReadyAhead(shown);
        Renderer.ReadyAhead(gone);
        // Asking twice raises the count again, making three in all, but must not list the renderer
        // twice.
        Renderer.ReadyAhead(gone);

        // Each hint is news for whoever readies the renderers that started, and only those below it come along, once.
        Assert.Equal(starts + 3, Renderer.Starts);
        Assert.Equal([shown, gone], Renderer.Ahead.Select(renderer => renderer.Node.Parent));
        Assert.Empty(Renderer.Running.Where(renderer => renderer.Node.Parent == shown));

        // Each branch leaves the waiting list in its own way: one becomes active and moves to the
        // running renderers, the other is destroyed.
        shown.Active = true;
        gone.Destroy();
        Step();
        Assert.Empty(Renderer.Ahead);
        Assert.Single(Renderer.Running, renderer => renderer.Node.Parent == shown);
    }

    static Mesh Cube() => new(mesh => mesh.Box(Vector3.Zero, Vector3.One));
}
