using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// The monkey's map of the game: the screens and dialogs it has seen and how often, what it pressed on each, and where
/// each press led. It is kept in a file between the starts of the game, so that every start goes on exploring where the
/// last one stopped instead of pressing the same first buttons again.
/// </summary>
sealed partial class MonkeyMemory
{
    readonly Dictionary<string, int> visits = [];
    readonly Dictionary<string, int> dialogs = [];
    readonly Dictionary<(string Screen, string Kind), int> presses = [];
    readonly Dictionary<(string Screen, string Kind), HashSet<string>> ways = [];
    readonly Dictionary<string, int> extremes = [];

    public IReadOnlyDictionary<string, int> Screens => visits;
    public IReadOnlyDictionary<string, int> Dialogs => dialogs;

    /// <summary>The least and the most of each balance watched, as "least_coins" and "most_coins".</summary>
    public IReadOnlyDictionary<string, int> Extremes => extremes;

    /// <summary>Each screen's presses, as "screen :: button".</summary>
    public IReadOnlyDictionary<string, int> Presses =>
        presses.ToDictionary(pair => $"{pair.Key.Screen} :: {pair.Key.Kind}", pair => pair.Value);

    /// <summary>What the player has before him: the scenes, the panels in view, and the title of each dialog.</summary>
    public static string ScreenNow()
    {
        var scenes = Scenes.Loaded.Select(scene => scene.Name).Where(name => name != "Global_Persistant");
        var panels = Stage
            .Visible.OfType<Panel>()
            .Where(panel => panel.Name != "Effects" && !panel.ShownBounds.IsEmpty)
            .Select(panel => panel is Dialog dialog ? DialogName(dialog) : panel.Name)
            .Distinct()
            .Order(StringComparer.Ordinal);
        return Clean(string.Join(" > ", scenes.Concat(panels)));
    }

    /// <summary>The dialogs in view, each by its name and title.</summary>
    public static IEnumerable<string> DialogsNow() =>
        Stage
            .Visible.OfType<Dialog>()
            .Where(dialog => !dialog.ShownBounds.IsEmpty)
            .Select(dialog => Clean(DialogName(dialog)))
            .Distinct();

    // A dialog is known by its title or, with none, by the start of its first words. A text that is no key may hold a
    // name or a sum, which does not make another dialog of it.
    static string DialogName(Dialog dialog)
    {
        var words = dialog.Title.Active
            ? dialog.Title.Key ?? dialog.Title.Text
            : dialog
                .Descendants()
                .OfType<Label>()
                .Where(label => label.IsVisible)
                .Select(label => label.Text)
                .FirstOrDefault(text => text != "")
                ?? "";
        words = Digits().Replace(words, "#");
        return $"{dialog.Name}: {words[..Math.Min(words.Length, 40)]}".TrimEnd(' ', ':');
    }

    public void Arrive(string screen) => visits[screen] = visits.GetValueOrDefault(screen) + 1;

    public void See(string dialog) => dialogs[dialog] = dialogs.GetValueOrDefault(dialog) + 1;

    public void Watch(string balance, int value)
    {
        extremes[$"least_{balance}"] = Math.Min(value, extremes.GetValueOrDefault($"least_{balance}", value));
        extremes[$"most_{balance}"] = Math.Max(value, extremes.GetValueOrDefault($"most_{balance}", value));
    }

    public void Press(string screen, string kind) => presses[(screen, kind)] = PressesOf(screen, kind) + 1;

    public int PressesOf(string screen, string kind) => presses.GetValueOrDefault((screen, kind));

    /// <summary>Notes where a press led, which may be back to the same screen.</summary>
    public void Lead(string screen, string kind, string to)
    {
        if (!ways.TryGetValue((screen, kind), out var ends))
            ways[(screen, kind)] = ends = [];
        ends.Add(to);
    }

    /// <summary>
    /// How much a press of this kind of button here is worth trying: most for one never pressed here, then for one that
    /// led to a screen seen seldom, and least for one that changed nothing. None falls to nothing, for a press that
    /// changed nothing once may change something later.
    /// </summary>
    public double Appeal(string screen, string kind)
    {
        var count = PressesOf(screen, kind);
        if (count == 0)
            return 1;
        var ends = ways.GetValueOrDefault((screen, kind)) ?? [];
        var fresh = ends.Where(end => end != screen).Select(end => 1.0 / (1 + visits.GetValueOrDefault(end)));
        return (0.02 + fresh.DefaultIfEmpty(0).Max()) / Math.Sqrt(count);
    }

    public void Load(string file)
    {
        if (!File.Exists(file))
            return;
        foreach (var line in File.ReadLines(file))
            switch (line.Split('\t'))
            {
                case ["screen", var screen, var count]:
                    visits[screen] = Number(count);
                    break;
                case ["dialog", var dialog, var count]:
                    dialogs[dialog] = Number(count);
                    break;
                case ["press", var screen, var kind, var count]:
                    presses[(screen, kind)] = Number(count);
                    break;
                case ["way", var screen, var kind, var to]:
                    Lead(screen, kind, to);
                    break;
                case ["extreme", var name, var value]:
                    extremes[name] = Number(value);
                    break;
            }
    }

    public void Save(string file) =>
        File.WriteAllLines(
            file,
            visits
                .Select(pair => $"screen\t{pair.Key}\t{pair.Value}")
                .Concat(dialogs.Select(pair => $"dialog\t{pair.Key}\t{pair.Value}"))
                .Concat(presses.Select(pair => $"press\t{pair.Key.Screen}\t{pair.Key.Kind}\t{pair.Value}"))
                .Concat(extremes.Select(pair => $"extreme\t{pair.Key}\t{pair.Value}"))
                .Concat(
                    ways.SelectMany(pair => pair.Value.Select(to => $"way\t{pair.Key.Screen}\t{pair.Key.Kind}\t{to}"))
                )
        );

    // The file keeps one thing to a line, and its fields apart by tabs.
    static string Clean(string text) => Spaces().Replace(text, " ");

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();
}
