using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>Alone, so that no other test's garbage or collections count for or against the watch.</summary>
[Collection(nameof(RestingMemoryTests))]
public sealed class RestingMemoryTests
{
    const int Megabytes = 256;

    /// <summary>
    /// What a crowd's answers held is garbage once it has gone, and the server is quiet after: nothing allocates, so
    /// nothing but the watch would collect it. Either it was there before the watch began and the crowd went, or it
    /// grew while the watch looked on. Each of its blocks is watched, not the memory of the whole process, which what
    /// another test left running may grow meanwhile; and it is held until the moment it is let go of, so that a
    /// collection that the collector makes of itself as so much is allocated frees none of it too soon.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task GarbageThatNothingWouldCollectIsGivenBackWithinAFewLooks(bool crowdGoes)
    {
        var open = 1000;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        var held = new List<byte[]>();
        if (crowdGoes)
            Fill(held);
        using var watch = new RestingMemory(() => Volatile.Read(ref open));
        if (crowdGoes)
            Volatile.Write(ref open, 0);
        else
        {
            Fill(held);
            // A server that grows is allocating, so its collector runs now and then and the watch hears of the growth;
            // in a large test process the collector's budget can swallow the whole 256 MB without one. A young
            // collection tells of the growth, and frees nothing that is held.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        var blocks = held.Select(block => new WeakReference(block)).ToList();
        held.Clear();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (blocks.Any(block => block.IsAlive) && waited.Elapsed < TimeSpan.FromSeconds(16))
        {
            // A server that grows keeps allocating, and the collector's young collections keep telling of the size it
            // holds, which a background collection that ended after the one above could otherwise have told as it was
            // before the growth. They free nothing of the blocks, which only a full collection gives back.
            if (!crowdGoes)
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        Assert.Equal(0, blocks.Count(block => block.IsAlive));
    }

    [Fact]
    public void CrowdsThatComeAndGoMakeItCollectNoMoreOftenThanItsSpacing()
    {
        var open = 0;
        using var watch = new RestingMemory(() => Volatile.Read(ref open));
        // Its own looks are at this moment's time, long before these, and collect nothing between them.
        var start = DateTime.UtcNow.AddDays(1);
        var every = TimeSpan.FromSeconds(5);
        List<DateTime> collected = [];
        // Two minutes of looks, with a crowd of 200 that comes before one and has gone by the next, as a stranger's may.
        for (var look = 0; look < 24; look++)
        {
            Volatile.Write(ref open, look % 2 == 0 ? 200 : 0);
            var now = start + look * every;
            if (watch.Look(now))
                collected.Add(now);
        }
        Assert.InRange(collected.Count, 2, 9);
        Assert.All(
            collected.Zip(collected.Skip(1)),
            pair => Assert.True(pair.Second - pair.First >= RestingMemory.Spacing)
        );
    }

    /// <summary>A megabyte at a time, as large blocks that the collector keeps apart and frees only in a full collection.</summary>
    static void Fill(List<byte[]> held)
    {
        for (var megabyte = 0; megabyte < Megabytes; megabyte++)
            held.Add(GC.AllocateUninitializedArray<byte>(1 << 20));
    }
}

[CollectionDefinition(nameof(RestingMemoryTests), DisableParallelization = true)]
public sealed class RestingMemoryCollection;
