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

    public FileContent Download(Caller caller, DownloadFileRequest request)
    {
        RequireOwner(request.DownloadUrl == AddressFor(caller));
        return db.Rows(
                    $"SELECT zip FROM backups WHERE player = {caller.PlayerId}",
                    row => new FileContent((byte[])row[0])
                )
                .FirstOrDefault()
            ?? throw new Refusal(ErrorCode.NotFound, "There is no backup.");
    }

    long? SizeOf(string player) => db.Number($"SELECT length(zip) FROM backups WHERE player = {player}");

    static string AddressFor(Caller caller) => $"files/{caller.PlayerId}/{FileName}";

    static void RequireOwner(bool isOwner) =>
        Refusal.Unless(isOwner, "These are another player's files.", ErrorCode.Forbidden);
}
