using System.Diagnostics;
using Microsoft.AspNetCore.Connections;

namespace Wonderkid.Server;

/// <summary>
/// One connection that <see cref="OpenConnections"/> counts: what it does, since when, and its places in the lists of
/// those that do the same and of its address's that may make way, which its state keeps true.
/// </summary>
sealed class OpenConnection
{
    public OpenConnection(ConnectionContext connection, AddressConnections? holder)
    {
        (Connection, Holder) = (connection, holder);
        Node = new(this);
        Own = new(this);
    }

    public ConnectionContext Connection { get; }

    /// <summary>Its address's, none behind a trusted proxy.</summary>
    public AddressConnections? Holder { get; }

    /// <summary>What it does; set only as it moves from one list to another.</summary>
    public ConnectionState State { get; set; }

    /// <summary>Its place among those that do the same.</summary>
    public LinkedListNode<OpenConnection> Node { get; }

    /// <summary>Its place among its address's that may make way.</summary>
    public LinkedListNode<OpenConnection> Own { get; }

    /// <summary>
    /// Since when it has done what it does: it opened, or its last answer went; its body began, or came whole; or
    /// its answer began.
    /// </summary>
    public long Since { get; set; } = Stopwatch.GetTimestamp();

    /// <summary>Whether it counts among the open: no more once it is closed, or chosen to make way.</summary>
    public bool Counted => State != ConnectionState.Closed;

    /// <summary>How many of its requests have not had their whole answer yet.</summary>
    public int Asking { get; set; }
}
