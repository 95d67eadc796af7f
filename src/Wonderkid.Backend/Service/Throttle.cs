using System.Net;
using System.Net.Sockets;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Lets each address do a thing so many times in a window. Only what it let through counts, so a refused request costs
/// the service nothing but the answer; and an address that has done nothing for a window is forgotten. An IPv6 address
/// counts by its network, the first 64 bits, which one line gives its owner whole.
/// </summary>
sealed class Throttle(int allowed, TimeSpan window, string refusal)
{
    readonly Dictionary<IPAddress, Queue<DateTime>> recent = [];
    DateTime nextSweep;

    /// <exception cref="Refusal">The address has had its share; the refusal tells when it may come back.</exception>
    public void Check(IPAddress? from, DateTime now)
    {
        if (from is null || allowed <= 0)
            return;
        Sweep(now);
        if (recent.TryGetValue(NetworkOf(from), out var times) && Forget(times, now) >= allowed)
            throw new Refusal(ErrorCode.TooManyRequests, refusal) { RetryAfter = times.Peek() + window - now };
    }

    public void Count(IPAddress? from, DateTime now)
    {
        if (from is null || allowed <= 0)
            return;
        from = NetworkOf(from);
        if (!recent.TryGetValue(from, out var times))
            recent[from] = times = new();
        times.Enqueue(now);
    }

    internal static IPAddress NetworkOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    int Forget(Queue<DateTime> times, DateTime now)
    {
        while (times.TryPeek(out var oldest) && oldest <= now - window)
            times.Dequeue();
        return times.Count;
    }

    void Sweep(DateTime now)
    {
        if (now < nextSweep)
            return;
        nextSweep = now + window;
        foreach (var (address, times) in recent)
            if (Forget(times, now) == 0)
                recent.Remove(address);
    }
}
