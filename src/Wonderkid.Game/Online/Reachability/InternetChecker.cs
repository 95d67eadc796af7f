/*
 * Pings one address and keeps the outcome in InternetConnection. CheckConnectionStatus runs in
 * steps, so the property holds its earlier value until the task has run to its end.
 */
using System.Net.NetworkInformation;

namespace Wonderkid.Game.Online.Reachability;

/// <summary>Whether the internet can be reached, by one ping. With no address set, it can.</summary>
public sealed class InternetChecker
{
    static readonly TimeSpan WaitingTime = TimeSpan.FromSeconds(2);

    public bool InternetConnection { get; private set; }

    public IEnumerable<Wait> CheckConnectionStatus()
    {
        var address = OnlineSettings.PingAddress;
        if (address is "" || !NetworkInterface.GetIsNetworkAvailable())
        {
            // Reached for two reasons: no address counts as connected, an address without a
            // network does not.
            InternetConnection = address is "";
            yield break;
        }
        var reply = Task.Run(async () =>
        {
            using var ping = new Ping();
            return await ping.SendPingAsync(address, WaitingTime);
        });
        yield return Wait.Until(() => reply.IsCompleted);
        // A ping that threw fails the first test, so Result is not read and cannot throw here.
        InternetConnection = reply is { IsCompletedSuccessfully: true, Result.Status: IPStatus.Success };
    }
}
