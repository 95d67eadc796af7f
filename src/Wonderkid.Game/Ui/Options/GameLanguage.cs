using System.Globalization;

namespace Wonderkid.Game.Ui.Options;

/// <summary>A language of the settings screen. <paramref name="Texts"/> names its folder of texts, which two may share.</summary>
public sealed record GameLanguage(string Name, string Texts, string IsoCode)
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
        new("Chinese", "Chinese", "zh"),
    ];

    public static GameLanguage? OfSystem =>
        All.FirstOrDefault(language => language.IsoCode == CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    public string Flag => $"Language_{Name}";
    public string LabelKey => $"K_{Name}";
}
