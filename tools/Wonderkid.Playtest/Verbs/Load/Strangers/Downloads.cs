using System.Diagnostics;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// Sixteen owners of the largest backups that the operator stores, 63 MB each, every one on an address of his own, who
/// download theirs over and over, as fast as the server sends it: each download is a login's own and within every
/// bound, and what each owner costs, the pieces read and the bytes sent, should count as much as a player's. Scaled
/// down, the backups are smaller and the owners as many.
/// </summary>
sealed class Downloads : StrangerKind
{
    const int Owners = 16;
    const int BackupBytes = 63 << 20;

    List<(HttpClient Http, string Ticket, string Url)> owners = [];
    long downloads,
        bytes;
    int size;
    string? failure;

    public override string Name => "downloads";

    public override double LeastShareKept => 0.6;

    /// <summary>The owners log in, and the operator stores one backup for each, as the server's own command does.</summary>
    public override async Task Prepare(StrangerContext context)
    {
        size = (int)Math.Min(BackupBytes, Math.Max(1 << 20, BackupBytes * context.Scale));
        var clients = Enumerable
            .Range(0, Owners)
            .Select(index => Loopback.Client(context.Server, context.Address(index), TimeSpan.FromMinutes(10)))
            .ToList();
        var logins = await Task.WhenAll(
            clients.Select(http =>
                Loopback.Ask(http, new LoginWithCustomIDRequest(context.Title, $"owner-{Guid.NewGuid():N}"), null)
            )
        );
        var zip = Path.Combine(Path.GetTempPath(), $"wonderkid-backup-{Guid.NewGuid():N}.zip");
        try
        {
            WriteBackup(zip, size);
            // One at a time: each is a write of the whole backup to the file.
            foreach (var login in logins)
                Store(context.Database, login.PlayerId, zip);
        }
        finally
        {
            File.Delete(zip);
        }
        List<(HttpClient, string, string)> ready = [];
        foreach (var (http, login) in clients.Zip(logins))
        {
            var files = await Loopback.Ask(http, new GetFilesRequest(login.Entity), login.Ticket);
            ready.Add((http, login.Ticket, files.Metadata.Single().Value.DownloadUrl));
        }
        owners = ready;
    }

    public override async Task Attack(StrangerContext context, CancellationToken stop)
    {
        try
        {
            await Task.WhenAll(
                owners.Select(owner => Task.Run(() => Download(owner.Http, owner.Ticket, owner.Url, stop)))
            );
        }
        finally
        {
            owners.ForEach(owner => owner.Http.Dispose());
        }
    }

    public override void Report(Figures figures)
    {
        figures[Figure("owners")] = owners.Count;
        figures[Figure("backup_mb")] = size / (1024.0 * 1024);
        figures[Figure("done")] = Interlocked.Read(ref downloads);
        figures[Figure("read_mb")] = Interlocked.Read(ref bytes) / (1024.0 * 1024);
        if (failure is not null)
            figures[Figure("failure")] = failure;
    }

    /// <summary>A backup that the operator's command takes: the careers' list, and one large file that packs no smaller.</summary>
    static void WriteBackup(string path, int bytes)
    {
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        using (var list = archive.CreateEntry("Profiles", CompressionLevel.NoCompression).Open())
            list.Write("Career0"u8);
        var data = new byte[bytes - 4096];
        new Random(bytes).NextBytes(data);
        using var career = archive.CreateEntry("Career0/save.bin", CompressionLevel.NoCompression).Open();
        career.Write(data);
    }

    static void Store(string database, string player, string zip)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (
            var argument in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Wonderkid.Server.dll"),
                "store-backup",
                "--database",
                database,
                player,
                zip,
            }
        )
            start.ArgumentList.Add(argument);
        using var store = Process.Start(start) ?? throw new PlaytestFailure("The server's command did not start.");
        var said = store.StandardOutput.ReadToEndAsync();
        var error = store.StandardError.ReadToEnd();
        store.WaitForExit();
        if (store.ExitCode != 0)
            throw new PlaytestFailure($"The backup was not stored: {said.Result}{error}");
    }

    async Task Download(HttpClient http, string ticket, string url, CancellationToken stop)
    {
        var body = Wire.Write(new DownloadFileRequest(url));
        var buffer = new byte[1 << 20];
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + "DownloadFile")
                {
                    Content = new StringContent(body, Encoding.UTF8),
                };
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ticket);
                using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
                await using var answer = await response.Content.ReadAsStreamAsync(stop);
                int read;
                while ((read = await answer.ReadAsync(buffer, stop)) > 0)
                    Interlocked.Add(ref bytes, read);
                if (response.IsSuccessStatusCode)
                    Interlocked.Increment(ref downloads);
                else
                    failure = $"refused with {(int)response.StatusCode}";
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (Exception cut) when (cut is HttpRequestException or IOException)
            {
                failure = cut.Message;
                await Task.Delay(100, CancellationToken.None);
            }
        }
    }
}
