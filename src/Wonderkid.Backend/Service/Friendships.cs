/*
 * Records friendships, likes and profile views as rows keyed by a pair of players, the caller
 * first. Each action checks that the target is another known player, then lets the insert's row
 * count tell whether anything new happened. Only then do the receiver's counters rise, and only
 * new pairs are passed to data.Grow as storage used by the caller.
 */
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>What players do to one another: befriend (one way), like, and look.</summary>
sealed class Friendships(Database db, Accounts accounts, PlayerData data)
{
    // Each is typed in by hand, so no honest list comes near it.
    const int MaxFriends = 200;

    public void Add(Caller caller, AddFriendRequest request)
    {
        // Ids are typed by hand from a screen that shows them behind a "#".
        var friend = request.FriendPlayerId.Trim().TrimStart('#').ToUpperInvariant();
        Refusal.Unless(IsAnotherPlayer(caller, friend), "There is no such player.", ErrorCode.NotFound);
        var added = db.Execute($"INSERT OR IGNORE INTO friends VALUES ({caller.PlayerId}, {friend})");
        // A repeated pair is ignored by its primary key and changes no row.
        Refusal.Unless(added == 1, "That player is a friend already.", ErrorCode.AlreadyExists);
        var friends = db.Number($"SELECT count(*) FROM friends WHERE player = {caller.PlayerId}");
        // The new row is counted too, so the 200th friend passes and the 201st is refused. That
        // row is already inserted, so the refusal relies on a rollback.
        Refusal.Unless(friends <= MaxFriends, $"A player may have {MaxFriends} friends.", ErrorCode.RequestTooLarge);
        data.Grow(caller, PlayerData.PairBytes(caller.PlayerId, friend));
    }

    public FriendsList List(Caller caller, GetFriendsListRequest _) =>
        new(
            db.Rows(
                $"""
                SELECT id, display_name FROM friends JOIN accounts ON id = friend
                WHERE player = {caller.PlayerId} ORDER BY friends.rowid
                """,
                row => new FriendEntry(row.GetString(0), row[1] as string)
            )
        );

    public void AddLike(Caller caller, Script.AddLike like)
    {
        ScriptError.Unless(IsAnotherPlayer(caller, like.PlayerID), "There is no such player.");
        // A second like changes no row and ends quietly, without an error.
        if (db.Execute($"INSERT OR IGNORE INTO likes VALUES ({caller.PlayerId}, {like.PlayerID})") == 1)
        {
            data.Add(like.PlayerID, ServiceKeys.Likes, 1);
            data.Grow(caller, PlayerData.PairBytes(caller.PlayerId, like.PlayerID));
        }
    }

    /// <summary>Counts a visit, once a day for each viewer: looking again and again counts no more.</summary>
    public void AddProfileView(Caller caller, Script.AddProfileView view)
    {
        ScriptError.Unless(IsAnotherPlayer(caller, view.PlayerID), "There is no such player.");
        var day = caller.Now.Ticks / TimeSpan.TicksPerDay;
        // Asked before the upsert, after which the pair would always exist. A visit on a later day
        // reuses the row, so it adds no growth.
        if (!db.Any($"SELECT 1 FROM views WHERE viewer = {caller.PlayerId} AND viewed = {view.PlayerID}"))
            data.Grow(caller, PlayerData.PairBytes(caller.PlayerId, view.PlayerID));
        // The WHERE makes a repeat on the same day change no row. A first visit on day 100 gives
        // 1, another that day 0, and one on day 101 gives 1 again.
        if (
            db.Execute(
                $"""
                INSERT INTO views VALUES ({caller.PlayerId}, {view.PlayerID}, {day})
                ON CONFLICT DO UPDATE SET day = excluded.day WHERE day != excluded.day
                """
            ) == 1
        )
            data.Add(view.PlayerID, ServiceKeys.ProfileViews, 1);
    }

    bool IsAnotherPlayer(Caller caller, string player) => player != caller.PlayerId && accounts.Knows(caller, player);
}
