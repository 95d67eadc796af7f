namespace Wonderkid.Game.Containers;

/// <summary>An item that carries its own place in a priority queue. It is in at most one queue at a time.</summary>
public class PriorityQueueNode
{
    public double Priority { get; set; }

    /// <summary>Breaks ties: of equal priorities, the one enqueued first leaves first.</summary>
    public long InsertionIndex { get; internal set; }

    /// <summary>The heap slot, counted from 1. A removed node keeps its last one.</summary>
    public int QueueIndex { get; internal set; }
}
