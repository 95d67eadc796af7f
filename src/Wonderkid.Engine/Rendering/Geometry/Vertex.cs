namespace Wonderkid.Engine.Rendering.Geometry;

/// <summary>A corner of a mesh. Texture coordinates start at the picture's top left; the colour multiplies the material's.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, BoneWeights Bones = default);

/// <summary>Up to four bones of a <see cref="Skin"/>, by index, with weights that add up to 1. Two are cheaper than four.</summary>
public readonly record struct BoneWeights(Vector4 Indices, Vector4 Weights)
{
    public int Count =>
        Weights switch
        {
            { W: > 0 } => 4,
            { Z: > 0 } => 3,
            { Y: > 0 } => 2,
            _ => 1,
        };

    public static BoneWeights One(int bone) => new(new(bone, 0, 0, 0), Vector4.UnitX);

    /// <summary>Keeps the four heaviest and normalises them.</summary>
    public static BoneWeights Of(params IEnumerable<(int Bone, float Weight)> influences)
    {
        var (indices, weights, next) = (Vector4.Zero, Vector4.Zero, 0);
        foreach (var (bone, weight) in influences.Where(i => i.Weight > 0).OrderByDescending(i => i.Weight).Take(4))
            (indices[next], weights[next++]) = (bone, weight);
        return next == 0 ? One(0) : new(indices, weights / Vector4.Sum(weights));
    }
}
