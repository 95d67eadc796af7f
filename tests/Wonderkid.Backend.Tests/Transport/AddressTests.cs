/*
 * Runs a real server on the loopback network to check which address new accounts are counted
 * against. Two logins use up the hour's allowance, a third is refused, and a last one under
 * another forwarded address shows whether the header was believed.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Wonderkid.Server;

namespace Wonderkid.Backend.Tests.Transport;

public sealed class AddressTests : ServiceTest
{
    protected override Limits Limits => new(NewAccountsPerHour: 2, LoginsPerMinute: 0);

    [Theory]
    [InlineData(false, HttpStatusCode.TooManyRequests)]
    [InlineData(true, HttpStatusCode.OK)]
    public async Task AForwardedAddressCountsOnlyFromTheNamedProxy(bool trusted, HttpStatusCode third)
    {
        await using var server = BackendHost.Build(
            Service,
            "http://127.0.0.1:0",
            Clock,
            trusted ? IPAddress.Loopback : null
        );
        // Port 0 lets the system pick a free port, so the address can be read only once the server
        // has started.
        await server.StartAsync(TestContext.Current.CancellationToken);
        using var http = new HttpClient { BaseAddress = new Uri(server.Urls.Single()) };

        Assert.Equal(HttpStatusCode.OK, (await LogIn(http, "device-1", "198.51.100.1")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await LogIn(http, "device-2", "198.51.100.1")).StatusCode);
        var before = Contents();
        var refused = await LogIn(http, "device-3", "198.51.100.1");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // Exactly an hour, because the fake clock has not moved since the first login.
        Assert.Equal(TimeSpan.FromHours(1), refused.Headers.RetryAfter?.Delta);
        Assert.Equal(
            ErrorCode.TooManyRequests,
            Wire.Read<BackendError>(await refused.Content.ReadAsStringAsync()).Code
        );
        Assert.Equal(before, Contents());

        Assert.Equal(third, (await LogIn(http, "device-3", "198.51.100.2")).StatusCode);
    }

    static Task<HttpResponseMessage> LogIn(HttpClient http, string device, string forwardedFor)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + "LoginWithCustomID")
        {
            Content = new StringContent(Wire.Write(new LoginWithCustomIDRequest("title", device))),
        };
        request.Headers.Add("X-Forwarded-For", forwardedFor);
        return http.SendAsync(request);
    }
}
