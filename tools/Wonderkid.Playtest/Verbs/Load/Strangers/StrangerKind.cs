namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// One kind of hostile stranger, who runs beside the honest players in a process of his own, on cores of his own, until
/// he is told to stop; and then tells what he did.
/// </summary>
abstract class StrangerKind
{
    /// <summary>As <c>--strangers</c> names him, and the beginning of each of his figures.</summary>
    public abstract string Name { get; }

    /// <summary>The honest players' requests a second that they must keep beside him, as a share of theirs alone.</summary>
    public virtual double LeastShareKept => 0.5;

    /// <summary>The most resident memory, in megabytes, that the server may hold beside him; none but his own bound.</summary>
    public virtual double? MostServerMegabytes => null;

    /// <summary>
    /// Makes ready what he needs before the players are timed beside him, such as the accounts that he gathers over
    /// hours: a busy server may take longer to give them than a stage lasts. Nothing, unless he says.
    /// </summary>
    public virtual Task Prepare(StrangerContext context) => Task.CompletedTask;

    /// <summary>Attacks the server until told to stop. It ends soon after.</summary>
    public abstract Task Attack(StrangerContext context, CancellationToken stop);

    /// <summary>What his figures, as the load verb reads them by name, show to have gone wrong beside him; none by default.</summary>
    public virtual string? Shortfall(Func<string, double> figure) => null;

    /// <summary>What he did, in figures named by <see cref="Figure"/>.</summary>
    public abstract void Report(Figures figures);

    /// <summary>The name of one of his figures: his <see cref="Name"/>, with '_' for '-' as in every figure's name, '_' and what it counts.</summary>
    protected string Figure(string what) => $"{Name.Replace('-', '_')}_{what}";
}

/// <param name="Server">Where the server listens.</param>
/// <param name="Title">The title whose players he meets.</param>
/// <param name="Victim">An honest player's id, for one who aims at a player.</param>
/// <param name="AddressBlock">His own addresses are 127.AddressBlock.x.y, as many as he needs.</param>
sealed record StrangerContext(Uri Server, string Title, string Victim, byte AddressBlock)
{
    /// <summary>How large he is, as a share of his full size: smaller for a short run.</summary>
    public double Scale { get; init; } = 1;

    /// <summary>The most connections that the server keeps open at once, as it said when it started.</summary>
    public int ConnectionBound { get; init; }

    /// <summary>The honest players' connections, which the server keeps beside his.</summary>
    public int Players { get; init; }

    /// <summary>Idle connections for one who holds them; 0 for his own choice.</summary>
    public int Idle { get; init; }

    /// <summary>Addresses for one who asks from many, each as a player would; 0 for his own number.</summary>
    public int Addresses { get; init; }

    /// <summary>For one who asks about large data: he rewrites it in place of reading it.</summary>
    public bool Rewrites { get; init; }

    /// <summary>The server's file, for one whose preparations need the operator's commands on it.</summary>
    public string Database { get; init; } = "";

    /// <summary>An address of his: the one of that number in his block.</summary>
    public System.Net.IPAddress Address(int index) => Loopback.Address(AddressBlock, index);

    /// <summary>That many, scaled to his size, and at least one.</summary>
    public int Scaled(int count) => Math.Max(1, (int)Math.Round(count * Scale));
}
