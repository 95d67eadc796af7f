namespace Wonderkid.Engine.Animation;

/// <summary>Bends an arm or a leg whose two bones hang along -y at rest and are hinged about x.</summary>
public static class TwoBoneIk
{
    /// <summary>
    /// The upper bone's rotation in the space of <paramref name="reach"/>, and the lower bone's in the upper's. The joint
    /// points along <paramref name="pole"/>: it is the bone's +z side for a knee, and its -z side for an elbow.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Solve(
        Vector3 reach,
        Vector3 pole,
        float upper,
        float lower,
        bool knee
    )
    {
        var along = reach.LengthSquared() > 1e-8f ? Vector3.Normalize(reach) : -Vector3.UnitY;
        var distance = Math.Clamp(reach.Length(), MathF.Abs(upper - lower) + 0.05f * upper, upper + lower);
        var side = knee ? 1 : -1;
        var hinge = Vector3.Cross(-along, pole * side);
        hinge = hinge.LengthSquared() > 1e-8f ? Vector3.Normalize(hinge) : Vector3.UnitX;
        var front = Vector3.Cross(hinge, -along);
        var aim = Quaternion.CreateFromRotationMatrix(
            Matrix4x4.Create(new Vector4(hinge, 0), new Vector4(-along, 0), new Vector4(front, 0), Vector4.UnitW)
        );
        return (
            aim * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -side * Corner(upper, distance, lower)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * (MathF.PI - Corner(upper, lower, distance)))
        );
    }

    static float Corner(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1));
}
