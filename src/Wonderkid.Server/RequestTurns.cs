using System.Collections.Concurrent;
using System.Net;
using System.Threading.RateLimiting;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// How many requests of one address, and of one login, the server has in hand at once (see <see cref="RequestTurns"/>).
/// </summary>
/// <param name="PerAddress">
/// From one address, an IPv6 address counting by its first 64 bits. A game asks one thing at a time, in a few
/// milliseconds, so that thirty players behind one router rarely have more than one in hand.
/// </param>
/// <param name="PerLogin">Of one account's logins: a game has one request on the wire at a time.</param>
public sealed record RequestBounds(
    int PerAddress = RequestBounds.DefaultPerAddress,
    int PerLogin = RequestBounds.DefaultPerLogin
)
{
    public const int DefaultPerAddress = 4;
    public const int DefaultPerLogin = 2;
}

/// <summary>
/// The requests in hand, each from when its whole body is in until its whole answer has been written, at most so many
/// of each address and each login at once; the others wait their turn, oldest first, and hold no thread meanwhile. So
/// one address, however many connections it opens, asks however fast, and reads its answers however slowly, has only
/// a few answers being made or sent, and holds the processors and the memory of a few: the rest of the server's time
/// goes to everyone else. One that waits for its turn asks nothing of the server but its place in the line, which it
/// leaves when its connection closes. An address can have no more waiting than it has connections, each of which asks
/// one thing at a time; past that, which only many players behind one proxy could reach, it is told to ask again in a
/// second, and a login so told waits out that second as below. A login's turns are its account's, whatever tickets it asks with, and only a live login has any: what a
/// stranger makes up of a ticket keys nothing here.
/// <para>
/// A login with more waiting than that, which a game with one request on the wire at a time never has, is told to ask
/// again in <see cref="RetryAfter"/>; one that asks again sooner is not even looked at until that time is up, and then
/// held on, his body unread, until his login has room for him, for <see cref="MostHeld"/> at most. So a crowd on one
/// login that asks again at once whenever told to wait has each of its connections told once in those seconds, and
/// not thousands of times: waiting costs him the time, and the server nothing but a place in the line, where each
/// refusal that closed his connection, which he opened again at once, cost it a connection's whole life. Both are told
/// from the headers, before the body is read (<see cref="LetIn"/>): the server reads the bodies of no more of a login's
/// requests than it may have in hand and waiting.
/// </para>
/// </summary>
sealed class RequestTurns : IDisposable
{
    /// <summary>How long one told that his login has too many waiting is to wait before he asks again.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The longest that a request which asked while its login was told to wait is held before it is told to wait
    /// again. Told, one whose body is too large to be passed over has his connection closed, and one who asks again at
    /// once opens another, each of which costs the server its whole life; held, it costs only its place: so a crowd
    /// that ignores what it is told is told a few times a minute on each connection, and not every second. A game
    /// waits out what it is told, and is never held.
    /// </summary>
    public static readonly TimeSpan MostHeld = TimeSpan.FromSeconds(8);

    static readonly IPAddress NoAddress = IPAddress.None;
    const string NoLogin = "";

    /// <summary>How often the logins told to wait whose time is up are forgotten.</summary>
    static readonly TimeSpan Sweeping = TimeSpan.FromSeconds(10);

    readonly PartitionedRateLimiter<IPAddress?> byAddress;
    readonly PartitionedRateLimiter<string?> byLogin;

    // Each login's requests let in, from before their bodies are read until their answers are written: as many as it
    // may have in hand and waiting.
    readonly PartitionedRateLimiter<string?> letIn;
    readonly TimeProvider clock;

    // Each login told to wait, and when it may ask again.
    readonly ConcurrentDictionary<string, long> toldToWait = [];
    long nextSweep;

    /// <param name="waiting">The most requests that one address, or one login, may have waiting for a turn.</param>
    /// <param name="clock">What a login told to wait is timed by.</param>
    public RequestTurns(RequestBounds bounds, int waiting, TimeProvider? clock = null)
    {
        this.clock = clock ?? TimeProvider.System;
        nextSweep = this.clock.GetTimestamp();
        byAddress = PartitionedRateLimiter.Create<IPAddress?, IPAddress>(from =>
            from is not null
                ? RateLimitPartition.GetConcurrencyLimiter(Throttle.NetworkOf(from), _ => Turns(bounds.PerAddress))
                : RateLimitPartition.GetNoLimiter(NoAddress)
        );
        byLogin = PartitionedRateLimiter.Create<string?, string>(login =>
            login is { Length: > 0 }
                ? RateLimitPartition.GetConcurrencyLimiter(login, _ => Turns(bounds.PerLogin))
                : RateLimitPartition.GetNoLimiter(NoLogin)
        );
        letIn = PartitionedRateLimiter.Create<string?, string>(login =>
            login is { Length: > 0 }
                ? RateLimitPartition.GetConcurrencyLimiter(
                    login,
                    _ => new() { PermitLimit = bounds.PerLogin + waiting, QueueLimit = 0 }
                )
                : RateLimitPartition.GetNoLimiter(NoLogin)
        );

        ConcurrencyLimiterOptions Turns(int most) =>
            new()
            {
                PermitLimit = most,
                QueueLimit = waiting,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            };
    }

