/*
 * Builds the bowl as one static mesh for each StandSection, by sweeping lines of a shared profile
 * along it. Build lays down the structure, then the two tiers, the ribbon and the floodlights, and
 * picks a material by slot: 0 structure, 1 crowd, 2 ribbon, 3 lamps, 4 glare. Create only hangs
 * those meshes on a new node with the materials in that order. The public profile points also
 * place the flags, the bunting and the camera flashes.
 */
namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>The bowl: two tiers of spectators, the ribbon between them, the roof and its floodlights.</summary>
static class Stands
{
    // The profile, as (back from the front wall, height).
    public static readonly Vector2 LowerFront = new(0, 6.5f),
        LowerBack = new(34, 27);
    /// <summary>
    /// The upper tier starts at 31, three units in front of the lower tier's back at 34, so it
    /// overhangs the last rows.
    /// </summary>
    public static readonly Vector2 RibbonFoot = new(31, 28.5f),
        UpperFront = new(31, 32.5f),
        UpperBack = new(68, 58);
    static readonly Vector2 roofBack = new(68, 64),
        roofEdge = new(34, 64),
        roofTop = new(33, 67.5f);

    const int LowerRows = 8;
    const int UpperRows = 10;
    const float SeatWidth = 2.05f;
    const float RibbonLength = 64;
    const float LampSpacing = 70;

    static readonly Color night = Color.Hex(0x050D1C),
        concrete = Color.Hex(0x1A2B47),
        steel = Color.Hex(0x5B7398);
    static readonly Material structure = new("Stands")
    {
        Unlit = true,
        DoubleSided = true,
        Backdrop = true,
    };
    static readonly Material lamp = new("Lamp") { Unlit = true, IgnoresFog = true };
    static readonly Material glare = new("Glare")
    {
        MainTexture = SoftShapes.Glow,
        Color = new(0.72f, 0.82f, 1, 0.8f),
        Unlit = true,
        Transparency = Transparency.Additive,
    };

    static readonly Mesh[] sections = [.. StandSection.All.Select(section => new Mesh(mesh => Build(mesh, section)))];

    public static Spatial Create(Material ribbon)
    {
        var stands = new Spatial("Gradas");
        // The order of the materials must match the slots that Build and BuildFloodlight set.
        foreach (var mesh in sections)
            stands.Attach(new MeshRenderer(mesh, structure, StadiumMaterials.matCrowd, ribbon, lamp, glare));
        return stands;
    }

    static void Build(MeshBuilder mesh, StandSection section)
    {
        // BuildStructure sets no slot and relies on the one a new builder starts with, so it has
        // to come first.
        BuildStructure(mesh, section);
        Tier(LowerFront, LowerBack, LowerRows, 0, frontShade: 0, backShade: 0.12f);
        // The upper tier's cells start at row 7 of the sheet, the last one that the lower tier
        // uses.
        Tier(UpperFront, UpperBack, UpperRows, LowerRows - 1, frontShade: 0, backShade: 0.5f);
        mesh.Slot = 2;
        section.Sweep(mesh, (UpperFront, Color.White), (RibbonFoot, Color.White), RibbonLength);
        // At the roof's edge a corner is about 124 units long. Double spacing gives round(124 /
        // 140) = 1 floodlight in its middle, where 70 would give two.
        foreach (var along in section.Every(section.IsCorner ? 2 * LampSpacing : LampSpacing, roofEdge.X))
            BuildFloodlight(
                mesh,
                section.At(along, roofTop + new Vector2(-1, 3)),
                section.Right(along),
                section.Outward(along)
            );

        // The rows stand upright on steps; on one slope the people would lean back when seen from the side.
        void Tier(Vector2 front, Vector2 back, int rows, int firstRow, float frontShade, float backShade)
        {
            for (var row = 0; row < rows; row++)
            {
                // The lower tier's first row has its edge at (0, 6.5) and its head at (4.25,
                // 9.06). The foot below then lies at (4.25, 6.5): a flat tread runs back to it,
                // and the people stand straight up from there.
                var (edge, head) = (
                    Vector2.Lerp(front, back, (float)row / rows),
                    Vector2.Lerp(front, back, (row + 1f) / rows)
                );
                Vector2 foot = new(head.X, edge.Y);
                var light = Color.Lerp(Color.White, night, float.Lerp(frontShade, backShade, (float)row / rows));
                mesh.Slot = 0;
                section.Sweep(mesh, (foot, night), (edge, concrete));
                mesh.Slot = 1;
                // One tile is a block of 16 seats, 32.8 units long, and covers half the sheet's
                // width and one row of cells. Sweep rounds to whole tiles, so a section ends on a
                // full block. The last argument counts down, which gives the front row the highest
                // row of cells: 7 for the lower tier, 16 for the upper.
                section.Sweep(
                    mesh,
                    (head, light),
                    (foot, light),
                    CrowdPicture.Block * SeatWidth,
                    new((float)CrowdPicture.Block / CrowdPicture.Columns, 1f / CrowdPicture.Rows),
                    (float)(firstRow + rows - 1 - row) / CrowdPicture.Rows
                );
            }
        }
    }

    static void BuildStructure(MeshBuilder mesh, StandSection section)
    {
        Vector2 rail = new(-0.1f, 0.45f);
        section.Sweep(mesh, (LowerFront, concrete), (Vector2.Zero, night));
        section.Sweep(mesh, (LowerFront + rail, steel), (LowerFront, steel));
        section.Sweep(mesh, (RibbonFoot, night), (LowerBack, night));
        section.Sweep(mesh, (UpperFront + rail, steel), (UpperFront, steel));
        section.Sweep(mesh, (roofBack, night), (UpperBack, night));
        section.Sweep(mesh, (roofEdge, concrete.Darker(0.2f)), (roofBack, Color.Black));
        section.Sweep(mesh, (roofTop, concrete), (roofEdge, night));
        section.Sweep(mesh, (roofTop + rail, steel.Lighter(0.3f)), (roofTop, steel));
        // Slanting beams, about a block apart, tie the roof's front edge to the top of the upper
        // tier.
        foreach (var along in section.Every(CrowdPicture.Block * SeatWidth, roofEdge.X))
        {
            mesh.Color = concrete.Lighter(0.06f);
            mesh.Cylinder(section.At(along, roofEdge), section.At(along, UpperBack), 0.45f, 4);
        }
    }

    static void BuildFloodlight(MeshBuilder mesh, Vector3 center, Vector3 right, Vector3 outward)
    {
        const int Lamps = 6;
        // The distance between lamps. Inside this method the name hides the Pitch class.
        const float Pitch = 2.7f;
        (mesh.Slot, mesh.Color) = (0, concrete);
        mesh.Card(center + outward * 0.5f, right * (Lamps * Pitch / 2 + 0.4f), Vector3.UnitY * (Pitch + 0.4f));
        (mesh.Slot, mesh.Color) = (3, Color.White);
        // Two rows of six around the centre: lamp 0 sits 6.75 to the left and 1.35 down, lamp 11
        // as far right and up.
        for (var i = 0; i < 2 * Lamps; i++)
        {
            var place =
                center + right * (i % Lamps - (Lamps - 1) / 2f) * Pitch + Vector3.UnitY * (i / Lamps - 0.5f) * Pitch;
            mesh.Cylinder(place, place - outward * 0.3f, 1.05f, 8);
        }
        mesh.Slot = 4;
        // The glare hangs 6 units towards the pitch, clear of the lamps. The colour is still white
        // here, so the material's own tint holds.
        mesh.RoundCard(center - outward * 6, right * 40, Vector3.UnitY * 32);
    }
}
