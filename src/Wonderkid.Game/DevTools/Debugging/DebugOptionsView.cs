/*
 * Lays out the debug screen as cards of option buttons, with the build number above and the last
 * option run below. The constructor places only the fixed widgets, and the cards appear when
 * DebugOptionsGUI calls Fill from its Awake. Fill hands back the buttons by option name, and that
 * screen attaches the click and change handlers, so nothing here runs an option or changes the
 * week.
 */
using System.Text;
using Version = Wonderkid.Game.DevTools.Build.Version;

namespace Wonderkid.Game.DevTools.Debugging;

/// <summary>The console's options, a section for each category, two buttons to a line.</summary>
public sealed class DebugOptionsView : ScreenFrame
{
    public readonly ListView List = new("ScrollView_Options");
    public readonly Label Build = new("Label_Build", Theme.Caption) { MaxLines = 1 };
    public readonly Label LastRun = new("Label_LastOption", Theme.Caption) { MaxLines = 1, Flex = 1 };
    /// <summary>
    /// The filter checks one character at a time, so "-12" can be typed but so can "1-2"; the
    /// screen stores only text that parses as an int.
    /// </summary>
    public readonly TextField Week = new("Input_WeekToGo")
    {
        Width = 200,
        Height = 104,
        MaxLength = 6,
        Accepts = rune => Rune.IsDigit(rune) || rune.Value == '-',
    };
    public readonly IconButton WeekDown = new("Button_WeekDown", Icons.Minus);
    public readonly IconButton WeekUp = new("Button_WeekUp", Icons.Plus);

    public DebugOptionsView()
        : base("Panel_DebugOptions", "K_Debug_Title", Depths.Lock + 20)
    {
        Tools.Add(Build);
        Body.Add(List);
        Footer.Add(LastRun);
    }

    /// <summary>Lists the options; those of the week's category come after the number they use.</summary>
    public IReadOnlyDictionary<string, Button> Fill(IEnumerable<DebugOption> options)
    {
        // Keyed by option name, so names must be unique across categories: a repeated one would
        // replace the earlier button here.
        var buttons = new Dictionary<string, Button>();
        var rows = new List<Widget>();
        foreach (var category in options.GroupBy(option => option.Category))
        {
            // Each category on a card of its own, so that the long list reads as a few groups.
            var section = new Column($"Section_{category.Key}", gap: Theme.Gap) { Heading(category.Key) };
            // GroupBy yields each category once, in order of first appearance, so the shared week
            // widgets are placed at most once per fill.
            if (category.Key == DebugOptions.WeekCategory)
                section.Add(WeekLine());
            var grid = section.Add(new Grid($"Grid_{category.Key}", 2, Theme.Gap));
            foreach (var option in category)
                buttons[option.Name] = grid.Add(
                    new QuietButton($"Button_{option.Name}") { Label = { Text = option.Name, MaxLines = 1 } }
                );
            rows.Add(new Card($"Card_{category.Key}") { Padding = Theme.Gap, Items = { section } });
        }
        List.Fill(rows);
        Build.Text = $"v{Version.Parse(VTGameManager.LOCAL_VERSION).MajorMinorPatch}";
        return buttons;
    }

    static SectionTitle Heading(string category) => new($"Title_{category}") { Label = { Text = category } };

    ListRow WeekLine()
    {
        var name = new Label("Label_Name", Theme.Strong, nameof(DebugOptions.WeekToGo))
        {
            Flex = 1,
            Align = Align.Left,
        };
        return new ListRow("Line_WeekToGo") { name, WeekDown, Week, WeekUp };
    }
}
