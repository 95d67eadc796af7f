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

    HttpClient? http;
    LargeAccount? own;

    /// <summary>
    /// His account, made before the stage: its large writes are no reader's, and on a busy machine they took a good
    /// part of a short stage, whose players' share then said as much of them as of him.
    /// </summary>
    public override async Task Prepare(StrangerContext context)
    {
        http = Loopback.Client(context.Server, context.Address(0), TimeSpan.FromMinutes(2));
        own = await LargeAccount.Make(http, context.Title);
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        using var client = http!;
        await Task.WhenAll(
            Enumerable
                .Range(0, context.Scaled(Connections))
                .Select(_ => Task.Run(() => answers.Over(client, own!, rewrites: false, stop)))
        );
    }

    public override void Report(Figures figures) => answers.Report(figures, Figure);
}
