using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>
/// One career's posts of its matches' goals to the weekly league. A post that the service refuses for a while, or that
/// does not reach it, waits and goes again, no sooner than the service asked. One that the league refuses goes once
/// more, to the next week, when the season check finds that its week has ended and moves the player on; otherwise it
/// was refused for good, as one refused for good by the service, and is only logged.
/// </summary>
sealed class GoalPosts(PlayFabManager backend, CareerAccount account)
{
    const string Platform = "Android";

    // A refusal that names no wait, or a service that was not reached, is asked again no sooner than this.
    const float AgainAfterSeconds = 10;

    readonly List<int> waiting = [];

    // Refused by the league: they go to the next week if the season check finds that one has begun.
    readonly List<int> refused = [];
    int underWay;

    // Taken after the week's time was up, while its end was under way: the server put them on the next week's board.
    int takenForTheNextWeek;
    DateTime heldUntil;
    bool isWaiting;

    static PlayerMNG Player => PlayerMNG.Instance;

    /// <summary>Goals counted in the player's week that its board has not taken, or not yet.</summary>
    public int NotOnTheBoard => underWay + waiting.Sum() + refused.Sum() + takenForTheNextWeek;

    /// <summary>A match's goals: counted in the week at once, whatever becomes of the post.</summary>
    public void Post(int goals)
    {
        Player.RankingGoals += goals;
        Send(goals);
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
    public void StillTheSameWeek() => refused.Clear();

    void Send(int goals)
    {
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
                Platform
            ),
            answer =>
            {
                underWay -= goals;
                if (answer.Error is null)
                {
                    // Taken in the ended week's name, they count in the next one, as the server counts them.
                    if (afterTheEnd && version == Player.RankingVersion)
                        takenForTheNextWeek += goals;
                    backend.SaveBestRanking();
                }
                else if (version != Player.RankingVersion)
                    // The player has moved on to a new week since it went, and it goes to that one.
                    Send(goals);
                else
                {
                    OnlineLog.Warning($"The league refused {goals} goals: {answer.Error}");
                    refused.Add(goals);
                    backend.GetLeaderboardsAroundPlayerAndCheckSeason(Player.RankingLeague, 1);
                }
            },
            error =>
            {
                underWay -= goals;
                if (error.IsForAWhile())
                    HoldBack(goals, error);
                backend.OnCloudError(error);
            }
        );
    }

    void HoldBack(int goals, BackendError error)
    {
        var until = Clock.UtcNow.AddSeconds(error.RetryAfterSeconds ?? AgainAfterSeconds);
        if (until > heldUntil)
            heldUntil = until;
        waiting.Add(goals);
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
}
