namespace Wonderkid.Game.Ui.Options;

/// <summary>
/// Sets the language at the start: the stored one, else the system's if the game has it, else Chinese, the edition's
/// own; a system that names no language, as under a C locale, gets English. A language that this machine has no font
/// for gives way to English, and the player is told why.
/// </summary>
public sealed class LanguageSelectionMNG : Component
{
    public const string DEFAULT_LANGUAGE = "Chinese";

    bool lacksFont;

    /// <summary>Tells the player that a language cannot be shown here. The text is in the language still in use.</summary>
    public static void ShowNoFontNotice() =>
        VTPopUpMNG.Instance.ShowPopUpOk(
            Localization.Get("K_Language_NoFont"),
            Localization.Get("K_Language_NoFont_Title"),
            Localization.Get("K_Accept"),
            _ => VTPopUpMNG.Instance.DismissPopUp()
        );

    protected override void Awake()
    {
        var wanted = Prefs.GetString(
            PlayerPrefKeys.SETTINGS_LANGUAGE,
            GameLanguage.SystemNamesNone ? Localization.Fallback : GameLanguage.OfSystem?.Texts ?? DEFAULT_LANGUAGE
        );
        lacksFont = GameLanguage.All.Any(language => language.Texts == wanted && !language.CanBeShown);
        GameLanguage.Use(lacksFont ? Localization.Fallback : wanted);
        Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, Localization.Language);
    }

    protected override void Start()
    {
        if (lacksFont)
            ShowNoFontNotice();
    }
}
