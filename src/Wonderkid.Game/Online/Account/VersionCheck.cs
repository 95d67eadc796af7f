/*
 * Asks the content server whether this build must be replaced. Each successful login starts
 * CheckSelfVersion, which fetches the version text and shows a warning only if UpdateAddress finds
 * an address in it; confirming the warning starts NeedUpdate, which opens the page and quits.
 * CheckServerVersion asks through a cloud script instead and leaves the decision to its caller.
 */
using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Online.Account;

/// <summary>The forced update: a content server may answer the version text with the address of a newer build.</summary>
public static class VersionCheck
{
    /// <summary>
    /// Added to the update address with the build's version: one ending in "?a=1" goes on as
    /// "?a=1&amp;pn=wonderkid&amp;v=" and the version.
    /// </summary>
    const string BundleId = "wonderkid";
    const float SecondsBeforeQuitting = 1;

    extension(PlayFabManager backend)
    {
        public IEnumerable<Wait> CheckSelfVersion()
        {
            if (OnlineSettings.ContentServer is not { } server)
                yield break;
            // Trimmed so that a server set with or without a final slash gives the same address.
            var text = Web.Fetch(new Uri(server.AbsoluteUri.TrimEnd('/') + Wire.VersionPath));
            // Yields until the fetch is done, so that reading Result below does not block the
            // frame.
            yield return Wait.Until(() => text.IsCompleted);
            if (UpdateAddress(text.Result) is { } update)
                VTPopUpMNG.Instance.ShowPopUpWarningOk(
                    Localization.Get("当前版本已过期，需要升级到最新版本才能进行游戏！"),
                    Localization.Get("提示"),
                    Localization.Get("确定"),
                    _ => backend.StartTask(NeedUpdate(update))
                );
        }

        // A missing result arrives as an empty text, and a failure as its message without the
        // error code.
        public void CheckServerVersion(Action<string> OnServerReturn, Action<string> OnError) =>
            PlayFabClientAPI.ExecuteCloudNotLoginScript(
                new Script.CheckServerVersion(Global.BUNDLE_VERSION, Global.platform.ToString()),
                answer => OnServerReturn(answer.Result ?? ""),
                error => OnError(error.Message)
            );
    }

    /// <summary>Null when the build is current, which any text but a web address means.</summary>
    internal static Uri? UpdateAddress(string? versionText) =>
        OnlineSettings.WebAddress(versionText?.Trim()) is null
            ? null
            : OnlineSettings.WebAddress($"{versionText!.Trim()}&pn={BundleId}&v={Global.BUNDLE_VERSION}");

    static IEnumerable<Wait> NeedUpdate(Uri url)
    {
        Host.OpenWebPage(url);
        yield return Wait.RealSeconds(SecondsBeforeQuitting);
        Host.Quit();
    }
}
