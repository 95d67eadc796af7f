namespace Wonderkid.Playtest.Driving;

/// <summary>The circumstances of one start of the game.</summary>
sealed record Setup(string DataFolder)
{
    public int Seed { get; init; } = 1;

    /// <summary>A Tuesday morning, so that no day or week ends by accident.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 3, 3, 9, 0, 0, TimeSpan.Zero);

    /// <summary>How far the machine's local time lies from UTC.</summary>
    public TimeSpan ZoneOffset { get; init; }

    /// <summary>Opens the real window, which alone draws the 3D.</summary>
    public bool Window { get; init; }

    /// <summary>
    /// Keeps the pace of the player's window: each frame waits for the wall clock, and a frame late behind a slow one
    /// runs as his window runs it, a few of those caught up counting as seen and more than a picture's worth dropped.
    /// Without it, frames run as fast as they go.
    /// </summary>
    public bool RealTime { get; init; }

    /// <summary>The X display that a start in a process of its own opens its window on; by default the caller's.</summary>
    public string? Display { get; init; }

    /// <summary>3:4 in place of 9:16.</summary>
    public bool Wide { get; init; }

    public bool Log { get; init; }

    /// <summary>The system's culture, from which the game takes its first language.</summary>
    public string Culture { get; init; } = "en-GB";

    /// <summary>
    /// The system's locale as LANG names it, such as "C" or "de_DE.UTF-8". When set, the culture is the one that the
    /// runtime takes from it in a process of its own, in place of <see cref="Culture"/>.
    /// </summary>
    public string? Locale { get; init; }

    /// <summary>Off, the machine has no fonts beyond the game's own, and so none for Chinese.</summary>
    public bool SystemFonts { get; init; } = true;
}
