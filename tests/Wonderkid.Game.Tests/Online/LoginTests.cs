/*
 * Drives the game through login, a lost server, ticket renewal and refusals, and checks both the
 * callbacks raised and the notices shown. Tests that need a server of their own set an address
 * before install.Run, then build the service and its host inside it; the others use the in-process
 * service. Record subscribes to the manager's callbacks and Take empties the list, so an assertion
 * sees what happened since the one before. Run and SkipTime move the game's clock, which the hosts
 * share through Clock.Provider.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Hosting;
using Wonderkid.Backend.Api;
using Wonderkid.Backend.Service;
using Wonderkid.Server;
using static Wonderkid.Game.Tests.Online.OnlineSteps;

namespace Wonderkid.Game.Tests.Online;

public sealed class LoginTests
{
    [Fact]
    public void ACareerLogsInAtOnceAndKeepsItsAccount()
    {
        using var install = new Install();
        var playerId = "";
        install.Run(game =>
        {
            var events = Record(game);
            PlayFabManager.OnConfigReadedCallback += _ => events.Add("config");
            Manager.OnGetMyPlayerDataCallback += () => events.Add("profile");

            game.LogInNewCareer();
            // The order counts: the reconnection is announced before the login's success, and the
            // config and the profile follow it.
            Assert.Equal(["reconnected", "success", "config", "profile"], events);
            Assert.Equal("Amateur League", RankingLeaguesMNG.Instance.GetleagueName("GoalsFR"));
            Assert.Equal(Manager.m_HarnTag, ProfileManager.Instance.CurrentProfile.PFID);
            Assert.False(AdsMNG.Instance.IsMaxReached(RewardedVideoMNG.Placement.POSTMATCH));

            // A further minute must add nothing, so the login and the profile read are not
            // repeated while all is well.
            game.Run(60f);
            Assert.Equal(4, events.Count);
            playerId = Manager.m_playFabId;
        });
        // A second run on the same install finds what the first one stored, so the same career
        // must come back with the same account id.
        install.Run(game =>
        {
            game.LogInCareer();
            Assert.Equal((playerId, playerId, "Sam Okoro"), (Manager.m_playFabId, OwnRecord.PFId, OwnRecord.Name));
        });
    }

    [Fact]
    public void AFailingServerIsReportedAndFoundAgain()
    {
        using var install = new Install();
        // The address is settled before anything listens on it, so the first login meets a closed
        // port.
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1));
            var events = Record(game);

            // Down from the start: not even the tag can be fetched, and nothing retries by itself.
            game.LogInNewCareer();
            game.Run(15f);
            Assert.Equal(["fail"], Take(events));

            var server = Serve(service, address);
            Manager.TryToLogin();
            game.Run(21f);
            Assert.Equal(["reconnected", "success"], Take(events));

            // The time that the login fetched is trusted for a while.
            game.Run(61f);
            server.StopAsync().Wait();
            // Starts as true, so that only an answer from CheckServerTime can turn it false.
            var timeIsFresh = true;
            Manager.CheckServerTime(fresh => timeIsFresh = fresh);
            Manager.SetDisplayName("Sam#1");
            game.Run(1f);
            // Two calls are made with the server down, yet the loss is reported once.
            Assert.Equal(["fail", "disconnected"], Take(events));
            Assert.False(timeIsFresh || Manager.HasConnectionChecked);

            // Nobody calls TryToLogin this time: after a login that was lost, the reconnection
            // runs by itself and must succeed within 11 seconds. The service object is the same as
            // before, so its accounts are still there.
            Serve(service, address);
            game.Run(11f);
            Assert.Equal(["reconnected", "success"], Take(events));

            // The ticket runs out, and even a request that only logs its errors brings a new login, of which the player
            // is told nothing.
            game.SkipTime(TimeSpan.FromDays(2));
            Manager.AddLike("NOBODY");
            game.Run(11f);
            // Neither "fail" nor "disconnected" is in the list, which is how the silent renewal
            // shows.
            Assert.Equal(["reconnected", "success"], Take(events));
        });
    }

    /// <summary>
    /// A request refused for an expired ticket causes a login and is then sent again, so its caller
    /// gets a good answer. The caller is told false only if that login fails too. Tickets last one
    /// day here, so each skip of 25 hours outlives the current one.
    /// </summary>
    [Fact]
    public void ATicketThatRanOutIsRenewedAtOnceAndWhatItRefusedGoesAgain()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1));
            using var server = Serve(service, address);
            game.LogInNewCareer();
            game.OpenMenu();
            game.Run(61f);
            // Recording starts after the first login, whose events would otherwise be in the way.
            var events = Record(game);

            // Left open overnight: the shop asks the server's day with the old ticket, and gets it with a new one.
            game.SkipTime(TimeSpan.FromHours(25));
            var told = new List<bool>();
            Manager.CheckServerTime(told.Add);
            game.Run(2f);
            Assert.Equal([true], told);
            Assert.Equal(["reconnected", "success"], Take(events));
            Assert.True(Manager.HasConnectionChecked);
            Assert.False(game.SeesText(Localization.Get("无网络连接")));
            // Kept to show at the end that the login after the loss brought another ticket.
            var renewed = Manager.Client.Ticket;

            // A renewal that cannot log in is a lost login: the request fails and he is told, as before.
            game.SkipTime(TimeSpan.FromHours(25));
            game.Run(61f);
            // Only the login is cut off. The time request still reaches the server and has its old
            // ticket refused, and it is the renewal that fails.
            Manager.Client.Outage = operation => operation == "LoginWithCustomID";
            Manager.CheckServerTime(told.Add);
            game.Run(2f);
            // The list is not cleared between the calls, so it also shows that each call was
            // answered exactly once.
            Assert.Equal([true, false], told);
            // Distinct allows the loss to be reported more than once, but still checks which event
            // came first.
            Assert.Equal(["fail", "disconnected"], Take(events).Distinct());
            Assert.True(game.SeesText(Localization.Get("无网络连接")));
            Assert.Null(Manager.Client.Ticket);

            // The reconnection that the lost login started finds the server again.
            Manager.Client.Outage = null;
            game.Run(11f);
            Assert.Equal(["reconnected", "success"], Take(events));
            Assert.NotEqual(renewed, Manager.Client.Ticket);
        });
    }

    /// <summary>
    /// A server that takes every login and then refuses each ticket that it gave, as run out: a refused request goes
    /// again once, each refusal costs one login at most, the game does not log in over and over, and he is told that
    /// the connection is lost.
    /// </summary>
    [Fact]
    public void AServerThatRefusesEveryTicketItGivesCostsOneLoginForEachRefusal()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1));
            using var server = Serve(service, address);
            game.LogInNewCareer();
            game.OpenMenu();
            game.Run(61f);
            var events = Record(game);
            var (logins, asked) = (0, 0);
            // Used here only to count: it returns false for every operation, so no request is cut
            // off.
            Manager.Client.Outage = operation =>
            {
                if (operation == "LoginWithCustomID")
                    logins++;
                else
                    asked++;
                return false;
            };
            // Logins pass and get a real ticket, while every other operation is refused as if that
            // ticket had run out. A client that renewed at each refusal without a limit would loop
            // here.
            Manager.Client.Refusal = operation =>
                operation == "LoginWithCustomID" ? null : new BackendError(ErrorCode.NotLoggedIn, "Ticket expired");

            var told = new List<bool>();
            Manager.CheckServerTime(told.Add);
            game.Run(2f);
            Assert.Equal([false], told);
            Assert.Contains("disconnected", events);
            Assert.True(game.SeesText(Localization.Get("无网络连接")));
            Assert.InRange(logins, 0, 2);
            Assert.InRange(asked, 1, 20);

            // Left like that, the game keeps to the pace of a reconnection, some seconds apart, and asks no more of it.
            game.Run(30f);
            Assert.Equal([false], told);
            // The counters run on from the first check, so these bounds cover all 32 seconds. The
            // lower bound of one login shows that the reconnection does keep trying.
            Assert.InRange(logins, 1, 8);
            Assert.InRange(asked, 1, 80);
        });
    }

    [Fact]
    public void TheNoConnectionNoticeThatTheReconnectionTakesAwayKeepsTheClickMeantForIt()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1));
            var server = Serve(service, address);
            game.LogInNewCareer();
            game.OpenMenu();
            game.OpenShopTab("Tab_Drinks");
            // The crate's button has to be there first, because it lies under the place where the
            // notice will show its own button.
            game.Await("Button_ChampionCrate");

            // The server goes away for a moment, and the next request that fails brings the notice.
            server.StopAsync().Wait();
            Manager.SetDisplayName("Sam Okoro#1");
            game.RunUntil(() => game.SeesText(Localization.Get("无网络连接")));
            server = Serve(service, address);
            // The button is found by its translated label, and Single fails the test if two
            // buttons carry it.
            var retry = game.ClickableButtons()
                .Single(button =>
                    button.Descendants().OfType<Label>().Any(label => label.Text == Localization.Get("重试"))
                );
            // Kept as a point on the screen, because the button itself is gone by the time of the
            // click.
            var spot = retry.ShownBounds.Center;

            // He reads it and clicks its button just as the reconnection takes it away: the click was for the notice.
            game.RunUntil(() => !game.SeesText(Localization.Get("无网络连接")), 15);
            // The click comes 0.3 seconds after the notice has gone, and must still not reach the
            // page.
            game.Run(0.3f);
            game.ClickAt(spot);
            game.Run(1f);
            Assert.Null(Scenes.Find<PopupInfoCrate>());

            // His next click is the page's.
            game.ClickAt(spot);
            game.Await("Popup_Info_Gacha");
            // This server is held without a using, since it is replaced midway, so it is stopped
            // by hand.
            server.StopAsync().Wait();
        });
    }

    [Fact]
    public void ANewCareerTakesItsTagOnASharedServerAndNobodyElseMay()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1));
            using var server = Serve(service, address);

            game.LogInNewCareer();
            // Leaves time for the user name and the display name to reach the accounts table.
            game.Run(2f);
            var tag = Manager.m_HarnTag!;
            // Opened read-only beside the service, which still has the same database in use.
            using (var file = new SqliteConnection($"Data Source={Storage.FullPath("shared.db")};Mode=ReadOnly"))
            {
                file.Open();
                using var read = new SqliteCommand(
                    $"SELECT username, display_name FROM accounts WHERE id = '{Manager.m_playFabId}'",
                    file
                );
                using var row = read.ExecuteReader();
                Assert.True(row.Read());
                Assert.Equal((tag, $"Sam Okoro#{tag}"), (row.GetString(0), row.GetString(1)));
            }

            // Another installation, its own tag fetched or not, takes it neither as his user name nor in his name.
            var now = Clock.UtcNow;
            // The other installation needs no second game: its calls go straight to the service.
            // Its own custom id gives it another account, and its ticket signs the two attempts
            // below.
            var login = Wire.Read<LoginAnswer>(
                service
                    .Handle(Call.Of(new LoginWithCustomIDRequest(Manager.PlayFabTitleID, "other" + tag), null), now)
                    .Body!
            );
            var taking = new AddUsernamePasswordRequest(tag, "o@players.invalid", "o");
            // The two ways of taking a tag fail differently: as a user name it already exists, and
            // within a display name it is forbidden.
            Assert.Equal(ErrorCode.AlreadyExists, service.Handle(Call.Of(taking, login.Ticket), now).Error?.Code);
            var carrying = new UpdateUserTitleDisplayNameRequest($"Sam Okoro#{tag}");
            Assert.Equal(ErrorCode.Forbidden, service.Handle(Call.Of(carrying, login.Ticket), now).Error?.Code);
        });
    }

    /// <summary>
    /// With one login a minute, the first login fetches the tag and the second, for the career, is
    /// refused, so the server counts 2. While the refusal holds, TryToLogin reports a failure
    /// without sending anything. Once the minute is over, one more login succeeds and the count is
    /// 3.
    /// </summary>
    [Fact]
    public void TooManyLoginsFromHisConnectionAreToldAndNotAskedAgainWhileTheRefusalHolds()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            // Only the login that fetches the tag gets through this minute.
            using var service = SharedService(TimeSpan.FromDays(1), new Limits(LoginsPerMinute: 1));
            var logins = 0;
            // Built by hand and not with Serve, because the counting step has to be added before
            // the server starts.
            var server = BackendHost.Build(service, address, Clock.Provider);
            server.Use(
                (request, next) =>
                {
                    if (request.Request.Path.Value!.EndsWith("/LoginWithCustomID", StringComparison.Ordinal))
                        Interlocked.Increment(ref logins);
                    return next(request);
                }
            );
            server.Start();
            var events = Record(game);

            game.LogInNewCareer();
            game.Run(15f);
            Assert.Equal(["fail"], Take(events));
            Assert.Equal(2, logins);
            Assert.True(game.SeesText(Refused("K_LoginsRefused_AMinute")));
            // A refusal comes from a server that was reached, so the notice of a missing
            // connection would be wrong.
            Assert.False(game.SeesText(Localization.Get("无网络连接")));

            Manager.TryToLogin();
            game.Run(21f);
            Assert.Equal(["fail"], Take(events));
            Assert.Equal(2, logins);

            // With the 15 and 21 seconds before, this passes the minute since the first login. The
            // tag is already held, so the single login now allowed is enough.
            game.Run(30f);
            Manager.TryToLogin();
            game.Run(21f);
            Assert.Equal(["reconnected", "success"], Take(events));
            Assert.Equal(3, logins);
        });
    }

    [Fact]
    public void NoTagForHisConnectionIsToldAsTooManyLoginsAndNotAskedAgain()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("backend-address", address);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.FromDays(1), new Limits(NewAccountsPerHour: 1));
            // Another player on the same connection has had this hour's tag.
            var now = Clock.UtcNow;
            // Sent from the loopback address, as the game's own requests are, so that both count
            // as one connection for the limit.
            var shared = Backend.Api.Call.Of(
                new Backend.Api.LoginWithCustomIDRequest(OnlineSettings.ProductionTitleId, "bootstrap"),
                null
            );
            var ticket = Backend
                .Api.Wire.Read<Backend.Api.LoginAnswer>(
                    service.Handle(shared, now, System.Net.IPAddress.Loopback).Body!
                )
                .Ticket;
            var getTag = Backend.Api.Call.Of(
                Backend.Api.ExecuteCloudScriptRequest.Of(new Backend.Api.Script.GetHarnTag()),
                ticket
            );
            // No error means that the tag was handed out and the hour's only one is used up.
            Assert.Null(service.Handle(getTag, now, System.Net.IPAddress.Loopback).Error);
            Serve(service, address);
            var events = Record(game);

            // A quarter of the hour later, the refusal's Retry-After says 2,700 seconds, and the notice as much.
            game.SkipTime(TimeSpan.FromMinutes(15));
            game.LogInNewCareer();
            game.Run(5f);
            Assert.Equal(["disconnected", "fail"], Take(events));
            // The few seconds that the login takes leave slightly less than 45 minutes, which
            // rounds up to 45 again.
            Assert.True(game.SeesText(Refused("K_LoginsRefused_Minutes").Replace("$value", "45")));

            // The reconnection that the lost tag started finds the refusal still holding, and sends nothing.
            game.Run(11f);
            Assert.Equal(["fail"], Take(events));
            Assert.True(Manager.IsLoginRefused);

            // The tag was given an hour and a quarter ago by now, so the limit lets another one
            // through.
            game.SkipTime(TimeSpan.FromHours(1));
            Manager.TryToLogin();
            game.Run(21f);
            Assert.Equal(["reconnected", "success"], Take(events));
        });
    }

    [Fact]
    public void AFullDiskUnderTheInProcessServiceIsASaveFailureAndNoLostConnection()
    {
        using var install = new Install();
        // A file where the service keeps its database refuses every write of it, as a full disk does.
        var blocker = install.PathOf(OnlineSettings.BackendFolder);
        // Must be there before the game runs, or the service could make its folder at this path.
        File.WriteAllText(blocker, "");
        install.Run(game =>
        {
            var events = Record(game);
            game.LogInNewCareer();
            game.Run(2f);
            Assert.Equal(["fail"], Take(events));
            // The failure is the disk's, so the player reads of a failed save and not of a lost
            // connection.
            Assert.True(game.SeesText(Localization.Get("K_SaveFailed")));
            Assert.False(game.SeesText(Localization.Get("无网络连接")));

            // Room again: the login comes back by itself.
            File.Delete(blocker);
            game.Run(12f);
            Assert.Equal(["reconnected", "success"], Take(events));
        });
    }

    /// <summary>
    /// The first probe's path is missing even when the server is up, so the second check can only
    /// succeed through the second probe. The first check runs with nobody listening, so both probes
    /// fail.
    /// </summary>
    [Fact]
    public void ReachabilityNeedsOneProbeToLoad()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("probe-address-1", address + "/missing");
        install.Set("probe-address-2", address + Backend.Api.Wire.VersionPath);
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.Zero);
            Assert.False(Check());
            Serve(service, address);
            Assert.True(Check());

            bool Check()
            {
                // Null stands for no answer yet, which differs from an answer of false.
                bool? reachable = null;
                game.Step();
                ConnectionStatusMNG.Instance.CheckForInternetConnection(outcome => reachable = outcome);
                // The probes take real time, so short runs of the game are repeated for up to 30
                // real seconds. If no answer has come by then, reading the value below throws and
                // the test fails.
                SpinWait.SpinUntil(() => game.TryRunUntil(() => reachable is not null, 0.1f), TimeSpan.FromSeconds(30));
                return reachable!.Value;
            }
        });
    }

    /// <summary>
    /// The line break after a web address is dropped, and pn and v are joined with an ampersand to
    /// the query already there. Beginning with "http" is not enough: a bare file name, another
    /// scheme and null all give no address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/get?x=1\n", "https://example.org/get?x=1&pn=wonderkid&v=1.0.8")]
    [InlineData("KORVEX42_STAT8313150234783621", null)]
    [InlineData("httpd.exe", null)]
    [InlineData("http-tool://run", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData(null, null)]
    public void OnlyAWebAddressForcesAnUpdate(string? versionText, string? opened) =>
        Assert.Equal(opened, VersionCheck.UpdateAddress(versionText)?.AbsoluteUri);

    [Fact]
    public void AnOutdatedBuildOpensTheUpdatePageAndQuits()
    {
        using var install = new Install();
        var address = FreeAddress();
        install.Set("content-server", address + "/outdated");
        install.Run(game =>
        {
            using var service = SharedService(TimeSpan.Zero);
            var server = BackendHost.Build(service, address, Clock.Provider);
            // Under this path the version request is answered with a web address where a version
            // is expected, which is what forces the update.
            server.MapGet("/outdated" + Backend.Api.Wire.VersionPath, () => "https://example.org/get?x=1");
            server.Start();
            List<string> opened = [];
            // Takes the place of opening a browser and notes only the host, so the query added to
            // the address does not matter here.
            Wonderkid.Engine.Host.OpenWebPage = page => opened.Add(page.Host);

            game.LogInNewCareer();
            SpinWait.SpinUntil(
                () => game.TryRunUntil(() => game.Sees("Button_Accept"), 0.1f),
                TimeSpan.FromSeconds(30)
            );
            game.Click("Button_Accept");
            game.RunUntil(() => Wonderkid.Engine.Host.QuitRequested, seconds: 3);
            Assert.Equal(["example.org"], opened);
        });
    }

    [Fact]
    public void TheTestingGroupGoesByTheAccountUnlessATesterForcesIt() =>
        Install.RunOnce(game =>
        {
            game.LogInNewCareer();
            var marked = IsMarked();
            // The type depends on the account, so the expected mark is worked out from it and not
            // fixed.
            Assert.Equal(Manager.ABTestType is "C" or "D", marked);

            // With the start of the test group moved to tomorrow, this account is not marked,
            // whatever its type.
            Manager.TestingUserBegins = Clock.UtcNow.AddDays(1);
            Assert.False(IsMarked());
            // The tester's switch wins over the date, which still lies ahead.
            Manager.IsInsideTestingGroupQA = true;
            Assert.True(IsMarked());

            bool IsMarked()
            {
                var answered = false;
                Manager.RequestPlayerABTestType(() => answered = true);
                // The mark is read from the preferences only after the callback, or an earlier
                // answer could be taken for this one.
                game.RunUntil(() => answered);
                return Prefs.GetInt(PlayerPrefKeys.PLAYER_IS_IN_TESTING_GROUP) == 1;
            }
        });

    /// <summary>
    /// Handlers are added at each call and not removed, so call it once in a run. One frame passes
    /// before it subscribes, and what happens in that frame is not recorded.
    /// </summary>
    static List<string> Record(Driver game)
    {
        game.Step();
        List<string> events = [];
        Manager.OnReconnectedCallback += () => events.Add("reconnected");
        Manager.OnLoginSuccessCallback += () => events.Add("success");
        Manager.OnLoginFailCallback += () => events.Add("fail");
        Manager.OnDisconectedCallback += () => events.Add("disconnected");
        return events;
    }

    static string[] Take(List<string> events)
    {
        // Copied before the list is cleared; the list itself would come back empty.
        string[] taken = [.. events];
        events.Clear();
        return taken;
    }

    /// <summary>
    /// Minutes are rounded up before the wording is chosen. 61 seconds make 2 minutes, 2692 make
    /// 44.9 and so 45, and 3540.5 make just over 59, so 60, which is told as an hour. Below 60
    /// seconds no number is given.
    /// </summary>
    [Fact]
    public void TheRefusedLoginsNoticeSaysHowLongInWholeMinutes()
    {
        using var install = new Install();
        install.Run(_ =>
        {
            foreach (
                var (seconds, wait, minutes) in new[]
                {
                    (1, "K_LoginsRefused_UnderAMinute", ""),
                    (59.9, "K_LoginsRefused_UnderAMinute", ""),
                    (60, "K_LoginsRefused_AMinute", ""),
                    (61, "K_LoginsRefused_Minutes", "2"),
                    (2692, "K_LoginsRefused_Minutes", "45"),
                    (3540.5, "K_LoginsRefused_AnHour", ""),
                    (3600, "K_LoginsRefused_AnHour", ""),
                }
            )
                Assert.Equal(
                    Localization.Get(wait).Replace("$value", minutes),
                    PlayFabManager.TryAgainIn(TimeSpan.FromSeconds(seconds))
                );
        });
    }

    /// <summary>
    /// Puts the text for the wait inside the notice. A $value in that text stays as it is, for the
    /// caller to replace.
    /// </summary>
    static string Refused(string wait) => Localization.Get("K_LoginsRefused").Replace("$wait", Localization.Get(wait));

    /// <summary>A league server's service on a database of this test's own.</summary>
    static BackendService SharedService(TimeSpan ticketLifetime, Limits? limits = null) =>
        new(Storage.FullPath("shared.db"), Content.FullPath("backend"), ticketLifetime, limits);

    /// <summary>
    /// Returns a server that is already listening. The service is passed in and not owned by it, so
    /// a test can stop one server and start another on the same service, with its accounts kept.
    /// </summary>
    static WebApplication Serve(BackendService service, string address)
    {
        var server = BackendHost.Build(service, address, Clock.Provider);
        server.Start();
        return server;
    }
}
