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

    public static GameLanguage? OfSystem =>
        All.FirstOrDefault(language => language.IsoCode == CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    public string Flag => $"Language_{Name}";
    public string LabelKey => $"K_{Name}";

    /// <summary>False on a machine with no font for its script, where its texts would show as boxes.</summary>
    public bool CanBeShown => Fonts.CanDraw(Letters);
}
