using System.IO.Compression;
using Wonderkid.Backend.Service;
using Wonderkid.Game.Tests.Online;

namespace Wonderkid.Game.Tests.Store;

public class BackupRestoreTests
{
    [Fact]
    public void A_stored_backup_replaces_the_careers_and_spares_what_is_local()
    {
        using var install = new Install();
        install.Set("login-interval", 0);
        var (account, gems) = ("", 0);
        install.Run(game =>
        {
            game.LogInNewCareer();
            (account, gems) = (PlayFabManager.Instance.m_playFabId, PlayerMNG.Instance.Gems);
        });
        var backup = new MemoryStream();
        ZipFile.CreateFromDirectory(install.Setup.DataFolder, backup);
        using (
            var service = new BackendService(
                install.PathOf("backend/backend.db"),
                Content.FullPath("backend"),
                TimeSpan.FromHours(1)
            )
        )
            Assert.True(service.StoreBackup(account, backup.ToArray()));
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            game.LogInCareer();
            PlayerMNG.Instance.AddGems(7);

            // The gift code of a stored backup asks first, over the careers that it would replace.
            game.OpenMenu();
            game.OpenShopTab("Tab_Coins");
            game.Click("Container_Coupon");
            game.Run(1.2f);
            game.Type("RESTORE");
            game.Click("Button_Accept");
            game.RunUntil(() => game.SeesText(Localization.Get("K_ConfirmLoadCloud")));
            Assert.Equal(2, game.All("Label_Name_User").Count());
            game.Click("Button_Accept");
            game.RunUntil(() => SplashLoader.Current is not null);

            Assert.Single(ProfileManager.Instance.Profiles);
            game.LogInCareer();
            Assert.Equal((account, gems), (PlayFabManager.Instance.m_playFabId, PlayerMNG.Instance.Gems));
            Assert.False(Directory.Exists(Storage.FullPath("1")));
            Assert.True(Storage.Exists(Settings.FileName));
        });
    }

    [Fact]
    public void A_restore_cut_short_is_finished_at_the_next_start_and_one_not_yet_unpacked_is_dropped()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer("First"));
        // Beside the data folder, where the start that restores it finds it.
        var backup = Path.Combine(install.Setup.DataFolder, "..", "backup.zip");
        ZipFile.CreateFromDirectory(install.Setup.DataFolder, backup);
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            Storage.Flush();
        });

        // The game ended while the archive was being unpacked.
        Directory.CreateDirectory(install.PathOf("tempfolder/0"));
        File.WriteAllText(install.PathOf("tempfolder/Profiles"), "half");
        install.Run(game =>
        {
            game.Step();
            Assert.Equal(["First", "Second"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
            Assert.False(Storage.FolderExists("tempfolder"));
            // Now it ends with the archive whole, before a single save was replaced.
            DataFolderArchive.Stage(File.ReadAllBytes(backup));
        });
        install.Run(game =>
        {
            game.Step();
            Assert.Equal(["First"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
            Assert.False(Storage.FolderExists("tempfolder") || Storage.FolderExists("1"));
        });
    }

    [Theory]
    [InlineData("Profiles", "../escaped.txt")]
    [InlineData("holiday.jpg")]
    [InlineData]
    public void A_hostile_or_broken_archive_changes_nothing(params string[] entries) =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            var before = Storage.Read("Profiles");
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
                Array.ForEach(entries, name => zip.CreateEntry(name));

            BackupRestoreMNG.Deserialize(entries is [] ? [1, 2, 3] : bytes.ToArray());
            game.RunUntil(() => game.SeesText(Localization.Get("K_BackupUnreadable")));
            Assert.Equal(before, Storage.Read("Profiles"));
            Assert.False(Storage.Exists("escaped.txt") || Directory.Exists(Storage.FullPath("tempfolder")));
        });

    [Fact]
    public void A_backup_without_the_selected_career_leaves_nothing_of_it_behind() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            var career = SaveFile.CareerFolder(VTGameManager.CareerId);
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            using (var list = new StreamWriter(zip.CreateEntry("Profiles").Open()))
                list.Write("[]");

            BackupRestoreMNG.Deserialize(bytes.ToArray());
            game.RunUntil(() => SplashLoader.Current is not null);
            Storage.Flush();
            Assert.Empty(ProfileManager.Instance.Profiles);
            Assert.False(Directory.Exists(Storage.FullPath(career)));
        });

    // Words the restore keeps for its own folders may lie in the path above the data folder.
    [Fact]
    public void A_data_folder_below_a_tempsave_events_folder_is_restored_whole()
    {
        using var install = new Install();
        var above = Path.GetDirectoryName(install.Setup.DataFolder)!;
        install.Setup = install.Setup with
        {
            DataFolder = Directory.CreateDirectory(Path.Combine(above, "tempsave", "events", "data")).FullName,
        };
        var before = "";
        install.Run(game =>
        {
            game.EnterNewCareer();
            before = Storage.Read("Profiles");
        });
        var backup = Path.Combine(above, "backup.zip");
        ZipFile.CreateFromDirectory(install.Setup.DataFolder, backup);
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            BackupRestoreMNG.Deserialize(File.ReadAllBytes(backup));
            game.RunUntil(() => SplashLoader.Current is not null);

            Assert.Equal(before, Storage.Read("Profiles"));
            Assert.True(Storage.Exists("0/PlayerStats.txt"));
            Assert.False(Storage.Exists("1/PlayerStats.txt"));
        });
    }
}
