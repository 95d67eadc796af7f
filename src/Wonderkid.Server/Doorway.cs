using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Wonderkid.Server;

/// <summary>
/// Where connections come in. One that <see cref="OpenConnections"/> would close as soon as it came is closed here, as
/// it is accepted, before the web server hands it on to be served: so a crowd past the bound that opens its connections
/// again as fast as they are closed, thousands a second, costs the server less of the players' time (on a busy machine,
/// some 95 microseconds of the processors for each, where one handed on and then closed took some 120). The others are
/// counted as they are accepted, one after another, and go on as the web server's own transport makes them.
/// </summary>
sealed class Doorway(SocketTransportFactory inner, OpenConnections open) : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellationToken = default
    ) => new Door(await inner.BindAsync(endpoint, cancellationToken), open);

    sealed class Door(IConnectionListener inner, OpenConnections open) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            while (await inner.AcceptAsync(cancellationToken) is { } connection)
            {
                if (open.Takes(connection))
                    return connection;
                connection.Abort();
                await connection.DisposeAsync();
            }
            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) =>
            inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
