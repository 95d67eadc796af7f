using System.Runtime.InteropServices;
using Wonderkid.Game;

namespace Wonderkid.Desktop;

/// <summary>Plays the game in its window, in real time, until the player or the system ends it.</summary>
static class DesktopGame
{
    static volatile bool signalled;

    /// <exception cref="ContentException">The game's own files are missing or damaged.</exception>
    public static void Run(string dataFolder, int? seed)
    {
        // Before anything opens, so that a game without its files says so at once.
        _ = Content.Root;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var host = new Host(dataFolder, seed: seed);
        ErrorFile.Keep(dataFolder);
        using var window = new GameWindow();
        using var sound = new SoundOutput();
        Host.OpenWebPage = GameWindow.OpenWebPage;
        WonderkidGame.Boot();

        var pace = new FramePace();
        while (!signalled && !window.CloseRequested && !Host.QuitRequested)
        {
            window.PumpEvents();
            host.SetPaused(window.IsMinimised);
            sound.SetPaused(window.IsMinimised);
            // A minimised game runs no frames, and catches none up when it comes back.
            var frames = pace.TakeDue();
            if (window.IsMinimised)
                frames = 0;
            for (var i = 0; i < frames; i++)
                host.Step(seen: FramePace.IsSeen(i, frames));
            if (frames > 0)
                window.Show();
            else
                Thread.Sleep(window.IsMinimised ? 50 : 1);
        }
        // The scenes let go of their pictures while the window's graphics context still exists.
        host.Dispose();
    }

    static void QuitOnSignal(PosixSignalContext context) => context.Cancel = signalled = true;
}
