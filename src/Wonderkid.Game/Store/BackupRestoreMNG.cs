namespace Wonderkid.Game.Store;

/// <summary>Restores the data folder from the account's backup.</summary>
public sealed class BackupRestoreMNG : Singleton<BackupRestoreMNG>
{
    /// <summary>The owner of the account's files, as the last login has named it.</summary>
    public string entityId { get; set; } = "";
    public string entityType { get; set; } = "";

    public void RestorePlayerData() => NotBuilt.Yet();
}
