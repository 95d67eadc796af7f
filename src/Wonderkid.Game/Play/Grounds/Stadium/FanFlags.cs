/*
 * Builds the cloth of the stands once, as static meshes, and lets Create hang them on new nodes.
 * Scatter picks the spots along the bowl, and Grouped deals them out over six meshes so that
 * neighbouring flags can differ in material. Fly and the pole mesh both take the tip from PoleTop,
 * which keeps cloth and pole together. StadiumMaterials.SetupFlags may later deal the materials
 * out again among the renderers of the first two nodes.
 */
namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>The banners, bunting and waved flags of the stands, in groups that each take one material.</summary>
static class FanFlags
{
    const int Groups = 6;
    const float PoleLength = 9;

    static readonly Material wood = new("Pole") { Color = Color.Hex(0xC9D2DE), Unlit = true };
    static readonly Vector2 teamFlagFoot = Vector2.Lerp(Stands.LowerFront, Stands.LowerBack, 0.35f);

    /// <summary>
    /// Kept as an array because the flags and their poles both read it. A query run twice would go
    /// on drawing from the same Random and part them.
    /// </summary>
    static readonly (StandSection Section, float Along, Vector2 Foot)[] wavers = Scatter(spacing: 26, seed: 3);
    /// <summary>
    /// The banners use only the section and the place along it. They hang in front of the upper
    /// tier, whatever foot Scatter chose.
    /// </summary>
    static readonly Mesh[] banners = Grouped(
        Scatter(spacing: 44, seed: 8),
        (mesh, spot) =>
            Cloth.Add(
                mesh,
                spot.Section.At(spot.Along, Stands.UpperFront + new Vector2(-1.5f, 4.2f)),
                spot.Section.Right(spot.Along) * 11,
                4
            )
    );
    static readonly Mesh[] waved = Grouped(wavers, (mesh, spot) => Fly(mesh, spot.Section, spot.Along, spot.Foot, 1));
    static readonly Mesh bunting = new(HangBunting);
    static readonly Mesh poles = new(mesh =>
    {
        foreach (var (section, along, foot) in wavers)
            mesh.Cylinder(section.At(along, foot), PoleTop(section, along, foot, 1), 0.12f, 4);
        foreach (var along in TeamFlagPlaces)
            mesh.Cylinder(
                StandSection.All[0].At(along, teamFlagFoot),
                PoleTop(StandSection.All[0], along, teamFlagFoot, TeamFlagScale),
                0.18f,
                4
            );
    });
    static readonly Mesh teamFlags = new(mesh =>
    {
        foreach (var (slot, along) in TeamFlagPlaces.Index())
        {
            // Slot 0 takes Bandera and slot 1 BanderaEnemigo, in the order of the renderer's
            // materials in Create.
            mesh.Slot = slot;
            Fly(mesh, StandSection.All[0], along, teamFlagFoot, TeamFlagScale);
        }
    });

    const float TeamFlagScale = 1.6f;
    /// <summary>
    /// A property has its value ready for the initialisers above. A static field down here would
    /// still be empty while they run.
    /// </summary>
    static float[] TeamFlagPlaces => [0.34f, 0.62f];

    public static IEnumerable<Spatial> Create()
    {
        var hung = Group("Banderas", banners, StadiumMaterials.matFlags, StadiumMaterials.matFlags2);
        // SetupFlags knows the bunting by "grid" in the node's name and gives it matSmallFlags.
        // Without that word it would get a banner's material.
        hung.Add(new Spatial("Banderas_grid") { new MeshRenderer(bunting, StadiumMaterials.matSmallFlags) });
        return
        [
            hung,
            Group("BanderasAnim", waved, StadiumMaterials.matFlagsCrowd, StadiumMaterials.matFlagsCrowd2),
            new("BanderasEquipos")
            {
                new MeshRenderer(teamFlags, StadiumMaterials.Bandera, StadiumMaterials.BanderaEnemigo),
                new MeshRenderer(poles, wood),
            },
        ];
    }

    static Spatial Group(string name, Mesh[] meshes, params Material[] materials)
    {
        var group = new Spatial(name);
        group.AddRange(
            meshes.Select(
                (mesh, i) => new Spatial($"Bandera{i + 1}") { new MeshRenderer(mesh, materials[i % materials.Length]) }
            )
        );
        return group;
    }

    static Mesh[] Grouped<T>(T[] spots, Action<MeshBuilder, T> add) =>
        [
            .. Enumerable
                .Range(0, Groups)
                .Select(group => new Mesh(mesh =>
                {
                    // Group 0 takes spots 0, 6, 12 and so on, group 1 takes 1, 7, 13, which
                    // spreads a group round the whole bowl.
                    for (var i = group; i < spots.Length; i += Groups)
                        add(mesh, spots[i]);
                })),
        ];

    static (StandSection Section, float Along, Vector2 Foot)[] Scatter(float spacing, int seed)
    {
        // A spot uses three numbers in turn: its row, its shift and its tier. The shift is at most
        // a quarter of the spacing either way, so 6.5 units for 26. Three spots in five go to the
        // lower tier.
        var random = new Random(seed);
        return
        [
            .. from section in StandSection.All
            from along in section.Every(spacing)
            let row = random.NextSingle() * 0.6f
            select (
                section,
                along + (random.NextSingle() - 0.5f) * spacing / 2 / section.Length(0),
                random.Next(5) < 3
                    ? Vector2.Lerp(Stands.LowerFront, Stands.LowerBack, row)
                    : Vector2.Lerp(Stands.UpperFront, Stands.UpperBack, row + 0.15f)
            ),
        ];
    }

    /// <summary>
    /// The pole leans 2 units towards the pitch and one scale to the right. At scale 1.6 its tip is
    /// 14.4 above the foot.
    /// </summary>
    static Vector3 PoleTop(StandSection section, float along, Vector2 foot, float scale) =>
        section.At(along, foot + new Vector2(-2, PoleLength * scale)) + section.Right(along) * scale;

    static void Fly(MeshBuilder mesh, StandSection section, float along, Vector2 foot, float scale) =>
        Cloth.Add(
            mesh,
            PoleTop(section, along, foot, scale),
            (section.Right(along) * 7 - Vector3.UnitY * 0.8f) * scale,
            4.4f * scale
        );

    static void HangBunting(MeshBuilder mesh)
    {
        // The cards are 2.6 high and centred 1.3 below the wall's edge, so their tops meet it.
        foreach (var section in StandSection.All)
        foreach (var along in section.Every(9))
            mesh.Card(
                section.At(along, Stands.LowerFront + new Vector2(-0.8f, -1.3f)),
                section.Right(along) * 2.2f,
                Vector3.UnitY * 1.3f
            );
    }
}
