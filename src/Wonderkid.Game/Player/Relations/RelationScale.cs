namespace Wonderkid.Game.Player.Relations;

/// <summary>
/// How a relation reads to the player. Its bar shows it out of 100, with the relation's ceiling full, so a change is
/// told on that scale too: ten points on the coach, whose ceiling is 75, read "+13", the length by which his bar moves.
/// </summary>
public static class RelationScale
{
    /// <summary>Points of a relation, or a change of them, as its bar shows them.</summary>
    public static float Shown(string relation, float points) => points * 100 / RelationsRecord.CeilingOf(relation);

    /// <summary>A change as its bar shows it, to the nearest whole figure with its sign: "+13", "-4".</summary>
    public static string Change(string relation, float points) =>
        Localization.Number(Shown(relation, points), "+0;-0;0");
}
