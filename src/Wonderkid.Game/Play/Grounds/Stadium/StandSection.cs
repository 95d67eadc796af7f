namespace Wonderkid.Game.Play.Grounds.Stadium;

/// <summary>
/// An end, a side or a corner of the bowl. A place on it is a share of the way along, left to right as the players see
/// it, and a point of the stand's profile: (how far back from its front wall, how high).
/// </summary>
sealed record StandSection(Vector3 From, Vector3 To, float FromYaw, float ToYaw)
{
    const float CornerRadius = 45;
    const float Walkway = 12;
    const int CornerSteps = 8;

    /// <summary>Clockwise from above, beginning behind the attacked goal.</summary>
    public static IReadOnlyList<StandSection> All { get; } = [.. Bowl()];

    public bool IsCorner => FromYaw != ToYaw;

    public Vector3 At(float along, Vector2 profile) =>
        Vector3.Lerp(From, To, along) + Outward(along) * (CornerRadius + profile.X) + Vector3.UnitY * profile.Y;

    public Vector3 Outward(float along) =>
        Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, float.Lerp(FromYaw, ToYaw, along), 0));

    public Vector3 Right(float along) => Vector3.Cross(Vector3.UnitY, Outward(along));

    public float Length(float back) => IsCorner ? (CornerRadius + back) * MathF.PI / 2 : Vector3.Distance(From, To);

    /// <summary>Evenly spread shares of the way along, about so many units apart.</summary>
    public IEnumerable<float> Every(float spacing, float back = 0)
    {
        var count = Math.Max(1, (int)MathF.Round(Length(back) / spacing));
        return Enumerable.Range(0, count).Select(i => (i + 0.5f) / count);
    }

    /// <summary>Sweeps a line of the profile along the section. Its texture repeats a whole number of times.</summary>
    public void Sweep(
        MeshBuilder mesh,
        (Vector2 At, Color Color) top,
        (Vector2 At, Color Color) bottom,
        float tileLength = 1,
        Vector2? tile = null,
        float firstV = 0
    )
    {
        var steps = IsCorner ? CornerSteps : 1;
        var tiles = MathF.Round(Length((top.At.X + bottom.At.X) / 2) / tileLength);
        mesh.Grid(
            steps,
            1,
            (step, row) =>
            {
                var (edge, along) = (row == 0 ? top : bottom, (float)step / steps);
                mesh.Color = edge.Color;
                return mesh.Add(
                    At(along, edge.At),
                    -Outward(along),
                    new Vector2(along * tiles, row) * (tile ?? Vector2.One) + new Vector2(0, firstV)
                );
            }
        );
    }

    static IEnumerable<StandSection> Bowl()
    {
        const float Margin = Pitch.RunOff + Walkway - CornerRadius;
        var (x, z) = (Pitch.HalfWidth + Margin, Pitch.Length / 2 + Margin);
        Vector3[] corners = [new(x, 0, -z), new(-x, 0, -z), new(-x, 0, z), new(x, 0, z)];
        for (var i = 0; i < corners.Length; i++)
        {
            var (to, yaw) = (Pitch.Centre + corners[(i + 1) % corners.Length], 180 + 90 * i);
            yield return new(Pitch.Centre + corners[i], to, yaw, yaw);
            yield return new(to, to, yaw, yaw + 90);
        }
    }
}
