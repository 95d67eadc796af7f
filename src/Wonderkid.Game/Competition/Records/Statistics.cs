namespace Wonderkid.Game.Competition.Records;

/// <summary>The footballer's figures over some matches.</summary>
public class Statistics
{
    public int Matches { get; set; }
    public int Goals { get; set; }
    public int Hattricks { get; set; }
    public int Assists { get; set; }
    public int Starman { get; set; }
    public int MatchesLost { get; set; }
}
