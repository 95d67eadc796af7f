/*
 * Draws six runners in the order of their numbers, each with an unused name, a random strength and
 * odds from that strength's range. The unused names carry over from one draw to the next.
 */
namespace Wonderkid.Game.Minigames.Racing;

/// <summary>Draws the fields. No name comes back within ten races.</summary>
public sealed class RaceCard
{
    public const int Runners = 6;

    static readonly float[] Stalls = [-5.79f, -5.47f, -5.24f, -5.49f, -5.33f, -5.59f];
    static readonly (int Least, int Most)[] OddsByStrength = [(7, 11), (6, 10), (4, 9), (3, 5), (2, 3)];

    readonly List<string> unused = [];

    public Caballo[] Draw()
    {
        // With six or fewer left, the leftovers are dropped and the full list is read again.
        if (unused.Count <= Runners)
        {
            unused.Clear();
            unused.AddRange(Content.Text("data/HorseNames.txt").Trim().Split('\n', StringSplitOptions.TrimEntries));
        }
        return [.. Enumerable.Range(1, Runners).Select(Enter)];
    }

    Caballo Enter(int number)
    {
        var name = Chance.Pick(unused);
        unused.Remove(name);
        var strength = Chance.Between(1, 5);
        // The weaker the horse, the more it pays: 7 to 11 stakes at strength 1, but 2 or 3 at
        // strength 5.
        var (least, most) = OddsByStrength[strength - 1];
        return new(number, name, strength, Chance.Between(least, most)) { X = Stalls[number - 1] };
    }
}
