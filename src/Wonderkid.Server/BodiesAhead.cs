using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Wonderkid.Server;

/// <summary>
/// The room, in the whole server, for the large bodies that it reads ahead of their turns: a body is read whole before
/// its request takes any turn, so that one who sends his slowly holds none, and the turns of each login and each
/// address bound how many of theirs wait, but not how many logins, or strangers without any, send large bodies at once.
/// A body larger than what the server takes in with a request's headers takes as many of these bytes as it promises
/// (the most that a request may send, when it promises none) before it is read, and gives them back once its request
/// is done; one that finds no room waits for it, oldest first, its body unread, which the system's buffers hold for the
/// sender. A game's bodies are a few kilobytes, far below, so that none of its requests ever waits here.
/// </summary>
sealed class BodiesAhead(long most = BodiesAhead.Most) : IDisposable
{
    readonly long most = most;

    /// <summary>Eight megabytes: 32 of the largest bodies that a request may send, being read or waiting at once.</summary>
    public const long Most = 8 << 20;

    /// <summary>What a body of a game's may be, that takes no room: what the server takes in with the headers.</summary>
    public const int Small = BackendHost.ReadAhead;

    const int Unit = 1 << 10;

    readonly ConcurrencyLimiter room = new(
        new()
        {
            PermitLimit = (int)(most / Unit),
            QueueLimit = int.MaxValue,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        }
    );

    /// <summary>
    /// Waits for room for the request's body, which holds until the lease is disposed; at once and for nothing when the
    /// body is small or there is none.
    /// </summary>
    /// <exception cref="OperationCanceledException">Its connection closed while it waited.</exception>
    public async ValueTask<RateLimitLease?> Take(HttpRequest request, CancellationToken gone)
    {
        var length = request.ContentLength;
        if (
            length is <= Small
            || request.HttpContext.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody != true
        )
            return null;
        var bytes = Math.Min(length ?? long.MaxValue, Backend.Api.Wire.MaxRequestBytes);
        return await room.AcquireAsync((int)((bytes + Unit - 1) / Unit), gone);
    }

    /// <summary>The bytes of room that bodies hold now; for the tests.</summary>
    internal long Held => most - room.GetStatistics()!.CurrentAvailablePermits * (long)Unit;

    public void Dispose() => room.Dispose();
}
