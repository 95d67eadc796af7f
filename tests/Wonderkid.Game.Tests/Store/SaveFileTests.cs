/*
 * Checks how SaveFile writes a career's record and reads it back after the text, the selected
 * career or the cipher key has changed. Where a second session matters, one Install is run twice,
 * with files or settings altered between the runs, so that the later run must cope with what lies
 * on disk. Load reduces the outcome to one number: the saved rating, or -1 when a fresh record had
 * to be made.
 */
namespace Wonderkid.Game.Tests.Store;

public class SaveFileTests
{
    static SaveFile Record => SaveFile.InCareer("Record.txt", SaveOptions.Backup);

    static float Load(SaveFile file) => file.Load(json => json["Rating"].Float, fresh: () => -1);

    [Theory]
    [InlineData("cut", false, 7.5f)]
    [InlineData("junk", false, 7.5f)]
    [InlineData("", false, 7.5f)]
    [InlineData("{\"Rating\":", true, -1f)]
    public void A_damaged_file_is_kept_aside_and_the_backup_or_a_fresh_record_takes_over(
        string damage,
        bool backupToo,
        float expected
    )
    {
        using var install = new Install();
        install.Run(_ =>
        {
            VTGameManager.Instance.SelectedProfile = 3;
            Record.Save(new Json { ["Rating"] = 7.5f });
        });
        var path = install.PathOf("3/Record.txt");
        var whole = File.ReadAllText(path);
        Assert.DoesNotContain("Rating", whole);
        var damaged = damage == "cut" ? whole[..^9] : damage;
        File.WriteAllText(path, damaged);
        if (backupToo)
            File.WriteAllText(path + "_bkp", damaged);

        // German writes a decimal comma, so 7.5 comes back unchanged only if the number is read
        // without regard to the culture.
        install.Setup = install.Setup with { Culture = "de-DE" };
        install.Run(_ =>
        {
            VTGameManager.Instance.SelectedProfile = 3;
            var file = Record;
            Assert.Equal(expected, Load(file));
            Assert.Equal(backupToo, file.WasDamaged);
        });

        if (damaged != "")
            Assert.Equal(damaged, File.ReadAllText(path + ".damaged1"));
        // Loading from the backup must also have put its text back into the main file.
        if (!backupToo)
            Assert.Equal(whole, File.ReadAllText(path));
    }

    [Fact]
    public void A_file_follows_the_selected_career_and_reads_with_or_without_the_cipher() =>
        Install.RunOnce(_ =>
        {
            var game = VTGameManager.Instance;
            Record.Save(new Json { ["Rating"] = 1 });
            Assert.Equal(-1, Load(Record));

            (game.SelectedProfile, game.Enable_Encryption) = (0, false);
            Record.Save(new Json { ["Rating"] = 2 });
            Assert.Equal("{\"Rating\":\"2\"}\n", Storage.Read("0/Record.txt"));

            (game.SelectedProfile, game.Enable_Encryption) = (1, true);
            Assert.Equal(-1, Load(Record));
            // The cipher is on by now, yet the plain text written while it was off must still
            // load.
            game.SelectedProfile = 0;
            Assert.Equal(2, Load(Record));

            Record.Delete();
            Assert.Equal(-1, Load(Record));
        });

    [Fact]
    public void The_cipher_text_never_changes_between_versions_unless_the_key_setting_does()
    {
        using var install = new Install();
        install.Run(_ =>
        {
            Assert.Equal("cJihsgWkN8fyxsdFbMdupw==", Encryption.Encrypt("[  ]", Encryption.SaveKey));
            VTGameManager.Instance.SelectedProfile = 3;
            Record.Save(new Json { ["Rating"] = 7.5f });
        });
        install.Set("save-key", "31415926535897932384626433832795");
        install.Run(_ =>
        {
            Assert.NotEqual("cJihsgWkN8fyxsdFbMdupw==", Encryption.Encrypt("[  ]", Encryption.SaveKey));
            VTGameManager.Instance.SelectedProfile = 3;
            var file = Record;
            // The tuple is evaluated from left to right, so Load has run on this same object
            // before WasDamaged is read. The backup was written under the old key as well, so it
            // cannot help and a fresh record takes over.
            Assert.Equal((-1f, true), (Load(file), file.WasDamaged));
            Record.Save(new Json { ["Rating"] = 2 });
            Assert.Equal(2, Load(Record));
        });
    }
}
