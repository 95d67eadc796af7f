using System.Globalization;
using System.Text.RegularExpressions;
using static Wonderkid.Playtest.Verbs.Monkey.MonkeySight;

namespace Wonderkid.Playtest.Verbs.Monkey;

// The run as a whole: each start of the game in a process of its own, and what they all came to.
sealed partial class MonkeyVerb
{
    void PlayStarts(double left)
    {
        var played = 0.0;
        for (var start = 0; left > 0; start++)
        {
            string[] arguments =
            [
                "monkey",
                "--segment",
                "--keep",
                Setup.DataFolder,
                "--seed",
                (Setup.Seed * 1000 + start).ToString(CultureInfo.InvariantCulture),
                "--minutes",
                left.ToString(CultureInfo.InvariantCulture),
            ];
            var (passed, output) = ChildProcess.Run(
                arguments.Concat(Setup.Log ? ["--log"] : []).Concat(Line.GetValue(trace) ? ["--trace"] : [])
            );
            Console.Write(output);
            if (!passed)
                throw new PlaytestFailure($"Start {start + 1} of the game failed");
            var minutes = Regex.Match(output, @"game_minutes=([\d.]+)");
            var spent = Math.Max(double.Parse(minutes.Groups[1].Value, CultureInfo.InvariantCulture), 0.01);
            (left, played) = (left - spent, played + spent);
            Figures["starts"] = start + 1;
        }
        memory.Load(HandFile);
        Figures["game_minutes"] = played;
        Figures["screens"] = memory.Screens.Keys.Count(screen => screen != MonkeyMemory.Closed);
        Figures["dialogs"] = memory.Dialogs.Count;
        Figures["closes"] = memory.Screens.GetValueOrDefault(MonkeyMemory.Closed);
        foreach (var (balance, value) in memory.Extremes.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Figures[balance] = value;
        ReportIdle();
        if (Line.GetValue(map))
            foreach (
                var (kind, seen) in ((string, IReadOnlyDictionary<string, int>)[])
                    [
                        ("screen", memory.Screens),
                        ("dialog", memory.Dialogs),
                        ("stacked", memory.Stacked),
                        ("press", memory.Presses),
                        ("closer", memory.Closers.ToDictionary(way => way, _ => 1)),
                        (
                            "in-vain",
                            memory
                                .Idle(least: 1)
                                .ToDictionary(
                                    idle => $"{idle.Screen} :: {idle.Kind} :: {idle.Words}",
                                    idle => idle.Presses
                                )
                        ),
                    ]
            )
            foreach (var (name, visits) in seen.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                Console.WriteLine($"{kind} {visits, 6} {name}");
    }

    // The hand remembers across starts what it has pressed, or it would spend each start on the same first buttons.
    string HandFile => Setup.DataFolder.TrimEnd(Path.DirectorySeparatorChar) + ".hand";

    /// <summary>
    /// Names every button that was pressed at least twice on a screen and never changed anything to be seen there: no
    /// other screen, no dialog, no other picture or words, no other balance. Each is a button that does nothing, or one
    /// whose work the player cannot see.
    /// </summary>
    void ReportIdle()
    {
        var idle = memory
            .Idle()
            .Select(button => $"{button.Presses}\t{button.Screen}\t{button.Kind}\t{button.Words}")
            .ToList();
        Figures["idle_buttons"] = idle.Count;
        if (idle.Count > 0)
            Console.WriteLine($"Pressed in vain each time:\n{string.Join('\n', idle)}");
        if (Line.GetValue(idleOut) is { } file)
            File.WriteAllLines(file, idle);
    }
}
