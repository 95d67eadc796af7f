using System.Buffers;
using System.Globalization;
using System.Net;
using System.Net.Mime;
using System.Net.Sockets;
using System.Text;
using System.Text.Unicode;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;

namespace Wonderkid.Server;

/// <summary>The backend behind HTTP: a POST for each operation, with the ticket as its bearer token.</summary>
public static class BackendHost
{
    const string BearerPrefix = "Bearer ";

    /// <param name="proxy">
    /// The proxy in front, if any: a request that comes through it is from the last address that it adds to
    /// X-Forwarded-For. Any other request is from its connection's address, whatever it says.
    /// </param>
    /// <param name="bounds">How many connections it keeps, and how long it waits on one; the defaults'.</param>
    /// <param name="requests">How many requests of one address, and of one login, it has in hand at once.</param>
    /// <param name="log">Where the web server's own lines go, in their ration; the error output unless said.</param>
    public static WebApplication Build(
        BackendService service,
        string address,
        TimeProvider clock,
        IPAddress? proxy = null,
        ConnectionBounds? bounds = null,
        RequestBounds? requests = null,
        Action<string>? log = null
    )
    {
        bounds ??= new();
        var open = new OpenConnections(bounds, proxy);
        var work = new RoundOfTurns(WorkAtOnce, TimeProvider.System);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address);
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.CreateBoundListenSocket = Listen;
            sockets.MaxReadBufferSize = ReadAhead;
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes;
            kestrel.Limits.MaxRequestBufferSize = ReadAhead;
            bounds.Apply(kestrel, open);
        });
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IMemoryPoolFactory<byte>, KeptBlocks>();
        builder.Services.AddSingleton(_ => new RestingMemory(() => open.Open));
        builder.Services.AddSingleton(open);
        // The web server's own transport, behind a door that closes at once what would be closed as soon as it came.
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new Doorway(
            ActivatorUtilities.CreateInstance<SocketTransportFactory>(services),
            open
        ));
        // Each connection asks one thing at a time, so an address has no more waiting than it has connections.
        builder.Services.AddSingleton(_ => new RequestTurns(requests ?? new(), bounds.PerAddress));
        builder.Services.AddSingleton<BackupDownloads>();
        builder.Services.AddSingleton<BodiesAhead>();
        // A connection refused at the bound is a line each, thousands a second from whoever fills it.
        builder
            .Logging.AddProvider(new RationedLogger(log ?? Console.Error.WriteLine, clock))
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter(RefusedConnections, LogLevel.Error);

        var app = builder.Build();
        // Their own, so that they stop with the server however the server ends.
        app.Services.GetRequiredService<RestingMemory>();
        var turns = app.Services.GetRequiredService<RequestTurns>();
        var downloads = app.Services.GetRequiredService<BackupDownloads>();
        var bodies = app.Services.GetRequiredService<BodiesAhead>();
        app.Use(Guarded(service, clock));
        app.Use(open.Serve);
        if (proxy is not null)
        {
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarded.KnownIPNetworks.Clear();
            forwarded.KnownProxies.Clear();
            forwarded.KnownProxies.Add(proxy);
            app.UseForwardedHeaders(forwarded);
        }
        app.MapGet(Wire.VersionPath, () => Wire.BuildMarker);
        app.MapPost(
            Wire.ApiPath + "{operation}",
            async (string operation, HttpContext context) =>
            {
                var from = AddressOf(context.Connection);
                var ticket = TicketOf(context.Request);
                // Whose login it is, from its headers, before any turn and before its body is read, so that nothing
                // is kept by what a stranger makes up, and one told to wait costs the server no body.
                var (login, refused) = await service.LoginOfAsync(ticket, clock.GetUtcNow().UtcDateTime);
                using var letIn = refused is null ? await turns.LetIn(login, context.RequestAborted) : null;
                if (refused is null && letIn is null)
                    return;
                // One not let in is told so with his body unread, which the web server then passes over as it comes;
                // but a body larger than what it takes in ahead is not read to its end: his connection is closed, and
                // to ask again he opens another.
                var unread = letIn is { IsAcquired: false };
                if (unread)
                    refused = TooManyAtOnce;
                // A large body waits for room in the whole server before it is read, and holds it until it is done.
                var (room, gone) = refused is null ? await Room(bodies, context) : (null, false);
                using var roomHeld = room;
                if (gone)
                    return;
                Call? call = null;
                if (refused is null)
                    (call, refused) = await Read(operation, ticket, context.Request);
                if (refused is null && login is null)
                    refused = BackendService.RefusedWithoutLogin(call!);
                // Its turn holds until its whole answer is written, however slowly it is read.
                using var turn = refused is null ? await Turn(turns, from, login, context) : null;
                if (refused is null && turn is null)
                    return;
                // Its turn has come: while its answer is made it makes way no more, and then only as a crowd's.
                open.Begin(context);
                if (turn is { IsAcquired: false })
                    refused = TooManyAtOnce;
                var now = clock.GetUtcNow().UtcDateTime;
                // The turn is for an owner's download: one who has not sent his whole request, or has no login,
                // keeps nobody waiting.
                var large = refused is null && operation == LargeAnswer && login is not null;
                using var download = large ? await Turn(downloads, from, call!.Ticket, context) : null;
                if (large && download is null)
                    return;
                var (reply, backup) = refused is null
                    ? await Handle(service, work, call!, now, from, context.RequestAborted)
                    : (refused, null);
                if (reply is null && backup is null)
                    return;
                if (unread && context.Request.ContentLength is not <= ReadAhead)
                    context.Abort();
                else if (backup is null)
                    await Answer(reply!, context);
                else
                    await downloads.Send(
                        backup.Length,
                        async (offset, piece) =>
                        {
                            // Each piece takes its turn at work, as a request would, and counts the text that it is
                            // sent.
                            using var turn = await work.WaitAsync(from, context.RequestAborted);
                            turn.Sends((piece.Length + 2) / 3 * 4);
                            return await service.ReadAsync(backup, offset, piece, clock.GetUtcNow().UtcDateTime);
                        },
                        context
                    );
            }
        );
        return app;
    }

    const string RefusedConnections = "Microsoft.AspNetCore.Server.Kestrel.Connections";

    /// <summary>
    /// How much of a request that it has not read yet the server takes in for a connection, as much as its headers may
    /// be. Left to itself it takes a megabyte, so that thousands of connections whose bodies wait unread, held or
    /// waiting for their turn, held each one whole; the rest waits in the system's buffers, which are the sender's
    /// until the server reads on. A body is read on as fast as it comes.
    /// </summary>
    internal const int ReadAhead = 32 << 10;

    /// <summary>
    /// How much of an answer the system holds for a connection that does not read it. Left to itself it grows each
    /// connection's to megabytes, so that thousands of connections that read slowly would have it hold every answer
    /// whole, past what the server's turns bound, until the whole machine's connections slow down for want of it. An
    /// answer past this waits in the server, in its turn; a game's few kilobytes go whole.
    /// </summary>
    internal const int SentAhead = 64 << 10;

    /// <summary>The listening socket, whose buffer for sending each connection that it accepts takes.</summary>
    static Socket Listen(EndPoint endpoint)
    {
        var socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        socket.SendBufferSize = SentAhead;
        return socket;
    }

    /// <summary>A stored backup, the one answer that can run to megabytes, which is sent a piece at a time.</summary>
    static readonly string LargeAnswer = Wire.OperationOf(typeof(DownloadFileRequest));

    static readonly Reply TooManyAtOnce = Reply.Failed(
        ErrorCode.TooManyRequests,
        "Too many requests from your connection are waiting. Try again in a moment.",
        (int)RequestTurns.RetryAfter.TotalSeconds
    );

    /// <summary>
    /// Requests being worked on at once, while their answers are made: the rest wait, holding no thread, and each turn goes
    /// to the address that waits and has had the least of their time of late, so that one that always has another
    /// request ready, however costly, has no more of it than any other. Its answer is written after its turn. Those at work take turns at the file, each holding
    /// its thread while it waits, so half the processors at most: the other half read requests and write answers.
    /// </summary>
    static readonly int WorkAtOnce = Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>A new account's password waits for turns of its own at hashing, the costly part, and takes none here.</summary>
    static readonly string Hashed = Wire.OperationOf(typeof(AddUsernamePasswordRequest));

    /// <summary>The request's answer, made in its turn at work; none when its connection closed while it waited.</summary>
    static async Task<(Reply? Reply, StoredBackup? Backup)> Handle(
        BackendService service,
        RoundOfTurns work,
        Call call,
        DateTime now,
        IPAddress? from,
        CancellationToken gone
    )
    {
        if (call.Operation == Hashed)
            return await service.HandleInPiecesAsync(call, now, from);
        RoundOfTurns.Turn turn;
        try
        {
            turn = await work.WaitAsync(from, gone);
        }
        catch (OperationCanceledException) when (gone.IsCancellationRequested)
        {
            return (null, null);
        }
        using (turn)
        {
            (Reply? Reply, StoredBackup? Backup) answer;
            try
            {
                answer = await service.HandleInPiecesAsync(call, now, from, turn);
            }
            catch (OperationCanceledException) when (gone.IsCancellationRequested)
            {
                // Gone while it waited for the writer's lock: nothing was written.
                return (null, null);
            }
            // Its request's text and its answer's, to be sent once the turn is over, whose letters are nearly all of a
            // byte.
            turn.Receives(call.Body.Length);
            turn.Sends(answer.Reply?.Body?.Length ?? 0);
            return answer;
        }
    }

    /// <summary>The request's turn; none when its connection closed while it waited.</summary>
    static Task<RateLimitLease?> Turn(RequestTurns turns, IPAddress? from, string? login, HttpContext context) =>
        Turn(gone => turns.Take(from, login, gone), context);

    /// <summary>The room for the request's body, none for a small one; or that its connection closed while it waited.</summary>
    static async Task<(RateLimitLease? Room, bool Gone)> Room(BodiesAhead bodies, HttpContext context)
    {
        try
        {
            return (await bodies.Take(context.Request, context.RequestAborted), false);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return (null, true);
        }
    }

    /// <summary>The download's turn; none when its connection closed while it waited.</summary>
    static Task<RateLimitLease?> Turn(
        BackupDownloads downloads,
        IPAddress? from,
        string? ticket,
        HttpContext context
    ) => Turn(gone => downloads.Take(from, ticket, gone), context);

    static async Task<RateLimitLease?> Turn(
        Func<CancellationToken, ValueTask<RateLimitLease>> take,
        HttpContext context
    )
    {
        try
        {
            return await take(context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return null;
        }
    }

    // A byte order mark is passed over, as before.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: true, throwOnInvalidBytes: true);

    /// <summary>The whole request, or why it could not be read.</summary>
    static async Task<(Call? Call, Reply? Refused)> Read(string operation, string? ticket, HttpRequest request)
    {
        try
        {
            // Bytes that are no UTF-8 are refused, and not stored as marks that stand for a letter that is missing.
            using var reader = new StreamReader(request.Body, StrictUtf8, detectEncodingFromByteOrderMarks: false);
            return (new Call(operation, ticket, await reader.ReadToEndAsync()), null);
        }
        catch (DecoderFallbackException)
        {
            return (null, Reply.Failed(ErrorCode.InvalidRequest, "The request is malformed: its body is not UTF-8."));
        }
        catch (BadHttpRequestException bad)
        {
            // In the service's words, as the same fault sent whole would be told: the web server's are its own.
            return (
                null,
                bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? Reply.Failed(ErrorCode.RequestTooLarge, "The request is too large.")
                    : Reply.Failed(ErrorCode.InvalidRequest, "The request is malformed: its body could not be read.")
            );
        }
        catch (Exception gone)
            when (gone is IOException or OperationCanceledException && Gone(request.HttpContext, gone))
        {
            // Closed to make way, or by the player: nobody is there to be answered, nor is it the server's fault. The
            // connection is let go at once, since the web server would otherwise try to read the rest of a body that
            // can never come, and at times tell that as a fault with its stack.
            request.HttpContext.Abort();
            return (null, Reply.Failed(ErrorCode.InvalidRequest, "The request was not sent whole."));
        }
    }

    /// <summary>
    /// What escapes a request. One whose connection went, cut to make way or closed by the player, is no fault, and is
    /// told nowhere. Anything else is told in the service's log, which writes so many lines a minute at most, and not
    /// in the web server's, which writes each with its whole stack however many a stranger brings about; and it is
    /// answered as the web server would: as having failed, or, once its answer has begun, by closing its connection.
    /// </summary>
    static Func<HttpContext, RequestDelegate, Task> Guarded(BackendService service, TimeProvider clock) =>
        async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (Exception failure)
            {
                var gone = Gone(context, failure);
                if (!gone)
                    service.Tell($"{context.Request.Path} failed: {failure}", clock.GetUtcNow().UtcDateTime);
                if (gone || context.Response.HasStarted)
                    context.Abort();
                else
                    context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            }
        };

    /// <summary>
    /// Whether it failed because its connection went. The web server tells the request that it was aborted a moment
    /// after the read or the write that found its connection gone, so that the failure's cause alone may say so.
    /// </summary>
    static bool Gone(HttpContext context, Exception failure)
    {
        if (context.RequestAborted.IsCancellationRequested)
            return true;
        for (var cause = failure; cause is not null; cause = cause.InnerException)
            if (cause is ConnectionAbortedException or ConnectionResetException)
                return true;
        return false;
    }

    static IPAddress? AddressOf(ConnectionInfo connection) =>
        connection.RemoteIpAddress is { IsIPv4MappedToIPv6: true } mapped
            ? mapped.MapToIPv4()
            : connection.RemoteIpAddress;

    static string? TicketOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    /// <summary>
    /// What an answer hands the web server at a time. It counts what each write hands it against the least rate that it
    /// lets a reader have (<see cref="ConnectionBounds.SlowestTransfer"/>), and gives each write as many seconds as that
    /// rate takes to carry it; what is put straight into its own buffers is not counted, so that an answer written so
    /// had a few seconds in all, and one too large to wait unread in the buffers was cut however far above that rate it
    /// was read. A game's few kilobytes go in one write.
    /// </summary>
    internal const int WrittenAtOnce = 64 << 10;

    /// <summary>Writes the answer, its text in UTF-8 a part at a time, from a buffer of its own.</summary>
    static async Task Answer(Reply reply, HttpContext context)
    {
        var response = context.Response;
        var text = reply.Body;
        if (reply.Error is { } error)
        {
            if (error.RetryAfterSeconds is { } seconds)
                response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
            response.StatusCode = StatusOf(error.Code);
            text = Wire.Write(Shared(error));
        }
        response.ContentType = MediaTypeNames.Application.Json;
        if (text is null)
            return;
        var length = Encoding.UTF8.GetByteCount(text);
        response.ContentLength = length;
        var part = ArrayPool<byte>.Shared.Rent(Math.Min(length, WrittenAtOnce));
        try
        {
            for (var left = text.AsMemory(); !left.IsEmpty; )
            {
                // A letter is never split between two parts.
                Utf8.FromUtf16(
                    left.Span,
                    part.AsSpan(0, Math.Min(part.Length, WrittenAtOnce)),
                    out var read,
                    out var written
                );
                left = left[read..];
                var sent = await response.BodyWriter.WriteAsync(part.AsMemory(0, written), context.RequestAborted);
                if (sent.IsCompleted)
                    return;
            }
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The player has gone, or was cut for reading too slowly: nobody is left to be answered.
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(part);
        }
    }

    // The server's disk is no business of the player's: to him the service is unavailable for a while.
    static BackendError Shared(BackendError error) =>
        error.Code == ErrorCode.StorageFailed ? error with { Code = ErrorCode.ServiceUnavailable } : error;

    static int StatusOf(ErrorCode code) =>
        code switch
        {
            ErrorCode.NotLoggedIn => StatusCodes.Status401Unauthorized,
            ErrorCode.Forbidden => StatusCodes.Status403Forbidden,
            ErrorCode.NotFound or ErrorCode.UnknownOperation or ErrorCode.CouponCodeNotFound =>
                StatusCodes.Status404NotFound,
            ErrorCode.AlreadyExists or ErrorCode.CouponAlreadyRedeemed => StatusCodes.Status409Conflict,
            ErrorCode.RequestTooLarge => StatusCodes.Status413PayloadTooLarge,
            ErrorCode.TooManyRequests => StatusCodes.Status429TooManyRequests,
            ErrorCode.ServiceUnavailable or ErrorCode.StorageFailed => StatusCodes.Status503ServiceUnavailable,
            _ => StatusCodes.Status400BadRequest,
        };
}
