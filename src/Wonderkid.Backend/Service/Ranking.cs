namespace Wonderkid.Backend.Service;

/// <summary>
/// The places of one board, most goals first and of as many the first to arrive, kept so that a player's place and the
/// entry at a place are each found in a few steps however long the board is: a tree of the entries, each node knowing
/// how many lie beneath it, balanced by chance. A board never changes once made: a change makes a new board, which
/// shares all but the few nodes on the way to it, so that a reader may go on with the board as it was while the writer
/// makes the next.
/// </summary>
sealed class Ranking
{
    public static readonly Ranking Empty = new(null);

    readonly Node? root;

    Ranking(Node? root) => this.root = root;

    public int Count => Size(root);

    /// <summary>A board of these entries, which stand in its order already, made in one pass over them.</summary>
    public static Ranking InOrder(IEnumerable<(int Goals, long Arrival)> entries)
    {
        // Each new entry stands after all before it: it takes down from the right edge of the tree those of a lower
        // priority, which become its left, and hangs at the right of the first that outranks it.
        List<Node> edge = [];
        foreach (var (goals, arrival) in entries)
        {
            var node = new Node(goals, arrival, Random.Shared.Next(), null, null);
            Node? under = null;
            while (edge.Count > 0 && edge[^1].Priority < node.Priority)
            {
                under = edge[^1];
                edge.RemoveAt(edge.Count - 1);
            }
            node.Left = under;
            if (edge.Count > 0)
                edge[^1].Right = node;
            edge.Add(node);
        }
        var root = edge.Count > 0 ? edge[0] : null;
        Count(root);
        return new Ranking(root);

        static int Count(Node? node) => node is null ? 0 : node.Size = 1 + Count(node.Left) + Count(node.Right);
    }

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

    /// <summary>This board with that entry too.</summary>
    public Ranking With(int goals, long arrival)
    {
        var (before, after) = Split(root, goals, arrival);
        return new(Merge(Merge(before, new Node(goals, arrival, Random.Shared.Next(), null, null)), after));
    }

    /// <summary>This board without that entry.</summary>
    public Ranking Without(int goals, long arrival) => new(Remove(root, goals, arrival));

    static bool Before(int goals, long arrival, int otherGoals, long otherArrival) =>
        goals > otherGoals || goals == otherGoals && arrival < otherArrival;

    static int Size(Node? node) => node?.Size ?? 0;

    /// <summary>The entries that stand before that one, and the others, as new nodes on the way between.</summary>
    static (Node? Before, Node? After) Split(Node? node, int goals, long arrival)
    {
        if (node is null)
            return (null, null);
        if (Before(node.Goals, node.Arrival, goals, arrival))
        {
            var (before, after) = Split(node.Right, goals, arrival);
            return (node.With(node.Left, before), after);
        }
        else
        {
            var (before, after) = Split(node.Left, goals, arrival);
            return (before, node.With(after, node.Right));
        }
    }

    /// <summary>Two trees as one, where each entry of the first stands before each of the second.</summary>
    static Node? Merge(Node? first, Node? second)
    {
        if (first is null || second is null)
            return first ?? second;
        return first.Priority > second.Priority
            ? first.With(first.Left, Merge(first.Right, second))
            : second.With(Merge(first, second.Left), second.Right);
    }

    static Node? Remove(Node? node, int goals, long arrival)
    {
        if (node is null)
            return null;
        if (node.Goals == goals && node.Arrival == arrival)
            return Merge(node.Left, node.Right);
        return Before(goals, arrival, node.Goals, node.Arrival)
            ? node.With(Remove(node.Left, goals, arrival), node.Right)
            : node.With(node.Left, Remove(node.Right, goals, arrival));
    }

    /// <summary>An entry. Its children are set only while a board is made in order, before anyone else sees it.</summary>
    sealed class Node(int goals, long arrival, int priority, Node? left, Node? right)
    {
        public readonly int Goals = goals;
        public readonly long Arrival = arrival;
        public readonly int Priority = priority;
        public Node? Left = left,
            Right = right;
        public int Size = 1 + Ranking.Size(left) + Ranking.Size(right);

        /// <summary>The same entry over other children.</summary>
        public Node With(Node? left, Node? right) => new(Goals, Arrival, Priority, left, right);
    }
}
