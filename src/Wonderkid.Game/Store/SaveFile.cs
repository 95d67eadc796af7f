namespace Wonderkid.Game.Store;

[Flags]
public enum SaveOptions
{
    None = 0,

    /// <summary>Every save also writes a copy, which a load falls back on.</summary>
    Backup = 1,

    /// <summary>Stored as readable JSON.</summary>
    Plain = 2,
}

/// <summary>One saved record: its place, its cipher, its backup copy, and what happens when it is damaged.</summary>
/// <example>
/// <code>
/// static readonly SaveFile Saved = SaveFile.InCareer("Boosters.txt", SaveOptions.Backup);
/// void Save() => Saved.Save(JsonSerializer.SerializeBoosters(boosters));
/// void Load() => boosters = Saved.Load(JsonSerializer.DeserializeBoosters, fresh: () => []);
/// </code>
/// </example>
public sealed class SaveFile
{
    public const string BACKUP_SUFFIX = "_bkp";

    readonly Func<string?> locate;
    readonly SaveOptions options;
    readonly string? contents;

    SaveFile(Func<string?> locate, SaveOptions options, string? contents = null) =>
        (this.locate, this.options, this.contents) = (locate, options, contents);

    /// <summary>A file of whichever career is selected when it is used. With none, it is missing and takes no writes.</summary>
    /// <param name="contents">
    /// The text key that names what the file holds, in the player's words. When a load finds it damaged beyond repair,
    /// the player is told that this starts afresh. Without one, the owner recovers by itself or says so on its own.
    /// </param>
    public static SaveFile InCareer(string name, SaveOptions options = SaveOptions.None, string? contents = null) =>
        new(() => VTGameManager.CareerId is >= 0 and var id ? $"{CareerFolder(id)}/{name}" : null, options, contents);

    public static SaveFile OfCareer(int careerId, string name, SaveOptions options = SaveOptions.None) =>
        OnDevice($"{CareerFolder(careerId)}/{name}", options);

    public static SaveFile OnDevice(string path, SaveOptions options = SaveOptions.None) => new(() => path, options);

    public static string CareerFolder(int careerId) => FormattableString.Invariant($"{careerId}");

    /// <summary>The file is there and not empty.</summary>
    public bool Exists => Path is { } path && Encryption.IsFileContentNotEmpty(path);
    public bool HasBackup => BackupPath is { } path && Storage.Exists(path);

    /// <summary>The last load found data, and could read none of it; or the last restore found its copy so.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>The last load found the file gone or empty, with no copy to bring it back, after it had been written.</summary>
    public bool WasMissing { get; private set; }

    string? Path => locate();
    string? BackupPath => Path is { } path ? path + BACKUP_SUFFIX : null;

    /// <summary>Writes the record, and its backup copy when it keeps one.</summary>
    public void Save(Json record)
    {
        Write(record);
        if (options.HasFlag(SaveOptions.Backup))
            BackUp();
    }

    /// <summary>
    /// Hands the record to <paramref name="apply"/>. A file that cannot be read, or whose record makes it throw, is set
    /// aside and the backup is tried; so it may run twice, and must start afresh. False when there was nothing to use.
    /// </summary>
    public bool Load(Action<Json> apply)
    {
        (WasDamaged, WasMissing) = (false, false);
        if (TryLoad(Path, apply))
            return true;
        if (!options.HasFlag(SaveOptions.Backup) || !TryLoad(BackupPath, apply))
        {
            WasMissing = !WasDamaged && Path is { } path && SaveLedger.Expects(path);
            if (WasDamaged || WasMissing)
            {
                // Told once: the fresh record that follows is a file of its own.
                SaveLedger.Forget(Path!);
                if (contents is not null)
                    LostRecords.Add(contents, missing: WasMissing);
            }
            return false;
        }
        Restore();
        WasDamaged = false;
        return true;
    }

    /// <summary>What <paramref name="read"/> makes of the record, or a fresh value when there is none to use.</summary>
    public T Load<T>(Func<Json, T> read, Func<T> fresh)
    {
        T? value = default;
        return Load(record => value = read(record)) ? value! : fresh();
    }

    // The single steps, for files that are saved and restored as a group.

    public void Write(Json record)
    {
        if (Path is not { } path)
            return;
        var text = record.ToString();
        Storage.Write(
            path,
            (options.HasFlag(SaveOptions.Plain) ? text : Encryption.Encrypt(text, Encryption.SaveKey)) + "\n"
        );
        SaveLedger.Note(path);
    }

    /// <summary>The record, or null when the file is missing or empty. Throws when it is damaged.</summary>
    public Json? Read() => Read(Path);

    public void BackUp() => Copy(Path, BackupPath);

    /// <summary>
    /// Puts the copy back in the file's place. A copy that is empty brings nothing back, and one that cannot be read is
    /// set aside as it is, so that neither takes the place of a file that may be whole.
    /// </summary>
    public void Restore()
    {
        WasDamaged = false;
        if (!TryLoad(BackupPath, _ => { }))
            return;
        Copy(BackupPath, Path);
        if (Path is { } path && Storage.Exists(path))
            SaveLedger.Note(path);
    }

    public void SetAside()
    {
        if (Path is { } path)
            Storage.SetAside(path);
    }

    /// <summary>Deletes the backup too, which would otherwise bring the record back.</summary>
    public void Delete()
    {
        if (Path is not { } path)
            return;
        Storage.Delete(path);
        Storage.Delete(path + BACKUP_SUFFIX);
        SaveLedger.Forget(path);
    }

    bool TryLoad(string? path, Action<Json> apply)
    {
        try
        {
            if (Read(path) is not { } record)
                return false;
            apply(record);
            return true;
        }
        catch (Exception error)
        {
            Debugger.LogWarning("JSON", $"'{path}' cannot be read and is set aside: {error}");
            Storage.SetAside(path!);
            WasDamaged = true;
            return false;
        }
    }

    static Json? Read(string? path) =>
        path is not null && Storage.Read(path) is { Length: > 0 } text
            ? Json.Parse(Encryption.Decrypt(text, Encryption.SaveKey))
            : null;

    static void Copy(string? from, string? to)
    {
        if (from is not null && to is not null && Storage.Read(from) is { } text)
            Storage.Write(to, text);
    }
}
