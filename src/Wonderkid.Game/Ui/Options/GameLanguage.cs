using System.Globalization;

namespace Wonderkid.Game.Ui.Options;

/// <summary>
/// A language of the settings screen. <paramref name="Texts"/> names its folder of texts, which two may share, and
/// <paramref name="Letters"/> are a few of its letters that the game's own typeface lacks, if any.
/// </summary>
public sealed record GameLanguage(string Name, string Texts, string IsoCode, string Letters = "")
{
    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        new("Spanish", "Spanish", "es"),
        new("English", "English", "en"),
        new("German", "German", "de"),
        new("French", "French", "fr"),
        new("Portuguese", "Portuguese", "pt"),
        new("Italian", "Italian", "it"),
        new("Brazilian", "Portuguese", "pt"),
        new("Turkish", "Turkish", "tr"),
        new("Chinese", "Chinese", "zh", Letters: "中文足球"),
    ];

    public static GameLanguage? Named(string name) => All.FirstOrDefault(language => language.Name == name);

    /// <summary>The system's language, if the game has it.</summary>
    public static GameLanguage? OfSystem =>
        All.FirstOrDefault(language => language.IsoCode == CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>
    /// True when the system names no language: a C or POSIX locale, none at all, or one that the system itself does not
    /// know. The runtime gives the first three the invariant culture, and makes one up for the last.
    /// </summary>
    public static bool SystemNamesNone =>
        CultureInfo.CurrentUICulture is var system
        && (system.Equals(CultureInfo.InvariantCulture) || system.CultureTypes.HasFlag(CultureTypes.UserCustomCulture));

    /// <summary>Puts the game in a folder of texts, with the casing rules of its language.</summary>
    public static void Use(string texts)
    {
        Localization.Culture = All.FirstOrDefault(language => language.Texts == texts) is { } language
            ? CultureInfo.GetCultureInfo(language.IsoCode)
            : CultureInfo.InvariantCulture;
        Localization.Language = texts;
    }

    public string Flag => $"Language_{Name}";
    public string LabelKey => $"K_{Name}";

    /// <summary>False on a machine with no font for its script, where its texts would show as boxes.</summary>
    public bool CanBeShown => Fonts.CanDraw(Letters);
}
