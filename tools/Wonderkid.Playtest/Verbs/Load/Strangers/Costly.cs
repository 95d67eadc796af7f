using Wonderkid.Server;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger of 38 addresses, each with an account of its own whose large data it reads on 16 connections as fast as
/// the server answers: every request that he makes is among the costliest there are, and none of his addresses asks more
/// than its turns. His addresses' share of the server's time should be as many players', no more. Where the server's
/// bound leaves no room for so many beside the players, each address has as many as there is room for, and always one
/// more than its turns: those past the bound would only knock again and again, which is the busy stranger's attack and
/// not his.
/// </summary>
sealed class Costly : StrangerKind
{
    const int Addresses = 38;
    const int PerAddress = 16;

    /// <summary>A few newcomers at once, beside the players, whose places he leaves free.</summary>
    const int Newcomers = 8;

    readonly LargeAnswers answers = new();
    int perAddress = PerAddress;

    public override string Name => "costly";

    public override double LeastShareKept => 0.6;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        var addresses = context.Scaled(Addresses);
        if (context.ConnectionBound > 0)
            perAddress = Math.Clamp(
                (context.ConnectionBound - context.Players - Newcomers) / addresses,
                RequestBounds.DefaultPerAddress + 1,
                PerAddress
            );
        var clients = Enumerable
            .Range(0, addresses)
            .Select(index => Loopback.Client(context.Server, context.Address(index), TimeSpan.FromMinutes(2)))
            .ToList();
        try
        {
            // Made as the stage begins, when his addresses may be turned away at the bound at first.
            var accounts = await Task.WhenAll(clients.Select(http => answers.Make(http, context.Title, stop)));
            await Task.WhenAll(
                clients.SelectMany(
                    (http, index) =>
                        accounts[index] is { } own
                            ? Enumerable
                                .Range(0, perAddress)
                                .Select(_ => Task.Run(() => answers.Over(http, own, rewrites: false, stop)))
                            : []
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
        figures[Figure("connections_per_address")] = perAddress;
        answers.Report(figures, Figure);
    }
}
