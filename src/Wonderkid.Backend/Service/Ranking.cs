namespace Wonderkid.Backend.Service;

/// <summary>
/// The places of one board, most goals first and of as many the first to arrive, kept so that a player's place and the
/// entry at a place are each found in a few steps however long the board is: a tree of the entries, each node knowing
/// how many lie beneath it, balanced by chance.
/// </summary>
sealed class Ranking
{
    Node? root;

    public int Count => Size(root);

    /// <summary>How many entries stand before that one, whether or not it is on the board.</summary>
    public int PlaceOf(int goals, long arrival)
    {
        var (place, node) = (0, root);
        while (node is not null)
            if (Before(node.Goals, node.Arrival, goals, arrival))
                (place, node) = (place + Size(node.Left) + 1, node.Right);
            else
                node = node.Left;
        return place;
    }

    /// <summary>The entry at that place, counted from 0; null past the end.</summary>
    public (int Goals, long Arrival)? At(int place)
    {
        if (place < 0 || place >= Count)
            return null;
        var node = root;
        while (node is not null)
        {
            var left = Size(node.Left);
            if (place == left)
                return (node.Goals, node.Arrival);
            if (place < left)
                node = node.Left;
            else
                (place, node) = (place - left - 1, node.Right);
        }
        return null;
    }

    public void Add(int goals, long arrival)
    {
        var (before, after) = Split(root, goals, arrival);
        root = Merge(Merge(before, new Node(goals, arrival)), after);
    }

    /// <summary>Adds an entry that stands after every other, as those of a board read in its order do.</summary>
    public void Append(int goals, long arrival) => root = Merge(root, new Node(goals, arrival));

    public void Remove(int goals, long arrival) => root = Remove(root, goals, arrival);

    static bool Before(int goals, long arrival, int otherGoals, long otherArrival) =>
        goals > otherGoals || goals == otherGoals && arrival < otherArrival;

    static int Size(Node? node) => node?.Size ?? 0;

    /// <summary>The entries that stand before that one, and the others.</summary>
    static (Node? Before, Node? After) Split(Node? node, int goals, long arrival)
    {
        if (node is null)
            return (null, null);
        if (Before(node.Goals, node.Arrival, goals, arrival))
        {
            var (before, after) = Split(node.Right, goals, arrival);
            node.Right = before;
            return (node.Counted(), after);
        }
        else
        {
            var (before, after) = Split(node.Left, goals, arrival);
            node.Left = after;
            return (before, node.Counted());
        }
    }

    /// <summary>Two trees as one, where each entry of the first stands before each of the second.</summary>
    static Node? Merge(Node? first, Node? second)
    {
        if (first is null || second is null)
            return first ?? second;
        if (first.Priority > second.Priority)
        {
            first.Right = Merge(first.Right, second);
            return first.Counted();
        }
        second.Left = Merge(first, second.Left);
        return second.Counted();
    }

    static Node? Remove(Node? node, int goals, long arrival)
    {
        if (node is null)
            return null;
        if (node.Goals == goals && node.Arrival == arrival)
            return Merge(node.Left, node.Right);
        if (Before(goals, arrival, node.Goals, node.Arrival))
            node.Left = Remove(node.Left, goals, arrival);
        else
            node.Right = Remove(node.Right, goals, arrival);
        return node.Counted();
    }

    sealed class Node(int goals, long arrival)
    {
        public readonly int Goals = goals;
        public readonly long Arrival = arrival;
        public readonly int Priority = Random.Shared.Next();
        public Node? Left,
            Right;
        public int Size = 1;

        public Node Counted()
        {
            Size = 1 + (Left?.Size ?? 0) + (Right?.Size ?? 0);
            return this;
        }
    }
}
