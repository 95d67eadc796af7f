/*
 * Checks what the player reads after records are damaged, go missing or cannot be written. The
 * first two tests play a career, flush it to disk, spoil its files between two runs of one
 * Install, and then look for the notice and the names of the lost records in its text. They also
 * come back to the career afterwards, because a loss must be told once and not again. The last
 * test makes the write itself fail within a single run.
 */
namespace Wonderkid.Game.Tests.Store;

/// <summary>What the player is told when his saves cannot be read or written.</summary>
public class SaveNoticeTests
{
    [Fact]
    public void Records_lost_without_a_copy_are_named_in_one_notice_and_only_once()
    {
        using var install = new Install();
        var (id, fresh) = (-1, 0f);
        install.Run(game =>
        {
            id = game.EnterNewCareer();
            game.OpenMenu();
            // Taken before the 20 is added, so the later comparison proves that the relations were
            // reset and that the saved, higher value was not somehow kept.
            fresh = RelacionesMNG.Instance.getValue(RelacionesMNG.FANS);
            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 20);
            Storage.Flush();
        });
        // Junk in two files with no copy, in a file and its copy, and in a file whose copy is whole.
        string[] junk = ["Relaciones.txt", "Habilidades.txt", "Boosters.txt", "Boosters.txt_bkp", "Temporada.txt"];
        foreach (var file in junk)
        {
            // Guards the test itself: junk in a file that the game does not write would prove
            // nothing.
            Assert.True(File.Exists(install.PathOf($"{id}/{file}")), file);
            File.WriteAllText(install.PathOf($"{id}/{file}"), "junk");
        }

        install.Run(game =>
        {
            game.PassSplash();
            game.RunUntil(() => game.SeesText(Localization.Get("K_RecordsLost_Title")), awaited: "the notice");
            var told = game.TextOf("Label_Txt");
            foreach (var lost in (string[])["K_Lost_Relations", "K_Lost_Skills", "K_Lost_Cards"])
                Assert.Contains(Localization.Get(lost), told);
            Assert.DoesNotContain(Localization.Get("K_Lost_Season"), told);
            Assert.Equal(fresh, RelacionesMNG.Instance.getValue(RelacionesMNG.FANS));
            game.Click("Button_Accept");
            game.Run(1);
            Assert.False(game.HasMessage);

            // Nothing damaged is read twice, and what was told is not told again.
            game.EnterCareer(id);
            game.OpenMenu();
            Assert.False(game.SeesText(Localization.Get("K_RecordsLost_Title")));
        });
        Assert.Equal("junk", File.ReadAllText(install.PathOf($"{id}/Relaciones.txt.damaged1")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Records_gone_after_they_were_written_are_named_once_and_a_file_never_written_is_not(bool wholeFolder)
    {
        using var install = new Install();
        var id = -1;
        install.Run(game =>
        {
            id = game.EnterNewCareer();
            game.OpenMenu();
            // As after a few matches, which the slot counts.
            ProfileManager.Instance.CurrentProfile.Matches = 3;
            ProfileManager.Instance.SaveProfilesJson();
            Storage.Flush();
        });
        Assert.False(File.Exists(install.PathOf($"{id}/PiggyBank.txt")));
        if (wholeFolder)
        {
            // The ledger goes with the folder, so the loss has to be noticed from what remains
            // outside it, such as the slot's count of three matches.
            Directory.Delete(install.PathOf($"{id}"), recursive: true);
            File.Delete(install.PathOf(SaveLedger.FileName));
        }
        else
        {
            File.Delete(install.PathOf($"{id}/Relaciones.txt"));
            // An empty file must count as gone, just like the deleted one above, and be named in
            // the same notice.
            File.WriteAllText(install.PathOf($"{id}/Habilidades.txt"), "");
            File.Delete(install.PathOf(Prefs.FileName));
            File.Delete(install.PathOf(Prefs.FileName + "_bkp"));
        }

        install.Run(game =>
        {
            game.PassSplash();
            // The notice may come by itself after the splash. If it has not within 8 seconds, the
            // career is entered by hand, which must then bring it up.
            if (!game.TryRunUntil(() => game.SeesText(Localization.Get("K_RecordsLost_Title")), seconds: 8))
            {
                game.EnterCareer(id);
                game.OpenMenu();
            }
            game.RunUntil(() => game.SeesText(Localization.Get("K_RecordsLost_Title")), awaited: "the notice");
            var told = game.TextOf("Label_Txt");
            // Compares the text only as far as the first $ of the template; the names of the lost
            // records are checked one by one below.
            Assert.True(told.StartsWith(Localization.Get("K_RecordsMissing").Split('$')[0]), told);
            foreach (var lost in (string[])["K_Lost_Relations", "K_Lost_Skills"])
                Assert.Contains(Localization.Get(lost), told);
            Assert.Equal(wholeFolder, told.Contains(Localization.Get("K_Lost_Season")));
            // Never written before, it was not there to lose.
            if (!wholeFolder)
                Assert.DoesNotContain(Localization.Get("K_Lost_PiggyBank"), told);
            Assert.Equal(!wholeFolder, told.Contains(Localization.Get("K_Lost_Settings")));
            game.Click("Button_Accept");
            game.Run(1);
        });
        install.Run(game =>
        {
            game.EnterCareer(id);
            game.OpenMenu();
            game.Run(2);
            Assert.False(game.SeesText(Localization.Get("K_RecordsLost_Title")));
        });
    }

    [Fact]
    public void A_save_on_a_full_disk_keeps_the_old_file_leaves_no_half_copy_and_tells_the_player()
    {
        // Every write to this device fails for want of room, as on a full disk.
        Assert.SkipUnless(File.Exists("/dev/full"), "This system has no device that is always full.");
        Install.RunOnce(game =>
        {
            var id = game.EnterNewCareer();
            game.OpenMenu();
            Storage.Flush();
            var file = $"{id}/Relaciones.txt";
            var old = File.ReadAllText(Storage.FullPath(file));
            // The new text goes to the .tmp file first, so linking that name to the full device
            // makes the write fail before the real file is touched.
            File.CreateSymbolicLink(Storage.FullPath(file + ".tmp"), "/dev/full");

            RelacionesMNG.Instance.IncrementarRelacion(RelacionesMNG.FANS, 20);
            Storage.Flush();
            game.Run(1);

            Assert.Equal(old, File.ReadAllText(Storage.FullPath(file)));
            Assert.False(Path.Exists(Storage.FullPath(file + ".tmp")));
            Assert.Equal(Localization.Get("K_SaveFailed_Title"), game.TextOf("Label_Title"));
            // The disk still has the old text, but Storage must hand out the newer one, so the
            // change is not lost to the running game.
            Assert.NotEqual(old, Storage.Read(file));
        });
    }
}
