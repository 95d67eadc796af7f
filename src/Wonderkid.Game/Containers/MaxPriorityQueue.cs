namespace Wonderkid.Game.Containers;

/// <summary>Hands out the highest priority first. Clearing returns it to the capacity it was made with.</summary>
public sealed class MaxPriorityQueue<T> : NodeHeap<T>
    where T : PriorityQueueNode
{
    readonly int maxNodes;

    public MaxPriorityQueue(int maxNodes)
        : base(maxNodes) => this.maxNodes = maxNodes;

    public override void Clear()
    {
        base.Clear();
        Resize(maxNodes);
    }

    protected override bool Outranks(double priority, double other) => priority > other;
}
