using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// One account from one address, who reads his own large data on 64 connections as fast as the server answers: no
/// limit of his account's is passed, and nothing but his share of the server's time should be his.
/// </summary>
sealed class Readers : StrangerKind
{
    const int Connections = 64;

    long reads,
        bytes;
    string? failure;

    public override string Name => "readers";

    public override double LeastShareKept => 0.8;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        using var http = Loopback.Client(context.Server, context.Address(0), TimeSpan.FromMinutes(2));
        var own = await LargeAccount.Make(http, context.Title);
        var body = Wire.Write(new GetUserDataRequest(own.Id));
        await Task.WhenAll(
            Enumerable.Range(0, context.Scaled(Connections)).Select(_ => Task.Run(() => Read(http, own, body, stop)))
        );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("reads")] = Interlocked.Read(ref reads);
        figures[Figure("read_mb")] = Interlocked.Read(ref bytes) / (1024.0 * 1024);
        if (failure is not null)
            figures[Figure("failure")] = failure;
    }

    async Task Read(HttpClient http, LargeAccount own, string body, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + "GetUserData")
                {
                    Content = new StringContent(body, Encoding.UTF8),
                };
                message.Headers.Authorization = new("Bearer", own.Ticket);
                using var response = await http.SendAsync(message, stop);
                var answer = await response.Content.ReadAsByteArrayAsync(stop);
                Interlocked.Increment(ref reads);
                Interlocked.Add(ref bytes, answer.Length);
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpRequestException refused)
            {
                failure = refused.Message;
                await Task.Delay(100, CancellationToken.None);
            }
        }
    }
}
