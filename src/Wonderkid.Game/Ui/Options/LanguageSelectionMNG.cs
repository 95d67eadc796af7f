namespace Wonderkid.Game.Ui.Options;

/// <summary>Sets the language at the start: the stored one, else the system's if the game has it, else English.</summary>
public sealed class LanguageSelectionMNG : Component
{
    public const string DEFAULT_LANGUAGE = Localization.Fallback;

    protected override void Awake()
    {
        var first = GameLanguage.OfSystem?.Texts ?? DEFAULT_LANGUAGE;
        Localization.Language = Prefs.GetString(PlayerPrefKeys.SETTINGS_LANGUAGE, first);
        Prefs.SetString(PlayerPrefKeys.SETTINGS_LANGUAGE, Localization.Language);
    }
}
