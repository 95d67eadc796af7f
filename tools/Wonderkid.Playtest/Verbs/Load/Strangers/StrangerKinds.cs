namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>Every kind of stranger that the load verb knows, one to a line.</summary>
static class StrangerKinds
{
    public static IReadOnlyList<StrangerKind> All { get; } =
    [
        // In the order in which a run meets them.
        new Classic(),
        new Readers(),
        new Pipeline(),
        new SlowReaders(),
        new Hashers("hashers", fromManyAddresses: false),
        new Hashers("names-from-many", fromManyAddresses: true),
        new Busy(),
        new Costly(),
        new MadeUpTickets(),
        new AskedAgain("asked-again", padding: 0),
        new AskedAgain("asked-again-large", padding: 250_000),
        new Pausers(),
        new ManyCostly("many-costly", rewriting: false),
        new ManyCostly("many-rewrites", rewriting: true),
        new Downloads(),
        new Nat(),
    ];

    public static StrangerKind? Named(string name) => All.FirstOrDefault(kind => kind.Name == name);
}
