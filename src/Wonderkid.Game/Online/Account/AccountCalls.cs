/*
 * Tells the service the account's names and hands the fetched title data to the game. CareerLogin
 * runs these calls after a successful login, and only once it has set Connected, because the
 * setters return silently without it. A newly created account gets its user name first; the
 * display name, the avatar and the configuration follow on every login. Both profile setters go
 * through Store, while GetConfigParams ends in ApplyConfig.
 */
using System.Security.Cryptography;
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>The account's names, and the configuration that every login fetches.</summary>
public static class AccountCalls
{
    /// <summary>
    /// In hex digits of four random bits each, so 32 of them carry 128 bits.
    /// </summary>
    const int PasswordLength = 32;
    const string ConfigKey = "CONFIG_PARAMS";
    const string DailyRewardKey = "Daily_Reward";

    extension(PlayFabManager backend)
    {
        /// <summary>Gives a new account its user name, and a password that nobody needs to know.</summary>
        public void SetUserName()
        {
            // The tag makes both the user name and the e-mail address, so nothing is sent without
            // one.
            if (!backend.Connected || backend.m_HarnTag is not { } tag)
                return;
            // Kept nowhere but in this request: later logins go by custom id, so the game never
            // has to repeat it.
            var password = RandomNumberGenerator.GetHexString(PasswordLength);
            PlayFabClientAPI.Send(
                new AddUsernamePasswordRequest(tag, $"{tag}@{OnlineSettings.AccountEmailDomain}", password),
                _ => OnlineLog.Info($"Set UserName: {tag}"),
                backend.OnCloudError
            );
        }

        /// <param name="name">Player name "#" user tag.</param>
        public void SetDisplayName(string name) =>
            Store(backend, new UpdateUserTitleDisplayNameRequest(name), $"DisplayName: {name}");

        /// <param name="urlData">Nation id "#" club id.</param>
        public void SetAvatarURLData(string urlData) =>
            Store(backend, new UpdateAvatarUrlRequest(urlData), $"avatarURL: {urlData}");

        public void AddUser()
        {
            if (backend.Connected)
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.Test(),
                    _ => OnlineLog.Info("Users Updated"),
                    backend.OnCloudError
                );
        }

        public void GetConfigParams() =>
            PlayFabClientAPI.GetTitleData(ApplyConfig, backend.OnCloudError, ConfigKey, DailyRewardKey);
    }

    /// <summary>
    /// Name and avatar report success through the same callback, so a login that stores both can
    /// invoke it twice.
    /// </summary>
    static void Store(PlayFabManager backend, Request<Done> request, string what)
    {
        if (!backend.Connected)
            return;
        PlayFabClientAPI.Send(
            request,
            _ => backend.OnSetDisplayNameCallback?.Invoke(),
            error =>
            {
                OnlineLog.Warning($"Error updating {what}");
                backend.OnCloudError(error);
            }
        );
    }

    static void ApplyConfig(IReadOnlyDictionary<string, string> title)
    {
        // Without a subscriber the configuration is dropped and OnConfigLoaded does not run
        // either; the daily reward below depends on neither.
        if (title.TryGetValue(ConfigKey, out var config) && PlayFabManager.OnConfigReadedCallback is { } apply)
        {
            apply(config);
            VTValues.OnConfigLoaded();
        }
        if (title.TryGetValue(DailyRewardKey, out var calendar))
            DailyRewardMNG.DailyRewardJson = calendar;
    }
}
