namespace Wonderkid.Game.Player.Relations;

/// <summary>
/// How a relation reads to the player. Its bar shows it out of 100, with the relation's ceiling full, so a change is
/// told on that scale too: ten points on the coach, whose ceiling is 75, read "+13", the length by which his bar moves.
/// </summary>
public static class RelationScale
{
    /// <summary>Points of a relation, or a change of them, as its bar shows them.</summary>
    public static float Shown(string relation, float points) => points * 100 / RelationsRecord.CeilingOf(relation);

    /// <summary>
    /// A change made to a stored relation as the bar with its figure tells it, with its sign: the step between the
    /// whole figures that the bar reads before and after, within the relation's range. A relation stored with a fraction
    /// may read "73" and then "75" for a change of 1.4 on the bar; it is told "+2".
    /// </summary>
    public static string Step(string relation, float from, float points) =>
        Localization.Number(StepOf(relation, from, points), "+0;-0;0");

    /// <summary>That step as a number: nothing where the bar's figure stays as it was.</summary>
    public static float StepOf(string relation, float from, float points)
    {
        var to = Math.Clamp(from + points, 0, RelationsRecord.CeilingOf(relation));
        return Read(relation, to) - Read(relation, from);
    }

    // As the bar's number writes it, which rounds a half away from nothing.
    static float Read(string relation, float points) =>
        MathF.Round(Shown(relation, points), MidpointRounding.AwayFromZero);
}
