/*
 * Tests how BackupArchive judges, writes and unpacks backup zips, and how a BackupVerdict
 * describes a fault. Most tests build a zip in memory, with the Zip helper or ZipArchive directly,
 * and compare the fault that Judge returns. Two tests instead write the shared Files to a
 * temporary folder, pack them with Write and pass the bytes to Unpack, deleting the folder at the
 * end even on failure.
 */
using System.IO.Compression;

namespace Wonderkid.Backend.Tests.Api;

public sealed class BackupArchiveTests
{
    /// <summary>
    /// A Unix file mode: 0xA000 marks a symbolic link and 0x1FF grants all nine permissions. Zip
    /// puts it where an entry keeps its mode.
    /// </summary>
    const int Link = 0xA1FF;

    /// <summary>
    /// Exactly 100 characters, so Deep comes to 6 * 100 + 5 separators = 605.
    /// </summary>
    const string Hundred =
        "0123456789abcdefghijklmnopqrstuvwxyz0123456789abcdefghijklmnopqrstuvwxyz0123456789abcdefghijklmnopqr";

    // Six folders of a hundred letters: no part is too long, but the whole is longer than a name may be.
    const string Deep = Hundred + "/" + Hundred + "/" + Hundred + "/" + Hundred + "/" + Hundred + "/" + Hundred;

    /// <summary>
    /// In the rows with a fault to blame on an entry, that entry comes last, as the assertion on
    /// entries[^1] needs. Names count as the same file despite differing case, separator, trailing
    /// dot or composed accents, so "0/A.txt" clashes with "0\\a.TXT". A file also clashes with a
    /// folder of its name, yet a folder may be listed twice. The rows that expect None guard
    /// against refusing too much: "0/COM10.txt" is no device, though "0/com9.tar.gz" is.
    /// </summary>
    [Theory]
    [InlineData(BackupFault.None, "Profiles", "0/PlayerStats.txt", "0/events/", "./PlayerPrefs.txt")]
    [InlineData(BackupFault.None, "Profiles", "0\\PlayerStats.txt")]
    [InlineData(BackupFault.NoCareers, "Wonderkid/Profiles", "Wonderkid/0/PlayerStats.txt")]
    [InlineData(BackupFault.NoCareers, "Profiles/")]
    [InlineData(BackupFault.LeavesFolder, "Profiles", "..\\evil.sh")]
    [InlineData(BackupFault.LeavesFolder, "Profiles", "..\\settings.txt")]
    [InlineData(BackupFault.LeavesFolder, "Profiles", "0/../../evil.sh")]
    [InlineData(BackupFault.LeavesFolder, "Profiles", "0\\..\\..\\evil.sh")]
    [InlineData(BackupFault.LeavesFolder, "Profiles", ".../evil.sh")]
    [InlineData(BackupFault.Absolute, "Profiles", "/etc/evil")]
    [InlineData(BackupFault.Absolute, "Profiles", "\\\\server\\share\\evil")]
    [InlineData(BackupFault.Absolute, "Profiles", "C:\\evil.sh")]
    [InlineData(BackupFault.Absolute, "Profiles", "0/PlayerStats.txt:hidden")]
    [InlineData(BackupFault.MachineFile, "Profiles", "settings.txt")]
    [InlineData(BackupFault.MachineFile, "Profiles", "Settings.TXT")]
    [InlineData(BackupFault.MachineFile, "Profiles", "settings.txt.")]
    [InlineData(BackupFault.MachineFile, "Profiles", ".lock")]
    [InlineData(BackupFault.MachineFile, "Profiles", ".journal")]
    [InlineData(BackupFault.MachineFile, "Profiles", "backend/backend.db")]
    [InlineData(BackupFault.MachineFile, "Profiles", "backend\\backend.db")]
    [InlineData(BackupFault.MachineFile, "Profiles", "./backend/")]
    [InlineData(BackupFault.Twice, "Profiles", "0/A.txt", "0/A.txt")]
    [InlineData(BackupFault.Twice, "Profiles", "0/A.txt", "0\\a.TXT")]
    [InlineData(BackupFault.Twice, "Profiles", "0/A.txt", "0/A.txt.")]
    [InlineData(BackupFault.Twice, "Profiles", "0", "0/A.txt")]
    [InlineData(BackupFault.Twice, "Profiles", "0/A.txt", "0/A.txt/")]
    [InlineData(BackupFault.Twice, "Profiles", "profiles")]
    [InlineData(BackupFault.Twice, "Profiles", "0/\u00e9t\u00e9.txt", "0/e\u0301te\u0301.txt")]
    [InlineData(BackupFault.Twice, "Profiles", "\u00c9/A.txt", "e\u0301")]
    [InlineData(BackupFault.BadName, "Profiles", "0/A\0.txt")]
    [InlineData(BackupFault.BadName, "Profiles", "0/A\n.txt")]
    [InlineData(BackupFault.BadName, "Profiles", "0/What?.txt")]
    [InlineData(BackupFault.BadName, "Profiles", "0/A|B.txt")]
    [InlineData(BackupFault.BadName, "Profiles", Deep)]
    [InlineData(BackupFault.Device, "Profiles", "CON")]
    [InlineData(BackupFault.Device, "Profiles", "0/nul.txt")]
    [InlineData(BackupFault.Device, "Profiles", "Aux/PlayerStats.txt")]
    [InlineData(BackupFault.Device, "Profiles", "0/com9.tar.gz")]
    [InlineData(BackupFault.Device, "Profiles", "0/LPT1 .txt")]
    [InlineData(BackupFault.Device, "Profiles", "0\\Prn. ")]
    [InlineData(BackupFault.None, "Profiles", "0/Contract.txt", "0/COM10.txt", "0/Auxiliary", "0/my.con", "0/nul_")]
    [InlineData(BackupFault.None, "Profiles", "0/", "0/A.txt", "0/")]
    public void EveryEntryIsJudgedWithBothSeparators(BackupFault fault, params string[] entries)
    {
        var verdict = BackupArchive.Judge(Zip(entries.Select(name => (name, 0)).ToArray()));
        Assert.Equal(fault, verdict.Fault);
        // A sound zip and one without careers have no single entry to blame, so Entry is empty for
        // both.
        Assert.Equal(fault is BackupFault.None or BackupFault.NoCareers ? "" : entries[^1], verdict.Entry);
        // The line that the server's command prints names the entry to blame, with its controls as text.
        Assert.Contains(verdict.Entry.Replace("\0", "\\u0000").Replace("\n", "\\u000A"), verdict.Describe());
    }

