namespace Wonderkid.Game.Screens.Menu.Navigation;

/// <summary>Keeps the menu's header current, and answers its buttons.</summary>
public sealed class ContainerHUDGUI : Screen<HudView>
{
    readonly PlayerMNG player = PlayerMNG.Instance;

    public static Vector2 GetExpIconPosition() => Scenes.Require<ContainerHUDGUI>().View.Level.Position;

    public void HideNotification() => View.UserDot.Active = false;

    public void UpdateHUDData()
    {
        View.PlayerName.Text = player.Nombre;
        View.Club.Text = DataManager.Instance.Equipos.GetValueOrDefault(player.EquipoID)?.DisplayName ?? "";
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
        UpdateHUDData();
    }

    protected override void OnDisable()
    {
        player.OnPlayerDataUpdatedCallback -= UpdateHUDData;
        player.OnLevelUpdatedCallback -= UpdateHUDData;
    }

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
