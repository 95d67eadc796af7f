using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

public sealed class ServerTests : ServiceTest
{
    readonly Uri address;
    WebApplication server;

    public ServerTests()
    {
        server = Start("http://127.0.0.1:0");
        address = new Uri(server.Urls.Single());
    }

    // Here every player comes from the loopback address.
    protected override Limits Limits => new(NewAccountsPerHour: 0, LoginsPerMinute: 0);

    public override void Dispose()
    {
        Stop();
        base.Dispose();
    }

    [Fact]
    public async Task TwoHundredClientsLoseAndDoubleNoGoal()
    {
        const int Clients = 200;
        const int Uploads = 25;
        var version = Login("ana").Around().Version;

        var watch = Stopwatch.StartNew();
        var scored = await Task.WhenAll(Enumerable.Range(0, Clients).Select(Play)).WaitAsync(TimeSpan.FromMinutes(2));
        TestContext.Current.TestOutputHelper!.WriteLine(
            $"{Clients * (Uploads + 1) / watch.Elapsed.TotalSeconds:F0} requests a second"
        );

        var board = new[] { 0, 100, 200 }.SelectMany(start =>
            Login("ana").Ask(new GetLeaderboardRequest(League, 100, start)).Entries
        );
        Assert.Equal(scored.Order(), board.Select(entry => (entry.PlayerId, entry.StatValue)).Order());

        async Task<(string, int)> Play(int client)
        {
            using var backend = new HttpBackend(address);
            var reply = await backend.Send(Call.Of(new LoginWithCustomIDRequest("title", $"client-{client}"), null));
            var login = Wire.Read<LoginAnswer>(reply.Body!);
            var goals = 1 + client % 7;
            var upload = ExecuteCloudScriptRequest.Of(
                new Script.AddGoalsToPlayerNewLeagues(goals, League, version, 4, "Android")
            );
            await Task.WhenAll(Enumerable.Range(0, Uploads).Select(_ => backend.Send(Call.Of(upload, login.Ticket))));
            return (login.PlayerId, goals * Uploads);
        }
    }

    [Theory]
    [InlineData("{", true, HttpStatusCode.BadRequest, ErrorCode.InvalidRequest)]
    [InlineData("""{"Data":{"Hat":"x"}}""", false, HttpStatusCode.Unauthorized, ErrorCode.NotLoggedIn)]
    [InlineData(null, true, HttpStatusCode.RequestEntityTooLarge, ErrorCode.RequestTooLarge)]
    public async Task BadCallsGetAClearError(string? body, bool ownTicket, HttpStatusCode status, ErrorCode code)
    {
        var ana = Login("ana");
        using var http = new HttpClient { BaseAddress = address };
        http.DefaultRequestHeaders.ExpectContinue = true;
        http.DefaultRequestHeaders.Authorization = new("Bearer", ownTicket ? ana.Login.Ticket : "forged");

        var response = await http.PostAsync(
            "api/UpdateUserData",
            new StringContent(body ?? new(' ', Wire.MaxRequestBytes + 1))
        );

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(code, Wire.Read<BackendError>(await response.Content.ReadAsStringAsync()).Code);
        Assert.Empty(ana.Data);
    }

    [Fact]
    public void AStoppedServerIsUnavailableUntilItRunsAgain()
    {
        using var backend = new HttpBackend(address);
        var ana = new TestPlayer("ana", "title", call => backend.Send(call).Result);
        ana.Save("Hat", "Gorra ñ 帽");

        Stop();
        Assert.Equal(ErrorCode.ServiceUnavailable, ana.ErrorOf(new GetTimeRequest()));

        server = Start(address.AbsoluteUri);
        Assert.Equal("Gorra ñ 帽", ana.Data["Hat"]);
    }

    [Theory]
    [InlineData("Profiles", 0, 1)]
    [InlineData("Wonderkid/Profiles", 1, 0)]
    public void TheCommandStoresOnlyAZipOfTheDataFoldersContent(string entry, int exitCode, int files)
    {
        var ana = Login("ana");
        var zip = Path.Combine(Folder, "backup.zip");
        using (var archive = ZipFile.Open(zip, ZipArchiveMode.Create))
            archive.CreateEntry(entry);

        Assert.Equal(exitCode, ServerCommands.Main(["store-backup", ana.Id, zip, "--database", DatabaseFile]));
        Assert.Equal(files, ana.Ask(new GetFilesRequest(ana.Login.Entity)).Metadata.Count);
    }

    WebApplication Start(string url)
    {
        var app = BackendHost.Build(Service, url, Clock);
        app.Start();
        return app;
    }

    void Stop()
    {
        server.StopAsync().Wait();
        ((IDisposable)server).Dispose();
    }
}
