using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>A player's large answer, read over a slow link: whole above the least rate that the server bears.</summary>
public sealed class ReadRateTests : ServiceTest
{
    readonly WebApplication server;
    readonly Uri address;

    public ReadRateTests()
    {
        server = BackendHost.Build(Service, "http://127.0.0.1:0", Clock);
        server.Start();
        address = new Uri(server.Urls.Single());
    }

    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0);

    public override void Dispose()
    {
        ((IDisposable)server).Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task ALargeAnswerReadSlowlyComesWholeAboveTheLeastRateAndIsCutFarBelowIt()
    {
        // Four values of 16,000 '<', which the answer spells out in six letters each: 384 KB, as much as an account
        // may hold.
        var large = Login("large");
        var value = new string('<', 16_000);
        var data = string.Join(',', Enumerable.Range(0, 4).Select(key => $"\"Key{key}\":\"{value}\""));
        var saved = Handle(
            new Call(Wire.OperationOf(typeof(UpdateUserDataRequest)), large.Login.Ticket, $"{{\"Data\":{{{data}}}}}")
        );
        Assert.Null(saved.Error);
        var (honest, slow) = (Login("honest"), Login("slow"));
        var expected = Handle(Call.Of(new GetUserDataRequest(large.Id), honest.Login.Ticket)).Body!;
        var length = Encoding.UTF8.GetByteCount(expected);
        Assert.InRange(length, 380_000, 400_000);

        // Side by side: a poor mobile link, four times the least rate, which takes some 25 seconds over it; and one far
        // under it, who is cut once what the buffers took at once no longer makes up for how little he reads.
        var answers = await Task.WhenAll(
            Read(Call.Of(new GetUserDataRequest(large.Id), honest.Login.Ticket), 16 << 10),
            Read(Call.Of(new GetUserDataRequest(large.Id), slow.Login.Ticket), 512)
        );

        foreach (var (head, _) in answers)
        {
            Assert.StartsWith("HTTP/1.1 200 ", head);
            Assert.Contains($"\r\nContent-Length: {length}\r\n", head);
        }
        Assert.Equal(expected, answers[0].Body);
        Assert.InRange(Encoding.UTF8.GetByteCount(answers[1].Body), 1, length / 4);
    }

    /// <summary>Asks on a connection of its own and reads the answer at that rate: its headers and what came of its body.</summary>
    async Task<(string Head, string Body)> Read(Call call, int bytesPerSecond)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = 4096,
        };
        await socket.ConnectAsync(address.Host, address.Port, TestContext.Current.CancellationToken);
        var body = Encoding.UTF8.GetBytes(call.Body);
        var head =
            $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {call.Ticket}\r\n"
            + $"Content-Length: {body.Length}\r\n\r\n";
        await socket.SendAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray());
        var text = Encoding.UTF8.GetString(await ReadAtRate(socket, bytesPerSecond));
        var end = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.True(end > 0, "No answer began.");
        return (text[..(end + 2)], text[(end + 4)..]);
    }

    /// <summary>
    /// Reads no faster than so many bytes a second, measured from the start however late a busy machine wakes the
    /// reader, until the answer is whole or the server closes the connection: what came.
    /// </summary>
    static async Task<byte[]> ReadAtRate(Socket socket, int bytesPerSecond)
    {
        using var seen = new MemoryStream();
        var buffer = new byte[4096];
        var watch = Stopwatch.StartNew();
        long? whole = null;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromMinutes(2));
        while (seen.Length != whole)
        {
            var allowed = (long)(watch.Elapsed.TotalSeconds * bytesPerSecond) - seen.Length;
            if (allowed <= 0)
            {
                await Task.Delay(50, patience.Token);
                continue;
            }
            int count;
            try
            {
                count = await socket.ReceiveAsync(
                    buffer.AsMemory(0, (int)Math.Min(buffer.Length, allowed)),
                    patience.Token
                );
            }
            catch (SocketException)
            {
                count = 0;
            }
            if (count == 0)
                break;
            seen.Write(buffer, 0, count);
            whole ??= WholeLength(seen.ToArray());
        }
        return seen.ToArray();
    }

    /// <summary>The whole answer's length, once its headers are in.</summary>
    static long? WholeLength(byte[] seen)
    {
        var text = Encoding.ASCII.GetString(seen);
        if (text.IndexOf("\r\n\r\n", StringComparison.Ordinal) is not (var end and >= 0))
            return null;
        var length = text[..end]
            .Split("\r\n")
            .Single(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        return end + 4 + long.Parse(length["Content-Length:".Length..]);
    }
}
