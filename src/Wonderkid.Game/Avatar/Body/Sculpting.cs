namespace Wonderkid.Game.Avatar.Body;

/// <summary>Rounded shapes for the small parts of a figure. They take one plain texel, and the builder's bones and colour.</summary>
static class Sculpting
{
    extension(MeshBuilder mesh)
    {
        public void Follow(Bone bone) => mesh.Bones = BoneWeights.One((int)bone);

        /// <summary>An ellipsoid, tilted by Euler angles.</summary>
        public void Blob(Vector3 centre, Vector3 radii, int sides, Vector3 tilt = default)
        {
            var turn = Rotations.Euler(tilt.X, tilt.Y, tilt.Z);
            var rings = Math.Max(3, sides * 2 / 3);
            mesh.Grid(
                sides,
                rings,
                (column, row) =>
                {
                    var (sin, cos) = float.SinCosPi(-2f * column / sides);
                    var (radius, height) = float.SinCosPi((float)row / rings);
                    var point = new Vector3(sin * radius, height, cos * radius) * radii;
                    return mesh.Add(centre + Vector3.Transform(point, turn), uv: Anatomy.PlainUv);
                }
            );
        }

        /// <summary>A tube through some points, each with its radius as the fourth number, closed at both ends.</summary>
        public void Strand(int sides, params IReadOnlyList<Vector4> path)
        {
            Vector3 Along(int i) =>
                Vector3.Normalize((path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]).AsVector3());

            var across = new Vector3[path.Count];
            var last = Vector3.Transform(Vector3.UnitX, Rotations.Look(Along(0)));
            for (var i = 0; i < path.Count; i++)
                across[i] = last = Vector3.Normalize(last - Along(i) * Vector3.Dot(last, Along(i)));
            mesh.Grid(
                sides,
                path.Count + 1,
                (column, row) =>
                {
                    var i = Math.Clamp(row - 1, 0, path.Count - 1);
                    var (sin, cos) = float.SinCosPi(-2f * column / sides);
                    var way =
                        i == row - 1
                            ? across[i] * cos + Vector3.Cross(across[i], Along(i)) * sin
                            : Along(i) * (row == 0 ? -0.7f : 0.7f);
                    return mesh.Add(path[i].AsVector3() + way * path[i].W, uv: Anatomy.PlainUv);
                }
            );
        }

        /// <summary>Adds what is modelled for the right side, and its mirror image on the left.</summary>
        public void OnBothSides(Action<int> add)
        {
            foreach (var side in Skeleton.Sides)
                mesh.Within(Matrix4x4.CreateScale(side, 1, 1), () => add(side));
        }
    }
}
