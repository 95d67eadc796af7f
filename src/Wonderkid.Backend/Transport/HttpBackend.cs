/*
 * Posts calls to a backend as JSON over HTTP and turns each outcome into a Reply. Send chains each
 * Post onto the task kept in last, so a call starts only once the one before it has its reply.
 * Post answers its failures as ServiceUnavailable instead of throwing, so a failed call does not
 * stop those queued behind it.
 */
using System.Net.Mime;
using System.Text;
using System.Text.Json;
using Wonderkid.Backend.Api;

namespace Wonderkid.Backend.Transport;

/// <summary>A shared server. One call is on the wire at a time, which keeps their order.</summary>
public sealed class HttpBackend(Uri address) : IBackend
{
    const int MaxReplyBytes = 96 << 20;

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    static readonly TimeSpan CallTimeout = TimeSpan.FromSeconds(30);
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    readonly HttpClient http = new(
        new SocketsHttpHandler { ConnectTimeout = ConnectTimeout, AllowAutoRedirect = false }
    )
    {
        // Runs from the start of a call's own post, so time spent queued behind others does not
        // count.
        Timeout = CallTimeout,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    Task last = Task.CompletedTask;

    public Task<Reply> Send(Call call)
    {
        var reply = last.ContinueWith(_ => Post(call), TaskScheduler.Default).Unwrap();
        last = reply;
        return reply;
    }

    public void Dispose()
    {
        // Queued calls get five seconds to finish; disposing the client then cancels the one on
        // the wire, which Post answers as ServiceUnavailable.
        last.Wait(ClosingPatience);
        http.Dispose();
    }

    async Task<Reply> Post(Call call)
    {
        try
        {
            var target = address.AbsoluteUri.TrimEnd('/') + Wire.ApiPath + Uri.EscapeDataString(call.Operation);
            using var request = new HttpRequestMessage(HttpMethod.Post, target);
            request.Content = new StringContent(call.Body, Encoding.UTF8, MediaTypeNames.Application.Json);
            if (call.Ticket is not null)
                request.Headers.Authorization = new("Bearer", call.Ticket);
            using var response = await http.SendAsync(request);
            var body = await response.Content.ReadAsStringAsync();
            // An unsuccessful status, an unfollowed redirect included, must carry a BackendError;
            // a body that is not JSON lands in the first catch.
            return response.IsSuccessStatusCode ? new Reply(body) : new Reply(null, Wire.Read<BackendError>(body));
        }
        catch (JsonException)
        {
            return Reply.Failed(ErrorCode.ServiceUnavailable, "Something other than the backend has answered.");
        }
        catch (Exception failure)
        {
            return Reply.Failed(ErrorCode.ServiceUnavailable, failure.Message);
        }
    }
}
