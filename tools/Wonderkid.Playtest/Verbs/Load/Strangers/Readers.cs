namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// One account from one address, who reads his own large data on 64 connections as fast as the server answers: no
/// limit of his account's is passed, and nothing but his share of the server's time should be his.
/// </summary>
sealed class Readers : StrangerKind
{
    const int Connections = 64;

    readonly LargeAnswers answers = new();

    public override string Name => "readers";

    public override double LeastShareKept => 0.8;

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        using var http = Loopback.Client(context.Server, context.Address(0), TimeSpan.FromMinutes(2));
        var own = await LargeAccount.Make(http, context.Title);
        await Task.WhenAll(
            Enumerable
                .Range(0, context.Scaled(Connections))
                .Select(_ => Task.Run(() => answers.Over(http, own, rewrites: false, stop)))
        );
    }

    public override void Report(Figures figures) => answers.Report(figures, Figure);
}
