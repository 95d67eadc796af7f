/*
 * Builds a whole pitch as a tree of nodes in its constructor: drawn parts, goals, collider boxes
 * and named markers. Block turns two corners into a collider box; OutOfPlay uses it for triggers
 * beyond the lines, and Boundary for solid walls further out. Markers makes empty nodes gathered
 * under a tag. The places are pitch coordinates, so they hold only while the groups stay unmoved
 * under this node. The caller brings the grass, while the corner meshes and materials are static
 * and shared between fields.
 */
using static Wonderkid.Game.Play.Grounds.Field.Pitch;

namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>What both grounds share: turf, lines, goals, corner flags, and the colliders and markers that plays rely on.</summary>
public sealed class PlayingField : Spatial
{
    /// <summary>How far the unseen boxes reach, so that no shot gets round them.</summary>
    const float Far = 600;
    /// <summary>
    /// Boards draws its boards 4.5 high from a constant of its own, so the two must change together
    /// for a ball to meet what is seen.
    /// </summary>
    const float BoardHeight = 4.5f;

    static readonly Mesh cornerPoles = new(mesh =>
        AtCorners(corner => mesh.Cylinder(corner, corner + new Vector3(0, 7, 0), 0.12f, 6))
    );
    /// <summary>
    /// The flags hang from the top of the poles, so the 7 here must match the poles' height.
    /// </summary>
    static readonly Mesh cornerFlags = new(mesh =>
        AtCorners(corner => Cloth.Add(mesh, corner + new Vector3(0, 7, 0), new(-2.2f, -0.3f, 0.6f), 1.7f))
    );
    static readonly Material pole = new() { Color = Color.Hex(0xF5F5F0) };
    static readonly Material cornerFlag = Cloth.Material(
        Cloth.Chequered,
        Color.Hex(0xFFD93B),
        Color.Hex(0xFF5A2B),
        blows: 0.4f
    );

    public PlayingField(Material grass)
        : base("Campo")
    {
        // Add hands back the node it was given, so the tag lands on the turf's node and not on the
        // field.
        Add(
            new Spatial("Cesped")
            {
                new MeshRenderer(Turf.Mesh, grass),
                new PlaneCollider { Layer = PitchLayers.Scenery },
            }
        ).Tag = PitchTags.Ground;
        Add(new Spatial("Lineas") { new MeshRenderer(Markings.Mesh, Markings.Chalk) });
        Add(
            new Spatial("Banderines") { new MeshRenderer(cornerPoles, pole), new MeshRenderer(cornerFlags, cornerFlag) }
        );
        Add(new GoalFrame("Porteria", attacked: true) { LocalPosition = new(0, 0, GoalLine) });
        // The half turn puts what lies behind this goal's own line, at its -z, beyond the far goal
        // line.
        Add(new GoalFrame("PorteriaLejana", attacked: false))
            .SetLocal(new(0, 0, GoalLine + Length), Rotations.Euler(0, 180, 0));
        Add(OutOfPlay());
        Add(Boundary());
        Add(
            Markers(
                PitchTags.References,
                ("PorteriaReference", new(0, 3, GoalLine)),
                ("CameraReference", new(0, 0, GoalLine - 60)),
                ("CentroPorteriaRef", new(0, 0, GoalLine)),
                ("PosteIzqReference", new(-PostX, 0, GoalLine)),
                ("PosteDerReference", new(PostX, 0, GoalLine)),
                // A parry wide goes round the post, behind for a corner.
                ("DespejeIzqReference", new(-45, 9, GoalLine - 6)),
                ("DespejeDerReference", new(45, 9, GoalLine - 6))
            )
        );
        Add(
            Markers(
                PitchTags.CelebrationSpots,
                ("Celebracion1", new(-125, 0, GoalLine + 14)),
                ("Celebracion2", new(-50, 0, GoalLine + 16)),
                ("Celebracion3", new(50, 0, GoalLine + 16)),
                ("Celebracion4", new(125, 0, GoalLine + 14))
            )
        );
    }

    /// <summary>A node with a box collider between two corners.</summary>
    internal static Spatial Block(
        string name,
        string tag,
        string layer,
        Vector3 from,
        Vector3 to,
        bool trigger = false,
        PhysicMaterial? material = null
    )
    {
        // A box is centred on its node, so the node goes midway between the corners. The size is
        // taken without sign, so the corners may come in any order.
        var node = new Spatial(name) { Tag = tag, LocalPosition = (from + to) / 2 };
        node.Attach(
            new BoxCollider(Vector3.Abs(to - from))
            {
                Layer = layer,
                IsTrigger = trigger,
                Material = material ?? PhysicMaterial.Hard,
            }
        );
        return node;
    }

    static void AtCorners(Action<Vector3> add)
    {
        foreach (var z in new[] { GoalLine, GoalLine + Length })
        {
            add(new(-HalfWidth, 0, z));
            add(new(HalfWidth, 0, z));
        }
    }

    // The boxes begin a ball's width beyond the lines, since all of the ball must be over, and leave the goal free.
    static Spatial OutOfPlay()
    {
        // A ball first touches a box with its leading edge, 0.94 beyond the line. Its trailing
        // edge is then 0.1 over, so the whole ball has crossed.
        const float Over = 2 * BallRadius + 0.1f;
        const float End = GoalLine - Over;
        const float Side = HalfWidth + Over;
        // The opening is 0.5 wider than PostX on each side, and FondoAlto starts 0.6 above the
        // bar. Both exceed the post radius of 0.36, which keeps the triggers off the frame.
        const float GoalSide = PostX + 0.5f;
        return new Spatial("Fuera")
        {
            Out("FondoIzq", new(-Far, -Far, -Far), new(-GoalSide, Far, End)),
            Out("FondoDer", new(GoalSide, -Far, -Far), new(Far, Far, End)),
            Out("FondoAlto", new(-GoalSide, BarHeight + 0.6f, -Far), new(GoalSide, Far, End)),
            Out("BandaIzq", new(-Far, -Far, End), new(-Side, Far, Far)),
            Out("BandaDer", new(Side, -Far, End), new(Far, Far, Far)),
        };

        static Spatial Out(string name, Vector3 from, Vector3 to) =>
            Block(name, PitchTags.OutOfPlay, PitchLayers.OutOfPlay, from, to, trigger: true);
    }

    // Boards stop a low ball, and whatever stands behind them a high one.
    static Spatial Boundary()
    {
        var boundary = new Spatial("Limites");
        // The low walls stand where the boards do, 22 beyond the lines. The tall ones stand 16
        // further out, so a ball that clears 4.5 flies on before it is stopped.
        foreach (var (margin, height) in new[] { (RunOff, BoardHeight), (RunOff + 16, Far) })
        {
            var (end, side) = (GoalLine - margin, HalfWidth + margin);
            // Each wall is one unit thick and grows outwards, so its inner face lies exactly at
            // the margin.
            boundary.AddRange(
                Wall(new(-Far, 0, end - 1), new(Far, height, end)),
                Wall(new(-side - 1, 0, -Far), new(-side, height, Far)),
                Wall(new(side, 0, -Far), new(side + 1, height, Far))
            );
        }
        return boundary;

        static Spatial Wall(Vector3 from, Vector3 to) =>
            Block("Valla", "", PitchLayers.Scenery, from, to, material: new(0.3f, Friction: 0.3f));
    }

    static Spatial Markers(string tag, params (string Name, Vector3 Place)[] markers)
    {
        var group = new Spatial(tag) { Tag = tag };
        group.AddRange(markers.Select(marker => new Spatial(marker.Name) { LocalPosition = marker.Place }));
        return group;
    }
}
