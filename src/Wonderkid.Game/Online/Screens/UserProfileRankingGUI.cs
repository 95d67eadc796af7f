/*
 * Fetches another player's profile under a loading screen and shows it over the current page.
 * ShowUserProfileGUI starts the request, and ShowGUI builds the view from the answer and attaches
 * this screen, whose Awake adds the buttons. Back closes the profile alone, Close the ranking as
 * well.
 */
namespace Wonderkid.Game.Online.Screens;

/// <summary>Another player's public profile, which can be given a like.</summary>
public sealed class UserProfileRankingGUI(UserProfileData data) : Screen<ProfileView>
{
    const float LoadTimeout = 3;

    public static void ShowUserProfileGUI(string playerId)
    {
        LoadingScreen.ShowLS(LoadTimeout);
        PlayFabManager.Instance.GetPlayerData(playerId, ShowGUI);
        PlayFabManager.Instance.SetProfileView(playerId);
    }

    protected override void Awake()
    {
        View.Back.OnClick.Add(OnButtonBack);
        View.Tools.Add(new IconButton("Button_Close", Icons.Close, OnButtonClose));
        // The button exists only if a like is still allowed, so OnClickLike does not check again.
        if (Likes.CanLike(data.PFId, data.Name))
            View.Footer.Add(
                new MainButton("Button_Like", "K_Profile_Like", OnClickLike)
                {
                    IconName = Icons.Heart,
                    Icon = { Color = Color.White },
                }
            );
        View.ShowOutfit(soccer: false);
    }

    static void ShowGUI(UserProfileData? record)
    {
        // Hidden before the checks, so that an answer without a record does not leave the loading
        // screen up. The second check keeps two quick taps from stacking two profiles.
        LoadingScreen.HideLS();
        if (record is null || Scenes.Find<UserProfileRankingGUI>() is not null)
            return;
        var training = (int)
            MathF.Round((record.StatPower + record.StatTechnique + record.StatFreeKicks + record.StatVision) / 4);
        Menu_Production_LS
            .Current?.UIRoot.Add(new ProfileView("UserProfileRankingGUI", record, new(record.Goals, training)))
            .Attach(new UserProfileRankingGUI(record));
    }

    void OnClickLike()
    {
        // Removing the button first limits this screen to one like; the shown count is then raised
        // locally without fetching the profile again.
        View.Footer.DestroyChildren();
        Likes.Give(data.PFId, data.Name);
        View.Likes.Value++;
        View.Likes.Punch();
    }

    void OnButtonBack()
    {
        View.Destroy();
        // His kit has put his name on the one shared shirt print.
        NameGen_LS.Current?.NameGen_Player.Name = PlayerMNG.Instance.Nombre;
        NameGen_LS.Current?.RenderPlayerName();
    }

    void OnButtonClose()
    {
        RankingGUI.Instance.OnClickClose();
        OnButtonBack();
    }
}
