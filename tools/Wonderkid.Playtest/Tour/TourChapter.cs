namespace Wonderkid.Playtest.Tour;

/// <summary>
/// Shows the screens of one area. Each chapter has a freshly started game of its own, and may set up
/// whatever state its pages need.
/// </summary>
abstract class TourChapter
{
    readonly List<string> faults = [];
    string folder = "";
    int pages;
    SkiaSharp.SKSizeI? shownAt;
    bool savesPictures;

    public string Name => GetType().Name.Replace("Tour", "");

    protected Driver Game { get; private set; } = null!;

    /// <summary>The pages checked so far, whose pictures are saved unless told otherwise.</summary>
    public int Pages => pages;

    /// <summary>Takes the chapter's pictures, and answers what was wrong on them.</summary>
    /// <param name="shownAt">The window's size in pixels for each picture, which the page is resized to as a player would resize it.</param>
    /// <param name="savesPictures">False checks each page as it would be pictured, and saves no picture of it.</param>
    public IReadOnlyList<string> Visit(
        Driver game,
        string outFolder,
        SkiaSharp.SKSizeI? shownAt = null,
        bool savesPictures = true
    )
    {
        (Game, folder, this.shownAt, this.savesPictures) = (game, outFolder, shownAt, savesPictures);
        if (!KeepsSplash)
            game.RemoveSplash();
        Show();
        return faults;
    }

    /// <summary>For a chapter that enters the game as a player does.</summary>
    protected virtual bool KeepsSplash => false;

    protected abstract void Show();

    /// <summary>
    /// For a chapter whose sample words are English in every language's tour: they take English capitals, as a
    /// Turkish tour would otherwise dot the i of "KIT". The other chapters show the language's own texts in its own.
    /// </summary>
    protected static void WithEnglishCapitals() =>
        Localization.Culture = System.Globalization.CultureInfo.GetCultureInfo("en");

    /// <summary>Lets the screen settle, checks it and saves its picture under its name.</summary>
    protected void Page(string name, float settle = 0.6f)
    {
        Game.Run(settle);
        // A few frames let the page lay itself out anew, and hardly change the chapter's timing.
        if (shownAt is { } size)
        {
            Game.Resize(size.Width, size.Height);
            Game.Step(3);
        }
        var file = NextFile(name);
        if (savesPictures)
            Game.Shot(file);
        faults.AddRange(ScreenCheck.Faults(Expected).Concat(Faults()).Select(fault => $"{name}: {fault}"));
        if (shownAt is not null)
            Game.Resize(Game.FirstSize.Width, Game.FirstSize.Height);
    }

    /// <summary>Labels whose cutting short, or boxes for letters, are what the chapter shows.</summary>
    protected virtual bool Expected(Label label) => false;

    /// <summary>What else must not be on this chapter's pages.</summary>
    protected virtual IEnumerable<string> Faults() => [];

    /// <summary>Saves a movement as one picture of several frames, some seconds apart.</summary>
    protected void Strip(string name, int frames = 6, float interval = 0.15f)
    {
        List<(string, SkiaSharp.SKImage)> cells = [];
        for (var i = 0; i < frames; i++)
        {
            cells.Add(($"{i * interval:F2} s", Game.Capture()));
            Game.Run(interval);
        }
        Sheet(name, cells, columns: 6, scale: 0.55f);
    }

    /// <summary>Saves captioned frames as one picture among the strips, and disposes of them.</summary>
    protected void Sheet(string name, List<(string, SkiaSharp.SKImage)> cells, int columns, float scale)
    {
        if (!savesPictures)
        {
            cells.ForEach(cell => cell.Item2.Dispose());
            return;
        }
        using var sheet = Pictures.Sheet(cells, columns, scale);
        Pictures.Save(sheet, Path.Combine(folder, "strips", $"{name}.png"));
        cells.ForEach(cell => cell.Item2.Dispose());
    }

    string NextFile(string name) => Path.Combine(folder, $"{++pages:00}-{name}.png");
}
