using System.Runtime.CompilerServices;

namespace Wonderkid.Desktop.Rendering;

/// <summary>
/// Keeps a copy on the graphics card for as long as the game keeps the thing itself, or until it has gone unused for a
/// while that the caller names.
/// </summary>
sealed class GpuCopies<TSource, TCopy>(Func<TCopy> create) : IDisposable
    where TSource : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TSource, Copy> bySource = [];
    readonly List<(WeakReference Source, Copy Copy)> made = [];

    /// <summary>The picture being drawn, which every copy handed out from now on has been used in.</summary>
    public int Picture { get; set; }

    public TCopy this[TSource source]
    {
        get
        {
            if (!bySource.TryGetValue(source, out var copy))
            {
                bySource.Add(source, copy = new(create()));
                made.Add((new(source), copy));
            }
            copy.LastUsed = Picture;
            return copy.Made;
        }
    }

    /// <summary>Counts the copy of <paramref name="source"/>, if there is one, as used in this picture; makes none.</summary>
    public void Keep(TSource source)
    {
        if (bySource.TryGetValue(source, out var copy))
            copy.LastUsed = Picture;
    }

    public void ReleaseOrphans() => Release(entry => !entry.Source.IsAlive);

    /// <summary>
    /// Lets go of the copies that no picture after <paramref name="picture"/> has used; they are made again if needed.
    /// Answers the things whose copies went and which the game still keeps.
    /// </summary>
    public List<TSource> ReleaseUnusedSince(int picture) => Release(entry => entry.Copy.LastUsed <= picture);

    public void Dispose() => made.ForEach(entry => entry.Copy.Made.Dispose());

    List<TSource> Release(Predicate<(WeakReference Source, Copy Copy)> unwanted)
    {
        List<TSource> released = [];
        made.RemoveAll(entry =>
        {
            if (!unwanted(entry))
                return false;
            if (entry.Source.Target is TSource source)
            {
                bySource.Remove(source);
                released.Add(source);
            }
            entry.Copy.Made.Dispose();
            return true;
        });
        return released;
    }

    sealed class Copy(TCopy made)
    {
        public TCopy Made => made;
        public int LastUsed { get; set; }
    }
}
