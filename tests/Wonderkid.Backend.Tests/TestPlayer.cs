/*
 * Turns typed requests into calls through the delegate it is given, so the same player works in
 * process or over HTTP. Construction logs in, and the ticket from that answer goes with later
 * calls. The helpers build on Ask, which fails the test on an error reply; ErrorOf instead hands
 * the error code back.
 */
namespace Wonderkid.Backend.Tests;

/// <summary>A logged-in player, whichever way his calls travel.</summary>
public sealed class TestPlayer
{
    readonly Func<Call, Reply> send;

    public TestPlayer(string name, string title, Func<Call, Reply> send)
    {
        this.send = send;
        Login = Ask(new LoginWithCustomIDRequest(title, $"device-{name}"));
        // Must follow the login, whose ticket this request carries.
        Ask(new UpdateUserTitleDisplayNameRequest($"{name}#TAG"));
    }

    /// <summary>A player who has logged in already, and named himself or not.</summary>
    public TestPlayer(LoginAnswer login, Func<Call, Reply> send) => (Login, this.send) = (login, send);

    public LoginAnswer Login { get; }
    public string Id => Login.PlayerId;
    public IReadOnlyDictionary<string, string> Data => Ask(new GetUserDataRequest(Id)).Data;

    public T Ask<T>(Request<T> request)
        where T : class
    {
        // Login is still null while the constructor's own login request is sent, so that call
        // carries no ticket.
        var reply = send(Call.Of(request, Login?.Ticket));
        Assert.Null(reply.Error);
        return Wire.Read<T>(reply.Body!);
    }

    /// <summary>
    /// Null means that the request succeeded.
    /// </summary>
    public ErrorCode? ErrorOf<T>(Request<T> request)
        where T : class => send(Call.Of(request, Login.Ticket)).Error?.Code;

    public ScriptAnswer Run(Script script) => Ask(ExecuteCloudScriptRequest.Of(script));

    public void Save(string key, string value) =>
        Ask(new UpdateUserDataRequest(new Dictionary<string, string> { [key] = value }));

    public Leaderboard Around(string league = "GoalsFR", int count = 1) =>
        Ask(new GetLeaderboardAroundPlayerRequest(league, count));

    public ScriptAnswer Score(int goals, string league = "GoalsFR", int? version = null, string? id = null) =>
        Run(new Script.AddGoalsToPlayerNewLeagues(goals, league, version ?? Around().Version, 4, "Android", id));
}
