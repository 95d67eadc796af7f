using System.Diagnostics;

namespace Wonderkid.Game.Tests.Harness;

public class PaceTests
{
    [Fact]
    public void At_the_players_pace_a_second_of_play_takes_a_second_and_a_slow_picture_counts_as_his_window_counts_it()
    {
        using var install = new Install();
        install.Setup = install.Setup with { RealTime = true };
        install.Run(game =>
        {
            var watch = Stopwatch.StartNew();
            game.Run(1.5f);
            // However busy the machine, a frame never runs ahead of the wall clock.
            Assert.InRange(watch.Elapsed.TotalSeconds, 1.45, 10);

            // Behind a picture of half a second his window runs a picture's worth of frames, of which he sees the last.
            var seen = new List<bool>();
            game.Stepped += () => seen.Add(Time.SeenDelta > 0);
            Thread.Sleep(500);
            var start = Time.FrameCount;
            game.Step(Time.SeenFramesPerPicture + 5);
            Assert.Equal([false, false, false, false, false, true, true, true], seen);
            Assert.Equal(start + 8, Time.FrameCount);
        });
    }
}
