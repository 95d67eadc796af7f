namespace Wonderkid.Game.Online.Reachability;

/// <summary>Knows whether the backend can be reached.</summary>
public sealed class ConnectionStatusMNG : Singleton<ConnectionStatusMNG>
{
    public bool ActiveInternetConnection => NotBuilt.Answer(true);

    public void CheckForInternetConnection(Action<bool>? callback = null) => callback?.Invoke(NotBuilt.Answer(true));
}
