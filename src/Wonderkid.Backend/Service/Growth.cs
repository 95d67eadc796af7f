using System.Net;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service.Data;

namespace Wonderkid.Backend.Service;

/// <summary>
/// What each address has added to the file in the last day, by the hour, and the most that it may: what an address
/// stores stays, so without a bound one that makes accounts and fills them as fast as it may grows the file without end.
/// Only what is let through counts; an IPv6 address counts by its network, as for <see cref="Throttle"/>; requests in the
/// process have no address and no bound. The count is kept in the file, in the transaction of the growth that it counts,
/// so that a server started again remembers each address's day, and nothing is counted that was not kept.
/// </summary>
sealed class Growth
{
    // The hour under way and the whole 24 before it: what was added in an hour's last second still counts a day later,
    // so that no 24 hours hold more than a day's worth, as two floods an hour apart across 23 hours would.
    const int Hours = 25;

    /// <summary>The old rows let go with each growth: a few, so that no request waits on a sweep of a large league.</summary>
    const int SweptPerCharge = 100;

    readonly Database db;
    readonly long allowedPerDay;

    // The last hour whose older rows the file has let go, and the one whose sweep waits for its transaction.
    long swept = long.MinValue;
    long? sweeping;

    public Growth(Database db, long allowedPerDay)
    {
        (this.db, this.allowedPerDay) = (db, allowedPerDay);
        db.Committed += () =>
        {
            if (sweeping is { } hour)
                swept = Math.Max(swept, hour);
            sweeping = null;
        };
        db.RolledBack += () => sweeping = null;
    }

    /// <summary>Lets the address add so many bytes, or refuses the request.</summary>
    /// <exception cref="Refusal">The address has added as much as it may in a day; the refusal tells when it may again.</exception>
    public void Charge(IPAddress? from, DateTime now, long bytes)
    {
        if (from is null || allowedPerDay <= 0 || bytes <= 0)
            return;
        var hour = now.Ticks / TimeSpan.TicksPerHour;
        var network = Throttle.NetworkOf(from).ToString();
        var day = db.Rows(
            $"SELECT hour, bytes FROM growth WHERE network = {network} AND hour > {hour - Hours} ORDER BY hour",
            row => (Hour: row.GetInt64(0), Bytes: row.GetInt64(1))
        );
        var used = day.Sum(past => past.Bytes);
        if (used + bytes > allowedPerDay)
            throw new Refusal(
                ErrorCode.TooManyRequests,
                "This address has stored as much as it may in a day. Try again later."
            )
            {
                RetryAfter = Freed(day, hour, used + bytes - allowedPerDay) - now,
            };
        db.Execute(
            $"INSERT INTO growth VALUES ({network}, {hour}, {bytes}) ON CONFLICT DO UPDATE SET bytes = bytes + excluded.bytes"
        );
        Sweep(hour);
    }

    /// <summary>
    /// Lets go of the hours that have left every address's day, a few with each growth until none is left, once an hour:
    /// so the rows are 25 an address at most, and a growth adds one at most where it takes many.
    /// </summary>
    void Sweep(long hour)
    {
        if (hour <= swept || sweeping == hour)
            return;
        var gone = db.Execute(
            $"""
            DELETE FROM growth WHERE (network, hour) IN
            (SELECT network, hour FROM growth WHERE hour <= {hour - Hours} ORDER BY hour LIMIT {SweptPerCharge})
            """
        );
        if (gone < SweptPerCharge)
            sweeping = hour;
    }

    /// <summary>When so many of the address's bytes will have left its day, oldest first.</summary>
    static DateTime Freed(List<(long Hour, long Bytes)> day, long hour, long needed)
    {
        foreach (var (past, bytes) in day)
            if ((needed -= bytes) <= 0)
                return new DateTime((past + Hours) * TimeSpan.TicksPerHour, DateTimeKind.Utc);
        return new DateTime((hour + Hours) * TimeSpan.TicksPerHour, DateTimeKind.Utc);
    }
}
