using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>What a stranger sends the web server from outside, against what reaches the server's log.</summary>
public sealed class HostileLogTests : ServiceTest
{
    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0);

    /// <summary>
    /// A burst of everything that the web server itself refuses or cuts, from many addresses at once: request lines of
    /// junk, of an unknown version or of another protocol's preface, headers too large or that pause, bodies that pause,
    /// that cannot be read or that are cut with a reset, answers cut with a reset, and more connections at once than
    /// the web server keeps. None of it is told in the web server's lines, and the service's stay within their ration.
    /// What the web server does tell, such as a slow heartbeat that a stranger's load brings about once a second, has
    /// a ration of its own: the first lines show, and then how many were left out.
    /// </summary>
    [Fact]
    public async Task AHostileBurstKeepsTheLogWithinItsRation()
    {
        var told = new ConcurrentQueue<string>();
        await using var server = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            bounds: new ConnectionBounds(40, 30, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(0.2)),
            log: told.Enqueue
        );
        await server.StartAsync(TestContext.Current.CancellationToken);
        var at = new Uri(server.Urls.Single());
        var ana = Login("ana");
        foreach (var key in new[] { "A", "B", "C", "D" })
            ana.Save(key, new string('<', 16_000));
        Assert.True(Service.StoreBackup(ana.Id, new byte[4 << 20]));
        var download = Call.Of(
            new DownloadFileRequest(ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Single().Value.DownloadUrl),
            ana.Login.Ticket
        );
        var hosts = 0;
        Socket Connect()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = 4096,
            };
            socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.40.{1 + Interlocked.Increment(ref hosts) % 250}"), 0));
            socket.Connect(at.Host, at.Port);
            return socket;
        }

        // Each sent on connections of its own, 20 at once; then each connection is closed as its stranger would.
        var pausing = Enumerable
            .Range(0, 10)
            .SelectMany(_ =>
                new[]
                {
                    Ascii("POST /api/GetTime HTTP/1.1\r\nHost: x\r\n"),
                    Ascii(
                        $"POST /api/UpdateUserData HTTP/1.1\r\nHost: x\r\n{Bearer(ana)}Content-Length: 30000\r\n\r\n{{"
                    ),
                }
            )
            .Select(bytes => Sent(Connect(), bytes))
            .ToList();
        var kinds = new (byte[] Bytes, bool Reset)[]
        {
            (Ascii("GARBAGE\r\n\r\n"), false),
            (Ascii("GET / HTTP/9.9\r\nHost: x\r\n\r\n"), false),
            ([.. Enumerable.Range(0, 300).Select(number => (byte)(number * 37))], false),
            (Ascii("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n\0\0\0\u0004\0\0\0\0\0"), false),
            ([0x16, 0x03, 0x01, 0x00, 0xa5, 0x01, 0x00, 0x00, 0xa1, 0x03, 0x03], false),
            (Ascii($"GET / HTTP/1.1\r\nHost: x\r\nX: {new string('a', 40_000)}\r\n\r\n"), false),
            (Ascii("POST /api/GetTime HTTP/1.1\r\nHost: x\r\nTransfer-Encoding: chunked\r\n\r\nZZ\r\n"), false),
            (
                Ascii(
                    "POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 5\r\nTransfer-Encoding: chunked\r\n\r\n0\r\n\r\n"
                ),
                false
            ),
            (Ascii("GET / HTTP/1.1\r\nHost: x\r\nConnection: Upgrade\r\nUpgrade: h2c\r\n\r\n"), false),
            (Ascii("POST /api/GetTime HTTP/1.1\r\nHost: x\r\nContent-Length: 100\r\n\r\n{"), true),
            (Ascii($"POST /api/GetUserData HTTP/1.1\r\nHost: x\r\n{Bearer(ana)}Content-Length: 2\r\n\r\n{{}}"), true),
            (
                Ascii(
                    $"POST /api/{download.Operation} HTTP/1.1\r\nHost: x\r\n{Bearer(ana)}Content-Length: {download.Body.Length}\r\n\r\n{download.Body}"
                ),
                true
            ),
        };
        foreach (var (bytes, reset) in kinds)
            await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Ended(Sent(Connect(), bytes), reset)));
        // More at once than the web server keeps, each refused at its own bound or closed to make way.
        for (var flood = 0; flood < 3; flood++)
        {
            var crowd = await Task.WhenAll(Enumerable.Range(0, 150).Select(_ => Task.Run(Connect)));
            await Task.Delay(200, TestContext.Current.CancellationToken);
            foreach (var socket in crowd)
                socket.Dispose();
        }
        // Those that paused are cut once their headers or bodies are late.
        var watch = Stopwatch.StartNew();
        while (
            server.Services.GetRequiredService<OpenConnections>().Open > 0 && watch.Elapsed < TimeSpan.FromSeconds(20)
        )
            await Task.Delay(50, TestContext.Current.CancellationToken);
        pausing.ForEach(socket => socket.Dispose());

        // A slow heartbeat would be told, and nothing else was.
        Assert.All(told, line => Assert.Contains("heartbeat", line));
        Assert.InRange(Logged.Count, 0, BackendService.LogLinesPerMinute + 1);

        var kestrel = server
            .Services.GetRequiredService<ILoggerFactory>()
            .CreateLogger("Microsoft.AspNetCore.Server.Kestrel");
        for (var second = 0; second < 200; second++)
            kestrel.LogWarning("The heartbeat has been running for longer than a second.");
        Clock.Advance(TimeSpan.FromMinutes(1));
        kestrel.LogError("A fault of its own.");
        var lines = told.ToList();
        Assert.Equal(BackendService.LogLinesPerMinute + 2, lines.Count);
        Assert.Matches("^[0-9]+ more lines were not written", lines[^2]);
        Assert.EndsWith("A fault of its own.", lines[^1]);
    }

    static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);

    static string Bearer(TestPlayer player) => $"Authorization: Bearer {player.Login.Ticket}\r\n";

    static Socket Sent(Socket socket, byte[] bytes)
    {
        try
        {
            socket.Send(bytes);
        }
        catch (SocketException)
        {
            // Closed by the server before all of it went.
        }
        return socket;
    }

    /// <summary>Closed as its stranger would: gracefully once the server has said what it will, or with a reset.</summary>
    static async Task Ended(Socket socket, bool reset)
    {
        using (socket)
        {
            try
            {
                var buffer = new byte[4096];
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(reset ? 0.3 : 5));
                if (reset)
                {
                    await socket.ReceiveAsync(buffer, patience.Token);
                    socket.LingerState = new LingerOption(true, 0);
                    return;
                }
                socket.Shutdown(SocketShutdown.Send);
                while (await socket.ReceiveAsync(buffer, patience.Token) > 0) { }
            }
            catch (Exception gone) when (gone is SocketException or OperationCanceledException) { }
        }
    }
}
