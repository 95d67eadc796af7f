namespace Wonderkid.Game.Shell;

/// <summary>Small numeric helpers. Angles are in degrees.</summary>
public static class RMath
{
    /// <summary>Maps a value from one range to another, without clamping.</summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    public static bool Similar(float a, float b, float tolerance) => MathF.Abs(b - a) <= tolerance;

    /// <summary>The whole angle between two directions: positive when, seen from above, v2 lies to the right of v1.</summary>
    public static float AngleSigned(Vector3 v1, Vector3 v2)
    {
        var angle = float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(v1, v2).Length(), Vector3.Dot(v1, v2)));
        return Vector3.Dot(Vector3.Cross(Vector3.UnitY, v1), v2) >= 0 ? angle : -angle;
    }

    /// <summary>The turn from v1 to v2 about the axis n.</summary>
    public static float SignedAngle(Vector3 v1, Vector3 v2, Vector3 n) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(Vector3.Cross(v1, v2), n), Vector3.Dot(v1, v2)));
}