    /// <summary>
    /// Told from a request's headers, before its body is read: it is let in, until the lease is disposed, if its login
    /// has fewer in hand and waiting than it may; and one not let in is told to wait, its body never read. One that asks
    /// again while its login is told to wait is held, its body unread, until that time is up and then until its login
    /// has room for it, for <see cref="MostHeld"/> at most, and only then told to wait again.
    /// </summary>
    /// <returns>The lease; none when its connection closed while it was held.</returns>
    public async ValueTask<RateLimitLease?> LetIn(string? login, CancellationToken gone)
    {
        var came = clock.GetTimestamp();
        var held = false;
        while (true)
        {
            if (
                login is not null
                && toldToWait.TryGetValue(login, out var until)
                && Math.Min(until, came + Ticks(MostHeld)) - clock.GetTimestamp() is > 0 and var left
            )
            {
                held = true;
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds((double)left / clock.TimestampFrequency), clock, gone);
                }
                catch (OperationCanceledException) when (gone.IsCancellationRequested)
                {
                    return null;
                }
            }
            var lease = letIn.AttemptAcquire(login);
            if (lease.IsAcquired || login is null)
                return lease;
            TellToWait(login);
            // Told at once, from his headers, if he asked outside his time; held on otherwise, as long as he may be.
            if (!held || clock.GetTimestamp() - came >= Ticks(MostHeld))
                return lease;
            lease.Dispose();
        }
    }

    long Ticks(TimeSpan time) => (long)(time.TotalSeconds * clock.TimestampFrequency);

    /// <summary>
    /// Waits for the request's turn, which holds until the lease is disposed; a lease not acquired is refused, and asks
    /// again after <see cref="RetryAfter"/>.
    /// </summary>
    /// <param name="login">Whose login it is (<see cref="Wonderkid.Backend.Service.BackendService"/> tells), or none.</param>
    public async ValueTask<RateLimitLease> Take(IPAddress? from, string? login, CancellationToken gone)
    {
        if (login is not null && toldToWait.TryGetValue(login, out var until))
        {
            var left = until - clock.GetTimestamp();
            if (left > 0)
                await Task.Delay(TimeSpan.FromSeconds((double)left / clock.TimestampFrequency), clock, gone);
        }
        // The login's turn first: one that waits for it holds none of his address's meanwhile, which the others
        // behind the same router share. Always in this order, so that none holds one while waiting for the other
        // that the one it waits for holds.
        var his = await byLogin.AcquireAsync(login, 1, gone);
        if (!his.IsAcquired)
        {
            if (login is not null)
                TellToWait(login);
            return his;
        }
        RateLimitLease theirs;
        try
        {
            theirs = await byAddress.AcquireAsync(from, 1, gone);
        }
        catch
        {
            his.Dispose();
            throw;
        }
        if (theirs.IsAcquired)
            return new Both(his, theirs);
        his.Dispose();
        // Told to wait for his address's sake: he waits out his own time, by his login, and the others behind the same
        // router are not held for him.
        if (login is not null)
            TellToWait(login);
        return theirs;
    }

    void TellToWait(string login)
    {
        var now = clock.GetTimestamp();
        toldToWait[login] = now + (long)(RetryAfter.TotalSeconds * clock.TimestampFrequency);
        if (now < Interlocked.Read(ref nextSweep))
            return;
        Interlocked.Exchange(ref nextSweep, now + (long)(Sweeping.TotalSeconds * clock.TimestampFrequency));
        foreach (var (told, until) in toldToWait)
            if (until <= now)
                toldToWait.TryRemove(new(told, until));
    }

    /// <summary>How many logins it keeps in mind as told to wait; for the tests.</summary>
    internal int ToldToWait => toldToWait.Count;

    public void Dispose()
    {
        byAddress.Dispose();
        byLogin.Dispose();
        letIn.Dispose();
    }

    /// <summary>A turn of the login's and one of the address's, given back together.</summary>
    sealed class Both(RateLimitLease login, RateLimitLease address) : RateLimitLease
    {
        public override bool IsAcquired => true;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                address.Dispose();
                login.Dispose();
            }
        }
    }
}
