namespace Wonderkid.Game.Online.Client;

/// <summary>Plain page loads, off the frame.</summary>
static class Web
{
    const int MaxPageBytes = 4 << 20;

    static readonly HttpClient Http = new()
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxPageBytes,
    };

    /// <summary>The page's text, or null on any failure.</summary>
    public static Task<string?> Fetch(Uri address) =>
        Task.Run(() => Http.GetStringAsync(address))
            .ContinueWith(page => page.IsCompletedSuccessfully ? page.Result : null, TaskScheduler.Default);
}
