using static Wonderkid.Game.Ui.PopUps.PopUp;

namespace Wonderkid.Game.Ui.Options;

/// <summary>The settings screen. The stored preferences are its only lasting state, and each change is stored at once.</summary>
public sealed class SettingGUI : Singleton<SettingGUI>
{
    public enum GUILocation
    {
        ACHIEVEMENTS = 1,
        TRAININGLEVELS,
        OTHER,
    }

    const float OpeningDelay = 0.1f;
    const float ButtonLockTime = 0.5f;

    static readonly PrefKey[] switches =
    [
        PlayerPrefKeys.SETTINGS_SOUNDS,
        PlayerPrefKeys.SETTINGS_EFFECTS,
        PlayerPrefKeys.SETTINGS_QUALITY,
        PlayerPrefKeys.SETTINGS_NOTIFICATIONS,
        PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT,
    ];

    int idioma;
    int startLanguage;
    DelayedCall? unlock;

    /// <summary>Asks the screen of that location to close, before the settings open over it.</summary>
    public event Action<GUILocation>? Leaving;

    public SettingsView View { get; } = new() { Active = false };

    /// <summary>Where the main menu is, as the screens that open over it say.</summary>
    public GUILocation currentLocation { get; set; } = GUILocation.OTHER;

    static int StoredLevel => Prefs.GetInt(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER, QualityMNG.UnsetLevel);

    /// <summary>The screen on its node, for the menu scene.</summary>
    public static Node Create()
    {
        var screen = new SettingGUI();
        return new Node("SettingsGUI") { screen, screen.View };
    }

    /// <summary>The settings button inside a career.</summary>
    public void OnClickSetting()
    {
        if (!LockScreen.TryLock())
            return;
        Leaving?.Invoke(currentLocation);
        After(OpeningDelay, ShowSettings);
    }

    public void ShowSettings() => Open(inCareer: true);

    /// <summary>The settings button of the career slots.</summary>
    public void OnClickSettingFromMenu()
    {
        if (!ChallengeFlagsLockerButtons.IsLockedInterface(ChallengeFlagsLockerButtons.TYPE_LOCK.GIVING_REWARDS))
            Open(inCareer: false);
    }

    /// <summary>
    /// Closes the screen; after a change of language it first asks whether to restart in the new one. A choice that
    /// keeps the texts in use, as Brazilian after Portuguese, changes nothing that a restart would show.
    /// </summary>
    public void OnClickExit()
    {
        if (GameLanguage.All[idioma].Texts == GameLanguage.All[startLanguage].Texts)
            View.Active = false;
        else
            Ask(
                "K_Opciones_Reiniciar",
                "K_Opciones_CambioIdioma",
                PanelLoadCareer,
                () => ChangeLanguage(startLanguage)
            );
    }

    public void OnExitButton() => Ask("K_SupportCentre", "K_Settings_Quit", Host.Quit);

    /// <summary>Restarts the game, which leads back to the career slots.</summary>
    public void PanelLoadCareer()
    {
        View.Active = false;
        VTNotifications.Instance.SaveProfileNotifications();
        VTGameManager.Instance.ReloadGlobalPersistant();
    }

    /// <summary>Deletes the footballer's files and every stored preference.</summary>
    public void ResetAll()
    {
        PlayerMNG.Instance.ResetData();
        AgentePersonalMNG.Instance.ResetData();
        BebidasMNG.Instance.ResetData();
        EntrenadorPersonalMNG.Instance.ResetData();
        HabilidadesMNG.Instance.ResetData();
        ItemsMNG.Instance.ResetData();
        LogrosMNG.Instance.ResetData();
        PatrocinadoresMNG.Instance.ResetData();
        RelacionesMNG.Instance.ResetData();
        LujoMNG.Instance.ResetData();
        Prefs.DeleteAll();
        View.Active = false;
    }

    protected override void Awake()
    {
        View.Back.OnClick.Add(OnClickExit);
        View.Music.Changed += on =>
        {
            Switch(PlayerPrefKeys.SETTINGS_SOUNDS, SettingsOptions.Music, on);
            SoundMNG.Instance.PlayMusica();
        };
        View.Effects.Changed += on => Switch(PlayerPrefKeys.SETTINGS_EFFECTS, SettingsOptions.Effects, on);
        View.Notifications.Changed += on =>
            Switch(PlayerPrefKeys.SETTINGS_NOTIFICATIONS, SettingsOptions.Notifications, on);
        View.Quality.Changed += OnQualitySlider;
        View.Unit.Previous.OnClick.Add(() => ChooseUnit(metres: true));
        View.Unit.Next.OnClick.Add(() => ChooseUnit(metres: false));
        View.Language.Previous.OnClick.Add(() => StepLanguage(-1));
        View.Language.Next.OnClick.Add(() => StepLanguage(1));
        View.Profiles.OnClick.Add(PanelLoadCareer);
        View.Support.OnClick.Add(SendProfileData.Instance.ShowSupportPopup);
        View.Privacy.OnClick.Add(() => LegalPage.PrivacyPolicy.Open());
        View.Reset.OnClick.Add(() =>
            Ask("K_Settings_ResetQuestion", "K_Settings_Reset", ResetAndRestart, erases: true)
        );
        DebugEntries.Hide(View.VersionTaps, () => DebugAccessPanel.Open());
        DebugEntries.Hide(View.AccountTaps, () => DebugAccessOverlay.Open());
        View.Quit.OnClick.Add(OnExitButton);

        // Notifications are sent only once a "True" is really stored.
        foreach (var key in switches)
            StoredSwitch.Set(key, StoredSwitch.IsOn(key));
    }

