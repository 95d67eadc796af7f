using System.Globalization;
using System.Text.RegularExpressions;

namespace Wonderkid.Playtest.Verbs.Monkey;

/// <summary>
/// The monkey's map of the game: the screens and dialogs it has seen and how often, the buttons each offered, what it
/// pressed on each, and where each press led. It is kept in a file between the starts of the game, so that every start
/// goes on exploring where the last one stopped instead of pressing the same first buttons again; and from a screen it
/// knows through and through it heads for the nearest one that still has a button it never pressed.
/// </summary>
sealed partial class MonkeyMemory
{
    readonly Dictionary<string, int> visits = [];
    readonly Dictionary<string, int> dialogs = [];
    readonly Dictionary<string, int> stacked = [];
    readonly Dictionary<(string Screen, string Kind), int> presses = [];
    readonly Dictionary<(string Screen, string Kind), int> pressesInVain = [];
    readonly Dictionary<string, string> words = [];
    readonly Dictionary<(string Screen, string Kind), HashSet<string>> ways = [];
    readonly Dictionary<string, HashSet<string>> offers = [];
    readonly Dictionary<string, int> pressesAnywhere = [];

    // A player knows before he presses them what the game's own ways out do: quitting at the agreement, and yes to
    // quitting, asked by Escape on the home page or by the settings. The monkey learns any other way out by closing the
    // game once with it.
    readonly HashSet<string> closers =
    [
        "/Splash_Screen/Panel_Agreement/Container_Base/Container_Buttons/Button_Quit @ Panel_Agreement: K_Agreement_Title",
        "/PopUps/Generic_Popup/Container_Base/Container_Buttons/Button_Accept @ Generic_Popup: K_Quit_Game",
        "/PopUps/Generic_Popup/Container_Base/Container_Buttons/Button_Accept @ Generic_Popup: K_Settings_Quit",
    ];
    Dictionary<string, int>? distances;
    readonly Dictionary<string, int> extremes = [];
    static readonly Dictionary<(string Language, string Words), string> keys = [];

    /// <summary>Where a press that closes the game leads. Each close makes it a screen seen more often, and so the
    /// buttons that lead there less tempting.</summary>
    public const string Closed = "(the game closed)";

    public IReadOnlyDictionary<string, int> Screens => visits;
    public IReadOnlyDictionary<string, int> Dialogs => dialogs;

    /// <summary>Each dialog whose card stood over another's, as "upper over lower", with how often.</summary>
    public IReadOnlyDictionary<string, int> Stacked => stacked;

    /// <summary>The buttons that once closed the game, each with the screens on which they did.</summary>
    public IEnumerable<string> Closers =>
        ways.Where(way => way.Value.Contains(Closed)).Select(way => $"{way.Key.Screen} :: {way.Key.Kind}");

    /// <summary>The least and the most of each balance watched, as "least_coins" and "most_coins".</summary>
    public IReadOnlyDictionary<string, int> Extremes => extremes;

