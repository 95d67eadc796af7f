using System.Runtime.CompilerServices;

namespace Wonderkid.Desktop.Rendering;

/// <summary>Keeps a copy on the graphics card for as long as the game keeps the thing itself.</summary>
sealed class GpuCopies<TSource, TCopy>(Func<TCopy> create) : IDisposable
    where TSource : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TSource, TCopy> bySource = [];
    readonly List<(WeakReference Source, TCopy Copy)> made = [];

    public TCopy this[TSource source]
    {
        get
        {
            if (bySource.TryGetValue(source, out var copy))
                return copy;
            bySource.Add(source, copy = create());
            made.Add((new(source), copy));
            return copy;
        }
    }

    public void ReleaseOrphans() =>
        made.RemoveAll(entry =>
        {
            if (entry.Source.IsAlive)
                return false;
            entry.Copy.Dispose();
            return true;
        });

    public void Dispose() => made.ForEach(entry => entry.Copy.Dispose());
}