    static void Switch(PrefKey key, SettingsOptions option, bool on)
    {
        StoredSwitch.Set(key, on);
        AnalyticsMNG.Instance.DesignOptionsEvent(option, on);
    }

    // A yes that erases for good asks under a bin and wears the danger colour, as the deletion of a career does.
    void Ask(string textKey, string titleKey, Action yes, Action? no = null, bool erases = false)
    {
        if (!TryLockButtons())
            return;
        var (text, title, yesWord, noWord) = (
            Localization.Get(textKey),
            Localization.Get(titleKey),
            Localization.Get("K_Yes"),
            Localization.Get("K_No")
        );
        if (erases)
            VTPopUpMNG.Instance.ShowPopUpDestroyOrCancel(text, title, yesWord, noWord, Answered);
        else
            VTPopUpMNG.Instance.ShowPopUpOkAndCancel(text, title, yesWord, noWord, Answered);

        void Answered(PopUpButtons button)
        {
            unlock?.Cancel();
            VTPopUpMNG.Instance.DismissPopUp();
            (button == PopUpButtons.BT_OK ? yes : no)?.Invoke();
        }
    }

    void Open(bool inCareer)
    {
        View.Profiles.IsEnabled = View.Reset.IsEnabled = inCareer;
        View.Music.IsOn = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_SOUNDS);
        View.Effects.IsOn = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_EFFECTS);
        View.Notifications.IsOn = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_NOTIFICATIONS);
        ShowUnit();
        if (StoredLevel < 0 && QualityMNG.Instance.resolutionLevel >= 1)
            Prefs.SetInt(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER, QualityMNG.Instance.resolutionLevel);
        ShowQuality();
        var known = GameLanguage.All.ToList().FindIndex(language => language.Name == Localization.Language);
        startLanguage = idioma = Math.Max(known, 0);
        ShowLanguage();
        var id = PlayFabManager.Instance.m_playFabId;
        View.Version.Text = $"Wonderkid {Global.BUNDLE_VERSION}";
        (View.AccountId.Text, View.AccountId.Active) = ($"ID {id}", !string.IsNullOrEmpty(id));
        View.Active = true;
    }

    // A second tap would otherwise ask a second time, before the first question covers the screen.
    bool TryLockButtons()
    {
        if (unlock is { IsPending: true })
            return false;
        unlock = After(ButtonLockTime, () => { });
        return true;
    }

    // The managers still hold what was deleted, and would write it back.
    void ResetAndRestart()
    {
        ResetAll();
        VTGameManager.Instance.ReloadGlobalPersistant();
    }

    void OnQualitySlider(float position)
    {
        var level = (int)MathF.Round(2 * position) + 1;
        QualityMNG.Instance.SetResolutionLevel(level);
        Prefs.SetInt(PlayerPrefKeys.SETTINGS_QUALITY_SLIDER, level);
        StoredSwitch.Set(PlayerPrefKeys.SETTINGS_QUALITY, level == QualityMNG.NativeLevel);
        ShowQuality();
    }

    void ShowQuality()
    {
        var level = StoredLevel < 0 ? QualityMNG.NativeLevel : Math.Clamp(StoredLevel, 1, QualityMNG.NativeLevel);
        (View.Quality.Value, View.QualityName.Key) = ((level - 1) / 2f, $"K_Settings_Quality{level}");
    }

    void ChooseUnit(bool metres)
    {
        StoredSwitch.Set(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT, metres);
        ShowUnit();
        AnalyticsMNG.Instance.DesignOptionsEvent(SettingsOptions.Units, metres ? "Meters" : "Yards");
    }

    void ShowUnit()
    {
        var metres = StoredSwitch.IsOn(PlayerPrefKeys.SETTINGS_MEASUREMENT_UNIT);
        View.Unit.Show(metres ? "K_Meters" : "K_Yards", metres ? 0 : 1, count: 2);
    }

    // A language that this machine has no font for is not taken: the row stays, and the player hears why.
    void StepLanguage(int by)
    {
        var next = Math.Clamp(idioma + by, 0, GameLanguage.All.Count - 1);
        if (GameLanguage.All[next].CanBeShown)
            ChangeLanguage(next);
        else
            LanguageSelectionMNG.ShowNoFontNotice();
        AnalyticsMNG.Instance.DesignOptionsEvent(SettingsOptions.Language, GameLanguage.All[idioma].Name);
    }

    void ChangeLanguage(int index)
    {
        GameLanguage.Use(GameLanguage.All[idioma = index].Texts);
        Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, Localization.Language);
        ShowLanguage();
    }

    void ShowLanguage()
    {
        var language = GameLanguage.All[idioma];
        (View.Language.Flag.SpriteName, View.Language.Flag.Active) = (language.Flag, true);
        View.Language.Show(language.LabelKey, idioma, GameLanguage.All.Count);
    }
}
