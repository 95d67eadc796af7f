using System.Net;

namespace Wonderkid.Server;

/// <summary>
/// An address's connections: how many are open, which of them may make way, the longest waiting first, and which
/// have had their answers under way too long, the longest first.
/// </summary>
sealed class AddressConnections
{
    public AddressConnections(IPAddress network)
    {
        Network = network;
        Rank = new(this);
    }

    public IPAddress Network { get; }
    public int Count { get; set; }
    public LinkedList<OpenConnection> Yielding { get; } = [];
    public LinkedList<OpenConnection> Overdue { get; } = [];

    /// <summary>Its place among the addresses that hold as many, while one of its connections may make way.</summary>
    public LinkedListNode<AddressConnections> Rank { get; }
}
