/*
 * Checks what carries over between two runs of one install, and that an error logged during a run
 * surfaces as an exception.
 */
namespace Wonderkid.Game.Tests.Harness;

public class InstallTests
{
    static int starts;

    [Fact]
    public void Runs_share_the_data_folder_and_captured_variables_but_no_static_state()
    {
        using var install = new Install();
        var stored = 0;
        install.Run(_ => Prefs.SetInt("Probe", stored = 40 + ++starts));
        // The second run reads the stored 41, yet its own count starts again from zero and becomes
        // 1.
        install.Run(_ => Assert.Equal((stored, 1), (Prefs.GetInt("Probe"), ++starts)));
        Assert.Equal(41, stored);
    }

    [Fact]
    public void A_logged_error_fails_the_run() =>
        Assert.Contains(
            "went wrong",
            Assert.ThrowsAny<Exception>(() => Install.RunOnce(_ => Log.Error("TEST", "went wrong"))).Message
        );
}
