using System.Diagnostics;

namespace Wonderkid.Game.Tests.Desktop;

/// <summary>An X server of its own, on a number that it picks itself, with no screen behind it.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server = Process.Start(
        new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp", "-noreset"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        }
    )!;

    public VirtualDisplay() => Name = $":{server.StandardOutput.ReadLine()}";

    /// <summary>As DISPLAY names it.</summary>
    public string Name { get; }

    public void Dispose() => RealWindow.Stop(server);
}
