/*
 * Replays a list of inputs against a freshly started game. Play trims the lines, skips blank ones
 * and those that start with #, and cuts each at its first space, so a name may hold spaces. Do
 * turns the two parts into one call on the driver, and the first step that throws ends the run.
 */
using System.CommandLine;
using System.Globalization;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Plays a text file, one step to a line.</summary>
sealed class ScriptVerb : Verb
{
    readonly Argument<FileInfo> file = new("FILE")
    {
        Description =
            "Steps: click NAME, click X Y, drag X Y X Y, type TEXT, key KEY, wait NAME, wait SECONDS, shot FILE, tree.",
    };

    public ScriptVerb()
        : base("script", "Plays the steps of a file from the splash on.") => Add(file.AcceptExistingOnly());

    protected override void Play()
    {
        var game = StartGame();
        var steps = File.ReadLines(Line.GetRequiredValue(file).FullName)
            .Select(line => line.Trim())
            .Where(line => line is not ("" or ['#', ..]));
        foreach (var (index, step) in steps.Index())
        {
            var words = step.Split(' ', 2);
            Do(game, words[0], words.ElementAtOrDefault(1) ?? "");
            // Set only once the step is done, so a failed run still reports how many went through.
            Figures["steps"] = index + 1;
        }
    }

    static void Do(Driver game, string action, string rest)
    {
        // The cases with numbers must stand before those with a name: 'click 40 60' gives two
        // numbers and clicks a point, while 'click Play' gives none and falls through to the name.
        Action step = (action, Numbers(rest)) switch
        {
            ("click", [var x, var y]) => () => game.ClickAt(new(x, y)),
            ("click", _) => () => game.Click(rest),
            ("drag", [var x, var y, var toX, var toY]) => () => game.Drag(new(x, y), new(toX, toY)),
            ("type", _) => () => game.Type(rest),
            ("key", _) => () => game.Press(Enum.Parse<Key>(rest, ignoreCase: true)),
            ("wait", [var seconds]) => () => game.Run(seconds),
            ("wait", _) => () => game.Await(rest),
            ("shot", _) => () => game.Shot(rest),
            ("tree", _) => () => Console.Write(game.Tree()),
            _ => throw new PlaytestFailure($"'{action} {rest}' is no step."),
        };
        step();
    }

    /// <summary>
    /// Words that are no number are left out; the invariant culture reads 1.5 alike on every
    /// machine.
    /// </summary>
    static float[] Numbers(string text) =>
        [
            .. from word in text.Split(' ')
            where float.TryParse(word, CultureInfo.InvariantCulture, out _)
            select float.Parse(word, CultureInfo.InvariantCulture),
        ];
}
