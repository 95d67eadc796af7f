/*
 * Opens the player's own profile and swaps its page for the wardrobe and back. ShowUserProfileGUI
 * is the way in: it builds a ProfileView from the career's current data and attaches this
 * controller, whose Awake wires the buttons and dresses the figure. The mark for new clothes lives
 * in the preferences, so it outlasts the screen; 1 means shown, and opening the wardrobe or
 * leaving to customize sets it to -1.
 */
namespace Wonderkid.Game.Avatar.Profiles;

/// <summary>The player's own profile screen, and the mark that says there is something new to wear.</summary>
public sealed class UserProfileGUI : Screen<ProfileView>
{
    /// <summary>
    /// Null until the wardrobe is first opened, then kept and only hidden, so that it is created
    /// once per screen.
    /// </summary>
    FittingRoom? wardrobe;

    /// <summary>Set whenever a profile has been read.</summary>
    public static bool userProfileEnabled { get; set; }

    public static bool ShowNotificationIcon() => Prefs.GetInt(PlayerPrefKeys.NEW_APPEARANCE_UNLOCK) == 1;

    public static void NewAppearanceUnlocked()
    {
        // Unlocks that come before the customization tutorial is marked with 1 leave no mark.
        if (Prefs.GetInt(PlayerPrefKeys.CUSTOMIZATION_TUTORIAL) == 1)
            Prefs.SetInt(PlayerPrefKeys.NEW_APPEARANCE_UNLOCK, 1);
    }

    /// <summary>Until a profile has been read, only asks for it.</summary>
    public static void ShowUserProfileGUI()
    {
        // A second call while the screen is open does nothing, so there is never a copy on top of
        // it.
        if (Scenes.Find<UserProfileGUI>() is not null)
            return;
        // Without a profile nothing opens, even once the answer arrives: the request is sent if
        // there is a connection, and the caller has to ask again.
        if (userProfileEnabled)
            Menu_Production_LS.Instance.UIRoot.Add(CreateView()).Attach(new UserProfileGUI());
        else if (PlayFabManager.Instance.Connected)
            PlayFabManager.Instance.GetMyPlayerData();
    }

    /// <summary>Puts the wardrobe in place of the profile's page.</summary>
    public void OnClickAppearance()
    {
        wardrobe ??= View.Body.Add(AppearanceShopGUI.Create());
        (View.Page.Active, wardrobe.Active) = (false, true);
        ClearNotification();
    }

    public void OnClickPlayerInfo()
    {
        // Does nothing if the wardrobe was never opened.
        wardrobe?.Active = false;
        View.Page.Active = true;
        // The figure is shared by both pages, so it is put back into street clothes on return.
        View.ShowOutfit(soccer: false);
    }

    protected override void Awake()
    {
        View.Back.OnClick.Add(View.Destroy);
        View.Footer.Add(
            new MainButton("Button_ShopCustomize", "K_Profile_Customize", OnButtonCustomize)
            {
                new Badge { Active = ShowNotificationIcon() },
            }
        );
        View.ShowOutfit(soccer: false);
    }

    static ProfileView CreateView()
    {
        var player = PlayerMNG.Instance;
        var record = player.UserProfileData;
        // Has to run before the record is handed to the view, which reads it while it is being
        // built.
        record.UpdateProfileData();
        var teams = DataManager.Instance.Equipos;
        var league = teams[player.EquipoID].GetLeague();
        // Goals are the record's plus those scored in challenges, and the average skill is cut to
        // a whole number, 67.9 to 67. A club without a league gives an empty text, which hides
        // that row.
        return new(
            "UserProfileGUI",
            record,
            new(
                record.Goals + Prefs.GetInt(PlayerPrefKeys.CHALLENGE_GOALS),
                (int)HabilidadesMNG.Instance.promedio,
                league is null ? "" : $"{league.StageName} / {teams[league.NacionID].DisplayName}",
                player.RankingLeague
            )
        );
    }

    static void ClearNotification()
    {
        Prefs.SetInt(PlayerPrefKeys.NEW_APPEARANCE_UNLOCK, -1);
        Scenes.Find<ContainerHUDGUI>()?.HideNotification();
    }

    void OnButtonCustomize()
    {
        View.Destroy();
        // The screen is already destroyed here, so coming back goes through ShowUserProfileGUI and
        // builds a fresh one.
        MainNavigationGUI.Instance.CenterOnAppearance(reopen: ShowUserProfileGUI);
        ClearNotification();
    }
}
