/*
 * Builds a board, hoop or zone as one node that holds a model, a trigger, sparks and a
 * DianasPrefab. Create picks the mesh and trigger by kind, attaches what the kinds share, then
 * adds the behaviour of the kind. A zone reports to the ball itself through a FullyInsideTrigger,
 * while boards and hoops go on the targets layer. The mesh builders work around the model's origin
 * and set the mesh colour before the vertices that take it.
 */
namespace Wonderkid.Game.Play.Props;

/// <summary>Builds the things to hit in a drill.</summary>
static class DrillProps
{
    /// <summary>
    /// Depth of the trigger of a board or hoop, and also how far the flash stands in front of a
    /// board's middle.
    /// </summary>
    const float Thickness = 0.4f;

    /// <summary>A zone's box is so low that all of the ball is in it only once it has come down in the zone.</summary>
    const float ZoneHeight = 3.5f;

    static readonly Color Red = Color.Hex(0xF0343F);
    static readonly Material Flat = new("Diana")
    {
        Unlit = true,
        DoubleSided = true,
        IgnoresFog = true,
    };

    // A board stands low: its flash reaches below the grass, and shows whole over it.
    static readonly Material Flash = new("Bang")
    {
        Unlit = true,
        DoubleSided = true,
        IgnoresFog = true,
        AlwaysOnTop = true,
    };

    static readonly Material Polish = new("Aro")
    {
        Gloss = 0.8f,
        IgnoresFog = true,
        DoubleSided = true,
    };

    public static Spatial Create(PropSpec prop, BallShooter ball)
    {
        // The node stays unscaled and only "Modelo" is handed to DianasPrefab, so the swelling
        // leaves the trigger as it is.
        var node = new Spatial(prop.Kind == PropKind.Hoop ? "Aro" : "Diana") { Position = prop.Position };
        var model = node.Add(new Spatial("Modelo"));
        var radius = prop.Radius;
        // A square that reaches 0.9 of the radius to each side: with radius 5 it is 9 wide. A zone
        // replaces it below.
        Collider trigger = new BoxCollider(new(1.8f * radius, 1.8f * radius, Thickness));
        switch (prop.Kind)
        {
            case PropKind.Board:
                // Bullseye draws a disc lying flat, so the model is tipped upright; the node keeps
                // its axes for the box and the flash.
                model.LocalRotation = Rotations.Euler(90, 0, 0);
                model.Attach(new MeshRenderer(new(mesh => Bullseye(mesh, radius)), Flat) { CastsShadow = true });
                break;
            case PropKind.Hoop:
                // Turns about the upright only, towards where the ball is at this moment, so the
                // pole stays vertical.
                node.Face(ball.Position);
                model.Attach(
                    new MeshRenderer(new(mesh => Hoop(mesh, radius, prop.Position.Y)), Polish) { CastsShadow = true }
                );
                break;
            // The box runs from 0.1 below the node to 3.4 above it, which leaves room for the
            // underside of a ball at rest on that level.
            case PropKind.Zone:
                model.LocalPosition = new(0, 0.08f, 0);
                model.Attach(new MeshRenderer(new(mesh => Zone(mesh, radius)), Flat));
                // The ball's sweep does not see it: a pass that only flies through the air above it has missed.
                trigger = new BoxCollider(new(1.8f * radius, ZoneHeight, 1.8f * radius))
                {
                    Center = new(0, ZoneHeight / 2 - 0.1f, 0),
                    Layer = PlayLayers.Zones,
                };
                break;
        }
        trigger.IsTrigger = true;
        if (prop.Kind != PropKind.Zone)
            trigger.Layer = PlayLayers.Targets;
        // InsideTrigger takes its Collider from the node, so the trigger must be attached here.
        node.Attach(trigger);
        var sparks = node.Add(new Spatial("CFX_Firework"))
            .Attach(Fireworks.Create(Theme.Gold, Color.White, Theme.Lime));
        var target = node.Attach(
            new DianasPrefab(prop.Kind == PropKind.Hoop ? VTGameEvents.Ring : VTGameEvents.Diana, model, sparks)
        );
        switch (prop.Kind)
        {
            case PropKind.Zone:
                // The callback does not say which body came in, so Admits limits it to the ball; a
                // ball no longer in play is ignored.
                node.Attach(new FullyInsideTrigger { Admits = body => body == ball.Collider }).OnFullyInsideCallback +=
                    () =>
                    {
                        if (ball.EnJuego)
                            ball.MeetTarget(target);
                    };
                break;
            case PropKind.Board:
                // The game stands still for a blink as the ball strikes, with a flash on the board.
                var bang = node.Add(Bang(radius));
                // Must come before HandleCollide, so that it reads the running pace before the
                // stop changes it.
                node.Attach(new HitStop(trigger, bang));
                node.Attach(new HandleCollide(trigger, bang));
                break;
            // With no PlayOverlay in the scene the hoop still works, only without the stars.
            case PropKind.Hoop when Scenes.Find<PlayOverlay>() is { } overlay:
                // Once the ball is through and out of the far side, stars fly from the hoop.
                node.Attach(new ParticlesOnTrigger(trigger, overlay.Node.Threaded));
                break;
        }
        return node;
    }

