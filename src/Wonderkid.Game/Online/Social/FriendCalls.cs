/*
 * Adds the social calls to PlayFabManager as extension members, so they are called as if they were
 * its own. Each checks the connection, sends a request and reports through the manager's callbacks
 * or an argument. The friend list is the one lasting result: Keep stores it in playfabFriends,
 * keyed by player id, and UpdateFriendsPicture completes those records.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Social;

/// <summary>A friend's side on the social network; empty while he has none.</summary>
public sealed record PlayfabFriendInfo
{
    public string FacebookID { get; init; } = "";
    /// <summary>
    /// Settable, unlike the id, because UpdateFriendsPicture writes it after the record is made.
    /// </summary>
    public string PictureURL { get; set; } = "";
}

/// <summary>Friends, their boards, likes, and the link to a social-network account.</summary>
public static class FriendCalls
{
    extension(PlayFabManager backend)
    {
        /// <param name="FriendUserName">The other's player id.</param>
        public void AddFriend(string FriendUserName)
        {
            // Without a connection this returns with neither callback raised, so a caller waiting
            // for one gets no answer.
            if (!backend.Connected)
                return;
            PlayFabClientAPI.Send(
                new AddFriendRequest(FriendUserName),
                _ => backend.OnAddFriendSucessCallback?.Invoke(),
                error =>
                {
                    backend.OnAddFriendFailCallback?.Invoke(error);
                    backend.OnCloudError(error);
                }
            );
        }

        public void GetFriendsLeaderboard(string statName, int count, Action<Leaderboard>? onResponseCallback = null)
        {
            if (!backend.RequireConnection())
                return;
            // A given onResponseCallback replaces the shared result callback, so subscribers to
            // that one hear nothing of this fetch. Failures go to the shared callbacks in both
            // cases.
            PlayFabClientAPI.Send(
                new GetFriendLeaderboardRequest(statName, count),
                onResponseCallback ?? (board => backend.OnFriendsLeaderboardResultCallback?.Invoke(board.Entries)),
                error =>
                {
                    backend.OnFriendsLeaderboardFailureCallback?.Invoke(error);
                    backend.OnCloudError(error);
                }
            );
        }

        public void GetFriendList()
        {
            if (backend.Connected)
                PlayFabClientAPI.Send(new GetFriendsListRequest(), list => Keep(backend, list), backend.OnCloudError);
        }

        public void UpdateFriendsPicture(string id, string url)
        {
            // Several records may carry the same id, and each gets the picture. Keep makes new
            // records, so pictures have to be set again after the list is reloaded.
            foreach (var friend in backend.playfabFriends.Values.Where(friend => friend.FacebookID == id))
                friend.PictureURL = url;
        }

        /// <summary>Likes the profile being viewed.</summary>
        public void AddLike() => backend.AddLike(backend.profileBeingViewed ?? "");

        public void AddLike(string playerID)
        {
            if (backend.RequireConnection("Unable to add Like. User not connected"))
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.AddLike(playerID),
                    onError: OnlineLog.Failure("Error adding a like:")
                );
        }

        public void LinkFacebook()
        {
            if (backend.Connected && FacebookMNG.IsLoggedIn())
                PlayFabClientAPI.Send(
                    new LinkSocialAccountRequest(FacebookMNG.AccessToken, ForceLink: true),
                    _ => backend.GetFriendList(),
                    OnlineLog.Failure("Error linking the account:")
                );
        }

        // Logs out whether the unlinking succeeds or fails. The callback runs only after a request
        // was sent, not when there is no connection or no login.
        public void UnlinkFacebook(Action? callback)
        {
            if (backend.Connected && FacebookMNG.IsLoggedIn())
                PlayFabClientAPI.Send(new UnlinkSocialAccountRequest(), _ => LogOut(), _ => LogOut());

            void LogOut()
            {
                FacebookMNG.Logout();
                callback?.Invoke();
            }
        }
    }

    static void Keep(PlayFabManager backend, FriendsList list)
    {
        // Cleared first, so that removed friends do not linger. The player himself is entered
        // beside his friends, and assigning by key lets a repeated id overwrite instead of
        // throwing.
        backend.playfabFriends.Clear();
        backend.playfabFriends[backend.m_playFabId] = new() { FacebookID = FacebookMNG.ProfileID };
        foreach (var friend in list.Friends)
            backend.playfabFriends[friend.PlayerId] = new();
    }
}
