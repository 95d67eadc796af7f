using System.Globalization;

namespace Wonderkid.Game.Player.Record;

/// <summary>The saved part of the footballer's record.</summary>
public sealed class PlayerStats
{
    static readonly string[] Leagues = ["GoalsFR", "GoalsBR", "GoalsMX", "GoalsUS", "GoalsES"];

    public int Level { get; set; } = 1;
    public int CurExp { get; set; }
    public int MaxExp { get; set; } = ExperienceCurve.NeededAt(1);
    public int Strength { get; set; } = 100;
    public StatusPlayer Status { get; set; }
    public int Coins { get; set; }
    public int Gems { get; set; }
    public bool ForceSub { get; set; }
    public int FixturesNegotiationRemaining { get; set; }
    public int NegotiationRetriesRemaining { get; set; }

    /// <summary>1 once he has lacked the energy to play.</summary>
    public int FirstTimeNotSummoned { get; set; }
    public int RankingGoals { get; set; }
    public int RankingVersion { get; set; }
    public string RankingLeague { get; set; } = VTValues.DEFAULT_RANKING_LEAGUE;

    /// <summary>A new career's record. The table reads: energy, level, XP, unused, coins, gems.</summary>
    public static (PlayerStats Stats, int EnergyPieces) Newcomer()
    {
        var row = Array.ConvertAll(
            Content.Text("data/Data_PlayerStats.txt").Split(','),
            cell => int.Parse(cell, CultureInfo.InvariantCulture)
        );
        return (
            new()
            {
                Level = row[1],
                CurExp = row[2],
                Coins = row[4],
                Gems = row[5],
                Status = StatusPlayer.InitialBonus,
            },
            row[0]
        );
    }

    /// <summary>The league's name if it is a known one, else the first league's.</summary>
    public static string FormatStatName(string league) => Leagues.Contains(league) ? league : Leagues[0];
}
