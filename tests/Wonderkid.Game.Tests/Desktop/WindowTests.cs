/*
 * Runs the game as a separate process and judges it from outside, by its log, its exit code, its
 * error output and the files it leaves. The tests with a window send it real mouse and key events
 * through RealWindow; the others start it where it has to answer or fail without one. Waiting for
 * a log line before the next event keeps the two processes in step.
 */
namespace Wonderkid.Game.Tests.Desktop;

public class WindowTests
{
    public WindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "These tests drive an X server.");

    [Fact]
    public void The_window_counts_instant_clicks_follows_a_resize_and_closes_on_a_signal()
    {
        using var install = new Install();
        using var window = new RealWindow(install.Setup.DataFolder);

        // A resize sent while the window is still opening can be lost.
        window.AwaitLog("Level Loaded");
        window.Xdotool("windowsize --sync %w 576 1024");
        window.AwaitLog("576x1024");
        // The canvas is 2048 units high with its origin in the middle and y upwards, so a pixel is
        // 2 units here: (8 - 288) * 2 = -560 and (512 - 12) * 2 = 1000.
        window.Xdotool("mousemove --window %w 8 12 click --repeat 20 --delay 0 1");
        window.AwaitLog("Pressed at <-560, 1000>", times: 20);

        // Wider than 3:4, so the canvas is letterboxed.
        window.Xdotool("windowsize --sync %w 1000 512");
        window.AwaitLog("1000x512");
        // A pixel is now 4 units: (690 - 500) * 4 = 760 and (256 - 506) * 4 = -1000. The canvas is
        // 384 pixels wide, from 308 to 692, so the click lands just inside its right edge.
        window.Xdotool("mousemove --window %w 690 506 click 1");
        window.AwaitLog("Pressed at <760, -1000>");

        Assert.Equal(0, window.Terminate());
        // Twenty clicks and one: AwaitLog is content with more than it asks for, so only this
        // count shows a click taken twice.
        Assert.Equal(21, window.Log.Count(line => line.Contains("Pressed at")));
        Assert.False(File.Exists(install.PathOf("errors.log")));
    }

    [Fact]
    public void A_real_click_reaches_its_button_after_a_resize()
    {
        using var install = new Install();
        using var window = new RealWindow(install.Setup.DataFolder);
        window.AwaitLog("Level Loaded");
        window.Xdotool("windowsize --sync %w 768 1024");
        window.AwaitLog("768x1024");

        // "Quit", on the agreement that a first start shows.
        Assert.Equal(0, window.ClickUntilClosed(269, 928));
    }

    [Fact]
    public void The_command_line_gives_the_version_that_the_splash_shows()
    {
        using var game = RealWindow.StartGame(display: "", "--version");
        Assert.Equal(Global.BUNDLE_VERSION, game.StandardOutput.ReadToEnd().Trim());
    }

    /// <summary>
    /// The second case puts the data folder below a-file, which is a plain file, so no folder can
    /// be made there.
    /// </summary>
    [Theory]
    [InlineData("", "display")]
    [InlineData("a-file/below", "cannot be written")]
    public void A_start_that_cannot_work_says_why_in_one_line(string folder, string reason)
    {
        using var install = new Install();
        File.WriteAllText(install.PathOf("a-file"), "");
        using var game = RealWindow.StartGame(display: "", "--data-dir", install.PathOf(folder));
        // Reading to the end comes before the wait for the exit, since a process that fills an
        // unread pipe would never end.
        var complaint = game.StandardError.ReadToEnd().Trim().Split('\n');
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        // Assert.Single fails on a second line and hands back the only one, in which the reason is
        // then sought.
        Assert.Contains(reason, Assert.Single(complaint));
    }

    [Fact]
    public void A_failed_start_waits_in_its_box_only_for_a_player_and_ends_at_once_where_no_one_watches()
    {
        using var install = new Install();
        File.WriteAllText(install.PathOf("a-file"), "");
        // The display works, so the data folder is all that can fail, and a box could be shown to
        // both starts.
        using var display = new VirtualDisplay();
        string[] broken = ["--data-dir", install.PathOf("a-file/below")];

        // StartGame sets the StartFailure.Unattended variable; StartAttended below removes it, and
        // CI as well, so a build server's own setting does not pass for an absent player.
        using var unwatched = RealWindow.StartGame(display.Name, broken);
        Assert.True(unwatched.WaitForExit(TimeSpan.FromSeconds(30)), "An unwatched start waits for a click.");
        Assert.Equal(1, unwatched.ExitCode);
        Assert.Contains("cannot be written", unwatched.StandardError.ReadToEnd());

        using var watched = RealWindow.StartAttended(display.Name, broken);
        try
        {
            Assert.False(watched.WaitForExit(TimeSpan.FromSeconds(5)), "A player's start does not wait for him.");
            // The box stands across the middle, a third of the way down, and takes the key under the pointer.
            RealWindow.Xdotool(display.Name, "mousemove 640 384 sleep 0.5 key Return");
            Assert.True(watched.WaitForExit(TimeSpan.FromSeconds(30)), "The box does not close on Enter.");
            Assert.Equal(1, watched.ExitCode);
        }
        finally
        {
            // Disposing a Process only lets go of its handle, so after a failed assertion the
            // waiting game would live on. Killing one that has ended does no harm.
            watched.Kill();
        }
    }

    [Fact]
    public void A_game_without_its_content_folder_names_the_folder_in_one_line_and_in_its_error_file()
    {
        using var install = new Install();
        // The program alone, as a copy that has no content beside it; what it loads may stay where it is.
        var program = install.PathOf("program");
        Directory.CreateDirectory(program);
        // Wonderkid.Desktop.dll, which StartGameFrom hands to dotnet, is among the files copied
        // for real; the rest become links.
        foreach (var file in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
            if (Path.GetFileName(file).StartsWith("Wonderkid.Desktop."))
                File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
            else
                File.CreateSymbolicLink(Path.Combine(program, Path.GetFileName(file)), file);
        var data = install.PathOf("data");
        Directory.CreateDirectory(data);

        using var game = RealWindow.StartGameFrom(program, display: "", "--data-dir", data);
        var complaint = game.StandardError.ReadToEnd().Trim();
        game.WaitForExit();

        var expected = $"The game's content folder is missing: it belongs beside the program, as {program}/content.";
        Assert.Equal((1, expected), (game.ExitCode, complaint));
        // Only the end is compared, which leaves open what the log writes before the message.
        Assert.EndsWith($"Failure {expected}\n", File.ReadAllText(Path.Combine(data, "errors.log")));
    }
}
