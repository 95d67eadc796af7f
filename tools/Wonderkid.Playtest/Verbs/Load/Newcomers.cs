using System.Diagnostics;
using Wonderkid.Backend.Api;

namespace Wonderkid.Playtest.Verbs.Load;

/// <summary>
/// New players who come while a stranger is there, one after another, each from an address of his own on a new
/// connection: he logs in, as a game does when it starts. One whose connection is refused or closed, or who has no
/// answer in time, is kept out.
/// </summary>
sealed class Newcomers(Uri server, string title)
{
    const byte Block = 4;

    /// <summary>How long a game waits for its first answer before it tells its player that the server is away.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    static readonly TimeSpan Between = TimeSpan.FromSeconds(0.25);

    int next;

    /// <summary>Lets them come until told to stop; how many came, and how many of them were kept out.</summary>
    public async Task<(int Came, int KeptOut)> Come(CancellationToken stop)
    {
        var (came, keptOut) = (0, 0);
        while (!stop.IsCancellationRequested)
        {
            var watch = Stopwatch.StartNew();
            using (var http = Loopback.Client(server, Loopback.Address(Block, next++), Patience))
                try
                {
                    await Loopback.Ask(http, new LoginWithCustomIDRequest(title, $"new-{Guid.NewGuid():N}"), null);
                }
                catch (Exception refused)
                    when (refused is HttpRequestException or TaskCanceledException or PlaytestFailure)
                {
                    keptOut++;
                }
            came++;
            var rest = Between - watch.Elapsed;
            if (rest > TimeSpan.Zero)
                await Task.Delay(rest, CancellationToken.None);
        }
        return (came, keptOut);
    }
}
