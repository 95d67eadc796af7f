using static Wonderkid.Game.Play.Grounds.Field.Pitch;

namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>A goal, open towards its +z, with its origin on the goal line. The attacked one has colliders.</summary>
public sealed class GoalFrame : Spatial
{
    /// <summary>The ball goes this far into the back of the net before it is held.</summary>
    const float Give = 1.4f;
    const float Skin = 0.15f;

    /// <summary>Towards the back of the net and down, in units a second for every second.</summary>
    static readonly Vector3 IntoTheNet = new(0, -20, -30);

    static readonly Mesh frame = new(Build);
    static readonly Material paint = new("GoalPaint") { Gloss = 0.5f, IgnoresFog = true };
    static readonly PhysicMaterial netting = new(0.1f, Friction: 0.55f, RollingResistance: 30);

    public GoalFrame(string name, bool attacked)
        : base(name)
    {
        Attach(new MeshRenderer(frame, paint) { CastsShadow = true });
        Attach(new GoalNet());
        if (!attacked)
            return;
        Add(Post("PosteIzq", new(-PostX, BarHeight / 2, 0), BarHeight));
        Add(Post("PosteDer", new(PostX, BarHeight / 2, 0), BarHeight));
        Add(Post("Larguero", new(0, BarHeight, 0), 2 * PostX)).LocalRotation = Rotations.Euler(0, 0, 90);
        AddNet("ColliderRed", 0);
        AddNet("ColliderRedFuera", Skin);
        // The box reaches below the ground and behind the net, so that it holds the whole of a ball that is in.
        Add(
            PlayingField.Block(
                "GoalTrigger",
                PitchTags.Goal,
                PitchLayers.Goal,
                new(-PostX - 0.1f, -2, -GoalNet.Depth - Give - 0.1f),
                new(PostX + 0.1f, BarHeight + 0.1f, -PostRadius),
                trigger: true
            )
        );
        // Once the play is over, a ball in the goal is pressed into the back of the net, and does not roll out again.
        ForceField.On(
            Add(
                PlayingField.Block(
                    "EmpujeRed",
                    "",
                    PitchLayers.Scenery,
                    new(-PostX, 0, -GoalNet.Depth - Give),
                    new(PostX, BarHeight, -PostRadius),
                    trigger: true
                )
            ),
            IntoTheNet
        );
    }

    static Spatial Post(string name, Vector3 center, float length)
    {
        var post = new Spatial(name) { Tag = PitchTags.Post, LocalPosition = center };
        post.Attach(new CapsuleCollider(PostRadius, length + 2 * PostRadius) { Layer = PitchLayers.InteractWithBall });
        return post;
    }

    static void Build(MeshBuilder mesh)
    {
        const float Back = -GoalNet.Depth;
        mesh.Cylinder(new(-PostX, BarHeight, 0), new(PostX, BarHeight, 0), PostRadius);
        mesh.Cylinder(new(-PostX, 0.1f, Back), new(PostX, 0.1f, Back), 0.13f, 6);
        foreach (var x in new[] { -PostX, PostX })
        {
            mesh.Color = Color.White;
            mesh.Cylinder(new(x, 0, 0), new(x, BarHeight, 0), PostRadius);
            mesh.Sphere(new(x, BarHeight, 0), PostRadius, 12);
            mesh.Cylinder(new(x, 0.1f, 0), new(x, 0.1f, Back), 0.13f, 6);
            Vector3 stayTop = new(x * 1.08f, BarHeight + 0.8f, Back - 3);
            mesh.Cylinder(new(x, BarHeight, Back), stayTop, 0.06f, 4);
            mesh.Color = Color.Hex(0x39465C);
            mesh.Cylinder(stayTop with { Y = 0 }, stayTop, 0.16f, 6);
        }
    }

    void AddNet(string name, float outward)
    {
        var (side, top, back) = (PostX + outward, BarHeight + outward, -GoalNet.Depth - Give - outward);
        AddRange(
            Panel(new(-side, 0, back - Skin), new(side, top, back)),
            Panel(new(-side, top, back), new(side, top + Skin, -PostRadius)),
            Panel(new(-side - Skin, 0, back), new(-side, top, -PostRadius)),
            Panel(new(side, 0, back), new(side + Skin, top, -PostRadius))
        );

        Spatial Panel(Vector3 from, Vector3 to) =>
            PlayingField.Block(name, PitchTags.Net, PitchLayers.Net, from, to, material: netting);
    }
}
