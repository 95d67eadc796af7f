/*
 * Turns a folder's text into plays, line by line. A line that starts with "= " opens a play, one
 * with "#" is skipped, and any other holds entries split by semicolons, each folded into the
 * latest play by Place. An entry is a list of comma-separated clauses: the first says what is
 * placed, and for a mate or rival the rest are orders that Instruct applies in turn.
 */
namespace Wonderkid.Game.Play.Layouts;

/// <summary>Reads a file of content/plays. docs/plays.md gives the format.</summary>
static class LayoutReader
{
    const float Pause = 0.8f;

    public static List<PlayLayout> Read(string folder, string text)
    {
        List<PlayLayout> plays = [];
        // Plays are numbered from 1 in file order, so inserting one renumbers those after it. An
        // entry before the first heading throws, as there is no play to add to.
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            if (line.StartsWith("= "))
                plays.Add(new($"{folder}/{plays.Count + 1}", line[2..]) { Keeper = PlayLayout.Spot(0, 0.6f) });
            else if (!line.StartsWith('#'))
                plays[^1] = line.Split(';').Aggregate(plays[^1], Place);
        return plays;
    }

    /// <summary>
    /// Entries apply from left to right, and a wall is built from the ball's spot at that moment,
    /// so "ball" must come before "wall".
    /// </summary>
    static PlayLayout Place(PlayLayout play, string entry)
    {
        var clauses = entry.Split(',').Select(Clause.Parse).ToList();
        var head = clauses[0];
        return head.Word switch
        {
            "ball" => play with { Ball = head.Spots[0] },
            "aim" => play with { Aim = head.Spots[0] },
            "keeper" => play with { Keeper = head.Spots[0] },
            "error" => play with { FactorFalloPortero = head.Numbers[0] },
            "wall" => play with
            {
                Npcs =
                [
                    .. play.Npcs,
                    .. NpcSpec.Wall(play.Ball, PlayLayout.Spot(head.Numbers[1], 0), (int)head.Numbers[0]),
                ],
            },
            "mate" => Join(NpcTeam.Atacante),
            "rival" => Join(NpcTeam.Defensor),
            _ => throw new FormatException($"{play.Path}: '{entry}' is nothing that a play has."),
        };

        PlayLayout Join(NpcTeam side)
        {
            // Numbered per side in file order, so the second rival is Defensor2. "marks 1" relies
            // on this to name Atacante1.
            var npc = new NpcSpec($"{side}{play.Npcs.Count(other => other.Side == side) + 1}", side, head.Spots[0]);
            return play with { Npcs = [.. play.Npcs, clauses.Skip(1).Aggregate(npc, Instruct)] };
        }
    }

    /// <summary>
    /// Looping routes end with the player's own position: one at 4 30 with "patrols 10 30" goes to
    /// 10 30 and back.
    /// </summary>
    static NpcSpec Instruct(NpcSpec npc, Clause order) =>
        order.Word switch
        {
            "eager" => npc with { Aggro = (int)order.Numbers[0] },
            "runs" => npc.RunningTo(order.Spots[0]),
            "weaves" => npc.Following(order.Spots, WaypointType.StopAtEnd, 0, watchingBall: false),
            "patrols" => npc.Following(
                [.. order.Spots, npc.Position],
                WaypointType.Infinite,
                Pause,
                watchingBall: false
            ),
            "jockeys" => npc.Following(
                [.. order.Spots, npc.Position],
                WaypointType.Infinite,
                Pause,
                watchingBall: true
            ),
            "roams" => npc.Following(
                [.. order.Spots, npc.Position],
                WaypointType.Randomized,
                IAConfigure.RandomPause,
                watchingBall: true
            ),
            "marks" => npc.Marking($"{NpcTeam.Atacante}{order.Numbers[0]}"),
            "intercepts" => npc.Intercepting(),
            "lays-off" => npc.LayingOff(),
            _ => throw new FormatException($"'{order.Word}' is nothing that a player does."),
        };

    sealed record Clause(string Word, float[] Numbers)
    {
        /// <summary>
        /// Worked out only when read, so a clause with a single number, such as "eager 2", is fine.
        /// Where spots are read, the numbers must come in pairs, or the last one throws.
        /// </summary>
        public Vector3[] Spots => [.. Numbers.Chunk(2).Select(pair => PlayLayout.Spot(pair[0], pair[1]))];

        public static Clause Parse(string text)
        {
            // An empty clause, as after a trailing comma or semicolon, has no first word and
            // throws. Numbers use the invariant culture, so 0.5 reads alike on each machine.
            var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return new(
                words[0],
                [.. words.Skip(1).Select(word => float.Parse(word, System.Globalization.CultureInfo.InvariantCulture))]
            );
        }
    }
}
