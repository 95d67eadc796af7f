using System.Net.Http.Headers;
using System.Text;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// The largest account that the server lets one player have: as many keys as it takes, each as long as it takes, of a
/// letter that a JSON text must spell out in six, written as raw UTF-8 in as few requests as the body's limit allows.
/// </summary>
sealed class Giant
{
    const char Letter = '帽';
    const int BytesOfLetter = 3;

    static readonly int[] Lengths =
    [
        1 << 20,
        1 << 19,
        1 << 18,
        1 << 17,
        100_000,
        1 << 16,
        1 << 15,
        1 << 14,
        1 << 13,
        1 << 12,
    ];

    readonly HttpClient http;
    readonly string id;
    long reads;

    Giant(HttpClient http, string id) => (this.http, this.id) = (http, id);

    public long AnswerBytes { get; private set; }

    /// <summary>Why a reader gave up, if one did.</summary>
    public string? Failure { get; private set; }

    public long Reads => Interlocked.Read(ref reads);

    public static Giant Fill(Uri address, string title)
    {
        var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromMinutes(2) };
        var login = Wire.Read<LoginAnswer>(
            Post(
                http,
                "LoginWithCustomID",
                Wire.Write(new LoginWithCustomIDRequest(title, $"giant-{Guid.NewGuid():N}"))
            )!
        );
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", login.Ticket);

        var length = Lengths.First(length => Write(http, 0, 1, length));
        var perRequest = Math.Clamp(
            (int)(Wire.MaxRequestBytes * 0.9 / (length * BytesOfLetter)),
            1,
            UpdateUserDataRequest.MaxKeys
        );
        var keys = 1;
        while (Write(http, keys, perRequest, length))
            keys += perRequest;
        while (perRequest > 1 && Write(http, keys, 1, length))
            keys++;
        return new Giant(http, login.PlayerId);
    }

    /// <summary>Reads the whole account, over and over, until told to stop.</summary>
    public async Task Read(CancellationToken stop)
    {
        var body = Wire.Write(new GetUserDataRequest(id));
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var response = await http.PostAsync(
                    Wire.ApiPath + "GetUserData",
                    new StringContent(body, Encoding.UTF8)
                );
                var bytes = await response.Content.ReadAsByteArrayAsync();
                AnswerBytes = bytes.Length;
                Interlocked.Increment(ref reads);
            }
            catch (HttpRequestException failure)
            {
                Failure = failure.Message;
                return;
            }
        }
    }

    static bool Write(HttpClient http, int first, int count, int length)
    {
        var value = new string(Letter, length);
        var pairs = Enumerable.Range(first, count).Select(key => $"\"Key{key}\":\"{value}\"");
        return Post(http, "UpdateUserData", $"{{\"Data\":{{{string.Join(',', pairs)}}}}}") is not null;
    }

    static string? Post(HttpClient http, string operation, string body)
    {
        using var response = http.PostAsync(Wire.ApiPath + operation, new StringContent(body, Encoding.UTF8)).Result;
        return response.IsSuccessStatusCode ? response.Content.ReadAsStringAsync().Result : null;
    }
}
