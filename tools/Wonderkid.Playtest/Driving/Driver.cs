using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;
using Wonderkid.Desktop;
using Wonderkid.Game;

namespace Wonderkid.Playtest.Driving;

/// <summary>
/// Hosts the real game under a fake clock and runs it as fast as it goes. A logged error or exception fails the run.
/// The game keeps static state, so a process holds one driver in its life. <see cref="Hands"/> gives the input.
/// </summary>
sealed class Driver : IDisposable
{
    /// <summary>Game seconds without the awaited progress that count as being stuck.</summary>
    public const float Patience = 60;

    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

    readonly List<LogEntry> errors = [];
    readonly List<string> expectedErrors = [];
    readonly FakeTimeProvider clock;
    readonly FramePace? pace;

    /// <summary>At the player's pace: the frames of the picture under way, and how many are still to run.</summary>
    (int Frames, int Left) picture;

    public Driver(Setup setup)
    {
        Setup = setup;
        if (setup.Locale is null)
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(setup.Culture);
        Fonts.UseSystemFonts = setup.SystemFonts;
        Log.Written += OnLog;
        clock = new FakeTimeProvider(setup.Now);
        if (setup.ZoneOffset != TimeSpan.Zero)
            clock.SetLocalTimeZone(
                TimeZoneInfo.CreateCustomTimeZone("Playtest", setup.ZoneOffset, "Playtest", "Playtest")
            );
        Host = new Host(setup.DataFolder, clock, setup.Seed);
        FirstSize = new(setup.Wide ? 720 : 540, 960);
        Window = setup.Window ? new GameWindow(FirstSize, vsync: false) : null;
        Viewport.Fit(FirstSize.Width, FirstSize.Height);
        WonderkidGame.Boot();
        pace = setup.RealTime ? new FramePace() : null;
    }

    /// <summary>Raised after every frame, for watching something all through a run.</summary>
    public event Action? Stepped;

    /// <summary>With a window, one frame in so many is shown.</summary>
    public int FramesPerPicture { get; set; } = 20;

    /// <summary>How long the last frame's logic and its picture took, in milliseconds, and what the picture allocated.</summary>
    public (double Logic, double Picture, long PictureBytes) LastFrame { get; private set; }

    /// <summary>
    /// He answers messages and spends his points as one who minds his fans, coach and team-mates, and plays a missed
    /// chance again when a video or a few gems pay for it. Else he turns every message and every retry down.
    /// </summary>
    public bool IsKeen { get; set; }

    public Setup Setup { get; }

    /// <summary>Takes the window's own mouse and keys too, as the player's game does, beside those that the hands send.</summary>
    public bool TakesWindowInput { get; set; }

    /// <summary>The window's size in pixels when the game started.</summary>
    public SKSizeI FirstSize { get; }

    public Host Host { get; }
    public GameWindow? Window { get; }
    public DateTimeOffset Now => clock.GetUtcNow();

    public void Step(int frames = 1) => Step(frames, unseen: 0);

    /// <summary>
    /// Runs the frames of a stall of so many, as a loaded machine's window does after a picture that took that long:
    /// one picture for them all, in which only the last few count as seen.
    /// </summary>
    public void Stall(int frames) => Step(frames, unseen: frames - Time.SeenFramesPerPicture);

    void Step(int frames, int unseen)
    {
        for (var i = 0; i < frames; i++)
        {
            var seenInPicture = AwaitPace();
            clock.Advance(FrameTime);
            if (TakesWindowInput)
                Window?.PumpEvents();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            Host.Step(seen: i >= unseen && seenInPicture);
            var (stepped, allocated) = (
                System.Diagnostics.Stopwatch.GetTimestamp(),
                GC.GetAllocatedBytesForCurrentThread()
            );
            if (pace is null ? Time.FrameCount % FramesPerPicture == 0 : picture.Left == 0)
                Window?.Show();
            LastFrame = (
                System.Diagnostics.Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds,
                System.Diagnostics.Stopwatch.GetElapsedTime(stepped).TotalMilliseconds,
                GC.GetAllocatedBytesForCurrentThread() - allocated
            );
            ThrowOnErrors();
            Stepped?.Invoke();
        }
    }

    /// <summary>
    /// At the player's pace, waits until the wall clock makes the next frame due, and answers whether his window would
    /// count it as seen; else answers at once that it is.
    /// </summary>
    bool AwaitPace()
    {
        if (pace is null)
            return true;
        while (picture.Left == 0)
        {
            var frames = pace.TakeDue();
            if (frames == 0)
                Thread.Sleep(1);
            picture = (frames, frames);
        }
        picture.Left--;
        return FramePace.IsSeen(picture.Frames - picture.Left - 1, picture.Frames);
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * Time.FramesPerSecond));

    /// <summary>Runs until something holds, and fails if it never does.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        if (!TryRunUntil(condition, seconds))
            throw new PlaytestFailure($"No progress for {seconds} s while waiting for {awaited}");
    }

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        var end = Time.RealElapsed + seconds;
        while (!condition())
        {
            if (Time.RealElapsed >= end)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Moves the calendar on without running frames.</summary>
    public void SkipTime(TimeSpan span) => clock.Advance(span);

    /// <summary>Minimises the game for a while, as a player who takes a break would.</summary>
    public void TakeBreak(TimeSpan span)
    {
        Host.SetPaused(true);
        SkipTime(span);
        Host.SetPaused(false);
        Step();
    }

    public void Resize(int width, int height)
    {
        Window?.Resize(new(width, height));
        Viewport.Fit(width, height);
    }

    /// <summary>From now on, errors that hold this text do not fail the run.</summary>
    public void ExpectErrors(string containing = "") => expectedErrors.Add(containing);

    /// <summary>The picture as it is now. It holds the 3D only when there is a window.</summary>
    public SKImage Capture()
    {
        if (Window is not null)
            return Window.Capture();
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.PixelSize.X, (int)Viewport.PixelSize.Y));
        surface.Canvas.Clear(SKColors.Black);
        Stage.Draw(surface.Canvas, Viewport.PixelsPerUnit);
        return surface.Snapshot();
    }

    public void Shot(string file)
    {
        using var picture = Capture();
        Pictures.Save(picture, file);
    }

    public void ThrowOnErrors()
    {
        if (errors.Count == 0)
            return;
        var report = string.Join('\n', errors.Distinct());
        errors.Clear();
        throw new PlaytestFailure(report);
    }

    /// <summary>Quits as closing the window does.</summary>
    public void Dispose()
    {
        Host.Dispose();
        Window?.Dispose();
        Log.Written -= OnLog;
    }

    void OnLog(LogEntry entry)
    {
        if (Setup.Log)
            Console.WriteLine($"{Time.RealElapsed, 8:F2} {entry}");
        if (entry.Level >= LogLevel.Error && !expectedErrors.Exists(entry.ToString().Contains))
            errors.Add(entry);
    }
}
