using System.Net;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Service;

/// <summary>
/// What each address has added to the file in the last day, by the hour, and the most that it may: what an address
/// stores stays, so without a bound one that makes accounts and fills them as fast as it may grows the file without end.
/// Only what is let through counts; an IPv6 address counts by its network, as for <see cref="Throttle"/>; requests in the
/// process have no address and no bound.
/// </summary>
sealed class Growth(long allowedPerDay)
{
    // The hour under way and the whole 24 before it: what was added in an hour's last second still counts a day later,
    // so that no 24 hours hold more than a day's worth, as two floods an hour apart across 23 hours would.
    const int Hours = 25;

    readonly Dictionary<IPAddress, Day> days = [];
    long nextSweep;

    /// <summary>Lets the address add so many bytes, or refuses the request.</summary>
    /// <exception cref="Refusal">The address has added as much as it may in a day; the refusal tells when it may again.</exception>
    public void Charge(IPAddress? from, DateTime now, long bytes)
    {
        if (from is null || allowedPerDay <= 0 || bytes <= 0)
            return;
        var hour = now.Ticks / TimeSpan.TicksPerHour;
        Sweep(hour);
        from = Throttle.NetworkOf(from);
        if (!days.TryGetValue(from, out var day))
            days[from] = day = new();
        var used = day.Total(hour);
        if (used + bytes > allowedPerDay)
            throw new Refusal(
                ErrorCode.TooManyRequests,
                "This address has stored as much as it may in a day. Try again later."
            )
            {
                RetryAfter = day.Freed(hour, used + bytes - allowedPerDay) - now,
            };
        day.Add(hour, bytes);
    }

    void Sweep(long hour)
    {
        if (hour < nextSweep)
            return;
        nextSweep = hour + 1;
        foreach (var (address, day) in days)
            if (day.Total(hour) == 0)
                days.Remove(address);
    }

    /// <summary>An address's bytes in each of the last 25 hours.</summary>
    sealed class Day
    {
        readonly long[] bytes = new long[Hours];
        readonly long[] hours = new long[Hours];

        public long Total(long hour)
        {
            var total = 0L;
            for (var slot = 0; slot < Hours; slot++)
                if (hours[slot] > hour - Hours)
                    total += bytes[slot];
            return total;
        }

        public void Add(long hour, long added)
        {
            var slot = (int)(hour % Hours);
            if (hours[slot] != hour)
                (hours[slot], bytes[slot]) = (hour, 0);
            bytes[slot] += added;
        }

        /// <summary>When so many of its bytes will have left the day, oldest first.</summary>
        public DateTime Freed(long hour, long needed)
        {
            for (var past = hour - Hours + 1; past <= hour; past++)
            {
                var slot = (int)(past % Hours);
                if (hours[slot] == past)
                    needed -= bytes[slot];
                if (needed <= 0)
                    return new DateTime((past + Hours) * TimeSpan.TicksPerHour, DateTimeKind.Utc);
            }
            return new DateTime((hour + Hours) * TimeSpan.TicksPerHour, DateTimeKind.Utc);
        }
    }
}
