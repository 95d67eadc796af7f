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

    readonly LargeAnswers answers = new();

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
            // Made as the stage begins, when his addresses may be turned away at the bound at first.
            var accounts = await Task.WhenAll(clients.Select(http => answers.Make(http, context.Title, stop)));
            await Task.WhenAll(
                clients.SelectMany(
                    (http, index) =>
                        accounts[index] is { } own
                            ? Enumerable
                                .Range(0, PerAddress)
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

    public override void Report(Figures figures) => answers.Report(figures, Figure);
}
