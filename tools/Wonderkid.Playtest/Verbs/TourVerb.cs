/*
 * Photographs the game chapter by chapter, and spreads the work over child processes. With several
 * languages, or without --only, Play merely builds command lines, and Tour runs each as this same
 * verb narrowed to one language and one chapter. Such a child reaches Visit, which starts the
 * game, lets the chapter take its pages and lays them out in sheets. The parent reads the pages
 * figure from each child's output and adds them up.
 */
using System.CommandLine;
using SkiaSharp;
using Wonderkid.Playtest.Tour;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Takes a picture of every screen, one folder and a few contact sheets for each chapter.</summary>
sealed partial class TourVerb : Verb
{
    const int PagesPerSheet = 10;

    /// <summary>
    /// The keys are the values that --language accepts, and Visit looks the culture up by them, so
    /// a new language needs only a line here.
    /// </summary>
    static readonly Dictionary<string, string> Cultures = new()
    {
        ["English"] = "en-GB",
        ["Spanish"] = "es-ES",
        ["German"] = "de-DE",
        ["French"] = "fr-FR",
        ["Portuguese"] = "pt-PT",
        ["Italian"] = "it-IT",
        ["Turkish"] = "tr-TR",
        ["Chinese"] = "zh-CN",
    };

    readonly Option<string> folder = new("--out") { Description = "Where the pictures go.", Required = true };
    readonly Option<string[]> languages = new("--language")
    {
        Description = "One or more; with more than one, each has a folder of its own under --out.",
        DefaultValueFactory = _ => ["English"],
        AllowMultipleArgumentsPerToken = true,
    };
    readonly Option<string> only = new("--only") { Description = "One chapter, such as Kit." };
    readonly Option<bool> flat = new("--flat") { Description = "Open no window: quicker, but without the 3D." };
    readonly Option<bool> noPictures = new("--no-pictures")
    {
        Description = "Check every page as its picture would show it, and save none: quicker still.",
    };
    readonly Option<string> resize = new("--resize")
    {
        Description = "Opens each screen in the usual window, then resizes it to WIDTHxHEIGHT pixels for its picture.",
    };

    /// <summary>
    /// The chapters that take longest in a window, slowest first. A tour starts them first, so that its last minute is
    /// not spent waiting for one of them alone.
    /// </summary>
    static readonly string[] Slowest =
    [
        "Events",
        "Movement",
        "Plays",
        "Rewards",
        "Match",
        "NewCareer",
        "Messages",
        "SideGuides",
        "MatchMoments",
        "Minigames",
    ];

    /// <summary>
    /// IndexOf gives -1 for a chapter that is not in Slowest, which would sort it first; it gets
    /// the rank after the last one instead. The sort is stable, so those chapters keep the order in
    /// which they were discovered.
    /// </summary>
    readonly TourChapter[] chapters =
    [
        .. Discovery
            .All<TourChapter>()
            .OrderBy(chapter => Array.IndexOf(Slowest, chapter.Name) is var rank and >= 0 ? rank : Slowest.Length),
    ];

    public TourVerb()
        : base("tour", "A checked picture of every screen and pop-up.")
    {
        Add(folder);
        Add(languages.AcceptOnlyFromAmong([.. Cultures.Keys]));
        Add(only.AcceptOnlyFromAmong([.. chapters.Select(chapter => chapter.Name)]));
        Add(flat);
        Add(noPictures);
        Add(resize);
        resize.Validators.Add(result =>
        {
            if (SizeOf(result.GetValueOrDefault<string>()) is null)
                result.AddError("--resize takes a size such as 2560x1440.");
        });
    }

    string Folder => Line.GetRequiredValue(folder);

    /// <summary>
    /// Repeated names are dropped, as two runs of one language would write to the same folder at
    /// once.
    /// </summary>
    string[] Languages => [.. Line.GetRequiredValue(languages).Distinct()];

    protected override void Play()
    {
        // Several languages are split up first, even with --only, because Visit plays in a single
        // one.
        if (Languages is not [_])
            VisitEveryLanguage();
        else if (Line.GetValue(only) is { } name)
            Visit(chapters.Single(chapter => chapter.Name == name));
        else
            VisitAll();
    }

    void VisitAll()
    {
        // The tokens hold no --only, or Play would not have come here. Adding it sends the child
        // to Visit and keeps it from starting children of its own.
        var given = Line.Tokens.Select(token => token.Value).ToList();
        Tour(from chapter in chapters select (chapter.Name, (string[])[.. given, "--only", chapter.Name]));
    }

    /// <summary>Each language's tour of the asked chapters into a folder of its own, all at once as one tour's chapters are.</summary>
    void VisitEveryLanguage()
    {
        var asked = Line.GetValue(only) is { } name ? chapters.Where(chapter => chapter.Name == name) : chapters;
        var kept = KeptTokens();
        // Chapters are the outer loop, so the slowest ones start first in all languages: English
        // Events, Spanish Events, then English Movement.
        Tour(
            from chapter in asked
            from language in Languages
            select (
                $"{language} {chapter.Name}",
                (string[])[.. kept, "--out", FolderOf(language), "--language", language, "--only", chapter.Name]
            )
        );
        Figures["languages"] = Languages.Length;
    }

