namespace Wonderkid.Game.Play.Swipe;

/// <summary>
/// What the user can have meant by his kick, from where he let go and what the picture showed him then. A drag that
/// ends on the goal is a shot, and no team-mate of his takes it; otherwise only a team-mate that he could see may, and
/// only one near its way was the man it was meant for.
/// </summary>
/// <param name="AtGoal">He let go over the goal's mouth or its frame.</param>
/// <param name="Seen">The team-mates in the picture as he let go.</param>
/// <param name="TowardsMate">
/// Its way ran close by a team-mate that he could see, and it was no shot: whatever came of it was a pass.
/// </param>
public sealed record KickAim(bool AtGoal, IReadOnlyCollection<NPCBaseController> Seen, bool TowardsMate)
{
    /// <summary>
    /// How near its way a team-mate must stand for a kick to have been meant for him: some three metres, about as far
    /// as a pass that is a little off still finds him, or one played into his stride runs ahead of him.
    /// </summary>
    public const float PassLane = 15;

    /// <summary>
    /// How near a team-mate a ball played into space must end for him to be the man it was meant for: some six or
    /// seven metres, about as far as he runs while a pass is on its way, so that a ball into his stride counts even
    /// when it is played well off the line that he stands on.
    /// </summary>
    public const float RunOnto = 30;

    /// <summary>The points of a player that show him in the picture: his feet, his middle and his head.</summary>
    static readonly float[] BodyHeights = [0, 4, 8];

    /// <summary>Whether this team-mate may take the kick while it is still the user's.</summary>
    public bool MayReach(NPCBaseController mate) => !AtGoal && Seen.Contains(mate);

    /// <param name="from">Where the ball stands.</param>
    /// <param name="target">Where the drag ended: on the grass, or on the wall just inside the goal.</param>
    public static KickAim Of(Vector3 from, Vector3 target, Camera camera, IEnumerable<NPCBaseController> mates)
    {
        var seen = mates.Where(mate => InPicture(camera, mate.Position)).ToList();
        var atGoal = IsInGoal(target);
        // A drag that ends beyond the goal line is aimed at the goal or wide of it, where no team-mate can be.
        var towardsMate =
            target.Z > Pitch.GoalLine
            && seen.Any(mate =>
                DistanceFromWay(mate.Position.Flat, from.Flat, target.Flat) <= PassLane
                || Vector3.Distance(mate.Position.Flat, target.Flat) <= RunOnto
            );
        return new(atGoal, seen, towardsMate);
    }

    /// <summary>In the mouth of the goal, behind its line, or on its posts and bar.</summary>
    public static bool IsInGoal(Vector3 point) =>
        point.Z <= Pitch.GoalLine
        && MathF.Abs(point.X) <= Pitch.PostX + Pitch.PostRadius
        && point.Y <= Pitch.BarHeight + Pitch.PostRadius;

    static bool InPicture(Camera camera, Vector3 feet)
    {
        var half = camera.PictureSize / 2;
        return BodyHeights.Any(height =>
            camera.WorldToScreenPoint(feet + Vector3.UnitY * height) is { } spot
            && MathF.Abs(spot.X) <= half.X
            && MathF.Abs(spot.Y) <= half.Y
        );
    }

    static float DistanceFromWay(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var along =
            way.LengthSquared() == 0 ? 0 : Math.Clamp(Vector3.Dot(point - from, way) / way.LengthSquared(), 0, 1);
        return Vector3.Distance(point, from + way * along);
    }
}
