namespace Wonderkid.Game.Containers;

/// <summary>Hands out its most important node first. Enumeration is in heap order, not priority order.</summary>
public interface IPriorityQueue<T> : IEnumerable<T>
    where T : PriorityQueueNode
{
    T? First { get; }
    int Count { get; }
    void Enqueue(T node, double priority);
    T Dequeue();
    void Clear();
    bool Contains(T node);
    void Remove(T node);
    void UpdatePriority(T node, double priority);
}
