using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger of many addresses, 38 unless <c>--costly-addresses</c> says how many, each with an account of its own whose
/// large data it reads on one connection, one request at a time, asking again as soon as it has the answer: each
/// address asks no more than a player, but each of its requests is among the costliest there are. What each of his
/// addresses costs, its turns' time and the bytes that it is sent, should count as much as a player's.
/// </summary>
sealed class ManyCostly : StrangerKind
{
    const int Addresses = 38;

    List<(HttpClient Http, LargeAccount Own)> readers = [];
    long reads,
        bytes;
    string? failure;

    public override string Name => "many-costly";

    public override double LeastShareKept => 0.6;

    public override async Task Prepare(StrangerContext context)
    {
        // As many in a short run: each asks no more than a player.
        var count = context.Addresses > 0 ? context.Addresses : Addresses;
        var clients = Enumerable
            .Range(0, count)
            .Select(index => Loopback.Client(context.Server, context.Address(index), TimeSpan.FromMinutes(2)))
            .ToList();
        // A few at a time, as a crowd gathered over a while would have them.
        using var making = new SemaphoreSlim(16);
        var accounts = await Task.WhenAll(
            clients.Select(async http =>
            {
                await making.WaitAsync();
                try
                {
                    return await LargeAccount.Make(http, context.Title);
                }
                finally
                {
                    making.Release();
                }
            })
        );
        readers = [.. clients.Zip(accounts)];
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        try
        {
            await Task.WhenAll(readers.Select(reader => Task.Run(() => Read(reader.Http, reader.Own, stop))));
        }
        finally
        {
            readers.ForEach(reader => reader.Http.Dispose());
        }
    }

    public override void Report(Figures figures)
    {
        figures[Figure("addresses")] = readers.Count;
        figures[Figure("reads")] = Interlocked.Read(ref reads);
        figures[Figure("read_mb")] = Interlocked.Read(ref bytes) / (1024.0 * 1024);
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
