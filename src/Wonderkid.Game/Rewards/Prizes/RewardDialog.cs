namespace Wonderkid.Game.Rewards.Prizes;

/// <summary>A dialog of the menu about an offer or a reward. It lies under an opening and under the queued pop-ups.</summary>
public class RewardDialog : Dialog
{
    public RewardDialog(string name, string title)
        : base(name, depth: RewardsPanelView.Layer - 10)
    {
        (Title.Text, Title.Active, Close.Active) = (title, true, true);
        (Frame.Width, Frame.Padding, Frame.Gap) = (1060, 44, 28);
        Close.OnClick.Add(Destroy);
    }

    /// <summary>Something of the rewards is in front of the menu.</summary>
    public static bool IsAnyOpen =>
        Menu_Production_LS.Current?.UIRoot.Any(node => node is RewardDialog or RewardsPanelView) ?? false;

    /// <summary>The home page is in view with nothing in front of it, so something may open by itself.</summary>
    public static bool IsHomeClear =>
        !Stage.Visible.OfType<CareerView>().Any()
        && Menu_Production_LS.Current?.MainNavigationGUI
            is { IsShown: true, currentSelectedContainer: MainNavContainer.HOME } navigation
        && !IsAnyOpen
        && navigation.View.Pages.Active
        && !VTPopUpMNG.Instance.IsActivePopUp()
        && !ChallengeFlagsLockerButtons.IsLockedInterface();
}
