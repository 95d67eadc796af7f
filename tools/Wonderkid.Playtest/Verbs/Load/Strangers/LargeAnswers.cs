using System.Net.Sockets;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger's requests about his large accounts, each asked again as soon as its answer is in, and what they had: the
/// answers, their bytes, and those refused, whose connection was cut or could not be opened.
/// </summary>
sealed class LargeAnswers
{
    long answers,
        bytes,
        refused;
    string? failure;

    /// <summary>
    /// Reads his data over and over until stopped, or rewrites it, the same keys each time, so that it never grows. One
    /// refused is asked again a moment later.
    /// </summary>
    public async Task Over(HttpClient http, LargeAccount own, bool rewrites, CancellationToken stop)
    {
        var (operation, body) = rewrites
            ? ("UpdateUserData", LargeAccount.Rewrite)
            : ("GetUserData", Wire.Write(new GetUserDataRequest(own.Id)));
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + operation)
                {
                    Content = new StringContent(body, Encoding.UTF8),
                };
                message.Headers.Authorization = new("Bearer", own.Ticket);
                using var response = await http.SendAsync(message, stop);
                var answer = await response.Content.ReadAsByteArrayAsync(stop);
                if (!response.IsSuccessStatusCode)
                    throw new HttpRequestException($"refused with {(int)response.StatusCode}");
                Interlocked.Increment(ref answers);
                Interlocked.Add(ref bytes, answer.Length);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception cut) when (cut is HttpRequestException or IOException or SocketException)
            {
                Refused(cut);
                await Task.Delay(100, CancellationToken.None);
            }
        }
    }

    /// <summary>His large account, made once his connection is let in: until then each refusal counts, and he tries again.</summary>
    public async Task<LargeAccount?> Make(HttpClient http, string title, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
            try
            {
                return await LargeAccount.Make(http, title);
            }
            catch (Exception cut) when (cut is HttpRequestException or IOException or SocketException)
            {
                Refused(cut);
                await Task.Delay(100, CancellationToken.None);
            }
        return null;
    }

    /// <summary>His figures, each named as he names them.</summary>
    public void Report(Figures figures, Func<string, string> figure, bool rewrites = false)
    {
        figures[figure(rewrites ? "writes" : "reads")] = Interlocked.Read(ref answers);
        figures[figure("read_mb")] = Interlocked.Read(ref bytes) / (1024.0 * 1024);
        figures[figure("refused")] = Interlocked.Read(ref refused);
        if (failure is not null)
            figures[figure("failure")] = failure;
    }

    void Refused(Exception cut)
    {
        Interlocked.Increment(ref refused);
        failure = cut.Message;
    }
}
