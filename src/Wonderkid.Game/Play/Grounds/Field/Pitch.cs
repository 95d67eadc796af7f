namespace Wonderkid.Game.Play.Grounds.Field;

/// <summary>The measures of the pitch, in world units. The goal under attack is towards -z.</summary>
public static class Pitch
{
    public const float UnitsPerMetre = 4.5f;
    public const float GoalLine = -80;
    public const float Length = 105 * UnitsPerMetre;
    public const float HalfWidth = 34 * UnitsPerMetre;
    public const float Halfway = GoalLine + Length / 2;

    public const float PostX = 15.425f;
    public const float BarHeight = 10;
    public const float PostRadius = 0.36f;
    public const float BallRadius = 0.42f;

    public const float GoalAreaDepth = 5.5f * UnitsPerMetre;
    public const float PenaltyAreaDepth = 16.5f * UnitsPerMetre;
    public const float PenaltySpot = GoalLine + 11 * UnitsPerMetre;
    public const float CircleRadius = 9.15f * UnitsPerMetre;

    /// <summary>From the lines to the boards, or to the training ground's fence.</summary>
    public const float RunOff = 22;

    public static Vector3 Centre => new(0, 0, Halfway);

    /// <summary>Takes what is modelled at the attacked end to the other one.</summary>
    public static Matrix4x4 OtherEnd => Matrix4x4.CreateRotationY(MathF.PI, Centre);
}
