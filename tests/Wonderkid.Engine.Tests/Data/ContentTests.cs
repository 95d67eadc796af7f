/*
 * Checks how faults in the game's own files reach the player: as a ContentException with a
 * one-line message that names the file. Such an exception passes out through Host.Step, while
 * Log.Guard only logs other faults.
 */
namespace Wonderkid.Engine.Tests.Data;

public class ContentTests : EngineTest
{
    [Fact]
    public void A_missing_or_damaged_file_of_the_game_is_named_in_a_line_for_the_player()
    {
        var missing = Assert.Throws<ContentException>(() => Content.Text("nowhere/none.txt"));
        Assert.Equal($"The game's file {Content.FullPath("nowhere/none.txt")} is missing.", missing.Message);

        // The menu text is no number, so int.Parse throws, and Read turns that into a
        // ContentException.
        var damaged = Assert.Throws<ContentException>(() => Content.Read("text/English/menu.txt", int.Parse));
        Assert.StartsWith($"The game's file {Content.FullPath("text/English/menu.txt")} is damaged: ", damaged.Message);
        Assert.DoesNotContain("\n", damaged.Message);
    }

    [Fact]
    public void A_fault_in_a_callback_is_logged_and_passed_over_but_broken_game_files_stop_the_game()
    {
        Log.Guard("Test", () => throw new InvalidOperationException("a slip"));
        Assert.Contains(Errors, entry => entry.Message.Contains("a slip"));
        // The error was expected; left in the list, it would fail the test on Dispose.
        Errors.Clear();

        Root.Attach(new Failing());
        var stopped = Assert.Throws<ContentException>(() => Step());
        Assert.Contains("none.txt", stopped.Message);
    }

    sealed class Failing : Component
    {
        protected internal override void Update() => Content.Text("nowhere/none.txt");
    }
}
