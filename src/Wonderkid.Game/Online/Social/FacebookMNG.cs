namespace Wonderkid.Game.Online.Social;

/// <summary>The hooks for a social-network account. The game logs in to none, so there is never a token.</summary>
public static class FacebookMNG
{
    public static string AccessToken => "";
    public static string ProfileID => "";

    public static bool IsLoggedIn() => AccessToken != "";

    /// <summary>No login starts, so the completion is never called.</summary>
    public static void LogInSettings(Action? completion) => Debugger.Log("FACEBOOK", "Login");

    public static void Logout() => AnalyticsMNG.Instance.DesignFacebookLogout();

    public static string GetURLToShare() => Settings.Text("share-address");
}
