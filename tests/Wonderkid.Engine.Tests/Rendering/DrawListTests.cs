namespace Wonderkid.Engine.Tests.Rendering;

public class DrawListTests : EngineTest
{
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

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 4)]
    public void A_crowd_close_by_keeps_the_finest_meshes_for_its_nearest_figures(int crowd, int fine)
    {
        // Each figure's finest mesh holds a quarter of the budget, in two parts; so four of them fit.
        var parts = DrawList.FineFigureTriangles / 8;
        Mesh[] levels = [Grid(parts), Cube(), Cube()];
        var camera = Root.Add(new Spatial { new Light { ShadowStrength = 0.3f } }).Attach(new Camera());
        for (var i = 0; i < crowd; i++)
        {
            // The farthest come first, so that the order of finding them does not decide.
            var figure = Root.Add(new Spatial($"Figure{i}") { LocalPosition = new(0, 0, 30 - i) });
            var skin = new Skin(figure, [figure.Add(new Spatial("Bone"))]);
            foreach (var part in (string[])["Body", "Kit"])
                figure
                    .Add(new Spatial(part))
                    .Attach(
                        new MeshRenderer(levels[0], new Material())
                        {
                            Skin = skin,
                            CastsShadow = true,
                            FarMeshes = [new(50, levels[1]), new(100, levels[2])],
                        }
                    );
        }

        var list = new DrawList(camera);

        var nearest = list.Solid.OrderBy(item => item.Distance).ToList();
        Assert.All(nearest.Take(2 * fine), item => Assert.Same(levels[0], item.Mesh));
        Assert.All(nearest.Skip(2 * fine), item => Assert.Same(levels[1], item.Mesh));
        Assert.Equal(2 * (crowd - fine), list.Shadows.Count(item => item.Mesh == levels[2]));
    }

    // A flat strip of so many triangles.
    static Mesh Grid(int triangles) =>
        new(mesh => mesh.Grid(triangles / 2, 1, (column, row) => mesh.Add(new Vector3(column * 0.01f, row, 0))));

    static Mesh Cube() => new(mesh => mesh.Box(Vector3.Zero, Vector3.One));
}
