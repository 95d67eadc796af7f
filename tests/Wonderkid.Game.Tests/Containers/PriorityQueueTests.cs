/*
 * Checks the heap's two orders, highest first and lowest first, against a plain sorted list after
 * random removals and updates, and the capacity that a cleared queue goes back to.
 */
namespace Wonderkid.Game.Tests.Containers;

public class PriorityQueueTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nodes_leave_by_priority_and_then_by_arrival_after_any_removals_and_updates(bool highestFirst)
    {
        // A fixed seed repeats the same removals and updates on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        NodeHeap<PriorityQueueNode> queue = highestFirst
            ? new MaxPriorityQueue<PriorityQueueNode>(60)
            : new PriorityQueue<PriorityQueueNode>(60);
        var nodes = Enumerable.Range(0, 60).Select(_ => new PriorityQueueNode()).ToList();
        // Sixty nodes share six priorities, 0 to 5, so ties are certain and the order of arrival
        // has to settle them.
        nodes.ForEach(node => queue.Enqueue(node, random.Next(6)));

        for (var i = 0; i < 25; i++)
        {
            var gone = nodes[random.Next(nodes.Count)];
            queue.Remove(gone);
            nodes.Remove(gone);
            queue.UpdatePriority(nodes[random.Next(nodes.Count)], random.Next(6));
            Assert.False(queue.Contains(gone));
            Assert.True(queue.IsValidQueue());
        }

        // OrderBy is stable and the list still stands in order of arrival, so ties keep that
        // order, even for a node whose priority was updated.
        var expected = nodes.OrderBy(node => highestFirst ? -node.Priority : node.Priority).ToList();
        Assert.Equal(expected, nodes.Select(_ => queue.Dequeue()).ToList());
        Assert.Null(queue.First);
    }

    [Fact]
    public void Clearing_undoes_a_resize_and_forgets_nodes_from_beyond_the_old_capacity()
    {
        var queue = new MaxPriorityQueue<PriorityQueueNode>(1);
        PriorityQueueNode first = new(),
            second = new();
        queue.Enqueue(first, 2);
        // With room for one node, the queue is full after the first.
        Assert.Throws<InvalidOperationException>(() => queue.Enqueue(second, 1));

        queue.Resize(2);
        queue.Enqueue(second, 1);
        queue.Clear();

        Assert.Equal(1, queue.MaxSize);
        Assert.False(queue.Contains(second));
    }
}
