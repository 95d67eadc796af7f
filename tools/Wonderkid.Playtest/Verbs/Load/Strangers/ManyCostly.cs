namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger of many addresses, 38 unless <c>--costly-addresses</c> says how many, each with an account of its own whose
/// large data it reads on one connection, one request at a time, asking again as soon as it has the answer; or, with
/// <c>--costly-rewrites</c>, rewrites 60 KB of it, the same keys each time, which never grows it: each address asks no
/// more than a player, but each of its requests is among the costliest there are. What each of his addresses costs, its
/// turns' time and the bytes that it is sent, should count as much as a player's. As <c>many-rewrites</c> he always
/// rewrites, so that one run may stage him both ways.
/// </summary>
sealed class ManyCostly(string name, bool rewriting) : StrangerKind
{
    const int Addresses = 38;

    readonly LargeAnswers answers = new();
    List<(HttpClient Http, LargeAccount Own)> readers = [];
    bool rewrites;

    public override string Name => name;

    public override double LeastShareKept => 0.6;

    public override async Task Prepare(StrangerContext context)
    {
        // As many in a short run: each asks no more than a player.
        var count = context.Addresses > 0 ? context.Addresses : Addresses;
        rewrites = rewriting || context.Rewrites;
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
            await Task.WhenAll(
                readers.Select(reader => Task.Run(() => answers.Over(reader.Http, reader.Own, rewrites, stop)))
            );
        }
        finally
        {
            readers.ForEach(reader => reader.Http.Dispose());
        }
    }

    public override void Report(Figures figures)
    {
        figures[Figure("addresses")] = readers.Count;
        answers.Report(figures, Figure, rewrites);
    }
}
