/*
 * Builds one flat mesh of the pitch's lines and the material that draws it. Mark lays the halfway
 * line, circle and centre spot once, then the attacked end twice, the second time through
 * Pitch.OtherEnd. Line and Arc each describe a path that Strip widens into a band, while Spot lays
 * its own disc. Every vertex goes through Add, which stores how far it is from the middle of the
 * paint.
 */
using static Wonderkid.Game.Play.Grounds.Field.Pitch;

namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>The lines of the pitch.</summary>
static class Markings
{
    const float LineWidth = 0.62f;
    const float Lift = 0.02f;

    /// <summary>A line's strip is wider than its paint, which leaves the shader room to smooth it from afar.</summary>
    const float StripHalfWidth = 1.6f;

    public static Mesh Mesh { get; } = new(Mark);

    public static Material Chalk { get; } =
        new("Chalk")
        {
            Shader = "chalk",
            Color = new(0.96f, 1, 0.96f, 0.9f),
            Unlit = true,
            DoubleSided = true,
            Transparency = Transparency.Blended,
            Order = -2,
        };

    static void Mark(MeshBuilder mesh)
    {
        Line(mesh, new(-HalfWidth, Halfway), new(HalfWidth, Halfway));
        Arc(mesh, new(0, Halfway), CircleRadius, 0, 360);
        Spot(mesh, new(0, Halfway));
        MarkEnd(mesh);
        mesh.Within(OtherEnd, () => MarkEnd(mesh));
    }

    static void MarkEnd(MeshBuilder mesh)
    {
        Line(mesh, new(-HalfWidth, GoalLine), new(HalfWidth, GoalLine));
        // Only the touchline at +x is drawn here, because the half turn of OtherEnd lays the same
        // line at -x.
        Line(mesh, new(HalfWidth, GoalLine), new(HalfWidth, GoalLine + Length));
        foreach (var depth in new[] { GoalAreaDepth, PenaltyAreaDepth })
        {
            var (side, front) = (PostX + depth, GoalLine + depth);
            Line(mesh, new(-side, GoalLine), new(-side, front));
            // Runs half a line's width past both side lines, which end at its middle, so that the
            // corners come out square.
            Line(mesh, new(-side - LineWidth / 2, front), new(side + LineWidth / 2, front));
            Line(mesh, new(side, front), new(side, GoalLine));
        }
        // The angle at which the circle round the spot crosses the front of the area: asin(5.5 /
        // 9.15) is about 37 degrees, so the arc runs from 37 to 143 and stays outside the area.
        var insideArea = float.RadiansToDegrees(MathF.Asin((GoalLine + PenaltyAreaDepth - PenaltySpot) / CircleRadius));
        Arc(mesh, new(0, PenaltySpot), CircleRadius, insideArea, 180 - insideArea);
        Spot(mesh, new(0, PenaltySpot));
        Arc(mesh, new(-HalfWidth, GoalLine), UnitsPerMetre, 0, 90);
        Arc(mesh, new(HalfWidth, GoalLine), UnitsPerMetre, 90, 180);
    }

    static void Line(MeshBuilder mesh, Vector2 from, Vector2 to)
    {
        // The two ends must differ, since a zero vector has no direction to normalize.
        var along = Vector2.Normalize(to - from);
        Strip(mesh, 1, share => (Vector2.Lerp(from, to, share), new(-along.Y, along.X)));
    }

    static void Arc(MeshBuilder mesh, Vector2 center, float radius, float fromDegrees, float toDegrees) =>
        Strip(
            mesh,
            (int)((toDegrees - fromDegrees) / 4),
            share =>
            {
                var outward = Direction(float.Lerp(fromDegrees, toDegrees, share));
                return (center + outward * radius, outward);
            }
        );

    /// <summary>
    /// Dividing by 2.4 makes the dot's radius 2.4 times half a line's width, about 0.74.
    /// </summary>
    static void Spot(MeshBuilder mesh, Vector2 center) =>
        mesh.Grid(
            16,
            1,
            (step, rim) =>
                Add(mesh, center + Direction(step * 22.5f) * rim * StripHalfWidth, rim * StripHalfWidth / 2.4f)
        );

    static void Strip(MeshBuilder mesh, int steps, Func<float, (Vector2 Place, Vector2 Across)> path) =>
        mesh.Grid(
            steps,
            1,
            (step, edge) =>
            {
                var (place, across) = path((float)step / steps);
                var aside = (2 * edge - 1) * StripHalfWidth;
                return Add(mesh, place + across * aside, aside);
            }
        );

    /// <summary>
    /// The second texture coordinate counts line widths from the middle, so the paint's edge is at
    /// 0.5 either way.
    /// </summary>
    static int Add(MeshBuilder mesh, Vector2 place, float fromMiddle) =>
        mesh.Add(new(place.X, Lift, place.Y), Vector3.UnitY, new(0, fromMiddle / LineWidth));

    static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
