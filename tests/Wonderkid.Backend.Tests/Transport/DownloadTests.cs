using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

/// <summary>Backups downloaded over HTTP, by owners who read them as fast or as slowly as they please.</summary>
public sealed class DownloadTests : ServiceTest
{
    readonly WebApplication server;
    readonly Uri address;
    readonly List<Reader> readers = [];

    public DownloadTests()
    {
        server = BackendHost.Build(Service, "http://127.0.0.1:0", Clock);
        server.Start();
        address = new Uri(server.Urls.Single());
    }

    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0);

    BackupDownloads Downloads => server.Services.GetRequiredService<BackupDownloads>();

    public override void Dispose()
    {
        readers.ForEach(reader => reader.Dispose());
        ((IDisposable)server).Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(BackupDownloads.Piece - 1)]
    [InlineData(2 * BackupDownloads.Piece + 2)]
    [InlineData((3 << 20) + 1)]
    public async Task ABackupComesWholeInTheWordsOfAnAnswerWrittenAtOnce(int size)
    {
        var (ana, backup) = Owner("ana", size);

        using var backend = new HttpBackend(address);
        var reply = await backend.Send(Download(ana));

        // Byte for byte what the service answers in the process, and what the game reads.
        Assert.Equal(Handle(Download(ana)).Body, reply.Body);
        Assert.Equal(Wire.Write(new FileContent(backup)), reply.Body);
        Assert.Equal(backup, Wire.Read<FileContent>(reply.Body!).Bytes);
    }

    [Fact]
    public async Task AnOwnerWhoReadsSlowlyKeepsNoOtherOwnerWaiting()
    {
        var (ana, anas) = Owner("ana", 3 << 20);
        var (bo, bos) = Owner("bo", 3 << 20);
        // Ana's download has begun, and she reads no more of it until Bo has his.
        var slow = await Begin(ana);

        using var backend = new HttpBackend(address);
        var reply = await backend.Send(Download(bo));
        Assert.Null(reply.Error);
        Assert.Equal(bos, Wire.Read<FileContent>(reply.Body!).Bytes);

        // Then she reads slowly, though well above the least rate that the server allows, for far longer than it
        // lets a write wait, and has her whole backup.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(25);
        while (DateTime.UtcNow < until)
        {
            Assert.True(await slow.Read(1024) > 0);
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }
        while (await slow.Read(1 << 20) > 0) { }
        Assert.Equal(anas, Wire.Read<FileContent>(Encoding.ASCII.GetString(slow.Body)).Bytes);
    }

    [Fact]
    public async Task ADownloadHoldsAPieceOfItsBackupAndNoMore()
    {
        var (ana, backup) = Owner("ana", 8 << 20);
        var reader = await Begin(ana);
        // Read ahead: the piece being written, and what the system and the server hold for the connection.
        const long Ahead = BackupDownloads.Piece + 2 * BackupDownloads.SentAhead + 2 * Reader.Room;
        while (await reader.Read(64 << 10) > 0)
            Assert.True(Downloads.BytesRead - reader.BodyLength * 3 / 4 <= Ahead);

        Assert.Equal(Wire.Write(new FileContent(backup)), Encoding.ASCII.GetString(reader.Body));
        Assert.Equal(backup.Length, Downloads.BytesRead);
    }

    [Fact]
    public async Task ABackupReplacedWhileItIsSentIsCutShortAndNeverMixed()
    {
        var (ana, old) = Owner("ana", 8 << 20);
        var reader = await Begin(ana);
        // Far from all of it can wait in the connection's buffers, so the rest is still to be read from the file.
        Assert.InRange(Downloads.BytesRead, 1, old.Length / 2);

        var replacement = new byte[old.Length];
        new Random(11).NextBytes(replacement);
        Assert.True(Service.StoreBackup(ana.Id, replacement));
        while (await reader.Read(1 << 20) > 0) { }

        Assert.InRange(reader.BodyLength, 1, reader.ContentLength - 1);
        Assert.StartsWith(Encoding.ASCII.GetString(reader.Body), Wire.Write(new FileContent(old)));
        // Asked again, the new one comes whole.
        using var backend = new HttpBackend(address);
        Assert.Equal(replacement, Wire.Read<FileContent>((await backend.Send(Download(ana))).Body!).Bytes);
    }

    public static TheoryData<string, int, Func<int, (IPAddress, string)>> Crowds =>
        new()
        {
            // Owners on addresses of their own: as many at once as the server holds pieces for.
            {
                "in all",
                BackupDownloads.AtOnce,
                one => (IPAddress.Parse($"127.0.{10 + one / 250}.{1 + one % 250}"), $"t{one}")
            },
            // Owners behind one router.
            { "from one address", BackupDownloads.PerAddress, one => (IPAddress.Parse("127.0.9.1"), $"t{one}") },
            // One owner asking from many addresses.
            { "with one ticket", BackupDownloads.PerLogin, one => (IPAddress.Parse($"127.0.9.{1 + one}"), "his") },
        };

    [Theory]
    [MemberData(nameof(Crowds))]
    public async Task DownloadsPastTheirBoundWaitForOneUnderWayToEnd(
        string bound,
        int most,
        Func<int, (IPAddress From, string Ticket)> owner
    )
    {
        using var downloads = new BackupDownloads();
        var turns = Enumerable
            .Range(0, most + 1)
            .Select(one => owner(one) is var (from, ticket) ? downloads.Take(from, ticket, default).AsTask() : null!)
            .ToList();
        Assert.True(turns[..most].All(turn => turn.IsCompletedSuccessfully && turn.Result.IsAcquired), bound);
        Assert.False(turns[most].IsCompleted, bound);

        turns[0].Result.Dispose();
        Assert.True((await turns[most].WaitAsync(TimeSpan.FromSeconds(2))).IsAcquired, bound);
    }

    (TestPlayer, byte[]) Owner(string name, int size)
    {
        var owner = Login(name);
        var backup = new byte[size];
        new Random(size + name.Length).NextBytes(backup);
        Assert.True(Service.StoreBackup(owner.Id, backup));
        return (owner, backup);
    }

    static Call Download(TestPlayer owner) =>
        Call.Of(
            new DownloadFileRequest(
                owner.Ask(new GetFilesRequest(owner.Login.Entity)).Metadata.Single().Value.DownloadUrl
            ),
            owner.Login.Ticket
        );

    /// <summary>Asks for the owner's backup on a connection that reads only as the test reads, up to its body's start.</summary>
    async Task<Reader> Begin(TestPlayer owner)
    {
        var reader = new Reader(address);
        readers.Add(reader);
        await reader.Ask(Download(owner));
        while (reader.BodyLength == 0)
            Assert.True(await reader.Read(4096) > 0);
        return reader;
    }

    /// <summary>A connection with little room to receive, which reads its answer only when it is told to.</summary>
    sealed class Reader : IDisposable
    {
        /// <summary>What the system holds for the connection, which is twice what it is asked for.</summary>
        public const int Room = 64 << 10;

        readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = Room,
        };
        readonly MemoryStream seen = new();
        int? bodyAt;

        public Reader(Uri to) => socket.Connect(to.Host, to.Port);

        public long ContentLength { get; private set; } = -1;

        public byte[] Body => bodyAt is { } at ? seen.ToArray()[at..] : [];

        public long BodyLength => bodyAt is { } at ? seen.Length - at : 0;

        public async Task Ask(Call call)
        {
            var body = Encoding.UTF8.GetBytes(call.Body);
            var head =
                $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: x\r\nAuthorization: Bearer {call.Ticket}\r\n"
                + $"Content-Length: {body.Length}\r\n\r\n";
            await socket.SendAsync(Encoding.ASCII.GetBytes(head).Concat(body).ToArray());
        }

        /// <summary>
        /// Reads what has come, at most so many bytes; none once the whole answer is in, or the server has closed the
        /// connection.
        /// </summary>
        public async Task<int> Read(int most)
        {
            if (BodyLength == ContentLength)
                return 0;
            var buffer = new byte[most];
            int count;
            try
            {
                count = await socket.ReceiveAsync(buffer, TestContext.Current.CancellationToken);
            }
            catch (SocketException)
            {
                count = 0;
            }
            seen.Write(buffer, 0, count);
            if (
                bodyAt is null
                && Encoding.ASCII.GetString(seen.ToArray()) is var text
                && text.IndexOf("\r\n\r\n") is var end and >= 0
            )
            {
                bodyAt = end + 4;
                var length = text[..end]
                    .Split("\r\n")
                    .Single(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
                ContentLength = long.Parse(length["Content-Length:".Length..]);
            }
            return count;
        }

        public void Dispose()
        {
            socket.Dispose();
            seen.Dispose();
        }
    }
}
