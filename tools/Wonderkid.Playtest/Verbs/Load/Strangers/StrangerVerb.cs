using System.CommandLine;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// A stranger in a process of his own, which the load verb starts on cores of their own: he says when he has begun,
/// attacks until a line or the end of his input tells him to stop, and then prints his figures as one line of JSON.
/// </summary>
sealed class StrangerVerb : Verb
{
    public const string Begun = "stranger-begun";
    public const string FiguresLine = "stranger-figures ";

    static readonly TimeSpan LeavingPatience = TimeSpan.FromSeconds(30);

    readonly Option<string> kind = new("--kind") { Required = true };
    readonly Option<string> server = new("--server") { Required = true };
    readonly Option<string> title = new("--title") { Required = true };
    readonly Option<string> victim = new("--victim") { DefaultValueFactory = _ => "" };
    readonly Option<byte> block = new("--block") { Required = true };
    readonly Option<double> scale = new("--scale") { DefaultValueFactory = _ => 1 };
    readonly Option<int> bound = new("--bound");
    readonly Option<int> players = new("--players");
    readonly Option<int> idle = new("--idle");
    readonly Option<int> addresses = new("--addresses");
    readonly Option<bool> rewrites = new("--rewrites");
    readonly Option<string> database = new("--database") { DefaultValueFactory = _ => "" };

    public StrangerVerb()
        : base("load-stranger", "One stranger of the load verb, in a process of his own.")
    {
        Hidden = true;
        foreach (
            var option in new Option[]
            {
                kind,
                server,
                title,
                victim,
                block,
                scale,
                bound,
                players,
                idle,
                addresses,
                rewrites,
                database,
            }
        )
            Add(option);
    }

    protected override void Play()
    {
        var name = Line.GetRequiredValue(kind);
        var stranger = StrangerKinds.Named(name) ?? throw new PlaytestFailure($"There is no stranger {name}.");
        var context = new StrangerContext(
            new Uri(Line.GetRequiredValue(server)),
            Line.GetRequiredValue(title),
            Line.GetRequiredValue(victim),
            Line.GetRequiredValue(block)
        )
        {
            Scale = Line.GetValue(scale),
            ConnectionBound = Line.GetValue(bound),
            Players = Line.GetValue(players),
            Idle = Line.GetValue(idle),
            Addresses = Line.GetValue(addresses),
            Rewrites = Line.GetValue(rewrites),
            Database = Line.GetValue(database)!,
        };
        stranger.Prepare(context).GetAwaiter().GetResult();
        using var stop = new CancellationTokenSource();
        var attacking = Task.Run(() => stranger.Attack(context, stop.Token));
        Console.WriteLine(Begun);
        Console.In.ReadLine();
        stop.Cancel();
        if (!attacking.Wait(LeavingPatience))
            throw new PlaytestFailure($"The stranger {name} did not leave.");
        var figures = new Figures();
        stranger.Report(figures);
        Console.WriteLine(FiguresLine + System.Text.Json.JsonSerializer.Serialize(figures.Pairs.ToDictionary()));
    }
}
