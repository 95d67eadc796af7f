/*
 * Holds the relation values by name, together with the girlfriend's number, the plays left and the
 * week she was last pleased. RelacionesMNG changes it and RelationsShape turns it into JSON and
 * back.
 */
using static Wonderkid.Game.Player.Relations.RelacionesMNG;

namespace Wonderkid.Game.Player.Relations;

/// <summary>The saved state of the relations; a new one is a new career's.</summary>
public sealed class RelationsRecord
{
    public const float Neutral = 50;

    /// <summary>
    /// Each relation needs its entry here: saving indexes by name and would throw without it, and
    /// IncrementarRelacion changes no value for a missing name.
    /// </summary>
    public Dictionary<string, float> Values { get; } =
        new()
        {
            [SPONSORS] = 0,
            [GIRLFRIEND] = 0,
            [FANS] = Neutral,
            [COACH] = Neutral,
            [TEAM] = Neutral,
            [NAT_COACH] = Neutral,
            [NAT_FANS] = Neutral,
            [NAT_TEAM] = Neutral,
        };

    public int Girlfriend { get; set; } = 1;
    public int PlaysLeft { get; set; } = VTValues.MAX_CARDS_PLAYS;
    public int GirlfriendPleasedWeek { get; set; } = -1;

    public static float CeilingOf(string relation) =>
        relation is SPONSORS or GIRLFRIEND ? 100 : VTValues.MAX_BASE_RELATION;
}
