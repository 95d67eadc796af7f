/*
 * Checks that a backup replaces the careers whole or not at all, that hostile and damaged archives
 * change nothing, and that a restore cut short is undone at the next start. Archives come from
 * DataFolderArchive.Compress, from Zip, which writes chosen entry names, or from Doctored, which
 * changes bytes in a finished zip. They go in through the gift code, BackupRestoreMNG.Deserialize
 * or DataFolderArchive.Restore, and the server's command is held to the same rules. Snapshot and
 * Careers turn the files on disk into text, so one comparison covers them all. The hooks
 * BeforeMove and Removable make a restore fail at a chosen point.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;
using Wonderkid.Game.Tests.Online;
using Wonderkid.Server;

namespace Wonderkid.Game.Tests.Store;

public class BackupRestoreTests
{
    [Fact]
    public void A_stored_backup_replaces_the_careers_and_spares_what_is_local()
    {
        using var install = new Install();
        install.Set("login-interval", 0);
        var (account, gems, backup) = ("", 0, "");
        install.Run(game =>
        {
            game.LogInNewCareer();
            (account, gems) = (PlayFabManager.Instance.m_playFabId, PlayerMNG.Instance.Gems);
            // The archive that a support mail carries is one that the server stores and the game restores.
            backup = Beside(Storage.Root, DataFolderArchive.Compress());
        });
        // Runs between the two game runs, on the database inside this install, so that the next
        // run finds the backup under its account. Zero is the command's sign of success.
        Assert.Equal(
            0,
            ServerCommands.Main([
                "store-backup",
                account,
                backup,
                "--database",
                install.PathOf("backend/backend.db"),
                "--content",
                Content.FullPath("backend"),
            ])
        );
        install.Run(game =>
        {
            // A second career gives the restore something to take away: its folder, 1, must be
            // gone at the end.
            game.EnterNewCareer("Second");
            game.LogInCareer();
            // Moves the gems off the backup's figure, so that finding the old number later proves
            // that the saved career came back.
            PlayerMNG.Instance.AddGems(7);
            var settings = Storage.Read(Settings.FileName);

            // The gift code of a stored backup asks first, over the careers that it would replace.
            game.OpenMenu();
            game.OpenShopTab("Tab_Coins");
            game.Click("Container_Coupon");
            game.Run(1.2f);
            game.Type("RESTORE");
            game.Click("Button_Accept");
            game.RunUntil(() => game.SeesText(Localization.Get("K_ConfirmLoadCloud")));
            // Nothing has been replaced yet: the question shows both careers that are at stake.
            Assert.Equal(2, game.All("Label_Name_User").Count());
            game.Click("Button_Accept");
            // A restore that succeeds sends the game back to its splash, from where the careers
            // are loaded anew.
            game.RunUntil(() => SplashLoader.Current is not null);

            Assert.Single(ProfileManager.Instance.Profiles);
            game.LogInCareer();
            Assert.Equal((account, gems), (PlayFabManager.Instance.m_playFabId, PlayerMNG.Instance.Gems));
            Assert.False(Directory.Exists(Storage.FullPath("1")));
            Assert.Equal(settings, Storage.Read(Settings.FileName));
            // Only the backup and what belongs there lie beside the data folder, so the restore
            // has removed its working folders.
            Assert.Equal(["backup.zip", "data", "order.json"], Beside());
        });
    }

    // Each beside a root list of careers, so that only the hostile entry is to blame.
    static readonly (string Name, string Entry, int UnixType, string Told)[] Hostile =
    [
        ("a backslash climbing out", "..\\evil.sh", 0, "K_BackupRefused"),
        ("the settings, climbing out by backslash", "..\\settings.txt", 0, "K_BackupRefused"),
        ("a slash climbing out", "../evil.sh", 0, "K_BackupRefused"),
        ("a climb in the middle", "0/../../evil.sh", 0, "K_BackupRefused"),
        ("an absolute path", "{above}/evil.sh", 0, "K_BackupRefused"),
        ("a drive", "C:\\evil.sh", 0, "K_BackupRefused"),
        ("a link for a career file", "0/PlayerStats.txt", 0xA000, "K_BackupRefused"),
        ("the settings", "settings.txt", 0, "K_BackupRefused"),
        ("the settings in capitals", "SETTINGS.TXT", 0, "K_BackupRefused"),
        ("the lock", ".lock", 0, "K_BackupRefused"),
        ("the journal", ".journal", 0, "K_BackupRefused"),
        ("the backend's database", "backend/backend.db", 0, "K_BackupRefused"),
        ("the backend's database by backslash", "backend\\backend.db", 0, "K_BackupRefused"),
        ("the list of careers again, in capitals", "PROFILES", 0, "K_BackupRefused"),
        ("a control character in a name", "0/Player\0Stats.txt", 0, "K_BackupRefused"),
    ];

    [Fact]
    public void A_backup_that_reaches_outside_the_careers_is_refused_whole_and_changes_no_byte()
    {
        using var install = new Install();
        install.Set("login-interval", 0);
        install.Run(game => game.LogInNewCareer());
        // At the splash, where nothing else writes, so that only a restore could change a file.
        install.Run(game =>
        {
            game.Step();
            // Taken once for all cases: each must leave the folder as it was before the first, so
            // a change is caught at the case that made it.
            var before = Snapshot();
            // The folder that holds the data folder, with forward slashes as in zip entry names.
            // It fills in {above}, which gives an absolute path that really exists on this
            // machine.
            var above = Path.GetDirectoryName(Storage.Root)!.Replace('\\', '/');
            var cases = Hostile
                .Select(hostile =>
                    (
                        hostile.Name,
                        Archive: Zip(("Profiles", 0), (hostile.Entry.Replace("{above}", above), hostile.UnixType)),
                        hostile.Told
                    )
                )
                // The data folder one level down, as support archives once nested it.
                .Append(
                    (
                        "a nested data folder",
                        Zip(("data/Profiles", 0), ("data/0/PlayerStats.txt", 0)),
                        "K_BackupUnreadable"
                    )
                );
            foreach (var (name, archive, told) in cases)
            {
                BackupRestoreMNG.Deserialize(archive);
                game.RunUntil(() => game.SeesText(Localization.Get(told)), awaited: name);
                // Waits for the message to go, as the next case often expects the same text and
                // would otherwise take this one for its own.
                game.RunUntil(() => !game.SeesText(Localization.Get(told)));
                Assert.Equal(before, Snapshot());
            }
        });
    }

    // What the server's command stores is what the game restores: every kind of backup that one refuses, the other
    // refuses too, and the game changes no byte for it.
    [Fact]
    public void The_server_stores_no_backup_that_the_game_refuses()
    {
        using var install = new Install();
        install.Set("login-interval", 0);
        var (account, told) = ("", Array.Empty<string>());
        install.Run(game =>
        {
            game.LogInNewCareer();
            account = PlayFabManager.Instance.m_playFabId;
        });
        var above = Path.GetDirectoryName(install.Setup.DataFolder)!;
        var file = Path.Combine(above, "kind.zip");
        // The same file is overwritten for each kind, and ToArray makes the commands run now. Left
        // lazy, they would run only when the results are compared, after the game's run.
        var stored = Refused(above)
            .Select(kind =>
            {
                File.WriteAllBytes(file, kind.Zip);
                return ServerCommands.Main([
                        "store-backup",
                        account,
                        file,
                        "--database",
                        install.PathOf("backend/backend.db"),
                        "--content",
                        Content.FullPath("backend"),
                    ]) == 0;
            })
            .ToArray();
        install.Run(game =>
        {
            game.Step();
            told =
            [
                .. Refused(above)
                    .Select(kind =>
                    {
                        var before = Snapshot();
                        // Restore answers with the key of a message when it fails and with null
                        // when it succeeds, so a backup wrongly accepted shows as "restores it" in
                        // the comparison at the end.
                        var answer = DataFolderArchive.Restore(kind.Zip) ?? "restores it";
                        return before == Snapshot() ? answer : $"{answer}, and the data folder changes";
                    }),
            ];
        });
        // A backup that breaks the rules is refused; one whose data cannot be read whole is unreadable.
        Assert.Equal(
            Refused(above).Select(kind => $"{kind.Name}: refused; the game {kind.Told}"),
            Refused(above).Select((kind, i) => $"{kind.Name}: {(stored[i] ? "stored" : "refused")}; the game {told[i]}")
        );
    }

    // Each beside a root list of careers and a career file, so that only the one fault is to blame.
    static IEnumerable<(string Name, byte[] Zip, string Told)> Refused(string above)
    {
        const string refused = "K_BackupRefused",
            unreadable = "K_BackupUnreadable";
        foreach (var hostile in Hostile)
            yield return (
                hostile.Name,
                Zip(("Profiles", 0), (hostile.Entry.Replace("{above}", above.Replace('\\', '/')), hostile.UnixType)),
                hostile.Told
            );
        // The list of careers must lie at the root; one folder down it is not found, so the
        // archive counts as unreadable and not as breaking a rule.
        yield return ("a nested data folder", Zip(("data/Profiles", 0), ("data/0/PlayerStats.txt", 0)), unreadable);
        yield return ("no zip at all", [1, 2, 3], unreadable);
        foreach (var device in DeviceNames)
            yield return ($"the device '{device}'", Zip(("Profiles", 0), (device, 0)), refused);
        // Names with a question mark, a bar, angle brackets, quotes or a star are fine on other
        // systems, but are refused everywhere, so that a backup can move between machines.
        foreach (var name in (string[])["0/what?.txt", "0/a|b.txt", "0/<b>.txt", "0/\"q\".txt", "0/a*.txt"])
            yield return ($"'{name}', which a Windows disk cannot hold", Zip(("Profiles", 0), (name, 0)), refused);
        // With 256 letters the name is one longer than the 255 that common file systems allow.
        yield return ("a name too long for a disk", Zip(("Profiles", 0), ("0/" + new string('a', 256), 0)), refused);
        // Each of the 20 names fits by itself, but together with their slashes and the leading
        // folder they make a path of 5021 characters.
        yield return (
            "a path too long for a disk, in folders of 250 letters",
            Zip(("Profiles", 0), ("0/" + string.Join('/', Enumerable.Repeat(new string('a', 250), 20)), 0)),
            refused
        );

        // The sentence has 21 letters and spaces, so the text is 420 bytes long. The checksum
        // below covers the first 414 only: it is wrong for the whole text, but right for a reader
        // that stops six bytes early.
        var text = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("a career's own stats ", 20)));
        var cut = Crc32.HashToUInt32(text.AsSpan(..^6));
        // Each fault is tried on data kept as it is and on compressed data, since the two are read
        // in different ways and one may notice what the other lets through.
        foreach (var level in (CompressionLevel[])[CompressionLevel.NoCompression, CompressionLevel.Optimal])
        {
            var how = level == CompressionLevel.NoCompression ? "stored" : "deflated";
            yield return (
                $"{how} data that says another CRC-32",
                Doctored(text, level, (zip, at) => at.Set(zip, Field.Crc, cut)),
                unreadable
            );
            // The headers say 414 bytes, and the checksum fits those 414, so only the six bytes
            // left over can show that something is wrong.
            yield return (
                $"{how} data longer than it says, with the CRC-32 of what it says",
                Doctored(
                    text,
                    level,
                    (zip, at) =>
                    {
                        at.Set(zip, Field.Size, (uint)text.Length - 6);
                        at.Set(zip, Field.Crc, cut);
                    }
                ),
                unreadable
            );
            // The headers say 426 bytes where 420 come out. The checksum is left as it was and
            // still fits the real data.
            yield return (
                $"{how} data shorter than it says",
                Doctored(text, level, (zip, at) => at.Set(zip, Field.Size, (uint)text.Length + 6)),
                unreadable
            );
            yield return (
                $"{how} data packed in a way that no game unpacks",
                Doctored(text, level, (zip, at) => at.Set(zip, Field.Method, 14)),
                unreadable
            );
            // Only the flag is set and the bytes stay plain, so the reader has to go by what the
            // header says.
            yield return (
                $"{how} data that is encrypted",
                Doctored(text, level, (zip, at) => at.Set(zip, Field.Flags, 1)),
                unreadable
            );
            // Offset 42 of an entry in the zip's list holds the place of its local header. Only
            // the list has this field, which is why it is written here and not through Set. The
            // zip's length points just past its last byte.
            yield return (
                $"{how} data whose header lies past the zip's end",
                Doctored(
                    text,
                    level,
                    (zip, at) => BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(at.Central + 42), (uint)zip.Length)
                ),
                unreadable
            );
        }
        // Flips one bit of the sixth byte. The lengths still fit, so only the checksum can tell.
        yield return (
            "stored data with a byte changed",
            Doctored(text, CompressionLevel.NoCompression, (zip, at) => zip[at.Data + 5] ^= 1),
            unreadable
        );
        // The first three bits of a deflate stream say what kind of block follows; 0x07 sets all
        // three, which names a kind that the format reserves, so unpacking fails at once.
        yield return (
            "deflated data that is damaged",
            Doctored(text, CompressionLevel.Optimal, (zip, at) => zip[at.Data] = 0x07),
            unreadable
        );
    }

    /// <summary>
    /// Windows keeps these names for devices in any folder and any case, and also when an
    /// extension, dots or spaces follow. The superscript one in COM counts as a digit there too.
    /// Each entry tries another of these disguises.
    /// </summary>
    static readonly string[] DeviceNames =
    [
        "CON",
        "0/aux.txt",
        "0/Com1.tar.gz",
        "lpt9 .",
        "0/nul. ",
        "PRN/PlayerStats.txt",
        "0/COM\u00B9.txt",
        "0/con .txt",
    ];

    /// <summary>
    /// The header fields that Headers.Set can change. The first two are 16 bits wide, the others
    /// 32.
    /// </summary>
    enum Field
    {
        Flags,
        Method,
        Crc,
        Size,
    }

    // Where the career file's two headers lie: in the zip's list, and before its data.
    readonly record struct Headers(int Local, int Central, int Data)
    {
        /// <summary>
        /// Writes the value into both headers, so that they agree with each other and the only
        /// contradiction is the one with the data. To change a single header, write to the bytes
        /// directly.
        /// </summary>
        public void Set(byte[] zip, Field field, uint value)
        {
            // Offsets from the start of the local header and of the entry in the list. The second
            // is always two more, because an entry in the list has one more 16-bit field near its
            // start. The last arm stands for the unpacked size.
            var (local, central) = field switch
            {
                Field.Flags => (6, 8),
                Field.Method => (8, 10),
                Field.Crc => (14, 16),
                _ => (22, 24),
            };
            // Writing four bytes into a 16-bit field would spoil the field after it, hence the two
            // widths.
            if (field is Field.Flags or Field.Method)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(zip.AsSpan(Local + local), (ushort)value);
                BinaryPrimitives.WriteUInt16LittleEndian(zip.AsSpan(Central + central), (ushort)value);
            }
            else
            {
                BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(Local + local), value);
                BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(Central + central), value);
            }
        }
    }

    // A backup of a list of careers and one career file, whose bytes are changed once it is zipped.
    static byte[] Doctored(byte[] career, CompressionLevel level, Action<byte[], Headers> doctor)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // Closed at once, because a ZipArchive that is being created allows only one open
            // entry at a time.
            using (var list = zip.CreateEntry("Profiles", CompressionLevel.NoCompression).Open())
                list.Write("[]"u8);
            using var file = zip.CreateEntry("0/PlayerStats.txt", level).Open();
            file.Write(career);
        }
        // Read only after the archive is disposed, since it writes its list of entries at that
        // moment.
        var archive = bytes.ToArray();
        // The career file is written last, so the last header of each kind is the one that belongs
        // to it.
        var local = LastHeader(archive, 0x04034b50);
        // The data follows 30 fixed bytes, the name and an extra field, whose lengths stand at
        // offsets 26 and 28. The name 0/PlayerStats.txt has 17 letters, so without an extra field
        // the data begins 47 bytes after the header.
        var data =
            local
            + 30
            + BinaryPrimitives.ReadUInt16LittleEndian(archive.AsSpan(local + 26))
            + BinaryPrimitives.ReadUInt16LittleEndian(archive.AsSpan(local + 28));
        doctor(archive, new(local, LastHeader(archive, 0x02014b50), data));
        return archive;
    }

    /// <summary>
    /// Searches backwards from the last place where four bytes still fit and returns the first
    /// match, which is the last header of that kind. It throws when there is none, so a wrong
    /// signature does not pass for a position.
    /// </summary>
    static int LastHeader(byte[] zip, uint signature)
    {
        for (var at = zip.Length - 4; at >= 0; at--)
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at)) == signature)
                return at;
        throw new InvalidDataException("The zip has no such header.");
    }

    [Fact]
    public void A_restore_that_fails_at_any_move_leaves_every_career_as_it_was_and_is_not_tried_again()
    {
        using var install = new Install();
        var backup = BackUpAFirstCareer(install);
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            var archive = File.ReadAllBytes(backup);
            var before = Snapshot();
            // A restore makes one move for each old entry that goes aside and one for each entry
            // of the backup that comes in. The loop lets each of them fail in turn.
            var moves = OldEntries() + IncomingEntries(archive);
            for (var failing = 0; failing < moves; failing++)
            {
                // A copy for the lambda, since the variable of a for loop is one and the same for
                // every round.
                var at = failing;
                DataFolderArchive.BeforeMove = move => move == at ? throw new IOException("The disk failed.") : true;
                Assert.Equal("K_BackupFailed", DataFolderArchive.Restore(archive));
                // The next round starts from what this one left, so each failed restore has to be
                // undone completely, with nothing left beside the data folder.
                Assert.True(before == Snapshot(), $"failing at move {at}");
            }
        });
        install.Run(game =>
        {
            game.Step();
            // A new start must not take up any of the failed restores: both careers are still
            // listed.
            Assert.Equal(["First", "Second"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
        });
    }

    // Cut short while the old careers go aside, once they all have, and once the backup's come in.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_restore_cut_short_by_the_games_end_brings_the_careers_back_at_the_next_start(int when)
    {
        using var install = new Install();
        var (backup, kept) = (BackUpAFirstCareer(install), "");
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            var old = OldEntries();
            // Moves are counted from 0, and those below killAt go through. So 1 stops after the
            // first old entry, old stops when all are aside, and old + 2 stops once two of the
            // backup's entries are in.
            var killAt = when switch
            {
                0 => 1,
                1 => old,
                _ => old + 2,
            };
            kept = Careers();
            // From killAt on the hook answers false instead of throwing, which stands for the
            // game's end and not for a disk error that the restore could still undo.
            DataFolderArchive.BeforeMove = move => move < killAt;
            Storage.DieAfter(0);
            Assert.Equal("K_BackupFailed", DataFolderArchive.Restore(File.ReadAllBytes(backup)));
            // The old careers still lie in this folder beside the data folder, and the next start
            // brings them back from there.
            Assert.True(Directory.Exists(Storage.Root + ".replaced"));
        });
        install.Run(game => BothCareersAreBack(game, kept));
    }

    // As on a disk that keeps the list of careers immutable: it is copied aside, and then stays where it is.
    [Fact]
    public void A_restore_that_cannot_move_a_career_file_fails_and_leaves_nothing_in_the_way_of_the_next()
    {
        using var install = new Install();
        var backup = BackUpAFirstCareer(install);
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            var before = Snapshot();
            DataFolderArchive.Removable = path => path != Storage.FullPath("Profiles");
            Assert.Equal("K_BackupFailed", DataFolderArchive.Restore(File.ReadAllBytes(backup)));
            // The snapshot also takes in the names beside the data folder, so the copy of the list
            // that was set aside must be gone as well.
            Assert.Equal(before, Snapshot());

            DataFolderArchive.Removable = null;
            // With the hook cleared the same backup goes in, which shows that the failure left no
            // folder that blocks a second try. Folder 1 disappears, as the backup knows only the
            // first career.
            Assert.Null(DataFolderArchive.Restore(File.ReadAllBytes(backup)));
            Assert.False(Storage.FolderExists("1"));
        });
    }

    // The careers went aside and could not come back at once; the game then saved the running career into an empty
    // folder of its name. What comes back at the next start is the whole career, not that one file.
    [Fact]
    public void A_start_brings_back_a_career_over_what_the_game_wrote_while_it_was_aside()
    {
        using var install = new Install();
        var (backup, kept) = (BackUpAFirstCareer(install), "");
        install.Run(game =>
        {
            game.EnterNewCareer("Second");
            var (old, calls) = (OldEntries(), 0);
            kept = Careers();
            // Lets through as many moves as there are old entries, so that all go aside, and fails
            // every later one. That includes the moves that would bring them back, hence the
            // message that they are not back yet.
            DataFolderArchive.BeforeMove = _ => ++calls <= old ? true : throw new IOException("The disk failed.");
            // The player is not told that his careers are unchanged while they are not.
            Assert.Equal("K_BackupNotYetBack", DataFolderArchive.Restore(File.ReadAllBytes(backup)));
            DataFolderArchive.BeforeMove = null;
            Assert.False(Storage.FolderExists("1"));
            // Writes the running career into a folder that is no longer there, so a new folder 1
            // appears with only part of the career's files. The next start must not take it for
            // the whole.
            PlayerMNG.Instance.SaveData();
            Storage.Flush();
            Assert.True(Storage.FolderExists("1"));
        });
        install.Run(game => BothCareersAreBack(game, kept));
    }

    // What such a restore left when the game ended before it had put the careers back, or while it copied.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_clears_the_copy_of_a_career_file_that_never_left_its_place(bool cutShort)
    {
        using var install = new Install();
        var backup = "";
        install.Run(game =>
        {
            game.EnterNewCareer("First");
            game.EnterNewCareer("Second");
            backup = Beside(Storage.Root, DataFolderArchive.Compress());
        });
        // Builds by hand what such a restore leaves behind: old entries lie in the folder old,
        // inside a folder named after the data folder with .replaced added.
        var aside = Directory.CreateDirectory(install.Setup.DataFolder + ".replaced/old").FullName;
        var list = File.ReadAllBytes(install.PathOf("Profiles"));
        // The list exists twice now, whole in its place and copied aside. With cutShort only half
        // of the copy was written, so a start that put the copy back would lose the careers.
        File.WriteAllBytes(Path.Combine(aside, "Profiles"), cutShort ? list[..(list.Length / 2)] : list);
        // The second career really is aside, unlike the list, so the start has to bring back one
        // entry and drop the other.
        Directory.Move(install.PathOf("1"), Path.Combine(aside, "1"));
        install.Run(game =>
        {
            game.Step();
            Assert.Equal(["First", "Second"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
            Assert.Equal(["backup.zip", "data", "order.json"], Beside());
            // The leftovers must not stand in the way: after the start, a restore of both careers
            // succeeds.
            Assert.Null(DataFolderArchive.Restore(File.ReadAllBytes(backup)));
        });
    }

    [Fact]
    public void A_restore_left_by_an_earlier_version_is_dropped_and_not_taken_up()
    {
        using var install = new Install();
        install.Run(game => game.EnterNewCareer("First"));
        // Unpacked whole inside the data folder, as the game left it when it ended before the copy.
        Directory.CreateDirectory(install.PathOf("tempfolder"));
        File.WriteAllText(install.PathOf("tempfolder/.unpacked"), "");
        // An empty list: if the start took up this folder, the first career would vanish from the
        // profiles.
        File.WriteAllText(install.PathOf("tempfolder/Profiles"), "[]");
        install.Run(game =>
        {
            game.Step();
            Assert.Equal(["First"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
            Assert.False(Storage.FolderExists("tempfolder"));
        });
    }

    /// <summary>
    /// Three archives: one with an entry that climbs out, one without a list of careers and, where
    /// no entries are given, three bytes that are no zip at all. Only the first breaks a rule; the
    /// others cannot be read as a backup.
    /// </summary>
    [Theory]
    [InlineData("K_BackupRefused", "Profiles", "../escaped.txt")]
    [InlineData("K_BackupUnreadable", "holiday.jpg")]
    [InlineData("K_BackupUnreadable")]
    public void A_hostile_or_broken_archive_changes_nothing(string told, params string[] entries) =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            var before = Storage.Read("Profiles");
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
                Array.ForEach(entries, name => zip.CreateEntry(name));

            BackupRestoreMNG.Deserialize(entries is [] ? [1, 2, 3] : bytes.ToArray());
            game.RunUntil(() => game.SeesText(Localization.Get(told)));
            Assert.Equal(before, Storage.Read("Profiles"));
            Assert.False(Storage.Exists("escaped.txt") || Directory.Exists(Storage.Root + ".restore"));
        });

    [Fact]
    public void A_backup_without_the_selected_career_leaves_nothing_of_it_behind() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            // Noted before the restore, as the list of careers is empty afterwards.
            var career = SaveFile.CareerFolder(VTGameManager.CareerId);
            var bytes = new MemoryStream();
            using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            using (var list = new StreamWriter(zip.CreateEntry("Profiles").Open()))
                list.Write("[]");

            BackupRestoreMNG.Deserialize(bytes.ToArray());
            game.RunUntil(() => SplashLoader.Current is not null);
            // Brings writes that are still waiting to the disk. If the game saved the running
            // career once more after the restore, its folder would show up below.
            Storage.Flush();
            Assert.Empty(ProfileManager.Instance.Profiles);
            Assert.False(Directory.Exists(Storage.FullPath(career)));
        });

    [Fact]
    public void A_backup_brings_in_no_events_folder_and_no_tempsave_file() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            // Such entries are no reason to refuse a backup: they are left out, and the rest of
            // the archive is restored.
            BackupRestoreMNG.Deserialize(
                Zip(("Profiles", 0), ("5/Stats.txt", 0), ("5/events/Entry.txt", 0), ("tempsave.txt", 0))
            );
            game.RunUntil(() => SplashLoader.Current is not null);
            Assert.True(Storage.Exists("5/Stats.txt"));
            Assert.False(Storage.FolderExists("5/events") || Storage.Exists("tempsave.txt"));
        });

    // Words the restore keeps for its own folders may lie in the path above the data folder.
    [Fact]
    public void A_data_folder_below_a_tempsave_events_folder_is_restored_whole()
    {
        using var install = new Install();
        var above = Path.GetDirectoryName(install.Setup.DataFolder)!;
        // Moves the data folder below folders named tempsave and events before the first run. The
        // rules about these names must look at paths inside the data folder only, or everything
        // here would be left out.
        install.Setup = install.Setup with
        {
            DataFolder = Directory.CreateDirectory(Path.Combine(above, "tempsave", "events", "data")).FullName,
        };
        var (before, backup) = ("", "");
        install.Run(game =>
        {
            game.EnterNewCareer();
            before = Storage.Read("Profiles");
        });
        install.Run(game =>
        {
            game.Step();
            backup = Beside(Storage.Root, DataFolderArchive.Compress());
        });
        // The backup was made before the second career, so its return must bring back the first
        // list and remove the files of career 1.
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

    // The server judges backups without the engine, by names that must stay the engine's.
    [Fact]
    public void The_machines_own_files_are_those_that_the_engine_keeps() =>
        Assert.Equal(
            [Settings.FileName, Storage.LockFile, Storage.JournalFile, OnlineSettings.BackendFolder],
            BackupArchive.MachineNames
        );

    // At the next start, each career with its files as they were, and nothing left beside the data folder.
    static void BothCareersAreBack(Driver game, string kept)
    {
        // One step is enough for the start to put the careers back, before any of them is entered.
        game.Step();
        Assert.Equal(["First", "Second"], ProfileManager.Instance.Profiles.Values.Select(slot => slot.Name));
        Assert.Equal(kept, Careers());
        Assert.Equal(["backup.zip", "data", "order.json"], Beside());
    }

    // A first career, and the game's own backup of it.
    static string BackUpAFirstCareer(Install install)
    {
        var backup = "";
        install.Run(game =>
        {
            game.EnterNewCareer("First");
            backup = Beside(Storage.Root, DataFolderArchive.Compress());
        });
        return backup;
    }

    // The game's own archive of its data folder, kept beside it where no restore reaches.
    static string Beside(string root, string archive)
    {
        // A fixed name, so a new backup replaces the one before, and the tests can list exactly
        // what may lie beside the data folder.
        var copy = Path.Combine(Path.GetDirectoryName(root)!, "backup.zip");
        File.Copy(archive, copy, overwrite: true);
        return copy;
    }

    /// <summary>
    /// Sorted by ordinal value, so the result can be compared with a fixed list on every system.
    /// </summary>
    static string[] Beside() =>
        [
            .. Directory
                .EnumerateFileSystemEntries(Path.GetDirectoryName(Storage.Root)!)
                .Select(entry => Path.GetFileName(entry))
                .Order(StringComparer.Ordinal),
        ];

    // Every file of the data folder with a digest of its bytes, and the names beside it. Not the lock, which the game
    // holds shut, nor the database's index of the moment, which any read of it writes again.
    static string Snapshot()
    {
        // Saves may still be waiting to be written; without the flush they could land between two
        // snapshots and look like a change made by the restore.
        Storage.Flush();
        var root = Storage.Root;
        var files = Directory
            .EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != Storage.LockFile && !file.EndsWith("-shm"))
            .Order(StringComparer.Ordinal)
            .Select(file =>
                $"{Path.GetRelativePath(root, file)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))}"
            );
        return string.Join('\n', files.Concat(Beside()));
    }

    // The careers' own files, which the next start reads before it writes any.
    static string Careers()
    {
        // Reads only the files directly in folders 0 and 1, and fails if either folder is missing.
        // Unlike Snapshot it leaves out the rest of the data folder, which a start may change.
        Storage.Flush();
        return string.Join(
            '\n',
            new[] { "0", "1" }
                .SelectMany(career => Directory.EnumerateFiles(Storage.FullPath(career)))
                .Order(StringComparer.Ordinal)
                .Select(file => $"{Path.GetRelativePath(Storage.Root, file)} {File.ReadAllText(file)}")
        );
    }

    /// <summary>
    /// Counts files and folders at the top of the data folder, as a restore moves each of them in
    /// one go. The machine's own files stay where they are and are not counted.
    /// </summary>
    static int OldEntries() =>
        Directory
            .EnumerateFileSystemEntries(Storage.Root)
            .Count(entry => !BackupArchive.IsMachineFile(Path.GetFileName(entry)));

    /// <summary>
    /// Entries in one folder come in together, so only the first part of each path counts:
    /// Profiles, 0/a.txt and 0/b.txt make two moves.
    /// </summary>
    static int IncomingEntries(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        return zip.Entries.Select(entry => entry.FullName.Split('/')[0]).Distinct().Count();
    }

    /// <summary>
    /// Builds an archive with the given names unchecked, which is how hostile ones get in. A name
    /// that ends in Profiles gets an empty list, so the archive passes for a backup; a link gets
    /// its target as content, and all else a short text.
    /// </summary>
    static byte[] Zip(params (string Name, int UnixType)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, type) in entries)
            {
                var entry = zip.CreateEntry(name);
                // The upper 16 bits of the attributes hold the Unix mode. With 0xA000, the type of
                // a symbolic link, and 0x1FF, all permissions, the mode is 0xA1FF. Type 0 leaves
                // the attributes alone, as for a plain file.
                if (type != 0)
                    entry.ExternalAttributes = (type | 0x1FF) << 16;
                // Closed at the end of each round, before the next entry is created.
                using var writer = new StreamWriter(entry.Open());
                writer.Write(
                    name.EndsWith("Profiles") ? "[]"
                    : type != 0 ? "../../settings.txt"
                    : "owned"
                );
            }
        return bytes.ToArray();
    }
}
