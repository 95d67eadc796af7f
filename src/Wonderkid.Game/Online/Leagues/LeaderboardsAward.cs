/*
 * Turns a league's prize into its stored text and back, and finds a league's code from its numeric
 * id.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>A week's prize: the league's code, the coins, and both as the stored text "code,coins".</summary>
public sealed record LeaderboardsAward(string name, int gold, string serverData)
{
    const int FirstLeagueId = 10;

    public static LeaderboardsAward Parse(string name, int gold) =>
        new(name, gold, $"{name},{ProfileFields.Format(gold)}");

    public static LeaderboardsAward Parse(string data)
    {
        var parts = data.Split(',');
        // A missing or unreadable amount becomes 0, while serverData keeps the text as given.
        return new(parts[0], int.TryParse(parts.ElementAtOrDefault(1), out var gold) ? gold : 0, data);
    }

    /// <summary>
    /// Ids follow the order of LeagueCodes.All from 10, so "12" means index 2; an unknown id gives
    /// the first code.
    /// </summary>
    public static string GetLeagueNameById(string lid) =>
        LeagueCodes.All.Where((_, rank) => ProfileFields.Format(FirstLeagueId + rank) == lid).FirstOrDefault()
        ?? LeagueCodes.All[0];
}
