using System.Net;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger without an account, who asks for a user name on four connections from one address as fast as the server
/// answers, each time with a ticket that he has made up anew, of 16,000 letters: nothing that he sends may grow what
/// the server keeps. A user name, since its costly work waits for turns of its own, and none of the others'.
/// </summary>
sealed class MadeUpTickets : StrangerKind
{
    const int Connections = 4;
    const int TicketLetters = 16_000;
    const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    long sent,
        refused,
        answered;
    string? failure;

    public override string Name => "made-up-tickets";

    /// <summary>What he makes the server keep is nothing of his own, however many tickets he makes up.</summary>
    public override double? MostServerMegabytes => 512;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        using var http = Loopback.Client(context.Server, context.Address(0));
        var call = Call.Of(new AddUsernamePasswordRequest("MADEUP23", "madeup23@players.invalid", "made up"), null);
        await Task.WhenAll(
            Enumerable.Range(0, Connections).Select(_ => Task.Run(() => Ask(http, call, stop), CancellationToken.None))
        );
    }

    public override void Report(Figures figures)
    {
        figures[Figure("sent")] = Interlocked.Read(ref sent);
        figures[Figure("refused")] = Interlocked.Read(ref refused);
        figures[Figure("answered")] = Interlocked.Read(ref answered);
        if (failure is not null)
            figures[Figure("failure")] = failure;
    }

    async Task Ask(HttpClient http, Call call, CancellationToken stop)
    {
        var ticket = new char[TicketLetters];
        while (!stop.IsCancellationRequested)
        {
            Random.Shared.GetItems(Letters, ticket);
            using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + call.Operation)
            {
                Content = new StringContent(call.Body, Encoding.UTF8),
            };
            message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + new string(ticket));
            try
            {
                Interlocked.Increment(ref sent);
                using var response = await http.SendAsync(message, stop);
                await response.Content.ReadAsByteArrayAsync(stop);
                Interlocked.Increment(
                    ref response.StatusCode == HttpStatusCode.Unauthorized ? ref refused : ref answered
                );
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpRequestException gone)
            {
                failure = gone.Message;
                await Task.Delay(100, CancellationToken.None);
            }
        }
    }
}