    /// <summary>The command line without the options that each language's run gives anew.</summary>
    List<string> KeptTokens()
    {
        var given = Line.Tokens.Select(token => token.Value).ToList();
        List<string> kept = [];
        for (var i = 0; i < given.Count; i++)
        {
            // Skips the option and all its values up to the next option, as --language may have
            // several: 'tour --out pics --language English Spanish --flat' leaves 'tour --flat'.
            if (given[i] is "--language" or "--out" or "--only")
                while (i + 1 < given.Count && !given[i + 1].StartsWith("--", StringComparison.Ordinal))
                    i++;
            else
                kept.Add(given[i]);
        }
        return kept;
    }

    /// <summary>Runs each chapter in a process of its own, several at once, and fails if any of them failed.</summary>
    void Tour(IEnumerable<(string Name, string[] Arguments)> runs)
    {
        var (failed, pages) = (0, 0);
        var all = runs.ToList();
        // Without a window, a chapter keeps one core busy, and nothing else.
        var workers = Line.GetValue(flat) ? Environment.ProcessorCount : Environment.ProcessorCount / 2;
        // Load balancing hands out the runs as workers come free. Fixed ranges would give the slow
        // chapters at the head of the list to one worker. The limit is at least 1, because half of
        // a single core rounds down to 0, which the options refuse.
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(all, loadBalance: true),
            new() { MaxDegreeOfParallelism = Math.Max(1, workers) },
            run =>
            {
                var (passed, output) = ChildProcess.Run(run.Arguments);
                // One call writes a child's whole output, so that the reports of parallel runs do
                // not mix.
                Console.WriteLine($"{run.Name}: {output.TrimEnd()}");
                if (!passed)
                    Interlocked.Increment(ref failed);
                // Failed runs count too, since Visit sets the figure even then; a child that
                // printed none adds nothing.
                if (PagesFigure().Match(output) is { Success: true } figure)
                    Interlocked.Add(ref pages, int.Parse(figure.Groups[1].Value));
            }
        );
        // The figures are set before the failure is thrown, so that the last line of a failed tour
        // still has them.
        Figures["chapters"] = all.Count;
        Figures["pages"] = pages;
        if (failed > 0)
            throw new PlaytestFailure($"{failed} of the chapters failed.");
    }

    void Visit(TourChapter chapter)
    {
        // Pages of an earlier run would otherwise end up in the new sheets.
        foreach (var old in PagesOf(chapter))
            File.Delete(old);
        // The window is open here unless --flat is given, whatever --window says.
        var game = StartGame(Setup with { Window = !Line.GetValue(flat), Culture = Cultures[Languages[0]] });
        try
        {
            var shownAt = Line.GetValue(resize) is { } size ? SizeOf(size) : null;
            var faults = chapter.Visit(
                game,
                Path.Combine(Folder, chapter.Name),
                shownAt,
                savesPictures: !Line.GetValue(noPictures)
            );
            if (faults is [_, ..])
                throw new PlaytestFailure(string.Join('\n', faults));
        }
        finally
        {
            // Done even when the chapter fails, so that the pages taken up to then can be looked
            // at.
            Figures["pages"] = chapter.Pages;
            SaveSheets(chapter);
        }
    }

    /// <summary>
    /// Answers null for no text, for anything but two whole numbers around one x, and for less than
    /// 270x480. The validator turns that null into an error, so Visit meets it only when no size
    /// was asked for.
    /// </summary>
    static SKSizeI? SizeOf(string? text) =>
        text?.Split('x') is [var width, var height]
        && int.TryParse(width, out var x)
        && int.TryParse(height, out var y)
        && x >= 270
        && y >= 480
            ? new(x, y)
            : null;

    /// <summary>Where a language's pictures go: the folder asked for, or with several languages a folder in it.</summary>
    string FolderOf(string language) => Languages is [_] ? Folder : Path.Combine(Folder, language);

    string[] PagesOf(TourChapter chapter) => PagesOf(chapter, Folder);

    /// <summary>
    /// Page names start with a number and a dash, and are sorted by that number, as plain text
    /// order would put 10 before 2. A picture without such a number makes the parse throw.
    /// </summary>
    static string[] PagesOf(TourChapter chapter, string folder) =>
        Path.Combine(folder, chapter.Name) is var pages && Directory.Exists(pages)
            ? [.. Directory.GetFiles(pages, "*.png").OrderBy(file => int.Parse(Path.GetFileName(file).Split('-')[0]))]
            : [];

    void SaveSheets(TourChapter chapter)
    {
        // Chunks of ten make 23 pages into sheets of 10, 10 and 3. The sheets lie beside the
        // chapter's folder and not in it, so PagesOf never takes them for pages.
        foreach (var (index, files) in PagesOf(chapter).Chunk(PagesPerSheet).Index())
        {
            var cells = files.Select(file => (Path.GetFileNameWithoutExtension(file), SKImage.FromEncodedData(file)));
            using var sheet = Pictures.Sheet([.. cells], columns: PagesPerSheet / 2, scale: 0.6f);
            Pictures.Save(sheet, Path.Combine(Folder, $"{chapter.Name}-sheet{index + 1}.png"));
        }
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\bpages=(\d+)")]
    private static partial System.Text.RegularExpressions.Regex PagesFigure();
}
