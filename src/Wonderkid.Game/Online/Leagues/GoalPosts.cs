using System.Globalization;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>
/// One career's posts of its matches' goals to the weekly league. A post that the service refuses for a while, or that
/// does not reach it, waits and goes again, no sooner than the service asked. One that the league refuses goes once
/// more, to the next week, when the season check finds that its week has ended and moves the player on; otherwise it
/// was refused for good, as one refused for good by the service, and is only logged. Each post carries an id made once
/// for its match, with which it goes again however often, so that the server counts it once even when it took it and
/// its answer was lost; and each is kept in the career's preferences until it is answered, so that one under way or
/// waiting when the game quits goes again, with its id, after the next login.
/// </summary>
sealed class GoalPosts(PlayFabManager backend, CareerAccount account)
{
    const string Platform = "Android";

    // A refusal that names no wait, or a service that was not reached, is asked again no sooner than this.
    const float AgainAfterSeconds = 10;

    readonly List<MatchPost> waiting = [];

    // Refused by the league: they go to the next week if the season check finds that one has begun.
    readonly List<MatchPost> refused = [];

    // Every post not answered yet, or waiting to go again, in the order posted; the last run's first.
    readonly List<MatchPost> unanswered = Read(
        Prefs.GetString(PlayerPrefKeys.GOAL_POSTS_TO_SEND.For(account.CareerId))
    );

    // What the last run left unanswered, until the first login of this one.
    readonly List<MatchPost> leftByTheLastRun = Read(
        Prefs.GetString(PlayerPrefKeys.GOAL_POSTS_TO_SEND.For(account.CareerId))
    );
    int underWay;

    // Taken after the week's time was up, while its end was under way: the server put them on the next week's board.
    int takenForTheNextWeek;
    DateTime heldUntil;
    bool isWaiting;

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>Goals counted in the player's week that its board has not taken, or not yet.</summary>
    public int NotOnTheBoard =>
        underWay + waiting.Sum(post => post.Goals) + refused.Sum(post => post.Goals) + takenForTheNextWeek;

    /// <summary>A match's goals: counted in the week at once, whatever becomes of the post.</summary>
    public void Post(int goals)
    {
        Player.RankingGoals += goals;
        var post = new MatchPost(Guid.NewGuid().ToString("N"), goals);
        unanswered.Add(post);
        Keep();
        Send(post);
    }

    /// <summary>
    /// After the first login of the run: the posts that the last run left unanswered go again, with their ids. Their
    /// goals were counted in the week when they were first posted.
    /// </summary>
    public void Resume()
    {
        var again = leftByTheLastRun.ToList();
        leftByTheLastRun.Clear();
        again.ForEach(Send);
    }

    /// <summary>The player is in a new week: what the last one's board did not take goes to this one's.</summary>
    public void MovedOn()
    {
        Player.RankingGoals = NotOnTheBoard;
        takenForTheNextWeek = 0;
        var again = refused.ToList();
        refused.Clear();
        again.ForEach(Send);
    }

    /// <summary>
    /// The season check found the player's week still running: what the league refused, it refused for good. A board
    /// read while the week ends still names the ended week, so what went after its time was up waits for the move.
    /// </summary>
    public void StillTheSameWeek()
    {
        refused.ForEach(Answered);
        refused.Clear();
    }

    void Send(MatchPost post)
    {
        var goals = post.Goals;
        var version = Player.RankingVersion;
        // The server's time never falls, so a post that goes when it was last told past the week's end reaches the
        // server after it too. Posts close five minutes before the end by the device's clock, so one that goes on a
        // time told before it reaches the server before it, unless the device's clock is further off than that.
        var afterTheEnd = backend.dt != default && backend.LocalServerTime >= backend.dt;
        underWay += goals;
        PlayFabClientAPI.ExecuteCloudScript(
            new Script.AddGoalsToPlayerNewLeagues(
                goals,
                Player.RankingLeague,
                version,
                VTGameManager.LOCAL_BUNDLE,
                Platform,
                post.Id
            ),
            answer =>
            {
                underWay -= goals;
                if (answer.Error is null)
                {
                    Answered(post);
                    // Taken in the ended week's name, they count in the next one, as the server counts them.
                    if (afterTheEnd && version == Player.RankingVersion)
                        takenForTheNextWeek += goals;
                    backend.SaveBestRanking();
                }
                else if (version != Player.RankingVersion)
                    // The player has moved on to a new week since it went, and it goes to that one.
                    Send(post);
                else
                {
                    OnlineLog.Warning($"The league refused {goals} goals: {answer.Error}");
                    refused.Add(post);
                    backend.GetLeaderboardsAroundPlayerAndCheckSeason(Player.RankingLeague, 1);
                }
            },
            error =>
            {
                underWay -= goals;
                if (error.IsForAWhile())
                    HoldBack(post, error);
                else
                    Answered(post);
                backend.OnCloudError(error);
            }
        );
    }

    void HoldBack(MatchPost post, BackendError error)
    {
        var until = Clock.UtcNow.AddSeconds(error.RetryAfterSeconds ?? AgainAfterSeconds);
        if (until > heldUntil)
            heldUntil = until;
        waiting.Add(post);
        if (!isWaiting)
            backend.StartTask(SendWhenHeldNoMore());
    }

    IEnumerable<Wait> SendWhenHeldNoMore()
    {
        isWaiting = true;
        while (!account.Login.IsSettled || backend.Client.Ticket is null || Clock.UtcNow < heldUntil)
            yield return Wait.Frame;
        isWaiting = false;
        var again = waiting.ToList();
        waiting.Clear();
        again.ForEach(Send);
    }

    /// <summary>Taken, or refused for good: it goes no more.</summary>
    void Answered(MatchPost post)
    {
        if (unanswered.Remove(post))
            Keep();
    }

    void Keep()
    {
        var key = PlayerPrefKeys.GOAL_POSTS_TO_SEND.For(account.CareerId);
        if (unanswered.Count == 0)
            Prefs.Delete(key);
        else
            Prefs.SetString(key, string.Join(';', unanswered.Select(post => $"{post.Id}:{post.Goals}")));
    }

    /// <summary>What <see cref="Keep"/> wrote; a post that it cannot read is left out.</summary>
    static List<MatchPost> Read(string kept) =>
        [
            .. kept.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(text => text.Split(':'))
                .Where(parts =>
                    parts.Length == 2
                    && Script.AddGoalsToPlayerNewLeagues.IsPostId(parts[0])
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var goals)
                    && goals is > 0 and <= Script.AddGoalsToPlayerNewLeagues.MaxGoals
                )
                .Select(parts => new MatchPost(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture))),
        ];

    /// <summary>One match's goals, and the id that they carry each time that they go.</summary>
    sealed record MatchPost(string Id, int Goals);
}
