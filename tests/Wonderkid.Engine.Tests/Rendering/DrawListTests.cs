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

    static Mesh Cube() => new(mesh => mesh.Box(Vector3.Zero, Vector3.One));
}
