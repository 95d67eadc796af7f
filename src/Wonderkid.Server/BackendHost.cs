using System.Globalization;
using System.Net;
using System.Net.Mime;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.HttpOverrides;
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
    public static WebApplication Build(
        BackendService service,
        string address,
        TimeProvider clock,
        IPAddress? proxy = null
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(address);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes);
        builder.Services.AddRoutingCore();
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);

        var app = builder.Build();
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
                var large = operation == LargeAnswer;
                if (large)
                    await OneLargeAnswer.WaitAsync(context.RequestAborted);
                try
                {
                    await Present(await Serve(service, clock, operation, context.Request), context.Response)
                        .ExecuteAsync(context);
                }
                finally
                {
                    if (large)
                        OneLargeAnswer.Release();
                }
            }
        );
        return app;
    }

    /// <summary>
    /// A stored backup is the one answer that can run to megabytes. One is read and sent at a time, so that many asked
    /// for at once keep one copy in memory and not one each; the others wait their turn.
    /// </summary>
    static readonly string LargeAnswer = Wire.OperationOf(typeof(DownloadFileRequest));

    static readonly SemaphoreSlim OneLargeAnswer = new(1);

    /// <summary>How many backups are being read or sent at this moment; for the tests.</summary>
    internal static int LargeAnswersUnderWay => 1 - OneLargeAnswer.CurrentCount;

    static async Task<Reply> Serve(BackendService service, TimeProvider clock, string operation, HttpRequest request)
    {
        try
        {
            using var reader = new StreamReader(request.Body);
            var call = new Call(operation, TicketOf(request), await reader.ReadToEndAsync());
            var from = request.HttpContext.Connection.RemoteIpAddress;
            return await service.HandleAsync(
                call,
                clock.GetUtcNow().UtcDateTime,
                from?.IsIPv4MappedToIPv6 == true ? from.MapToIPv4() : from
            );
        }
        catch (BadHttpRequestException bad)
        {
            // In the service's words, as the same fault sent whole would be told: the web server's are its own.
            return bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? Reply.Failed(ErrorCode.RequestTooLarge, "The request is too large.")
                : Reply.Failed(ErrorCode.InvalidRequest, "The request is malformed: its body could not be read.");
        }
    }

    static string? TicketOf(HttpRequest request) =>
        request.Headers.Authorization.ToString() is var header
        && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    static IResult Present(Reply reply, HttpResponse response)
    {
        if (reply.Error is not { } error)
            return Results.Text(reply.Body, MediaTypeNames.Application.Json);
        if (error.RetryAfterSeconds is { } seconds)
            response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        return Results.Text(
            Wire.Write(Shared(error)),
            MediaTypeNames.Application.Json,
            statusCode: StatusOf(error.Code)
        );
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
