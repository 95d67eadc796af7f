namespace Wonderkid.Game.Online.Leagues;

/// <summary>One weekly league as the title data describes it. Its goal marks are for display only.</summary>
public sealed class LeagueInfo(string code, Json info)
{
    readonly string nameKey = info["LeagueName"].Text;

    public string LeagueCode => code;

    /// <summary>In the player's language.</summary>
    public string LeagueName => Localization.Find(nameKey) ?? nameKey;
    public string LeagueIcon { get; } = info["LeagueIcon"].Text;

    /// <summary>The league below; empty for the lowest.</summary>
    public string PreviousLeague { get; } = info["PreviousLeague"].Text;
    public string NextLeague { get; } = info["NextLeague"].Text;
    public int PreviousGoals { get; } = info["PreviousGoals"].Int;
    public int NextGoals { get; } = info["NextGoals"].Int;

    /// <summary>The last place, counted from 1, that wins each prize of <see cref="PrizeList"/>.</summary>
    public int[] PrizeRanges { get; } = [.. info["PrizeRanges"].Ints];
    public int[] PrizeList { get; } = [.. info["PrizeList"].Ints];
}
