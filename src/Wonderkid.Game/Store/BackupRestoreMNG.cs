using Wonderkid.Backend.Api;

namespace Wonderkid.Game.Store;

/// <summary>Restores the data folder from the account's backup, and restarts the game on it.</summary>
public sealed class BackupRestoreMNG : Singleton<BackupRestoreMNG>
{
    /// <summary>The owner of the account's files, as the last login has named it.</summary>
    public string entityId { get; set; } = "";
    public string entityType { get; set; } = "";

    public void RestorePlayerData()
    {
        LoadingScreen.ShowLS();
        After(1, LoadFromPlayfab);
    }

    void LoadFromPlayfab() =>
        PlayFabClientAPI.Send(new GetFilesRequest(new EntityKey(entityId, entityType)), OnLoaded, OnFailure);

    // Each file is a whole archive, so only the last one matters.
    void OnLoaded(FileList files)
    {
        LoadingScreen.HideLS();
        if (files.Metadata.Values.LastOrDefault() is { } file)
            PlayFabClientAPI.Send(
                new DownloadFileRequest(file.DownloadUrl),
                content => Deserialize(content.Bytes),
                OnFailure
            );
    }

    static void OnFailure(BackendError error)
    {
        Debugger.LogWarning("PLAYFAB", $"The backup cannot be fetched: {error.Message}");
        LoadingScreen.HideLS();
        VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get("K_ConnectionIssue"), true);
    }

    internal static void Deserialize(byte[] archive)
    {
        if (DataFolderArchive.Restore(archive) is { } refusal)
        {
            VTPopUpMNG.Instance.ShowFadeInFadeOutPopUp(Localization.Get(refusal), true);
            return;
        }
        // The running career's reminders go back into its folder, unless the backup does not hold that career.
        if (Storage.FolderExists(SaveFile.CareerFolder(VTGameManager.CareerId)))
            VTNotifications.Instance.SaveProfileNotifications();
        VTGameManager.Instance.ReloadGlobalPersistant();
    }
}
