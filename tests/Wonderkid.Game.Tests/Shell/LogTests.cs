/*
 * Sets the log-tags list before the game runs and listens to what Log passes on. Tags match
 * whatever their case and the space after the comma is ignored, while a warning passes with an
 * unlisted tag.
 */
namespace Wonderkid.Game.Tests.Shell;

public sealed class LogTests
{
    [Fact]
    public void The_log_tags_setting_narrows_plain_lines_but_never_warnings()
    {
        using var install = new Install();
        install.Set("log-tags", "load, rci:");
        install.Run(_ =>
        {
            List<string> heard = [];
            Log.Written += entry => heard.Add($"{entry.Tag} {entry.Message}");
            Debugger.Log("LOAD", "a");
            Debugger.Log("PLAYFAB", "b");
            Debugger.Log("RCI:", "c");
            Debugger.LogWarning("PLAYFAB", "d");
            Assert.Equal(["LOAD a", "RCI: c", "PLAYFAB d"], heard);
        });
    }
}
