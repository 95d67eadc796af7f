namespace Wonderkid.Backend.Api;

/// <summary>The weekly goal leagues, lowest first. A league's code is the name of its statistic.</summary>
public static class LeagueCodes
{
    public static IReadOnlyList<string> All { get; } = ["GoalsFR", "GoalsBR", "GoalsMX", "GoalsUS", "GoalsES"];

    /// <summary>The goals of a week that earn a place in each league for the next, lowest first.</summary>
    static readonly int[] GoalsToEnter = [0, 50, 150, 350, 650];

    /// <summary>The league that a week's goals earn for the week after it.</summary>
    public static string ByGoals(int goals) => All[GoalsToEnter.Skip(1).Count(needed => goals >= needed)];
}

/// <summary>The players who have scored this week; of two with as many goals, the first to get there leads.</summary>
public sealed record GetLeaderboardRequest(string StatisticName, int MaxResultsCount, int StartPosition = 0)
    : Request<Leaderboard>;

/// <summary>Always holds the caller: after the last scorer while he has no goal.</summary>
public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount)
    : Request<Leaderboard>;

/// <summary>Those of the caller and his friends who play in the league, ranked among themselves.</summary>
public sealed record GetFriendLeaderboardRequest(string StatisticName, int MaxResultsCount) : Request<Leaderboard>;

/// <param name="Version">Grows with every weekly reset.</param>
public sealed record Leaderboard(IReadOnlyList<LeaderboardEntry> Entries, int Version, DateTime NextReset);

/// <param name="Position">Counted from 0.</param>
/// <param name="DisplayName">Name "#" tag, as that player sent it.</param>
/// <param name="AvatarUrl">Nation id "#" club id, as that player sent it.</param>
public sealed record LeaderboardEntry(
    string PlayerId,
    int Position,
    int StatValue,
    string? DisplayName,
    string? AvatarUrl
);

/// <summary>Sets figures other than the league goals.</summary>
public sealed record UpdatePlayerStatisticsRequest(IReadOnlyDictionary<string, int> Statistics) : Request<Done>;

public sealed record AddFriendRequest(string FriendPlayerId) : Request<Done>;

public sealed record GetFriendsListRequest : Request<FriendsList>;

public sealed record FriendsList(IReadOnlyList<FriendEntry> Friends);

public sealed record FriendEntry(string PlayerId, string? DisplayName);
