using System.Diagnostics;
using System.Globalization;
using Wonderkid.Desktop.Rendering;

namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// One line for every frame of a timed run, with what happened in it, into the file that WONDERKID_FRAME_LOG names:
/// the way to find out why the slowest frames are slow. Nothing is written, and nothing costs, without it.
/// </summary>
sealed class FrameLog : IDisposable
{
    public const string Variable = "WONDERKID_FRAME_LOG";

    readonly StreamWriter writer;
    readonly int[] collections = new int[GC.MaxGeneration + 1];
    long allocated = GC.GetAllocatedBytesForCurrentThread();

    // The work of every thread, in milliseconds: with software GL nearly all of it is the pixels, and unlike the clock
    // it hardly depends on what else the machine runs.
    double processor;

    // The work of the thread that runs the game and hands the pictures to the graphics card.
    double main;
    int frame;

    // The game whose frames it writes by itself, and how it hears of them.
    (Driver Game, Action Step)? followed;

    // The line of what the 3D renderer holds that the window logs once a new scene has settled, for the next row.
    string held = "";

    FrameLog(string file)
    {
        writer = new StreamWriter(file);
        writer.WriteLine(
            "frame\tms\tlogic_ms\tpicture_ms\tpicture\tgc0\tgc1\tgc2\tallocated_kb\tpicture_kb\tshaped\tfitted\tplaced\tmade\t"
                + "rasterised\tuploaded\ttriangles\tprocessor_ms\tmain_ms\tresident_mb\theap_mb\tcommitted_mb\tscenes\tscreen\tgpu_mb\tgpu_held"
        );
        Count();
        Log.Written += OnLog;
    }

    /// <summary>A log if the variable asks for one.</summary>
    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new FrameLog(file) : null;

    /// <summary>Writes the frame that has just ended, which took so long in all, and starts counting the next.</summary>
    public void Write(double milliseconds, Driver game, string scenes)
    {
        var before = (int[])collections.Clone();
        var (allocatedBefore, processorBefore, mainBefore) = (allocated, processor, main);
        Count();
        var screen = ScreenOnTop();
        var (logic, picture, pictureBytes) = game.LastFrame;
        writer.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{frame++}\t{milliseconds:F2}\t{logic:F2}\t{picture:F2}\t{FrameTally.Picture}\t"
                    + $"{collections[0] - before[0]}\t{collections[1] - before[1]}\t{collections[2] - before[2]}\t"
                    + $"{(allocated - allocatedBefore) / 1024}\t{pictureBytes / 1024}\t{FrameTally.Shaped}\t{FrameTally.Fitted}\t"
                    + $"{FrameTally.Placed}\t{FrameTally.Made}\t{FrameTally.Rasterised}\t{FrameTally.Uploaded}\t{FrameTally.Triangles}\t{processor - processorBefore:F2}\t{main - mainBefore:F2}\t"
                    + $"{ProcessMemory.ResidentMegabytes()}\t{GC.GetTotalMemory(false) >> 20}\t{GC.GetGCMemoryInfo().TotalCommittedBytes >> 20}\t{scenes}\t{screen}\t"
                    + $"{GpuLedger.Bytes >> 20}\t{held}"
            )
        );
        held = "";
        FrameTally.Clear();
    }

    /// <summary>Writes every frame of the game from now on, each with its time since the last, until disposed of.</summary>
    public void Follow(Driver game)
    {
        var watch = Stopwatch.StartNew();
        void Step()
        {
            Write(watch.Elapsed.TotalMilliseconds, game, ScenesNow());
            watch.Restart();
        }
        game.Stepped += Step;
        followed = (game, Step);
    }

    /// <summary>The names of the scenes loaded.</summary>
    public static string ScenesNow() => string.Join(',', Scenes.Loaded.Select(loaded => loaded.Name));

    /// <summary>The name of the screen or the dialog on top, if any.</summary>
    public static string ScreenOnTop() =>
        Stage.Visible.LastOrDefault(widget => widget is ScreenFrame or Dialog)?.Name ?? "";

    public void Dispose()
    {
        if (followed is var (game, step))
            game.Stepped -= step;
        Log.Written -= OnLog;
        writer.Dispose();
    }

    void OnLog(LogEntry entry)
    {
        if (entry.Tag == GpuLedger.LogTag)
            held = entry.Message;
    }

    void Count()
    {
        for (var generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation);
        allocated = GC.GetAllocatedBytesForCurrentThread();
        processor = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        main = ThreadClock.Milliseconds();
    }
}
