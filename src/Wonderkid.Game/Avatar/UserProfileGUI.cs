namespace Wonderkid.Game.Avatar;

/// <summary>The player's own profile screen.</summary>
public sealed class UserProfileGUI
{
    /// <summary>Set whenever a profile has been read.</summary>
    public static bool userProfileEnabled { get; set; }

    public static void NewAppearanceUnlocked() => NotBuilt.Yet();

    public static bool ShowNotificationIcon() => NotBuilt.Answer(false);

    public static void ShowUserProfileGUI() => NotBuilt.Yet();
}
