namespace Wonderkid.Backend.Service;

/// <summary>
/// What one address, or one player, may ask of a shared service in a while; 0 for no limit. Requests in the process have
/// no address.
/// </summary>
/// <param name="NewAccountsPerHour">A career makes one account on each backend it meets, so this is many careers.</param>
/// <param name="LoginsPerMinute">A game logs in when a career is entered, and again at most every ten seconds.</param>
/// <param name="ShortestMatchSeconds">
/// A player's goals come in as fast as his matches: each of these seconds since his last post brings back a twentieth of
/// the most goals of a match. Played as fast as the game goes, at its fastest speed with every pause clicked away, a
/// fixture's screens, clock and banners take some 26 seconds from one match to the next, and each chance some 8 more:
/// so a match of a single chance comes some 34 seconds after the last, and those of a career or an event come 54 to 90
/// seconds apart.
/// </param>
/// <param name="MatchesInHand">The matches' worth of goals that a player may post at once, after a pause.</param>
/// <param name="GrowthPerDay">
/// The bytes that one address may add to the file in a day: its accounts' data as it grows, and the statistics, counted
/// events, friends, likes and views that they add. A career of ten seasons keeps some 9 kB, so this is hundreds of new
/// careers a day behind one address, or a NAT of 30 players each viewing thousands of profiles.
/// </param>
public sealed record Limits(
    int NewAccountsPerHour = 30,
    int LoginsPerMinute = 60,
    int ShortestMatchSeconds = 20,
    int MatchesInHand = 3,
    long GrowthPerDay = 4 << 20
)
{
    public static Limits Default { get; } = new();
}
