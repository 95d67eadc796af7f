using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Client;

/// <summary>
/// The calls to the backend, in the entered career's account. Each ends in one of its two callbacks, on a later frame;
/// without a login that is the error <see cref="ErrorCode.NotLoggedIn"/>.
/// </summary>
public static class PlayFabClientAPI
{
    static BackendClient Client => PlayFabManager.Instance.Client;

    public static bool IsClientLoggedIn() => Client.Ticket is not null;

    public static void Send<T>(Request<T> request, Action<T>? onAnswer = null, Action<BackendError>? onError = null)
        where T : class => Client.Send(request, onAnswer, onError);

    /// <param name="keys">None asks for all.</param>
    public static void GetTitleData(
        Action<IReadOnlyDictionary<string, string>> onAnswer,
        Action<BackendError>? onError,
        params string[] keys
    ) => Send(new GetTitleDataRequest(keys is [] ? null : keys), answer => onAnswer(answer.Data), onError);

    /// <summary>
    /// All of a player's keys, from the cache (and then at once) while it is fresh. The own data includes whatever has
    /// been saved or queued since.
    /// </summary>
    public static void GetUserData(
        string playerId,
        Action<IReadOnlyDictionary<string, string>> onAnswer,
        Action<BackendError>? onError = null
    ) => PlayFabManager.Instance.UserData.Read(playerId, onAnswer, onError);

    public static void ExecuteCloudScript(
        Script script,
        Action<ScriptAnswer>? onAnswer = null,
        Action<BackendError>? onError = null
    ) => Send(ExecuteCloudScriptRequest.Of(script), onAnswer, onError);

    /// <summary>Leaves it to the service whether the function needs a login.</summary>
    public static void ExecuteCloudNotLoginScript(
        Script script,
        Action<ScriptAnswer>? onAnswer,
        Action<BackendError>? onError
    ) => Client.SendAs(Client.Ticket, ExecuteCloudScriptRequest.Of(script), onAnswer, onError);
}
