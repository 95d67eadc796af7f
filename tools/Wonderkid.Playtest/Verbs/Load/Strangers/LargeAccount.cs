using System.Net.Http.Headers;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load.Strangers;

/// <summary>
/// An account of the largest answer that a stranger's data makes within every limit: four values of 16,000 '&lt;', a
/// letter that a JSON answer spells out in six, so that its answer is 384 KB.
/// </summary>
sealed record LargeAccount(string Id, string Ticket)
{
    const int Values = 4;
    const int Length = 16_000;

    /// <summary>Logs in a new account, and fills it.</summary>
    public static async Task<LargeAccount> Make(HttpClient http, string title)
    {
        var login = await Loopback.Ask(http, new LoginWithCustomIDRequest(title, $"large-{Guid.NewGuid():N}"), null);
        // Written as it is, the body is a sixth of what the answer spells out, and well within the limit of a request.
        var value = new string('<', Length);
        var pairs = Enumerable.Range(0, Values).Select(key => $"\"Key{key}\":\"{value}\"");
        using var message = new HttpRequestMessage(HttpMethod.Post, Wire.ApiPath + "UpdateUserData")
        {
            Content = new StringContent($"{{\"Data\":{{{string.Join(',', pairs)}}}}}", Encoding.UTF8),
        };
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", login.Ticket);
        using var response = await http.SendAsync(message);
        if (!response.IsSuccessStatusCode)
            throw new PlaytestFailure($"The large account was refused: {await response.Content.ReadAsStringAsync()}");
        return new(login.PlayerId, login.Ticket);
    }

    /// <summary>
    /// A write of 60 KB over the same keys as his data's, each value of letters that a JSON answer spells as they are:
    /// it takes as long to take in each time, and his data never grows.
    /// </summary>
    public static readonly string Rewrite =
        $"{{\"Data\":{{{string.Join(',', Enumerable.Range(0, Values).Select(key => $"\"Key{key}\":\"{new string('w', 15_000)}\""))}}}}}";

    /// <summary>The request for his data, with that ticket, as it goes on the wire.</summary>
    public byte[] Read(string ticket) => Request(Call.Of(new GetUserDataRequest(Id), ticket));

    /// <summary>A request as it goes on the wire, over a connection kept open.</summary>
    public static byte[] Request(Call call) =>
        Encoding.UTF8.GetBytes(
            $"POST {Wire.ApiPath}{call.Operation} HTTP/1.1\r\nHost: league\r\nAuthorization: Bearer {call.Ticket}\r\n"
                + $"Content-Length: {Encoding.UTF8.GetByteCount(call.Body)}\r\n\r\n{call.Body}"
        );
}
