using System.Globalization;

namespace Wonderkid.Game.Challenges.Records;

/// <summary>The player's entry in one event, and the coins that its ladder pays.</summary>
public sealed class ChallengePlayerData(ChallengeData challenge, int teamID, bool isFree)
{
    public enum ChallengeMatchResultNullable
    {
        NULL,
        WIN,
        LOSE,
    }

    public const float DifficultyDecrement = 0.2f;
    const int NoTeam = -1;

    static readonly string[] EntryKeys =
    [
        "ID",
        "Team",
        "NumVictory",
        "NumLose",
        "Progress",
        "LastResult",
        "DifficultyBalance",
        "IsPlayingFree",
        "LastTeamOpponent",
        "TeamsPlayed",
    ];
    static readonly string[] ProgressKeys =
    [
        "ID",
        "Team",
        "NumVictory",
        "NumLose",
        "LastResult",
        "IsPlayingFree",
        "DifficultyBalance",
        "LastTeamOpponent",
        "TeamsPlayed",
    ];

    public string IdEventChallenge => challenge.IdChallenge;
    public int IdTeamPlayer => teamID;
    public bool IsPlayingFree => isFree;
    public int NumVictoriesPlayer { get; private set; }
    public int NumLosesPlayer { get; private set; }
    public int NumMatchesPlayed => NumVictoriesPlayer + NumLosesPlayer;
    public List<int> TeamsPlayed { get; private init; } = [];
    public ChallengeMatchResultNullable LastResult { get; private set; }
    public int LastTeamOpponent { get; private set; }
    public float DifficultyBalance { get; private set; }
    public bool HasWonEveryStage => NumVictoriesPlayer >= challenge.TotalStages;

    public static ChallengePlayerData Read(Json node, ChallengeData challenge) =>
        new(challenge, node["Team"].Int, node["IsPlayingFree"].Bool)
        {
            NumVictoriesPlayer = node["NumVictory"].Int,
            NumLosesPlayer = node["NumLose"].Int,
            TeamsPlayed = [.. node["TeamsPlayed"].Ints.Distinct()],
            LastResult = Enum.TryParse<ChallengeMatchResultNullable>(node["LastResult"].Text, out var last)
                ? last
                : default,
            LastTeamOpponent = node["LastTeamOpponent"].Int,
            DifficultyBalance = node["DifficultyBalance"].Float,
        };

    /// <summary>The text that the backend keeps, without blanks. An entry just made also says that it has no progress.</summary>
    public string Written(bool atEntry = false)
    {
        var members = new Dictionary<string, Json>
        {
            ["ID"] = IdEventChallenge,
            ["Team"] = $"{teamID}",
            ["NumVictory"] = $"{NumVictoriesPlayer}",
            ["NumLose"] = $"{NumLosesPlayer}",
            ["Progress"] = "0",
            ["LastResult"] = $"{LastResult}",
            ["IsPlayingFree"] = $"{isFree}",
            ["DifficultyBalance"] = DifficultyBalance.ToString(CultureInfo.InvariantCulture),
            ["LastTeamOpponent"] = $"{LastTeamOpponent}",
            ["TeamsPlayed"] = Json.Array(TeamsPlayed.Select(id => $"{id}")),
        };
        var json = new Json();
        foreach (var key in atEntry ? EntryKeys : ProgressKeys)
            json[key] = members[key];
        return json.ToTightString();
    }

    public void Count(bool won, int opponent)
    {
        if (won)
            NumVictoriesPlayer++;
        else
        {
            NumLosesPlayer++;
            DifficultyBalance += DifficultyDecrement;
        }
        LastResult = won ? ChallengeMatchResultNullable.WIN : ChallengeMatchResultNullable.LOSE;
        LastTeamOpponent = opponent;
        TeamsPlayed.Add(opponent);
    }

    /// <summary>The team that beat him, the rival in a duel's final, or else one that he has not met yet.</summary>
    public int FindNextOpponent()
    {
        if (LastResult == ChallengeMatchResultNullable.LOSE)
            return LastTeamOpponent;
        // Data that names no other side for a duel's final has it played against the rest, as the stages before.
        if (
            challenge.Type == ChallengeData.ChallengeType.ONE_VS_ONE
            && NumVictoriesPlayer >= challenge.TotalStages - 1
            && challenge.TeamToChoose.FirstOrDefault(id => id != teamID, NoTeam) is var rival and not NoTeam
        )
            return rival;
        var pool = challenge.Teams.Where(id => id != teamID && id != LastTeamOpponent).ToList();
        if (pool.All(TeamsPlayed.Contains))
            TeamsPlayed.Clear();
        pool.RemoveAll(TeamsPlayed.Contains);
        return pool is [] ? LastTeamOpponent : pool[Chance.Range(0, pool.Count)];
    }

    public int GetCurrentReward() => GetRewardByStage(NumVictoriesPlayer);

    /// <summary>What the next win adds.</summary>
    public int GetNextReward() => GetRewardByStage(NumVictoriesPlayer + 1) - GetCurrentReward();

    public float GetCurrentProgresss() => HasWonEveryStage ? 1 : (float)NumVictoriesPlayer / challenge.TotalStages;

    /// <summary>
    /// The coins after so many wins. Without a table, each stage adds twice as much as the one before, and the ladder
    /// never pays less than its least reward.
    /// </summary>
    public int GetRewardByStage(int wins)
    {
        var stages = challenge.TotalStages;
        if (challenge.CoinsByStage.Count >= stages)
            return wins >= stages ? challenge.TotalCoinsReward : challenge.CoinsByStage[wins];
        float spread = challenge.TotalCoinsReward - challenge.MinCoinRewards;
        var coins =
            wins >= stages
                ? challenge.TotalCoinsReward
                : challenge.MinCoinRewards
                    + Enumerable.Range(0, wins).Sum(stage => (int)MathF.Round(spread / MathF.Pow(2, stages - stage)));
        return Math.Max(coins, challenge.MinCoinRewards);
    }
}
