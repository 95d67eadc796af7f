using System.CommandLine;
using SkiaSharp;
using Wonderkid.Playtest.Tour;

namespace Wonderkid.Playtest.Verbs;

/// <summary>Takes a picture of every screen, one folder and a few contact sheets for each chapter.</summary>
sealed class TourVerb : Verb
{
    const int PagesPerSheet = 10;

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
    readonly Option<string> language = new("--language") { DefaultValueFactory = _ => "English" };
    readonly Option<string> only = new("--only") { Description = "One chapter, such as Kit." };
    readonly Option<bool> flat = new("--flat") { Description = "Open no window: quicker, but without the 3D." };
    readonly Option<string> resize = new("--resize")
    {
        Description = "Opens each screen in the usual window, then resizes it to WIDTHxHEIGHT pixels for its picture.",
    };
    readonly TourChapter[] chapters = [.. Discovery.All<TourChapter>().OrderBy(chapter => chapter.Name != "Kit")];

    public TourVerb()
        : base("tour", "A checked picture of every screen and pop-up.")
    {
        Add(folder);
        Add(language.AcceptOnlyFromAmong([.. Cultures.Keys]));
        Add(only.AcceptOnlyFromAmong([.. chapters.Select(chapter => chapter.Name)]));
        Add(flat);
        Add(resize);
        resize.Validators.Add(result =>
        {
            if (SizeOf(result.GetValueOrDefault<string>()) is null)
                result.AddError("--resize takes a size such as 2560x1440.");
        });
    }

    string Folder => Line.GetRequiredValue(folder);

    protected override void Play()
    {
        if (Line.GetValue(only) is { } name)
            Visit(chapters.Single(chapter => chapter.Name == name));
        else
            VisitAll();
    }

    void VisitAll()
    {
        var arguments = Line.Tokens.Select(token => token.Value).ToList();
        var failed = 0;
        Parallel.ForEach(
            System.Collections.Concurrent.Partitioner.Create(chapters, loadBalance: true),
            new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            chapter =>
            {
                var (passed, output) = ChildProcess.Run([.. arguments, "--only", chapter.Name]);
                Console.WriteLine($"{chapter.Name}: {output.TrimEnd()}");
                if (!passed)
                    Interlocked.Increment(ref failed);
            }
        );
        Figures["chapters"] = chapters.Length;
        Figures["pages"] = chapters.Sum(chapter => PagesOf(chapter).Length);
        if (failed > 0)
            throw new PlaytestFailure($"{failed} of the chapters failed.");
    }

    void Visit(TourChapter chapter)
    {
        foreach (var old in PagesOf(chapter))
            File.Delete(old);
        var game = StartGame(
            Setup with
            {
                Window = !Line.GetValue(flat),
                Culture = Cultures[Line.GetRequiredValue(language)],
            }
        );
        try
        {
            var shownAt = Line.GetValue(resize) is { } size ? SizeOf(size) : null;
            if (chapter.Visit(game, Path.Combine(Folder, chapter.Name), shownAt) is [_, ..] faults)
                throw new PlaytestFailure(string.Join('\n', faults));
        }
        finally
        {
            Figures["pages"] = PagesOf(chapter).Length;
            SaveSheets(chapter);
        }
    }

    static SKSizeI? SizeOf(string? text) =>
        text?.Split('x') is [var width, var height]
        && int.TryParse(width, out var x)
        && int.TryParse(height, out var y)
        && x >= 270
        && y >= 480
            ? new(x, y)
            : null;

    string[] PagesOf(TourChapter chapter) =>
        Path.Combine(Folder, chapter.Name) is var pages && Directory.Exists(pages)
            ? [.. Directory.GetFiles(pages, "*.png").OrderBy(file => int.Parse(Path.GetFileName(file).Split('-')[0]))]
            : [];

    void SaveSheets(TourChapter chapter)
    {
        foreach (var (index, files) in PagesOf(chapter).Chunk(PagesPerSheet).Index())
        {
            var cells = files.Select(file => (Path.GetFileNameWithoutExtension(file), SKImage.FromEncodedData(file)));
            using var sheet = Pictures.Sheet([.. cells], columns: PagesPerSheet / 2, scale: 0.6f);
            Pictures.Save(sheet, Path.Combine(Folder, $"{chapter.Name}-sheet{index + 1}.png"));
        }
    }
}
