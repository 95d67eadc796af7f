using System.Net;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// Lets each address do a thing so many times in a window. Only what it let through counts, so a refused request costs
/// the service nothing but the answer; and an address that has done nothing for a window is forgotten.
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
        if (recent.TryGetValue(from, out var times) && Forget(times, now) >= allowed)
            throw new Refusal(ErrorCode.TooManyRequests, refusal) { RetryAfter = times.Peek() + window - now };
    }

    public void Count(IPAddress? from, DateTime now)
    {
        if (from is null || allowed <= 0)
            return;
        if (!recent.TryGetValue(from, out var times))
            recent[from] = times = new();
        times.Enqueue(now);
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
