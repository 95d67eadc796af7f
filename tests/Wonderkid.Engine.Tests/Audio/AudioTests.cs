/*
 * Checks sound at three levels: the rendered samples of the bank's clips, the playing state of a
 * source as frames pass, and the mixer's output pulled by hand through PeakOfNext. Samples are
 * interleaved in two channels. The mixer is shared, so the test that opens it also closes it.
 */
namespace Wonderkid.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    [Fact]
    public void Every_clip_is_audible_and_neither_clips_nor_clicks() =>
        Assert.All(
            SoundBank.All,
            clip =>
            {
                var samples = clip.Render().ToArray();
                Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.7f);
                Assert.InRange(Math.Abs(samples.Average()), 0, 0.01f);
                // A loop is heard going from its end to its start, so those two must meet; other
                // clips must begin and end near zero. Index ^2 is the last sample of the same
                // channel as index 0.
                var seam = clip.IsLoop
                    ? Math.Abs(samples[0] - samples[^2])
                    : Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^2]));
                Assert.InRange(seam, 0, 0.05f);
            }
        );

    [Fact]
    public void A_source_knows_what_is_playing_without_a_device()
    {
        var source = Root.Attach(new AudioSource { Clip = SoundBank.Get("PitidosDescanso"), Pitch = 0.5f });
        source.Play();
        // At pitch 0.5 the clip takes twice its length, so it still plays at 1.9 lengths and is
        // over at 2.1.
        Run(source.Clip!.Length * 1.9f);
        Assert.True(source.IsPlaying);
        Run(source.Clip.Length * 0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Run(10);
        Assert.True(source.IsPlaying);
        source.Stop();
        source.PlayOneShot(source.Clip);
        Run(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mixer_honours_a_delay_limits_a_pile_up_and_falls_silent_on_stop()
    {
        var source = Root.Attach(new AudioSource { Clip = SoundBank.Get("Post") });
        source.Clip!.Render();
        Mixer.Open();
        try
        {
            source.Play(delay: 0.1f);
            Assert.Equal(0, PeakOfNext(0.09f));
            Assert.InRange(PeakOfNext(0.1f), 0.3f, 0.7f);
            // Ten copies in step, each peaking at 0.3 or more, would add up to at least 3 without
            // a limit.
            for (var i = 0; i < 10; i++)
                source.PlayOneShot(source.Clip);
            Assert.InRange(PeakOfNext(0.1f), 0.8f, 0.95f);
            source.Stop();
            // Stopping fades the sound out rather than cutting it, so a little is still heard
            // first.
            Assert.True(PeakOfNext(0.02f) > 0);
            Assert.Equal(0, PeakOfNext(0.1f));
        }
        finally
        {
            Mixer.Close();
        }
    }

    /// <summary>
    /// Each call takes the next stretch of the mix, so successive calls follow one another in time.
    /// </summary>
    static float PeakOfNext(float seconds)
    {
        var samples = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Fill(samples);
        return samples.Max(Math.Abs);
    }

    [Fact]
    public void The_bank_makes_first_what_is_heard_first_and_then_the_shortest()
    {
        var bank = RecipeReader
            .Read([
                "clip Tick length=0.1\n  sine : A4\nclip Track length=9\n  sine : A4\nclip Cheer length=2\n  sine : A4",
            ])
            .Select(recipe => new AudioClip(recipe))
            .ToList();
        string? Next(params string[] first) => Mixer.NextToMake(bank, first)?.Name;

        Assert.Equal("Tick", Next());
        Assert.Equal("Track", Next("Nowhere", "Track", "Cheer"));
        bank[1].Render();
        // Track is already rendered, so the next name asked for gets its turn; with no such name
        // left, the shortest unmade clip does.
        Assert.Equal("Cheer", Next("Track", "Cheer"));
        Assert.Equal("Tick", Next("Track"));
        bank.ForEach(clip => clip.Render());
        Assert.Null(Next("Track"));
    }
}
