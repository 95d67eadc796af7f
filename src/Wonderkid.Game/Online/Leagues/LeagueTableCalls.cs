/*
 * Fetches the whole league table from the title data, or one league through a cloud script, and
 * hands the text on unparsed or calls the error callback.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Leagues;

/// <summary>Fetching the leagues' descriptions, as JSON texts.</summary>
public static class LeagueTableCalls
{
    const string TableKey = "LeaguesInfo";

    extension(PlayFabManager backend)
    {
        public void GetLeaguesInfo(Action<string> resultCallback, Action errorCallback)
        {
            // RequireConnection raises OnDisconectedCallback itself, and the error callback then
            // runs inside this call, so that a caller waiting for an answer gets one without a
            // login too.
            if (backend.RequireConnection())
                PlayFabClientAPI.GetTitleData(
                    title => Report(title.GetValueOrDefault(TableKey), resultCallback, errorCallback),
                    _ => errorCallback(),
                    TableKey
                );
            else
                errorCallback();
        }

        public void GetLeagueInfo(string leagueCode, Action<string> resultCallback, Action errorCallback)
        {
            if (backend.RequireConnection())
                PlayFabClientAPI.ExecuteCloudScript(
                    new Script.GetLeagueInfo(leagueCode),
                    answer => Report(answer.Result, resultCallback, errorCallback),
                    _ => errorCallback()
                );
            else
                errorCallback();
        }
    }

    /// <summary>
    /// A request can succeed and still bring no text; that counts as an error here, so onText never
    /// receives null.
    /// </summary>
    static void Report(string? text, Action<string> onText, Action onNone)
    {
        if (text is null)
            onNone();
        else
            onText(text);
    }
}
