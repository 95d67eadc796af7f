namespace Wonderkid.Game.Challenges;

/// <summary>Where the player stands in the flow of the challenge events.</summary>
public sealed class ChallengeInfoState
{
    public enum ChallengeState
    {
        None,
        NoneButInitialized,
        ChallengeMNGLoaded,
        PreMatchChallengeMenu,
        MatchChallengeMenu,
        RefleshChallengeMenu,
        PlayingMatchChallenge,
    }

    /// <summary>A draw counts as a loss.</summary>
    public enum ChallengeMatchResult
    {
        WIN,
        LOSE,
    }

    public ChallengeState CurrentChallengeState
    {
        get;
        set
        {
            Debugger.Log("TMP", $"Changed CurrentChallengeState from state {field} to state {value}");
            field = value;
        }
    }

    /// <summary>The fixture of the challenge match that is next or under way.</summary>
    public Encuentro? MatchData { get; set; }
    public ChallengeData? ChallengeData { get; set; }

    /// <summary>False for every state while there is no challenge manager.</summary>
    public static bool IsChallengeState(ChallengeState toCompare) =>
        ChallengeMNG.Current?.ChallengeInfoState.CurrentChallengeState == toCompare;

    public void ReportMatchStart() => NotBuilt.Yet();

    public void RecordMatchResult(bool won, bool save) => NotBuilt.Yet();
}
