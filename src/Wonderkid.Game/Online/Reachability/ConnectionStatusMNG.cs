namespace Wonderkid.Game.Online.Reachability;

/// <summary>Whether the internet can be reached, by loading the probe pages in turn. With none set, it can.</summary>
public sealed class ConnectionStatusMNG : Singleton<ConnectionStatusMNG>
{
    /// <summary>The outcome of the last finished check.</summary>
    public bool ActiveInternetConnection { get; private set; }
    public float CheckEverySeconds { get; set; } = 5;

    /// <summary>Calls back on a later frame.</summary>
    public void CheckForInternetConnection(Action<bool>? callback = null) =>
        StartTask(
            CheckInternetConnection(reachable =>
            {
                ActiveInternetConnection = reachable;
                callback?.Invoke(reachable);
            })
        );

    /// <summary>Reports every outcome, until one is true.</summary>
    public void CheckUntilInternetConnectionAvailable(Action<bool> callback, float? everySeconds = null) =>
        StartTask(RepeatedCheck(everySeconds ?? CheckEverySeconds, callback));

    protected override void Start() => CheckForInternetConnection();

    static IEnumerable<Wait> CheckInternetConnection(Action<bool> action)
    {
        yield return Wait.Frame;
        var probes = OnlineSettings.ProbeAddresses;
        var reachable = probes is [];
        for (var i = 0; !reachable && i < probes.Count; i++)
        {
            var page = Web.Fetch(probes[i]);
            yield return Wait.Until(() => page.IsCompleted);
            reachable = page.Result is not null;
        }
        action(reachable);
    }

    IEnumerable<Wait> RepeatedCheck(float everySeconds, Action<bool> callback)
    {
        do
        {
            CheckForInternetConnection(callback);
            yield return Wait.Seconds(everySeconds);
        } while (!ActiveInternetConnection);
    }
}