    /// <summary>The clock of the game when the last start of it ended.</summary>
    public DateTimeOffset? Clock { get; set; }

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
            .Select(panel => panel is Dialog dialog ? DialogName(dialog) : StepName(panel))
            .Distinct()
            .Order(StringComparer.Ordinal);
        // A bar of tabs, as the menu's own, makes a screen of each tab.
        var tabs = Stage
            .Visible.OfType<Tabs>()
            .Where(bar => !bar.ShownBounds.IsEmpty)
            .Select(bar => bar.Children.OfType<Tab>().ElementAtOrDefault(bar.Selected)?.Name)
            .OfType<string>()
            .Order(StringComparer.Ordinal);
        return Clean(string.Join(" > ", scenes.Concat(panels).Concat(tabs)));
    }

    // A screen that leads through steps under one panel, as a new career does, tells them by the key of its title, near
    // the top of the panel and not in one of its cards; one whose title is a name or a sum is the same screen whatever
    // it holds.
    static string StepName(Panel panel) =>
        panel
            .Descendants()
            .OfType<Label>()
            .FirstOrDefault(label =>
                label.Name == "Label_Title"
                && label.IsVisible
                && label.Parent?.Parent is { } above
                && (above == panel || above.Parent == panel)
            )
            ?.Key
            is { } key
            ? $"{panel.Name}: {key}"
            : panel.Name;

    /// <summary>The dialogs in view, each by its name and title.</summary>
    public static IEnumerable<string> DialogsNow() =>
        Stage
            .Visible.OfType<Dialog>()
            .Where(dialog => !dialog.ShownBounds.IsEmpty)
            .Select(dialog => Clean(DialogName(dialog)))
            .Distinct();

    // A dialog is known by the key of its title or, with none, of its first words, so that it is the same dialog in
    // every language and whatever name or sum it holds.
    public static string NameOf(Dialog dialog) => Clean(DialogName(dialog));

    static string DialogName(Dialog dialog)
    {
        var words = dialog.Title.Active
            ? dialog.Title.Key ?? dialog.Title.Text
            : dialog
                .Descendants()
                .OfType<Label>()
                .Where(label => label.IsVisible)
                .Select(label => label.Key ?? label.Text)
                .FirstOrDefault(text => text != "")
                ?? "";
        return $"{dialog.Name}: {KeyOf(words)}".TrimEnd(' ', ':');
    }

    /// <summary>The key whose text the words begin with, up to its first blank to be filled; failing one, the words.</summary>
    static string KeyOf(string words)
    {
        if (Localization.Exists(words))
            return words;
        if (keys.TryGetValue((Localization.Language, words), out var known))
            return known;
        static string Fixed(string text) => text.IndexOf('$') is >= 0 and var blank ? text[..blank] : text;
        // A short title, as a word or two of Chinese, is known by the whole of it.
        var key = Localization
            .Table(Localization.Language)
            .Where(pair => pair.Value == words)
            .Select(pair => pair.Key)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
        key ??= Localization
            .Table(Localization.Language)
            .Where(pair =>
                Fixed(pair.Value) is { Length: >= 6 } start && words.StartsWith(start, StringComparison.Ordinal)
            )
            .OrderByDescending(pair => Fixed(pair.Value).Length)
            .Select(pair => pair.Key)
            .FirstOrDefault();
        if (key is null)
        {
            key = Digits().Replace(words, "#");
            key = key[..Math.Min(key.Length, 40)];
        }
        return keys[(Localization.Language, words)] = key;
    }

    public void Arrive(string screen) => visits[screen] = visits.GetValueOrDefault(screen) + 1;

    public void See(string dialog) => dialogs[dialog] = dialogs.GetValueOrDefault(dialog) + 1;

    /// <summary>Notes each dialog whose card stands over another dialog's card now.</summary>
    public void SeeStacked()
    {
        foreach (var (upper, lower) in Tour.ScreenCheck.Stacked())
        {
            var pair = $"{NameOf(upper)} over {NameOf(lower)}";
            stacked[pair] = stacked.GetValueOrDefault(pair) + 1;
        }
    }

    public void Watch(string balance, int value)
    {
        extremes[$"least_{balance}"] = Math.Min(value, extremes.GetValueOrDefault($"least_{balance}", value));
        extremes[$"most_{balance}"] = Math.Max(value, extremes.GetValueOrDefault($"most_{balance}", value));
    }

    /// <summary>Notes the buttons that a screen offers.</summary>
    public void Offer(string screen, IEnumerable<string> kinds)
    {
        if (!offers.TryGetValue(screen, out var known))
            offers[screen] = known = [];
        foreach (var kind in kinds)
            distances = known.Add(kind) ? null : distances;
    }

    public void Press(string screen, string kind)
    {
        if (PressesOf(screen, kind) == 0)
            distances = null;
        presses[(screen, kind)] = PressesOf(screen, kind) + 1;
        pressesAnywhere[kind] = pressesAnywhere.GetValueOrDefault(kind) + 1;
    }

    /// <summary>A press of this kind closed the game once, on this screen or another: the yes of the question whether
    /// to quit is the same yes over every screen.</summary>
    public bool Closes(string kind) => closers.Contains(kind);

    /// <summary>Notes a press that changed nothing to be seen, and the words on the button, for the list of those that
    /// never do.</summary>
    public void InVain(string screen, string kind, string text)
    {
        pressesInVain[(screen, kind)] = pressesInVain.GetValueOrDefault((screen, kind)) + 1;
        words[kind] = Clean(text);
    }

    /// <summary>The buttons pressed at least twice on a screen, each time without a change to be seen, with their
    /// words and presses.</summary>
    public IEnumerable<(string Screen, string Kind, string Words, int Presses)> Idle(int least = 2) =>
        from pair in pressesInVain
        where pair.Value >= least && pair.Value == PressesOf(pair.Key.Screen, pair.Key.Kind)
        orderby pair.Key.Screen, pair.Key.Kind
        select (pair.Key.Screen, pair.Key.Kind, words.GetValueOrDefault(pair.Key.Kind, ""), pair.Value);

    public int PressesOf(string screen, string kind) => presses.GetValueOrDefault((screen, kind));

    /// <summary>Notes where a press led, which may be back to the same screen.</summary>
    public void Lead(string screen, string kind, string to)
    {
        if (to == Closed)
            Arrive(to);
        AddWay(screen, kind, to);
    }

    void AddWay(string screen, string kind, string to)
    {
        if (to == Closed)
            closers.Add(kind);
        if (!ways.TryGetValue((screen, kind), out var ends))
            ways[(screen, kind)] = ends = [];
        if (ends.Add(to))
            distances = null;
    }

    /// <summary>
    /// How many known presses each screen lies from one that offers a button never pressed there: 0 for such a screen
    /// itself, and none for a screen from which no known way leads to one.
    /// </summary>
    Dictionary<string, int> Distances()
    {
        if (distances is not null)
            return distances;
        distances = [];
        Queue<string> next = [];
        foreach (var (screen, kinds) in offers)
            if (kinds.Any(kind => PressesOf(screen, kind) == 0))
            {
                distances[screen] = 0;
                next.Enqueue(screen);
            }
        var back = ways.SelectMany(way => way.Value.Select(to => (From: way.Key.Screen, To: to)))
            .Where(way => way.From != way.To)
            .ToLookup(way => way.To, way => way.From);
        while (next.TryDequeue(out var screen))
            foreach (var from in back[screen])
                if (distances.TryAdd(from, distances[screen] + 1))
                    next.Enqueue(from);
        return distances;
    }

    /// <summary>
    /// How much a press of this kind of button here is worth trying: hardly at all if it once closed the game; most for
    /// one never pressed anywhere, and for one never pressed here, less the more it was pressed elsewhere; then for one
    /// that led towards a screen with a button never pressed, the nearer the better, or to a screen seen seldom; and
    /// least for one that changed nothing. None falls to nothing, for a press that changed nothing once may change
    /// something later.
    /// </summary>
    public double Appeal(string screen, string kind)
    {
        var count = PressesOf(screen, kind);
        if (closers.Contains(kind))
            return 0.0002 / Math.Sqrt(1 + count);
        if (count == 0)
            return 1 / Math.Sqrt(1 + pressesAnywhere.GetValueOrDefault(kind));
        var near = Distances();
        var ends = (ways.GetValueOrDefault((screen, kind)) ?? []).Where(end => end != screen && end != Closed);
        var lead = ends.Select(end =>
            1.0 / (1 + visits.GetValueOrDefault(end))
            + (near.TryGetValue(end, out var steps) ? 0.5 / ((1 + steps) * (1 + steps)) : 0)
        );
        return 0.02 / Math.Sqrt(count) + lead.DefaultIfEmpty(0).Max();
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
                case ["stacked", var pair, var count]:
                    stacked[pair] = Number(count);
                    break;
                case ["press", var screen, var kind, var count]:
                    presses[(screen, kind)] = Number(count);
                    pressesAnywhere[kind] = pressesAnywhere.GetValueOrDefault(kind) + Number(count);
                    break;
                case ["way", var screen, var kind, var to]:
                    AddWay(screen, kind, to);
                    break;
                case ["vain", var screen, var kind, var count]:
                    pressesInVain[(screen, kind)] = Number(count);
                    break;
                case ["words", var kind, var text]:
                    words[kind] = text;
                    break;
                case ["extreme", var name, var value]:
                    extremes[name] = Number(value);
                    break;
                case ["offer", var screen, var kind]:
                    Offer(screen, [kind]);
                    break;
                case ["clock", var ticks]:
                    Clock = new DateTimeOffset(long.Parse(ticks, CultureInfo.InvariantCulture), TimeSpan.Zero);
                    break;
            }
    }

    public void Save(string file) =>
        File.WriteAllLines(
            file,
            visits
                .Select(pair => $"screen\t{pair.Key}\t{pair.Value}")
                .Concat(dialogs.Select(pair => $"dialog\t{pair.Key}\t{pair.Value}"))
                .Concat(stacked.Select(pair => $"stacked\t{pair.Key}\t{pair.Value}"))
                .Concat(presses.Select(pair => $"press\t{pair.Key.Screen}\t{pair.Key.Kind}\t{pair.Value}"))
                .Concat(pressesInVain.Select(pair => $"vain\t{pair.Key.Screen}\t{pair.Key.Kind}\t{pair.Value}"))
                .Concat(words.Select(pair => $"words\t{pair.Key}\t{pair.Value}"))
                .Concat(extremes.Select(pair => $"extreme\t{pair.Key}\t{pair.Value}"))
                .Concat(offers.SelectMany(pair => pair.Value.Select(kind => $"offer\t{pair.Key}\t{kind}")))
                .Concat(Clock is { } clock ? [$"clock\t{clock.UtcTicks}"] : [])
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
