namespace Wonderkid.Game.Avatar.Body;

/// <summary>Feet, and everything that is shaped like them. A shoe's texture is its view from the side, toe to the right.</summary>
static class Footwear
{
    public const float Heel = -0.34f;
    public const float Toe = 1.02f;
    public const float Collar = 0.68f;

    // A bare foot stops this much short of the shoe, and its toes fill the rest.
    const float ToeRoom = 0.1f;

    // From the heel to the toe: how far along, the half width, and the height.
    static readonly Vector3[] Last =
    [
        new(-0.23f, 0, 0.2f),
        new(-0.21f, 0.1f, 0.36f),
        new(-0.11f, 0.155f, 0.47f),
        new(0.12f, 0.165f, 0.48f),
        new(0.32f, 0.178f, 0.35f),
        new(0.58f, 0.195f, 0.23f),
        new(0.78f, 0.16f, 0.17f),
        new(0.88f, 0.09f, 0.13f),
        new(0.9f, 0, 0.08f),
    ];

    public static void AddFeet(MeshBuilder mesh)
    {
        const int Toes = 5;
        AddPair(mesh, MeshDetail.Fine, 0, _ => Anatomy.PlainUv);
        mesh.OnBothSides(side =>
        {
            mesh.Follow(Skeleton.OnSide(Bone.LeftToeBase, side));
            for (var i = 0; i < Toes; i++)
                mesh.Blob(
                    new(0.3f + 0.064f * i, 0.07f, 0.8f - 0.009f * i * i),
                    new Vector3(0.04f, 0.048f, 0.11f) * (i == 0 ? 1.2f : 1),
                    8
                );
        });
    }

    /// <summary>A pair of shoes that stand off the foot by <paramref name="grow"/>, and reach up the ankle to <paramref name="shaft"/>.</summary>
    public static void AddShoes(MeshBuilder mesh, MeshDetail detail, float grow, float shaft = 0)
    {
        AddPair(mesh, detail, grow, Uv);
        if (shaft == 0)
            return;
        var first = mesh.Vertices.Length;
        foreach (var side in Skeleton.Sides)
            Anatomy.Leg(side).AddCloth(mesh, detail, shaft, 0.3f, grow + 0.02f, grow + 0.02f);
        foreach (ref var vertex in mesh.Vertices[first..])
            vertex.Uv = Uv(
                vertex.Position with
                {
                    Y = float.Lerp(0.3f, Collar, (vertex.Position.Y - 0.3f) / (shaft - 0.3f)),
                }
            );
    }

    static Vector2 Uv(Vector3 point) => new((point.Z - Heel) / (Toe - Heel), 1 - point.Y / Collar);

    static void AddPair(MeshBuilder mesh, MeshDetail detail, float grow, Func<Vector3, Vector2> uv)
    {
        var sides = detail switch
        {
            MeshDetail.Fine => 16,
            MeshDetail.Coarse => 6,
            _ => 3,
        };
        var ball = Skeleton.Place(Bone.RightToeBase);
        mesh.OnBothSides(side =>
            mesh.Grid(
                sides,
                Last.Length - 1,
                (column, row) =>
                {
                    var (along, width, height) = (Last[row].X, Last[row].Y, Last[row].Z + grow);
                    var (sin, cos) = float.SinCosPi(-2f * column / sides);
                    // Round over the instep, and square along the sole.
                    var across = cos < 0 ? MathF.CopySign(MathF.Pow(MathF.Abs(sin), 0.35f), sin) : sin;
                    var up = cos < 0 ? 0.3f - 0.3f * MathF.Sqrt(-cos) : 0.3f + 0.7f * cos;
                    var sole = grow > 0 ? 0 : 0.02f;
                    var point = new Vector3(
                        ball.X + (width > 0 ? width + grow : 0) * across,
                        width > 0 ? sole + height * up : height * 0.4f,
                        along
                            + (
                                grow > 0
                                    ? grow * Math.Clamp((along - 0.3f) * 2, -1, 1)
                                    : -ToeRoom * Gait.Smooth((along - 0.4f) * 2)
                            )
                    );
                    var onToe = Gait.Smooth((along - ball.Z) / 0.4f + 0.5f);
                    var foot = (int)Skeleton.OnSide(Bone.LeftFoot, side);
                    return mesh.Add(
                        new Vertex(
                            point,
                            default,
                            uv(point),
                            mesh.Color,
                            BoneWeights.Of((foot, 1 - onToe), (foot + 1, onToe))
                        )
                    );
                }
            )
        );
    }
}