    [Fact]
    public void TheLineForTheOperatorShowsEveryNameAsText()
    {
        (string Entry, string Shown)[] names =
        [
            ("0/\u001b[2J\u001b]0;owned\a.txt", "0/\\u001B[2J\\u001B]0;owned\\u0007.txt"),
            ("0/\u202Etxt.exe", "0/\\u202Etxt.exe"),
            ("0/\ud800\u2028.txt", "0/\\uD800\\u2028.txt"),
            ("0/Gorra ñ 帽 \U0001F3C6.txt", "0/Gorra ñ 帽 \U0001F3C6.txt"),
        ];
        Assert.Equal(
            names.Select(name => $"The entry '{name.Shown}' names a file that the zip holds already, or a folder."),
            names.Select(name => new BackupVerdict(BackupFault.Twice, name.Entry).Describe())
        );
    }

    // Bytes changed here and there, as a damaged disk or a hostile hand changes them: the judge answers for each, and
    // what it finds sound unpacks.
    [Fact]
    public void AnyDamageIsJudgedAndASoundVerdictUnpacks()
    {
        var root = Directory.CreateTempSubdirectory("backup-").FullName;
        try
        {
            // Kept in its own subfolder, so that the numbered folders unpacked later lie beside
            // the source files and not among them.
            var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
            foreach (var (file, text) in Files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, file))!);
                // Thirty copies give the compressed data some length; "[]" becomes 60 characters.
                File.WriteAllText(Path.Combine(data, file), string.Concat(Enumerable.Repeat(text, 30)));
            }
            var zip = new MemoryStream();
            BackupArchive.Write(data, zip, leaveOut: _ => false);
            var whole = zip.ToArray();
            // The fixed seed gives the same damage on each run, so a failing round can be
            // repeated.
            var random = new Random(39);
            for (var i = 0; i < 3000; i++)
            {
                // Each round damages a fresh copy; otherwise the changes would pile up and soon no
                // zip would be sound.
                var bytes = (byte[])whole.Clone();
                // One to three changes, each flipping a single bit. Two can hit the same bit and
                // cancel out, leaving the zip whole, which is fine because no round expects a
                // particular verdict.
                for (var changes = random.Next(1, 4); changes > 0; changes--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                // About one round in ten also cuts the end off, at a length from 0 to one byte
                // short, so Judge must answer for an empty array as well.
                if (random.Next(10) == 0)
                    bytes = bytes[..random.Next(bytes.Length)];
                // An unsound verdict ends the round: there the test only shows that Judge returned
                // instead of throwing. A sound one must hold for Unpack too, into a folder of that
                // round's own.
                if (BackupArchive.Judge(bytes).IsSound)
                    Assert.True(BackupArchive.Unpack(bytes, Path.Combine(root, $"{i}")).IsSound);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void AZipWrittenAsAStreamIsSound()
    {
        // Its sizes and CRC-32s follow the data, and only the zip's list holds them too.
        var bytes = new MemoryStream();
        // WriteOnly cannot seek, so ZipArchive cannot go back to fill in an entry's header and
        // writes the sizes after the data. One entry is stored and one compressed, because stored
        // data has no end mark of its own.
        using (var zip = new ZipArchive(new WriteOnly(bytes), ZipArchiveMode.Create))
            foreach (
                var (name, level) in new[]
                {
                    ("Profiles", CompressionLevel.NoCompression),
                    ("0/Stats.txt", CompressionLevel.Optimal),
                }
            )
            {
                // Disposed at the end of each turn, as ZipArchive lets only one entry be open for
                // writing at a time.
                using var entry = zip.CreateEntry(name, level).Open();
                entry.Write(System.Text.Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(name, 50))));
            }
        Assert.Equal(BackupFault.None, BackupArchive.Judge(bytes.ToArray()).Fault);
    }

    /// <summary>
    /// Passes writes on to the inner stream and refuses to read, seek or tell its length or
    /// position. It does not dispose the inner stream, which stays with the caller.
    /// </summary>
    sealed class WriteOnly(Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }

    [Fact]
    public void ALinkIsRefusedAndAnythingElseUnreadableOrTooLarge()
    {
        // Profiles is there so that the link is the only thing wrong.
        Assert.Equal(BackupFault.Link, BackupArchive.Judge(Zip(("Profiles", 0), ("0/PlayerStats.txt", Link))).Fault);
        Assert.Equal(BackupFault.Unreadable, BackupArchive.Judge([1, 2, 3]).Fault);
        // An empty zip can be read; it just has no Profiles, so the fault is NoCareers and not
        // Unreadable.
        Assert.Equal(BackupFault.NoCareers, BackupArchive.Judge(Zip()).Fault);

        var large = new MemoryStream();
        using (var zip = new ZipArchive(large, ZipArchiveMode.Create))
        {
            zip.CreateEntry("Profiles");
            using var stream = zip.CreateEntry("0/Huge.txt", CompressionLevel.Fastest).Open();
            var block = new byte[1 << 20];
            // Writes one block of 1 MiB more than the whole MiB in MostBytes, so the total is over
            // the limit even if that is no round number: for 100 MiB it would write 101. The
            // blocks are all zeros, which compress to very little.
            for (var i = 0; i <= BackupArchive.MostBytes >> 20; i++)
                stream.Write(block);
        }
        Assert.Equal(BackupFault.TooLarge, BackupArchive.Judge(large.ToArray()).Fault);
    }

    [Fact]
    public void WhatIsWrittenUnpacksToTheSameFilesAndLeavesTheMachinesOut()
    {
        var root = Directory.CreateTempSubdirectory("backup-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
            // The two added files belong to the machine. leaveOut below does not name them, so
            // Write itself has to skip them for the comparison to hold.
            foreach (
                var (file, text) in Files.Append(("settings.txt", "save-key = 1")).Append(("backend/backend.db", "db"))
            )
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, file))!);
                File.WriteAllText(Path.Combine(data, file), text);
            }
            var zip = new MemoryStream();
            BackupArchive.Write(data, zip, leaveOut: file => file == "Profiles.zip");

            var back = Path.Combine(root, "back");
            Assert.True(BackupArchive.Unpack(zip.ToArray(), back).IsSound);
            // Both sides are sorted, since the order in which a folder is listed is not fixed, and
            // separators become "/" to match Files on Windows. Comparing whole lists catches files
            // that are missing, extra or changed, and shows that ".hidden" is kept.
            Assert.Equal(
                Files.Where(file => file.Path != "Profiles.zip").Order(),
                Directory
                    .EnumerateFiles(back, "*", SearchOption.AllDirectories)
                    .Select(file => (Path.GetRelativePath(back, file).Replace('\\', '/'), File.ReadAllText(file)))
                    .Order()
            );
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Shared by the two tests that write to disk. The damage test packs all of it; the round trip
    /// leaves "Profiles.zip" out through leaveOut.
    /// </summary>
    static readonly (string Path, string Text)[] Files =
    [
        ("Profiles", "[]"),
        ("0/PlayerStats.txt", "stats"),
        ("0/Seasons/1.txt", "season"),
        (".hidden", "kept"),
        ("Profiles.zip", "the archive itself"),
    ];

    /// <summary>
    /// Makes a zip of empty entries in the given order, duplicates included. The Unix mode goes in
    /// the upper 16 bits of the external attributes, and 0 sets none. The bytes are taken after the
    /// archive is disposed, because only then is the zip's closing list written; ToArray still
    /// works on the closed MemoryStream.
    /// </summary>
    static byte[] Zip(params (string Name, int UnixMode)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (var (name, mode) in entries)
                zip.CreateEntry(name).ExternalAttributes = mode << 16;
        return bytes.ToArray();
    }
}
