using System.Diagnostics;

namespace Wonderkid.Desktop;

/// <summary>
/// The pace of the window: before each picture it runs the frames that the wall clock has made due since the last, so
/// that the game never runs ahead of real time.
/// </summary>
public sealed class FramePace
{
    /// <summary>A machine that falls further behind than this plays slower rather than in jumps.</summary>
    public const int MaxFramesPerPicture = 8;

    readonly Stopwatch watch = Stopwatch.StartNew();
    long framesDone;

    /// <summary>The frames to run for the next picture; none while the clock has made none due.</summary>
    public int TakeDue()
    {
        var framesDue = (long)(watch.Elapsed.TotalSeconds * Time.FramesPerSecond) + 1;
        var frames = (int)Math.Min(framesDue - framesDone, MaxFramesPerPicture);
        framesDone = framesDue;
        return frames;
    }

    /// <summary>Of the frames run for one picture, only the last few count as seen.</summary>
    public static bool IsSeen(int frame, int frames) => frames - frame <= Time.SeenFramesPerPicture;
}
