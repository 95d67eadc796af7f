namespace Wonderkid.Desktop.Drawing;

/// <summary>
/// A few threads kept for drawing the widgets' tiles, the calling thread among them. Without a graphics card the 3D
/// renderer draws its pixels on every core at once, so a small pool leaves it room where one thread a core would fight
/// it for them.
/// </summary>
sealed class TilePool : IDisposable
{
    readonly Thread[] helpers;
    readonly SemaphoreSlim wake = new(0);
    volatile Batch? current;
    volatile bool closing;

    /// <param name="threads">How many threads draw at once, the calling one included.</param>
    public TilePool(int threads)
    {
        helpers = new Thread[Math.Max(0, threads - 1)];
        for (var i = 0; i < helpers.Length; i++)
        {
            helpers[i] = new Thread(Serve) { IsBackground = true, Name = $"Tiles {i + 1}" };
            helpers[i].Start();
        }
    }

    /// <summary>The pool's size for this machine: a third of its cores, from two to six.</summary>
    public static int ThreadsForThisMachine => Math.Clamp(Environment.ProcessorCount / 3, 2, 6);

    /// <summary>Runs <paramref name="work"/> for every index below <paramref name="count"/>, and returns when all are done.</summary>
    public void Run(int count, Action<int> work)
    {
        var batch = new Batch(count, work);
        if (count > 1 && helpers.Length > 0)
        {
            current = batch;
            wake.Release(Math.Min(helpers.Length, count - 1));
        }
        batch.Work();
        batch.Done.Wait();
        if (batch.Failure is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
    }

    public void Dispose()
    {
        closing = true;
        wake.Release(helpers.Length);
        foreach (var helper in helpers)
            helper.Join();
        wake.Dispose();
    }

    // A helper that wakes late, after its batch is done, finds nothing left in it, or takes part in the next one.
    void Serve()
    {
        while (true)
        {
            wake.Wait();
            if (closing)
                return;
            current?.Work();
        }
    }

    sealed class Batch(int count, Action<int> work)
    {
        readonly int count = count;
        int next = -1;
        int left = count;

        public ManualResetEventSlim Done { get; } = new(count == 0);
        public Exception? Failure { get; private set; }

        public void Work()
        {
            for (int i; (i = Interlocked.Increment(ref next)) < count; )
            {
                try
                {
                    work(i);
                }
                catch (Exception failure)
                {
                    Failure ??= failure;
                }
                if (Interlocked.Decrement(ref left) == 0)
                    Done.Set();
            }
        }
    }
}
