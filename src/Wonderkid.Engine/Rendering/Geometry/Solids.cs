namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>Whole shapes for a <see cref="MeshBuilder"/>.</summary>
public static class Solids
{
    extension(MeshBuilder mesh)
    {
        /// <summary>A flat face. Its corners, as seen from the front, take the picture's corners, or those of a part of it.</summary>
        public void Face(
            Vector3 topLeft,
            Vector3 topRight,
            Vector3 bottomRight,
            Vector3 bottomLeft,
            Vector2 uvFrom = default,
            Vector2? uvTo = null
        )
        {
            var to = uvTo ?? Vector2.One;
            var normal = Vector3.Cross(bottomRight - topLeft, bottomLeft - topRight);
            mesh.Quad(
                mesh.Add(topLeft, normal, uvFrom),
                mesh.Add(topRight, normal, new(to.X, uvFrom.Y)),
                mesh.Add(bottomRight, normal, to),
                mesh.Add(bottomLeft, normal, new(uvFrom.X, to.Y))
            );
        }

        /// <summary>A rectangle from its centre and half of each side.</summary>
        public void Card(Vector3 center, Vector3 right, Vector3 up, Vector2 uvFrom = default, Vector2? uvTo = null) =>
            mesh.Face(center - right + up, center + right + up, center + right - up, center - right - up, uvFrom, uvTo);

        /// <summary>
        /// The part of a card that the circle touching its sides fills, for a round picture that is clear beyond it: a
        /// polygon about the circle, whose corners stay on the card. What lies beyond would be coloured for nothing.
        /// </summary>
        public void RoundCard(Vector3 center, Vector3 right, Vector3 up, int sides = 12)
        {
            var normal = Vector3.Cross(2 * (right - up), -2 * (right + up));
            var middle = mesh.Add(center, normal, new(0.5f, 0.5f));
            var reach = 1 / MathF.Cos(MathF.PI / sides);
            var corners = new int[sides];
            // Clockwise from the front, as a card's corners run, and half a side round, so that a side meets each edge.
            for (var i = 0; i < sides; i++)
            {
                var (sin, cos) = MathF.SinCos(-MathF.PI * (2 * i + 1) / sides);
                var (x, y) = (cos * reach, sin * reach);
                corners[i] = mesh.Add(center + right * x + up * y, normal, new((1 + x) / 2, (1 - y) / 2));
            }
            for (var i = 0; i < sides; i++)
                mesh.Triangle(middle, corners[i], corners[(i + 1) % sides]);
        }

        public void Box(Vector3 center, Vector3 size)
        {
            var (x, y, z) = (Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2);
            mesh.Card(center - z, x, y);
            mesh.Card(center + z, -x, y);
            mesh.Card(center + x, z, y);
            mesh.Card(center - x, -z, y);
            mesh.Card(center + y, x, z);
            mesh.Card(center - y, x, -z);
        }

        /// <summary>Turns an outline of (radius, height) points, listed from the top down, about the upright through a point.</summary>
        public void Lathe(Vector3 origin, int sides, params IReadOnlyList<Vector2> outline) =>
            mesh.Grid(
                sides,
                outline.Count - 1,
                (side, row) =>
                {
                    // A point listed twice makes a sharp edge.
                    var along = outline[Math.Min(row + 1, outline.Count - 1)] - outline[Math.Max(row - 1, 0)];
                    var (sin, cos) = float.SinCosPi(2f * side / sides);
                    var outward = new Vector3(cos, 0, sin);
                    return mesh.Add(
                        origin + outward * outline[row].X + Vector3.UnitY * outline[row].Y,
                        outward * -along.Y + Vector3.UnitY * along.X,
                        new((float)side / sides, (float)row / (outline.Count - 1))
                    );
                }
            );

        public void Sphere(Vector3 center, float radius, int sides = 16)
        {
            var rings = sides / 2;
            var outline = Enumerable.Range(0, rings + 1).Select(ring => float.SinCosPi((float)ring / rings));
            mesh.Lathe(center, sides, [.. outline.Select(point => new Vector2(point.SinPi, point.CosPi) * radius)]);
        }

        /// <summary>A round bar with flat ends.</summary>
        public void Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12)
        {
            var length = Vector3.Distance(from, to);
            var turn = Rotations.Look(to - from) * Rotations.Euler(90, 0, 0);
            Vector2 top = new(radius, length),
                bottom = new(radius, 0);
            mesh.Within(
                Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from),
                () => mesh.Lathe(Vector3.Zero, sides, new(0, length), top, top, bottom, bottom, Vector2.Zero)
            );
        }

        /// <summary>A round bar that follows a path, open at its ends.</summary>
        public void Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8)
        {
            var across = Vector3.Transform(Vector3.UnitX, Rotations.Look(path[1] - path[0]));
            mesh.Grid(
                sides,
                path.Count - 1,
                (side, row) =>
                {
                    var along = Vector3.Normalize(path[Math.Min(row + 1, path.Count - 1)] - path[Math.Max(row - 1, 0)]);
                    across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
                    var (sin, cos) = float.SinCosPi(2f * side / sides);
                    var normal = across * cos + Vector3.Cross(along, across) * sin;
                    return mesh.Add(
                        path[row] + normal * radius,
                        normal,
                        new((float)side / sides, (float)row / (path.Count - 1))
                    );
                }
            );
        }
    }
}
