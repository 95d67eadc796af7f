using System.Globalization;

namespace Wonderkid.Server;

/// <summary>
/// This machine's clock, put ahead by as many seconds as the last line of the standard input said: only whoever started
/// the server can move it, so that a measurement can end a week when it likes. A league's server never has it.
/// </summary>
sealed class ClockAhead : TimeProvider
{
    long aheadTicks;

    /// <summary>A clock that follows the standard input for as long as it is open.</summary>
    public static ClockAhead FromInput()
    {
        var clock = new ClockAhead();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                if (double.TryParse(line, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
                    Interlocked.Exchange(ref clock.aheadTicks, TimeSpan.FromSeconds(seconds).Ticks);
                else
                    Console.Error.WriteLine($"The clock takes a number of seconds, not '{line}'.");
        })
        {
            IsBackground = true,
            Name = "Clock",
        }.Start();
        return clock;
    }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddTicks(Interlocked.Read(ref aheadTicks));
}
