using System.Diagnostics;

namespace Wonderkid.Playtest.Driving;

/// <summary>
/// The player's own mouse on the game's window, moved and clicked by xdotool: its events come to the game through the
/// window, as his do. The game runs on while a click is under way.
/// </summary>
sealed class RealMouse : IDisposable
{
    readonly string window;
    readonly List<Process> clicks = [];

    public RealMouse(Driver game)
    {
        if (game.Window is null || !game.TakesWindowInput)
            throw new PlaytestFailure("The real mouse needs the window, and the game to take its input.");
        using var search = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Wonderkid$");
        if (!search.WaitForExit(TimeSpan.FromSeconds(20)))
            throw new PlaytestFailure("xdotool finds no window of the game.");
        window =
            search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()
            ?? throw new PlaytestFailure("xdotool finds no window of the game.");
    }

    /// <summary>
    /// Moves the mouse to a point of the canvas and clicks there a moment later, as a player's hand does, without
    /// waiting for the click.
    /// </summary>
    public void ClickSoon(Vector2 canvasPoint, float settle = 0.15f)
    {
        var pixel = ToPixel(canvasPoint);
        clicks.Add(
            Xdotool(
                "mousemove",
                "--window",
                window,
                $"{(int)pixel.X}",
                $"{(int)pixel.Y}",
                "sleep",
                settle.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "click",
                "1"
            )
        );
    }

    public void Dispose()
    {
        foreach (var click in clicks)
        {
            click.WaitForExit(TimeSpan.FromSeconds(10));
            click.Dispose();
        }
    }

    /// <summary>The window's pixel under a point of the canvas, whose origin is the centre and whose y is up.</summary>
    static Vector2 ToPixel(Vector2 canvasPoint) =>
        new(
            Viewport.PixelSize.X / 2 + canvasPoint.X * Viewport.PixelsPerUnit,
            Viewport.PixelSize.Y / 2 - canvasPoint.Y * Viewport.PixelsPerUnit
        );

    static Process Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        return Process.Start(start) ?? throw new PlaytestFailure("xdotool does not start.");
    }
}
