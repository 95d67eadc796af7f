using System.Text.Json.Serialization;

namespace Wonderkid.Backend.Api;

/// <summary>Runs one of the service's functions.</summary>
/// <param name="Arguments">A JSON object.</param>
public sealed record ExecuteCloudScriptRequest(
    string FunctionName,
    [property: JsonConverter(typeof(AnyJsonAsText))] string Arguments = "{}"
) : Request<ScriptAnswer>
{
    public static ExecuteCloudScriptRequest Of(Script script) => new(script.GetType().Name, Wire.Write(script));
}

/// <param name="Result">A text as it stands; any other value as JSON.</param>
/// <param name="Error">Set when the function refused; it has then changed nothing.</param>
public sealed record ScriptAnswer(string? Result, string? Error = null);

/// <summary>The functions of the service: each record has the function's name and holds its arguments.</summary>
public abstract record Script
{
    /// <summary>A tag that nobody else has.</summary>
    public sealed record GetHarnTag : Script;

    public sealed record Test : Script;

    /// <summary>The one function that needs no login.</summary>
    public sealed record CheckServerVersion(string Version, string Platform) : Script;

    /// <summary>The caller's testing group, "A" to "D".</summary>
    public sealed record GetPlayerABType : Script;

    /// <summary>Counts once a day for each pair of players.</summary>
    public sealed record AddProfileView(string PlayerID) : Script;

    /// <summary>Counts once for each pair of players.</summary>
    public sealed record AddLike(string PlayerID) : Script;

    /// <summary>
    /// One match's goals for the caller's own league. Refused when <paramref name="RankingVersion"/> is not this
    /// week's, when <paramref name="Name"/> is not the league that his last week earned him, above
    /// <see cref="MaxGoals"/>, and beyond what his matches can have brought since his last posts. While this week's
    /// end is under way they count in the next week, in the league that the end gives him.
    /// </summary>
    /// <param name="PostId">Made by the game once for the match, and sent again with the post: a post of an id that
    /// the server has taken already is answered as taken, and counts once. A game of an earlier version sends none.</param>
    public sealed record AddGoalsToPlayerNewLeagues(
        int Goals,
        string Name,
        int RankingVersion,
        int PlayerVersion,
        string PlayerPlatform,
        string? PostId = null
    ) : Script
    {
        /// <summary>The longest id of a post: a number of 128 bits in hexadecimal digits, with dashes or without.</summary>
        public const int MaxPostIdLength = 36;

        /// <summary>Letters and digits of the Latin alphabet and dashes, at most <see cref="MaxPostIdLength"/>.</summary>
        public static bool IsPostId(string id) =>
            id.Length is > 0 and <= MaxPostIdLength
            && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');

        /// <summary>
        /// The most goals that one match can bring. The game sends a match's own goals once, after the match, and
        /// the footballer scores only from his own plays, one goal a play at most (shoot-out kicks are not his). A
        /// match gives him at most 18: in normal time the planned goals of his side (at most 7) or the passes that his
        /// side gives him (at most 6), whichever are more, two sure chances, and four more when he comes on from the
        /// bench; two chances in extra time; and one for each of his three tactic cards. Two more leave room for a
        /// configuration that gives a few more passes.
        /// </summary>
        public const int MaxGoals = 20;
    }

    /// <summary>Raises the week's total in the caller's current league to <paramref name="Goals"/>.</summary>
    public sealed record UpdatePlayerGoals(int Goals, bool UpdatedVersion) : Script;

    /// <summary>An object with "NewSeason", "Version" and "NextReset".</summary>
    public sealed record CheckForNewSeason(bool DebugMode) : Script;

    /// <summary>"true" when a week has ended since the caller's "RankingVersion".</summary>
    public sealed record CheckSeasonEnd(bool DebugMode) : Script;

    /// <summary>The last finished week: league code to "name#tag,goals,player id" entries joined by ";".</summary>
    public sealed record GetTop100OfAllLeagues : Script;

    public sealed record GetLeagueInfo(string LeagueCode) : Script;

    /// <summary>Pays out the pending prize of a league, once; without a league, the currency "AC".</summary>
    public sealed record GetSeasonAward(int Amount, string? PlayerLeague = null) : Script;

    /// <summary>Pays out the same pending prize and answers its amount, or "-1" when there is none.</summary>
    public sealed record Top100ClaimReward(string PlayerLeague) : Script;

    /// <summary>The reward code of a gift that the caller has not had yet, or an empty text.</summary>
    public sealed record GetGiftCode(string CodeKey) : Script;

    public sealed record GetAllItemInsideOfCrate(string IdTableCrate, string CatalogVer) : Script;
}
