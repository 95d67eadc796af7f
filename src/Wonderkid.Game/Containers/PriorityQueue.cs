namespace Wonderkid.Game.Containers;

/// <summary>Hands out the lowest priority first.</summary>
public sealed class PriorityQueue<T>(int maxNodes) : NodeHeap<T>(maxNodes)
    where T : PriorityQueueNode
{
    protected override bool Outranks(double priority, double other) => priority < other;
}
