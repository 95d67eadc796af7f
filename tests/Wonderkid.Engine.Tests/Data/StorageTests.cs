/*
 * Checks that stored files survive quitting, failed writes, a full disk and a kill at any moment.
 * Reads see a write at once, while Flush waits until the queued work has been tried on the disk.
 * Restart closes the host and opens a new one on the same folder, which is how the tests see what
 * really landed. A file is first written to a .tmp copy beside it, so blocking that path makes a
 * write fail on demand, and a journal lets a new host finish or drop an interrupted frame.
 */
namespace Wonderkid.Engine.Tests.Data;

public class StorageTests : EngineTest
{
    [Fact]
    public void Reads_see_the_last_write_and_quitting_waits_for_it()
    {
        for (var i = 0; i < 50; i++)
        {
            Storage.Write("1/save", $"{i}");
            Assert.Equal($"{i}", Storage.Read("1/save"));
        }
        Storage.Write("gone", "x");
        Storage.Delete("gone");
        // There is no Flush before this, so closing the host has to carry out the queued write and
        // delete itself.
        Restart();
        Assert.Equal("49", Storage.Read("1/save"));
        Assert.False(Storage.Exists("gone"));
    }

    [Fact]
    public void Appends_keep_their_order_among_writes_and_leave_what_is_on_the_disk_alone()
    {
        Storage.Write("log", "a\n");
        Storage.Append("log", "b\n");
        Assert.Equal("a\nb\n", Storage.Read("log"));
        Storage.Flush();
        // Lines added by someone else meanwhile stay, which a rewrite of the whole file would lose.
        File.AppendAllText(Storage.FullPath("log"), "c\n");
        for (var i = 0; i < 20; i++)
            Storage.Append("log", $"{i}\n");
        // An append queued after a delete starts the file anew, so only the later line may remain.
        Storage.Delete("gone");
        Storage.Append("gone", "again\n");
        Restart();
        Assert.Equal($"a\nb\nc\n{string.Concat(Enumerable.Range(0, 20).Select(i => $"{i}\n"))}", Storage.Read("log"));
        Assert.Equal("again\n", Storage.Read("gone"));
    }

    [Fact]
    public void An_interrupted_write_is_reported_and_leaves_the_old_file_whole()
    {
        Storage.Write("save", "old");
        Storage.Flush();
        // A folder under the temporary name keeps the copy from being created, so the write fails
        // before the old file is touched.
        Directory.CreateDirectory(Storage.FullPath("save.tmp"));
        List<string> failed = [];
        Storage.WriteFailed += failed.Add;

        Storage.Write("save", "new");
        Storage.Flush();
        // The failure is reported to listeners on a frame step, not from within Flush.
        Step();
        Assert.Equal(["save"], failed);
        Assert.Equal("old", File.ReadAllText(Storage.FullPath("save")));
    }

    /// <summary>
    /// The device exists on Linux but not on Windows, for example, where the tests that call this
    /// are skipped.
    /// </summary>
    static void SkipWithoutAFullDevice() =>
        Assert.SkipUnless(File.Exists("/dev/full"), "This system has no device that is always full.");

    [Fact]
    public void A_frame_written_to_a_full_disk_leaves_every_old_file_whole_and_no_half_copy()
    {
        SkipWithoutAFullDevice();
        Storage.Write("save", "old");
        Storage.Write("1/other", "old");
        Storage.Flush();
        // Every write to this device fails for want of room.
        File.CreateSymbolicLink(Storage.FullPath("save.tmp"), "/dev/full");
        List<string> failed = [];
        Storage.WriteFailed += failed.Add;

        // Only the copy of save meets the full device, yet both files must fail, because the
        // writes of one frame land together or not at all.
        Storage.Write("1/other", "new");
        Storage.Write("save", "new");
        Storage.Flush();
        Step();
        Assert.Equal(["1/other", "save"], failed.Order());
        Assert.Equal(
            ["old", "old"],
            [File.ReadAllText(Storage.FullPath("save")), File.ReadAllText(Storage.FullPath("1/other"))]
        );
        Assert.False(Path.Exists(Storage.FullPath("save.tmp")) || Path.Exists(Storage.FullPath("1/other.tmp")));
        // The refused text is still held in memory, so the game reads its latest value while the
        // disk keeps the old one.
        Assert.Equal("new", Storage.Read("save"));

        // With room again, what failed lands with the next frame that writes.
        File.Delete(Storage.FullPath("save.tmp"));
        Storage.Write("1/other", "newer");
        Restart();
        Assert.Equal(
            ["new", "newer"],
            [File.ReadAllText(Storage.FullPath("save")), File.ReadAllText(Storage.FullPath("1/other"))]
        );
    }

    [Fact]
    public void A_folder_deleted_after_a_full_disk_refused_its_files_stays_gone()
    {
        SkipWithoutAFullDevice();
        Storage.Write("3/season", "old");
        Storage.Flush();
        File.CreateSymbolicLink(Storage.FullPath("3/season.tmp"), "/dev/full");
        Storage.Write("3/season", "new");
        Storage.Flush();
        Step();

        // A career deleted to make room takes the files that could not be written with it.
        Storage.DeleteFolder("3");
        Assert.False(Storage.Exists("3/season"));
        // This write starts another frame, which would bring the folder back if the refused file
        // were still waiting to be retried.
        Storage.Write("other", "x");
        Restart();
        Assert.False(Path.Exists(Storage.FullPath("3")));
        Assert.Null(Storage.Read("3/season"));
    }

