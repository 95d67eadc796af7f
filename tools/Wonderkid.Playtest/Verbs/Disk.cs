namespace Wonderkid.Playtest.Verbs;

/// <summary>
/// The disk under the data folder, which a file fills to the last byte, or, where no disk of its own can be had, the
/// game's own refusal of every write while that file stands.
/// </summary>
sealed class Disk
{
    readonly string filler;
    readonly bool pretend;

    public Disk(string filler, bool pretend)
    {
        (this.filler, this.pretend) = (filler, pretend);
        Storage.PretendFull = pretend && IsFull;
    }

    public bool IsFull => File.Exists(filler);

    public void Fill()
    {
        if (pretend)
            File.WriteAllText(filler, "");
        else
            FillUp(filler);
        Storage.PretendFull = pretend;
        Console.WriteLine("disk full");
    }

    public void MakeRoom()
    {
        File.Delete(filler);
        Storage.PretendFull = false;
        Console.WriteLine("disk has room");
    }

    /// <summary>Writes the file until the disk refuses another byte.</summary>
    public static void FillUp(string filler)
    {
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[1 << 20];
        foreach (var size in (int[])[chunk.Length, 4096, 1])
            try
            {
                while (true)
                    stream.Write(chunk, 0, size);
            }
            catch (IOException) { }
    }
}
