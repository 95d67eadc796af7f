using System.Collections.Concurrent;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>How long each answer took, kept apart for each stage of a run.</summary>
sealed class Timings
{
    ConcurrentBag<double> current = [];

    public void Add(double milliseconds) => current.Add(milliseconds);

    /// <summary>Those of the stage that ends, sorted; those that come next count for the next.</summary>
    public List<double> Next() => [.. Interlocked.Exchange(ref current, []).Order()];
}
