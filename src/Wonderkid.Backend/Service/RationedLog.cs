namespace Wonderkid.Backend.Service;

/// <summary>
/// Passes lines on to the server's log, at most so many in a minute: anyone can send a malformed request, and a flood
/// of them must neither fill the disk nor keep the server writing. What it holds back it counts, and the next line that
/// it lets through is preceded by how many were held back.
/// </summary>
sealed class RationedLog(Action<string> write, int linesPerMinute)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    DateTime minuteEnds;
    int written;
    int heldBack;

    /// <param name="now">The UTC time of the request whose line it is.</param>
    public void Write(string line, DateTime now)
    {
        int held;
        lock (gate)
        {
            if (now >= minuteEnds || now < minuteEnds - Minute)
                (minuteEnds, written) = (now + Minute, 0);
            if (written >= linesPerMinute)
            {
                heldBack++;
                return;
            }
            written++;
            (held, heldBack) = (heldBack, 0);
        }
        if (held > 0)
            write($"{held} more lines were not written, {linesPerMinute} a minute being the most.");
        write(line);
    }
}
