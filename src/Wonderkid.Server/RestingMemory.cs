namespace Wonderkid.Server;

/// <summary>
/// Gives back the memory that a crowd of connections leaves behind. What thousands of answers held while they were
/// being sent is garbage once they have gone, but the collector looks for it only when enough is allocated again, and a
/// server that is quiet afterwards, or busy with a few players, would go on holding it for hours. So every few seconds
/// it looks at what the collector holds and at the connections open: when the one has grown well past what it held
/// after it last collected, it collects at once; and when the other has fallen to half the most since then, it
/// collects at once and again at each look for a while, as what the crowd's last requests held is let go of. Each time
/// it hands what it frees back to the system. In a crowd that stays, it collects again only when memory grows further.
/// Each collection stops the server while it moves what is still in use, so it collects no more often than
/// <see cref="Spacing"/>, however a stranger makes crowds come and go or memory grow.
/// </summary>
sealed class RestingMemory : IDisposable
{
    static readonly TimeSpan Every = TimeSpan.FromSeconds(5);

    /// <summary>How long after a crowd has gone it goes on collecting.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(30);

    /// <summary>How far past its last resting size the collector may grow before it is made to collect.</summary>
    const long Slack = 64 << 20;

    /// <summary>
    /// The least time between two of its collections. Each stops the server for as long as it takes to move what is
    /// in use: some 30 to 50 ms with 60 MB in use, and 150 to 220 ms with 380 MB, on a busy machine. Once in this long
    /// is at most a seventieth of the time, where a collection at each look, which a crowd that came and went every
    /// half minute kept going, was a twentieth. Three still come while a crowd's memory settles.
    /// </summary>
    internal static readonly TimeSpan Spacing = TimeSpan.FromSeconds(15);

    /// <summary>Fewer connections than this that have gone are no crowd.</summary>
    const int Crowd = 100;

    readonly Func<int> connections;
    readonly PeriodicTimer timer = new(Every);
    long rested = GC.GetGCMemoryInfo().TotalCommittedBytes;

    /// <summary>The most connections open since it last collected.</summary>
    int openThen;

    /// <summary>Until when it collects at each look, after a crowd has gone.</summary>
    DateTime settlingUntil;

    /// <summary>When it last collected.</summary>
    DateTime collected = DateTime.MinValue;

    /// <param name="connections">How many connections are open.</param>
    public RestingMemory(Func<int> connections)
    {
        this.connections = connections;
        openThen = connections();
        _ = Watch();
    }

    async Task Watch()
    {
        while (await timer.WaitForNextTickAsync())
            Look(DateTime.UtcNow);
    }

    /// <summary>One look, at that moment: whether it collected.</summary>
    internal bool Look(DateTime now)
    {
        var open = connections();
        openThen = Math.Max(openThen, open);
        if (openThen - open >= Crowd && open <= openThen / 2)
            settlingUntil = now + Settling;
        if (GC.GetGCMemoryInfo().TotalCommittedBytes <= rested + Slack && now > settlingUntil)
            return false;
        if (now < collected + Spacing)
            return false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        rested = GC.GetGCMemoryInfo().TotalCommittedBytes;
        (openThen, collected) = (open, now);
        return true;
    }

    public void Dispose() => timer.Dispose();
}
