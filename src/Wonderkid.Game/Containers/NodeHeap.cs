/*
 * Keeps its nodes in an array-based heap where each node records its own slot, so removing one or
 * changing its priority needs no search. Enqueue adds at the end and lets the node climb; Dequeue
 * goes through Remove, which fills the gap with the last node and restores the order. Place writes
 * array and QueueIndex together, and the two must stay in step.
 */
using System.Collections;

namespace Wonderkid.Game.Containers;

/// <summary>A binary heap of fixed capacity; the subclass says which way priorities run.</summary>
public abstract class NodeHeap<T>(int maxNodes) : IPriorityQueue<T>
    where T : PriorityQueueNode
{
    // Slot 0 stays empty, so that the children of slot i are 2i and 2i + 1.
    T?[] nodes = new T?[maxNodes + 1];
    long everEnqueued;

    public int Count { get; private set; }
    public int MaxSize => nodes.Length - 1;
    public T? First => Count > 0 ? nodes[1] : null;

    protected abstract bool Outranks(double priority, double other);

    public void Enqueue(T node, double priority)
    {
        if (Count == MaxSize)
            throw new InvalidOperationException($"The queue is full at {MaxSize} nodes.");
        node.Priority = priority;
        node.InsertionIndex = everEnqueued++;
        Place(node, ++Count);
        CascadeUp(node);
    }

    public T Dequeue()
    {
        var first = First ?? throw new InvalidOperationException("The queue is empty.");
        Remove(first);
        return first;
    }

    /// <summary>
    /// A node never enqueued has index 0, where the slot is null. A removed one keeps an old index,
    /// which may lie past Count or now belong to another node, so both tests are needed.
    /// </summary>
    public bool Contains(T node) => node.QueueIndex <= Count && ReferenceEquals(nodes[node.QueueIndex], node);

    public void Remove(T node)
    {
        if (!Contains(node))
            return;
        var last = nodes[Count]!;
        nodes[Count--] = null;
        if (ReferenceEquals(last, node))
            return;
        // The last node may come from another branch, so in its new slot it may have to rise as
        // well as sink.
        Place(last, node.QueueIndex);
        OnNodeUpdated(last);
    }

    public void UpdatePriority(T node, double priority)
    {
        node.Priority = priority;
        OnNodeUpdated(node);
    }

    public virtual void Clear()
    {
        Array.Clear(nodes);
        Count = 0;
    }

    public void Resize(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, Count);
        Array.Resize(ref nodes, capacity + 1);
    }

    public bool IsValidQueue() =>
        !this.Any(node => node.QueueIndex > 1 && HasHigherPriority(node, nodes[node.QueueIndex / 2]!));

    public IEnumerator<T> GetEnumerator()
    {
        for (var slot = 1; slot <= Count; slot++)
            yield return nodes[slot]!;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool HasHigherPriority(T node, T other) =>
        node.Priority == other.Priority
            ? node.InsertionIndex < other.InsertionIndex
            : Outranks(node.Priority, other.Priority);

    void OnNodeUpdated(T node)
    {
        CascadeUp(node);
        CascadeDown(node);
    }

    void CascadeUp(T node)
    {
        // At the root, 1 / 2 gives slot 0, whose null ends the climb.
        while (nodes[node.QueueIndex / 2] is { } parent && HasHigherPriority(node, parent))
            Swap(node, parent);
    }

    void CascadeDown(T node)
    {
        while (BestChild(node) is { } child && HasHigherPriority(child, node))
            Swap(node, child);
    }

    T? BestChild(T node)
    {
        var left = node.QueueIndex * 2;
        if (left > Count)
            return null;
        // When left equals Count there is no right child. With 5 nodes, slot 2 compares 4 and 5,
        // while slot 3 has no children, as 6 is past Count.
        return left < Count && HasHigherPriority(nodes[left + 1]!, nodes[left]!) ? nodes[left + 1] : nodes[left];
    }

    void Swap(T a, T b)
    {
        var slot = a.QueueIndex;
        Place(a, b.QueueIndex);
        Place(b, slot);
    }

    void Place(T node, int slot)
    {
        nodes[slot] = node;
        node.QueueIndex = slot;
    }
}
