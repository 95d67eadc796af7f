namespace Wonderkid.Game.Play.Npcs;

/// <summary>Where a team-mate sends his shots and headers.</summary>
public static class TeammateAim
{
    const float PostMargin = 2;
    const float ShotDepth = -82;
    const float LeastRunIn = 10;
    const float c_MAX_PROFUNDIDAD_DISPARO = 30;
    const float LeastHeaderDepth = 6;

    static Vector3 Goal => NPCBaseController.porteria;

    /// <summary>Towards the post that the keeper has left more open, and as near it as the timing was good.</summary>
    public static Vector3 CalculateShootTarget(Vector3 shooter, Vector3 keeper, float precision)
    {
        float GapTo(float postX) => Rotations.Angle(keeper - shooter, Goal with { X = postX } - shooter);

        const float Perfect = TeammateShootController.PERFECT_SHOOT_MAX_VALUE;
        const float Regular = TeammateShootController.REGULAR_SHOOT_MAX_VALUE;
        const float Bad = TeammateShootController.BAD_SHOOT_MAX_VALUE;
        var side = GapTo(Pitch.PostX) < GapTo(-Pitch.PostX) ? -1 : 1;
        var (inwards, height) = Math.Abs(precision) switch
        {
            <= Perfect => (0, Chance.Range(7.5f, 8.75f)),
            <= Regular and var p => (RMath.Remap(p, Perfect, Regular, 1, 7), Chance.Range(5f, 8f)),
            var p => (-RMath.Remap(p, Regular, Bad, 4, 10), Chance.Range(5f, 13f)),
        };
        // The aim holds at the goal line, or a perfect shot from a wide angle would find the side netting.
        var x = side * (Pitch.PostX - PostMargin - inwards);
        var drift = (x - shooter.X) * (Goal.Z - ShotDepth) / Math.Max(shooter.Z - Goal.Z, LeastRunIn);
        return new(x + drift, height, ShotDepth);
    }

    /// <summary>
    /// A timed header or overhead kick crosses the goal line where a shot of the same timing would, and comes down in the
    /// net behind it.
    /// </summary>
    public static Vector3 HeaderTarget(Vector3 header, Vector3 keeper, float precision)
    {
        var shot = CalculateShootTarget(header, keeper, precision);
        var depth = Math.Clamp((header.Z - Goal.Z) / 2, LeastHeaderDepth, c_MAX_PROFUNDIDAD_DISPARO) * 2 / 3;
        var way = (shot - header).Flat;
        return (header + way * ((header.Z - Goal.Z + depth) / Math.Max(header.Z - shot.Z, LeastRunIn))).Flat;
    }

    /// <summary>An untimed header goes down into the two fifths of the goal that are away from the keeper.</summary>
    public static Vector3 CalcularDireccionDisparo(Vector3 header, Vector3 keeper, float factor)
    {
        const float Covered = 2 * Pitch.PostX * 3 / 5;
        var across = Goal.X - header.X;
        var (left, right) = (-Pitch.PostX + 0.2f * across, Pitch.PostX + 0.2f * across);
        (left, right) = keeper.X < Goal.X ? (left + Covered, right) : (left, right - Covered);
        var least = Math.Abs(across) < Pitch.PostX ? 20 : 0;
        var depth = Math.Clamp((header.Z - Goal.Z) / 2, least, c_MAX_PROFUNDIDAD_DISPARO);
        return new(
            Chance.Range(left * factor, right * factor),
            0,
            Chance.Range((Goal.Z - depth) * factor, Goal.Z - depth / 3)
        );
    }
}
