using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger of 38 addresses, each with an account of its own whose large data it reads on 16 connections as fast as
/// the server answers: every request that he makes is among the costliest there are, and none of his addresses asks more
/// than its turns. His addresses' share of the server's time should be as many players', no more.
/// </summary>
sealed class Costly : StrangerKind
{
    const int Addresses = 38;
    const int PerAddress = 16;

    long reads;
    string? failure;

    public override string Name => "costly";

    public override double LeastShareKept => 0.6;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        var addresses = context.Scaled(Addresses);
        var clients = Enumerable
            .Range(0, addresses)
            .Select(index => Loopback.Client(context.Server, context.Address(index), TimeSpan.FromMinutes(2)))
            .ToList();
        try
        {
            var accounts = await Task.WhenAll(clients.Select(http => LargeAccount.Make(http, context.Title)));
            await Task.WhenAll(
                clients.SelectMany(
                    (http, index) =>
                        Enumerable.Range(0, PerAddress).Select(_ => Task.Run(() => Read(http, accounts[index], stop)))
                )
            );
        }
        finally
        {
            clients.ForEach(http => http.Dispose());
        }
    }

    public override void Report(Figures figures)
    {
        figures[Figure("reads")] = Interlocked.Read(ref reads);
        if (failure is not null)
            figures[Figure("failure")] = failure;
    }

    async Task Read(HttpClient http, LargeAccount own, CancellationToken stop)
    {
        var body = Wire.Write(new GetUserDataRequest(own.Id));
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
                await response.Content.ReadAsByteArrayAsync(stop);
                Interlocked.Increment(ref reads);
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
