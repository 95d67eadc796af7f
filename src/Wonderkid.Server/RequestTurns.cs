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
/// <param name="PerLogin">With one ticket: a game has one request on the wire at a time.</param>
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
/// of each address and each ticket at once; the others wait their turn, oldest first, and hold no thread meanwhile. So
/// one address, however many connections it opens, asks however fast, and reads its answers however slowly, has only
/// a few answers being made or sent, and holds the processors and the memory of a few: the rest of the server's time
/// goes to everyone else. One that waits for its turn asks nothing of the server but its place in the line, which it
/// leaves when its connection closes. An address can have no more waiting than it has connections, each of which asks
/// one thing at a time; past that, which only many players behind one proxy could reach, it is told to ask again in a
/// second.
/// </summary>
sealed class RequestTurns : IDisposable
{
    static readonly IPAddress NoAddress = IPAddress.None;
    const string NoTicket = "";

    readonly PartitionedRateLimiter<(IPAddress? From, string? Ticket)> byAddress,
        byTicket,
        limiter;

    /// <param name="waiting">The most requests that one address, or one ticket, may have waiting for a turn.</param>
    public RequestTurns(RequestBounds bounds, int waiting)
    {
        byAddress = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), IPAddress>(request =>
            request.From is { } from
                ? RateLimitPartition.GetConcurrencyLimiter(Throttle.NetworkOf(from), _ => Turns(bounds.PerAddress))
                : RateLimitPartition.GetNoLimiter(NoAddress)
        );
        byTicket = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), string>(request =>
            request.Ticket is { Length: > 0 } ticket
                ? RateLimitPartition.GetConcurrencyLimiter(ticket, _ => Turns(bounds.PerLogin))
                : RateLimitPartition.GetNoLimiter(NoTicket)
        );
        // The login's turn first: one that waits for it holds none of his address's meanwhile, which the others
        // behind the same router share. Always in this order, so that none holds one while waiting for the other
        // that the one it waits for holds.
        limiter = PartitionedRateLimiter.CreateChained(byTicket, byAddress);

        ConcurrencyLimiterOptions Turns(int most) =>
            new()
            {
                PermitLimit = most,
                QueueLimit = waiting,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            };
    }

    /// <summary>Waits for the request's turn, which holds until the lease is disposed; a lease not acquired is refused.</summary>
    public ValueTask<RateLimitLease> Take(IPAddress? from, string? ticket, CancellationToken gone) =>
        limiter.AcquireAsync((from, ticket), 1, gone);

    public void Dispose()
    {
        // The chain leaves its links to their owner.
        limiter.Dispose();
        byAddress.Dispose();
        byTicket.Dispose();
    }
}
