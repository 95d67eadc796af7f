/*
 * Fills the header with the footballer's name, club and notification dot, and routes its button
 * presses to the screens behind them. Awake binds the buttons; OnEnable subscribes to the player
 * and help events and refreshes at once, and OnDisable undoes the subscriptions. The content of
 * the selection pill comes from ContainerHomeGUI, while this class answers its press.
 */
namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>Keeps the menu's header current, and answers its buttons.</summary>
public sealed class ContainerHUDGUI : Screen<HudView>
{
    readonly PlayerMNG player = PlayerMNG.Instance;
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from that same object; while it is null
    /// the help button stays hidden.
    /// </summary>
    HelpMNG? help;

    public static Vector2 GetExpIconPosition() => Scenes.Require<ContainerHUDGUI>().View.Level.Position;

    public void HideNotification() => View.UserDot.Active = false;

    public void UpdateHUDData()
    {
        View.PlayerName.Text = player.Nombre;
        View.Club.Text = DataManager.Instance.Equipos.GetValueOrDefault(player.EquipoID)?.DisplayName ?? "";
        // A refresh can light the dot but not put it out, which is left to HideNotification.
        View.UserDot.Active |= UserProfileGUI.ShowNotificationIcon();
    }

    protected override void Awake()
    {
        Bind(View.User, OnButtonUserProfile);
        Bind(View.Coins, () => OnCurrencyClicked(coins: true));
        Bind(View.Gems, () => OnCurrencyClicked(coins: false));
        Bind(View.Energy, EnergyPurchaseGUI.ShowEnergyPurchasePanel);
        Bind(View.State, SelectionState.Explain);
        Bind(View.Help, () => HelpMNG.Instance.ShowHelp());
        Bind(View.Settings, () => SettingGUI.Instance.OnClickSetting());
    }

    protected override void OnEnable()
    {
        player.OnPlayerDataUpdatedCallback += UpdateHUDData;
        player.OnLevelUpdatedCallback += UpdateHUDData;
        (help = HelpMNG.Instance).OnHelpChanged += ShowHelpButton;
        // Changes made while the header was disabled reached no handler here, so both parts are
        // read afresh.
        UpdateHUDData();
        ShowHelpButton();
    }

    protected override void OnDisable()
    {
        player.OnPlayerDataUpdatedCallback -= UpdateHUDData;
        player.OnLevelUpdatedCallback -= UpdateHUDData;
        // The help may have gone first, when the menu goes.
        help?.OnHelpChanged -= ShowHelpButton;
    }

    /// <summary>Only where there is help to show: a help button that did nothing would seem broken.</summary>
    void ShowHelpButton() => View.Help.Active = help?.HasHelpHere ?? false;

    /// <summary>
    /// The check runs at each press, not at binding: a press while rewards are being given is
    /// dropped, not queued.
    /// </summary>
    static void Bind(Button button, Action action) =>
        button.OnClick.Add(() =>
        {
            if (!MenuLocks.IsGivingRewards)
                action();
        });

    static void OnCurrencyClicked(bool coins)
    {
        if (LockScreen.TryLock())
            MainNavigationGUI.Instance.CenterOnShop(centerOnCoins: coins);
    }

    static void OnButtonUserProfile()
    {
        // The profile opens later, from the callback, and only if the check reports online;
        // otherwise a notice shows.
        LockScreen.Lock();
        PlayFabManager.Instance.CheckServerTime(online =>
        {
            if (online)
                UserProfileGUI.ShowUserProfileGUI();
            else
                VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_NoInternetConnection"), false);
        });
    }
}
