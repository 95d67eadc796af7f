using System.Buffers;
using System.Buffers.Text;
using System.Net;
using System.Net.Mime;
using System.Net.Sockets;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>
/// Sends stored backups, the one answer that runs to megabytes, each straight from the file a piece at a time, written
/// out as it is read: so that a download holds one piece in memory however large the backup, and however slowly it is
/// read. One owner who reads his for hours keeps nobody else waiting, and many at once hold a piece each: at most
/// <see cref="PerLogin"/> under way with one ticket, <see cref="PerAddress"/> from one address and
/// <see cref="AtOnce"/> in all; the others wait their turn, oldest first, holding no thread.
/// </summary>
sealed class BackupDownloads : IDisposable
{
    /// <summary>A game asks for its backup once, and asks again only once the first has failed.</summary>
    public const int PerLogin = 1;

    /// <summary>Two players behind one router may restore at the same moment.</summary>
    public const int PerAddress = 2;

    /// <summary>The most that the server holds pieces for at once, each <see cref="Piece"/> and its text.</summary>
    public const int AtOnce = 32;

    /// <summary>
    /// What a download reads from the file at a time: 768 KB, whose text is 1 MB. Each piece is a read of its own,
    /// which finds its place in the backup from the backup's start, so a smaller piece would cost more to find.
    /// </summary>
    internal const int Piece = 3 << 18;

    /// <summary>What is written out at a time: 48 KB, whose text is 64 KB.</summary>
    const int Part = 3 << 14;

    /// <summary>
    /// How much of a backup the system holds for its connection: more than any other answer, so that a player far
    /// away has a download in flight that fills his line. The downloads at once are few, so this is little in all.
    /// </summary>
    internal const int SentAhead = 1 << 20;

    /// <summary>The answer's text around the backup's: the same as the whole answer written at once.</summary>
    static readonly (byte[] Before, byte[] After) Around = TextAround();

    readonly PartitionedRateLimiter<(IPAddress? From, string? Ticket)> byTicket,
        byAddress,
        inAll,
        turns;

    long bytesRead;
    int underWay;

    public BackupDownloads()
    {
        byTicket = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), string>(request =>
            RateLimitPartition.GetConcurrencyLimiter(request.Ticket ?? "", _ => Turns(PerLogin))
        );
        byAddress = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), IPAddress>(request =>
            request.From is { } from
                ? RateLimitPartition.GetConcurrencyLimiter(Throttle.NetworkOf(from), _ => Turns(PerAddress))
                : RateLimitPartition.GetNoLimiter(IPAddress.None)
        );
        inAll = PartitionedRateLimiter.Create<(IPAddress? From, string? Ticket), int>(_ =>
            RateLimitPartition.GetConcurrencyLimiter(0, _ => Turns(AtOnce))
        );
        // Always in this order, so that none holds one while waiting for another that the one it waits for holds.
        turns = PartitionedRateLimiter.CreateChained(byTicket, byAddress, inAll);

        // Those that wait are bounded by the requests in hand, which the server's turns bound.
        static ConcurrencyLimiterOptions Turns(int most) =>
            new()
            {
                PermitLimit = most,
                QueueLimit = int.MaxValue,
                QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
            };
    }

    /// <summary>The bytes of backups read from the file, in all; for the tests.</summary>
    internal long BytesRead => Interlocked.Read(ref bytesRead);

    /// <summary>How many backups are being sent at this moment; for the tests.</summary>
    internal int UnderWay => Volatile.Read(ref underWay);

    /// <summary>Waits for the download's turn, which holds until the lease is disposed.</summary>
    public ValueTask<RateLimitLease> Take(IPAddress? from, string? ticket, CancellationToken gone) =>
        turns.AcquireAsync((from, ticket), 1, gone);

    /// <summary>
    /// Writes the answer, the backup's bytes as they are read. A piece that cannot be read as the backup was found, as
    /// when it has been replaced since, cuts the answer short: the game then has a failed download, and not one that
    /// mixes two backups, and may ask again.
    /// </summary>
    /// <param name="read">Reads the piece of the backup that begins at the offset.</param>
    public async Task Send(long length, Func<long, Memory<byte>, Task<PieceRead>> read, HttpContext context)
    {
        var response = context.Response;
        response.ContentType = MediaTypeNames.Application.Json;
        response.ContentLength = Around.Before.Length + (length + 2) / 3 * 4 + Around.After.Length;
        var socket = context.Features.Get<IConnectionSocketFeature>()?.Socket;
        SendAhead(socket, SentAhead);
        Interlocked.Increment(ref underWay);
        try
        {
            var writer = response.BodyWriter;
            writer.Write(Around.Before);
            var piece = GC.AllocateUninitializedArray<byte>((int)Math.Min(Piece, length));
            var text = GC.AllocateUninitializedArray<byte>(Base64.GetMaxEncodedToUtf8Length(Part));
            for (long offset = 0; offset < length; offset += Piece)
            {
                var count = (int)Math.Min(Piece, length - offset);
                if (await read(offset, piece.AsMemory(0, count)) != PieceRead.Read)
                {
                    context.Abort();
                    return;
                }
                Interlocked.Add(ref bytesRead, count);
                for (var at = 0; at < count; at += Part)
                {
                    // Written from a buffer of its own, and not straight into the server's, so that the server
                    // counts each write's bytes against the least rate that it lets a reader have: written into its
                    // own, they are not counted, and it cut every download that took more than some twenty seconds.
                    var written = Encode(piece.AsSpan(at, Math.Min(Part, count - at)), text);
                    if ((await writer.WriteAsync(text.AsMemory(0, written), context.RequestAborted)).IsCompleted)
                        return;
                }
            }
            await writer.WriteAsync(Around.After, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The owner has gone: nobody is left to be answered.
        }
        finally
        {
            Interlocked.Decrement(ref underWay);
            // The connection's next answers are held no more than any other.
            SendAhead(socket, BackendHost.SentAhead);
        }
    }

    static int Encode(ReadOnlySpan<byte> part, Span<byte> text)
    {
        Base64.EncodeToUtf8(part, text, out _, out var written);
        return written;
    }

    static void SendAhead(Socket? socket, int bytes)
    {
        try
        {
            if (socket is not null)
                socket.SendBufferSize = bytes;
        }
        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
        {
            // Closed already: there is nothing left to hold.
        }
    }

    static (byte[], byte[]) TextAround()
    {
        var empty = Wire.Write(new FileContent([]));
        var at = empty.IndexOf("\"\"", StringComparison.Ordinal) + 1;
        return (Encoding.UTF8.GetBytes(empty[..at]), Encoding.UTF8.GetBytes(empty[at..]));
    }

    public void Dispose()
    {
        // The chain leaves its links to their owner.
        turns.Dispose();
        byTicket.Dispose();
        byAddress.Dispose();
        inAll.Dispose();
    }
}
