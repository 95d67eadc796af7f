using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>One zip of a data folder for each account: stored by the operator, read by its owner alone.</summary>
sealed class Backups(Database db)
{
    /// <summary>The gift code with which a player who has a backup starts the restore, as often as he needs.</summary>
    public const string RestoreCode = "RESTORE";
    public const string RestoreGift = "BackUpRestore,0";

    const string FileName = "backup.zip";

    public bool Has(string player) => SizeOf(player) is not null;

    public bool Store(string player, byte[] zip) =>
        db.Execute($"REPLACE INTO backups SELECT id, {zip} FROM accounts WHERE id = {player}") > 0;

    public FileList List(Caller caller, GetFilesRequest request)
    {
        RequireOwner(request.Entity == EntityKey.OfPlayer(caller.PlayerId));
        Dictionary<string, FileMetadata> files = [];
        if (SizeOf(caller.PlayerId) is { } size)
            files[FileName] = new FileMetadata(AddressFor(caller), size);
        return new FileList(files);
    }

    /// <summary>Where the owner's backup lies in the file: its bytes are read afterwards, a piece at a time.</summary>
    public StoredBackup Download(Caller caller, DownloadFileRequest request)
    {
        RequireOwner(request.DownloadUrl == AddressFor(caller));
        return db.Rows(
                    $"SELECT rowid, length(zip) FROM backups WHERE player = {caller.PlayerId}",
                    row => new StoredBackup(caller.PlayerId, row.GetInt64(0), row.GetInt64(1))
                )
                .FirstOrDefault()
            ?? throw new Refusal(ErrorCode.NotFound, "There is no backup.");
    }

    /// <summary>
    /// Reads so many of the backup's bytes from where it says; false when the backup is no longer the one that was
    /// found, having been replaced since. A replaced row is stored anew under a row id of its own, so that one piece
    /// of the old backup is never followed by one of the new.
    /// </summary>
    public bool Read(StoredBackup backup, long offset, Span<byte> into)
    {
        if (
            !db.Any(
                $"SELECT 1 FROM backups WHERE rowid = {backup.Row} AND player = {backup.Player} AND length(zip) = {backup.Length}"
            )
        )
            return false;
        // Only the pages of the piece are read, and not the whole value as a query would.
        using var blob = db.Blob("backups", "zip", backup.Row);
        blob.Position = offset;
        blob.ReadExactly(into);
        return true;
    }

    long? SizeOf(string player) => db.Number($"SELECT length(zip) FROM backups WHERE player = {player}");

    static string AddressFor(Caller caller) => $"files/{caller.PlayerId}/{FileName}";

    static void RequireOwner(bool isOwner) =>
        Refusal.Unless(isOwner, "These are another player's files.", ErrorCode.Forbidden);
}

/// <summary>An owner's backup as it was found in the file: its row, and how many bytes it has.</summary>
sealed record StoredBackup(string Player, long Row, long Length);
