namespace Wonderkid.Game.Online;

/// <summary>The backend's client.</summary>
public sealed class PlayFabManager : Singleton<PlayFabManager>
{
    public Action? OnLoginSuccessCallback { get; set; }
    public DateTime LocalServerTime => NotBuilt.Answer(Clock.UtcNow);
    public ComprableGems? HCForGroupTesting { get; set; }

    public void CheckServerTime(Action<bool> callback) => callback(NotBuilt.Answer(true));

    public void GetMyPlayerData() => NotBuilt.Yet();

    public void GiveDuplicatedItemReward(string id) => NotBuilt.Yet();
}