    [Fact]
    public void A_game_killed_at_any_change_to_the_disk_finds_a_frame_s_files_all_old_or_all_new()
    {
        string[] files = ["a", "1/b", "1/c"];
        var outcomes = new HashSet<string>();
        // Each pass allows the disk one more change before the simulated kill. It tries at least 1
        // to 19 changes, and goes on until a frame has landed whole.
        for (var changes = 1; !outcomes.Contains("new") || changes < 20; changes++)
        {
            foreach (var file in files.Append("gone"))
                Storage.Write(file, "old");
            Storage.Flush();
            Storage.DieAfter(changes);
            foreach (var file in files)
                Storage.Write(file, "new");
            // The delete belongs to the same frame as the three writes, so it must take effect
            // with them or not at all.
            Storage.Delete("gone");
            Step();
            Restart();
            // A file still present under gone counts as old and a missing one as new. Distinct
            // then leaves a single value for a whole frame, and two for one that was torn.
            var seen = files.Select(Storage.Read).Append(Storage.Exists("gone") ? "old" : "new").Distinct().ToList();
            Assert.True(seen is ["old"] or ["new"], $"Killed after {changes} changes: {string.Join(", ", seen)}");
            Assert.False(File.Exists(Storage.FullPath(Storage.JournalFile)));
            outcomes.Add(seen[0]!);
        }
        // The loop ends only after a new outcome, so this adds the proof that some kill came early
        // enough to undo a frame.
        Assert.Contains("old", outcomes);
    }

    [Fact]
    public void A_folder_s_names_reach_the_disk_on_linux_and_a_missing_folder_is_passed_over()
    {
        Assert.Equal(OperatingSystem.IsLinux(), FolderSync.Flush(Storage.Root));
        Assert.False(FolderSync.Flush(Storage.FullPath("nowhere")));
    }

    [Fact]
    public void A_journal_of_junk_or_of_files_outside_the_folder_is_dropped_and_touches_nothing()
    {
        // The victim lies beside the data folder, where both a relative and an absolute journal
        // path can point to it. Its .tmp copy is the bait: replaying the entry would replace mine
        // with theirs.
        var outside = Path.Combine(Path.GetDirectoryName(DataFolder)!, $"{Path.GetFileName(DataFolder)}-outside");
        File.WriteAllText(outside, "mine");
        File.WriteAllText(outside + ".tmp", "theirs");
        Storage.Write("save", "kept");
        // The folder is edited by hand while no host runs on it. Restart disposes this host again,
        // so a second Dispose must do no harm.
        Host.Dispose();
        File.WriteAllText(Path.Combine(DataFolder, "save.tmp"), "stray");
        File.WriteAllText(
            Path.Combine(DataFolder, Storage.JournalFile),
            $"\u0001\u0002junk\n+ ../{Path.GetFileName(outside)}\n+ {outside}\n- /\n"
        );
        Restart();
        Assert.Equal(("kept", "mine"), (Storage.Read("save"), File.ReadAllText(outside)));
        Assert.False(File.Exists(Storage.FullPath(Storage.JournalFile)));
        File.Delete(outside);
        File.Delete(outside + ".tmp");
    }

    [Fact]
    public void Junk_preferences_are_set_aside_and_the_backup_is_used()
    {
        Prefs.SetInt("goals", 7);
        Prefs.SetFloat("rating", 6.5f);
        Storage.Flush();
        // The text is cut off in the middle, so it cannot be read as JSON and the values must come
        // from the copy ending in _bkp.
        Storage.Write(Prefs.FileName, "{\"goals\":");
        Restart();
        Assert.Equal((7, 6.5f), (Prefs.GetInt("goals"), Prefs.GetFloat("rating")));
        Assert.Equal("{\"goals\":", Storage.Read(Prefs.FileName + ".damaged1"));
        Assert.False(Prefs.WasDamaged);

        // With its copy damaged too, it starts afresh and says so.
        Storage.Write(Prefs.FileName, "junk");
        Storage.Write(Prefs.FileName + "_bkp", "[]");
        Restart();
        Assert.Equal(0, Prefs.GetInt("goals"));
        Assert.True(Prefs.WasDamaged);

        // Gone or empty with its copy, it starts afresh too, with nothing to keep.
        Prefs.SetInt("goals", 7);
        Storage.Flush();
        // An empty file counts as missing rather than damaged, so no further .damaged file is made
        // for it.
        Storage.Write(Prefs.FileName, "");
        Storage.Delete(Prefs.FileName + "_bkp");
        Restart();
        Assert.Equal((0, false, true), (Prefs.GetInt("goals"), Prefs.WasDamaged, Prefs.WasMissing));
        Assert.False(Storage.Exists(Prefs.FileName + ".damaged3"));
    }

    [Fact]
    public void A_second_game_cannot_take_the_folder() =>
        Assert.Throws<DataFolderException>(() => new Host(DataFolder));
}
