/*
 * Adds to PlayFabManager the calls that save the own data, fetch a player's data and count profile
 * views. A fetch goes from GetPlayerData through OnPlayerData to TryRead, and the callback gets a
 * record or null. For the own player, GetMyPlayerData passes SetPlayerData as that callback, which
 * puts the record into PlayerMNG. Own data that cannot be read waits in Account.UnusableOwnData,
 * where the parameterless UserProfileData constructor picks it up and clears it.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.UserData;

/// <summary>Writing the own public data, and reading anybody's as a profile.</summary>
public static class UserDataCalls
{
    extension(PlayFabManager backend)
    {
        /// <summary>Queues keys for the next batch.</summary>
        public void SaveData(IReadOnlyDictionary<string, string> data) => backend.Account.Saves.Save(data);

        public void SaveData(string name, string value) => backend.Account.Saves.Save([new(name, value)]);

        public void SaveDataImmediate(IReadOnlyDictionary<string, string> data) => backend.Account.Saves.SaveNow(data);

        /// <param name="cb">Gets null when the player's data makes no whole profile.</param>
        public void GetPlayerData(string PFId, Action<UserProfileData?> cb, Action? errorCallback = null)
        {
            // When the connection check below fails, neither callback runs, so the loading screen
            // has to go here.
            if (!backend.Connected)
                LoadingScreen.HideLS();
            if (!backend.RequireConnection("Unable to Get Player Data. User not connected"))
                return;
            // Settled when asking, not when the answer comes: if the own id changes from "A" to
            // "B" meanwhile, an answer for "A" still counts as own and is read under "B".
            var isOwn = PFId == backend.m_playFabId;
            PlayFabClientAPI.GetUserData(
                PFId,
                stored => OnPlayerData(backend, isOwn ? backend.m_playFabId : PFId, stored, cb),
                error =>
                {
                    LoadingScreen.HideLS();
                    OnlineLog.Failure("Got error retrieving user data:", error);
                    errorCallback?.Invoke();
                }
            );
        }

        public void GetMyPlayerData() => backend.GetPlayerData(backend.m_playFabId, backend.SetPlayerData);

        // Null is stored too. The record is in place before OnGetMyPlayerDataCallback runs, so
        // listeners can read it from PlayerMNG.
        public void SetPlayerData(UserProfileData? upd)
        {
            PlayerMNG.Instance.UserProfileData = upd;
            backend.OnGetMyPlayerDataCallback?.Invoke();
            backend.CheckUserNameAndDataVerfied(upd);
        }

        // The career's name wins: a differing stored name is overwritten at once, without waiting
        // for the next batch. Null means there is nothing to compare.
        public void CheckUserNameAndDataVerfied(UserProfileData? upd)
        {
            var name = PlayerMNG.Instance.Nombre;
            if (upd is not null && upd.Name != name)
                backend.SaveDataImmediate(new Dictionary<string, string> { ["Name"] = name });
        }

        /// <summary>Counts a view of another player's profile, and remembers him for a like.</summary>
        public void SetProfileView(string playfabID)
        {
            // Looking at the own profile counts no view and leaves profileBeingViewed as it was.
            if (playfabID == backend.m_playFabId)
                return;
            backend.profileBeingViewed = playfabID;
            backend.AddProfileView(playfabID);
        }

        public void AddProfileView(string playerID)
        {
            if (backend.RequireConnection("Unable to add ProfileView. User not connected"))
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.AddProfileView(playerID),
                    onError: OnlineLog.Failure("Error adding a profile view:")
                );
        }
    }

    static void OnPlayerData(
        PlayFabManager backend,
        string playerId,
        IReadOnlyDictionary<string, string> stored,
        Action<UserProfileData?> callback
    )
    {
        LoadingScreen.HideLS();
        UserProfileGUI.userProfileEnabled = true;
        var isOwn = playerId == backend.m_playFabId;
        var read = TryRead(playerId, stored);
        // Set before the callback, which may create a new own record, whose constructor looks here
        // for the worn clothes. A readable answer clears what an earlier one left.
        if (isOwn)
            backend.Account.UnusableOwnData = read is null ? stored : null;
        callback(read?.Record);
        // Must follow the callback, since it updates the record that PlayerMNG holds by then, not
        // the one just read.
        if (isOwn && read is var (_, data))
            PlayerMNG.Instance.UserProfileData.UpdateData(data, updateBoughtItems: true);
    }

    /// <summary>
    /// Gives the completed data along with the record, because OnPlayerData needs both. Only format
    /// and overflow errors count as unusable data and give null; other exceptions go on to the
    /// caller.
    /// </summary>
    static (UserProfileData Record, Dictionary<string, string> Data)? TryRead(
        string playerId,
        IReadOnlyDictionary<string, string> stored
    )
    {
        try
        {
            var data = ProfileFields.Complete(playerId, stored);
            return (new UserProfileData(data), data);
        }
        catch (Exception flaw) when (flaw is FormatException or OverflowException)
        {
            OnlineLog.Info(
                stored.Count == 0 ? "El usuario no tiene datos" : $"No se han pillado bien los datos: {flaw.Message}"
            );
            return null;
        }
    }
}
