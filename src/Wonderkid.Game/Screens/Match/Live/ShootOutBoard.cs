/*
 * Holds one list of scored-or-missed kicks for each side, and after every kick rebuilds both rows
 * of markers and the score from those lists. Place 0 is the home side and place 1 the other in
 * both arrays, so a row and its list must stay at the same index.
 */
namespace Wonderkid.Game.Screens.Match.Live;

/// <summary>A mark for every kick of a shoot-out, and its score.</summary>
public sealed class ShootOutBoard : Row
{
    const int Rounds = 5;

    readonly Row[] sides =
    [
        new("Penalties_Team_Left", gap: 8) { Flex = 1 },
        new("Penalties_Team_Right", gap: 8) { Flex = 1 },
    ];
    readonly List<bool>[] kicks =
    [
        [],
        [],
    ];
    readonly Pill score = new("Label_Result", Theme.Gold) { Width = 200 };

    public ShootOutBoard()
        : base("Container_Penalties", gap: 12)
    {
        AddRange(sides[0], score, sides[1]);
        Refresh();
    }

    public void Mark(bool home, bool goal)
    {
        kicks[home ? 0 : 1].Add(goal);
        Refresh();
    }

    void Refresh()
    {
        // Only goals count towards the figure: two scored of three against one of three reads "2 -
        // 1".
        score.Text = string.Join(" - ", kicks.Select(side => side.Count(goal => goal)));
        foreach (var (row, taken) in sides.Zip(kicks))
        {
            row.DestroyChildren();
            // A side that has taken six kicks gets six markers, while one with fewer than five is
            // filled up to five with null, the open marker.
            for (var round = 0; round < Math.Max(Rounds, taken.Count); round++)
                row.Add(Marker(round + 1, round < taken.Count ? taken[round] : null));
        }
    }

    static Sprite Marker(int round, bool? goal)
    {
        var (suffix, icon, plate) = goal switch
        {
            true => ("Yes", Icons.Tick, Theme.Pill(Theme.Green)),
            false => ("No", Icons.Close, Theme.Pill(Theme.DangerPlate.Bottom)),
            // A kick still to come is a hollow ring, plain against the dark strip.
            null => ("Open", "", Theme.Pill(Theme.Night) with { Edge = Theme.Muted.WithAlpha(0.6f), EdgeWidth = 4 }),
        };
        return new($"Penalty_0{round}_{suffix}", icon, 56) { Plate = plate, Padding = 12 };
    }
}
