using System.Globalization;

namespace Wonderkid.Game.Ui.Options;

/// <summary>A language of the settings screen. <paramref name="Texts"/> names its folder of texts, which two may share.</summary>
public sealed record GameLanguage(string Name, string Texts, string Flag, string IsoCode)
{
    public static IReadOnlyList<GameLanguage> All { get; } =
    [
        new("Spanish", "Spanish", "175", "es"),
        new("English", "English", "English", "en"),
        new("German", "German", "75", "de"),
        new("French", "French", "71", "fr"),
        new("Portuguese", "Portuguese", "151", "pt"),
        new("Italian", "Italian", "95", "it"),
        new("Brazilian", "Portuguese", "28", "pt"),
        new("Turkish", "Turkish", "193", "tr"),
        new("Chinese", "Chinese", "42", "zh"),
    ];

    public static GameLanguage? OfSystem =>
        All.FirstOrDefault(language => language.IsoCode == CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    public string LabelKey => $"K_{Name}";
}