    /// <summary>A star of light just in front of a board, hidden until the ball strikes.</summary>
    static Spatial Bang(float radius)
    {
        const int Points = 10;
        var star = new Mesh(mesh =>
        {
            var middle = mesh.Add(Vector3.Zero);
            var rim = Enumerable
                .Range(0, 2 * Points)
                .Select(i =>
                {
                    // Even points are tips at 1.7 radii and odd ones notches at 0.95; i = 5 gives
                    // half of pi, a notch straight up.
                    var (turn, reach) = ((float)i / Points, i % 2 == 0 ? 1.7f : 0.95f);
                    mesh.Color = i % 2 == 0 ? Color.White : Theme.Gold;
                    return mesh.Add(new Vector3(float.CosPi(turn), float.SinPi(turn), 0) * reach * radius);
                })
                .ToArray();
            // The remainder closes the star: the last triangle joins rim point 19 to point 0.
            for (var i = 0; i < rim.Length; i++)
                mesh.Triangle(middle, rim[i], rim[(i + 1) % rim.Length]);
        });
        var bang = new Spatial("Bang") { new MeshRenderer(star, Flash) };
        (bang.LocalPosition, bang.Active) = (new(0, 0, Thickness), false);
        return bang;
    }

    static void Bullseye(MeshBuilder mesh, float radius)
    {
        // Each ring starts where the one before ended, so the list must run outwards; with radius
        // 5 the gold ends at 1 and the first red at 2.1.
        var inner = 0f;
        (float, Color)[] rings = [(0.2f, Theme.Gold), (0.42f, Red), (0.66f, Color.White), (0.92f, Red), (1, Theme.Ink)];
        foreach (var (outer, color) in rings)
        {
            Shapes.Sector(mesh, color, 180, (inner * radius, 1), (outer * radius, 1));
            inner = outer;
        }
    }

    /// <summary>
    /// A bullseye with a pole at its middle and a pennant, whose tip is 4 to the side and 7.7 up.
    /// </summary>
    static void Zone(MeshBuilder mesh, float radius)
    {
        const float Height = 9;
        Bullseye(mesh, radius);
        mesh.Color = Color.White;
        mesh.Cylinder(Vector3.Zero, new(0, Height, 0), 0.16f, 6);
        mesh.Color = Theme.Gold;
        mesh.Triangle(
            mesh.Add(new Vector3(0, Height, 0)),
            mesh.Add(new Vector3(-4, Height - 1.3f, 0)),
            mesh.Add(new Vector3(0, Height - 2.6f, 0))
        );
    }

    /// <summary>
    /// The height is that of the hoop's centre over the ground, so the pole runs from the foot at
    /// -height up to the rim at -radius.
    /// </summary>
    static void Hoop(MeshBuilder mesh, float radius, float height)
    {
        const int Stripes = 12;
        const int Steps = 4;
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            mesh.Color = stripe % 2 == 0 ? Theme.Rival : Theme.Gold;
            // Neighbouring stripes share an end point, so the ring has no gaps: stripe 0 takes
            // steps 0 to 4 of 48, or 30 degrees, and stripe 1 starts at step 4.
            var turns = Enumerable.Range(stripe * Steps, Steps + 1).Select(step => 2f * step / (Stripes * Steps));
            mesh.Tube([.. turns.Select(turn => new Vector3(float.CosPi(turn), float.SinPi(turn), 0) * radius)], 0.34f);
        }
        mesh.Color = Color.White;
        mesh.Cylinder(new(0, -height, 0), new(0, -radius, 0), 0.16f, 8);
        mesh.Color = Theme.Rival;
        mesh.Lathe(new(0, -height, 0), 12, new(0.15f, 1.3f), new(0.9f, 0.1f), new(1.3f, 0));
    }
}
