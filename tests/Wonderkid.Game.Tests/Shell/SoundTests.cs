/*
 * Drives the sound manager inside a running game and checks what comes out, first by the track
 * name and volume that the menu player reports, then by the samples the mixer produces. Time moves
 * only when a test runs or steps the game, so the fades are checked at chosen moments of a
 * one-second fade. Listen joins the two sides: it steps the game and fills one frame of sound in
 * turn, then hands back loudness figures for the mixer test to compare.
 */
using System.Reflection;
using static Wonderkid.Game.Shell.Sound.SoundMNG;

namespace Wonderkid.Game.Tests.Shell;

public sealed class SoundTests
{
    static SoundMNG Sound => SoundMNG.Instance;
    static string? Track => Sound.playerMenu.PlayingClip?.Name;

    [Fact]
    public void The_old_track_fades_out_and_the_one_asked_for_last_plays() =>
        Install.RunOnce(game =>
        {
            Sound.PlayBackgroundMusic(BackGroundMusic.MainMenu);
            game.Run(1.1f);
            Sound.PlayBackgroundMusic(BackGroundMusic.Newspaper);
            game.Run(0.5f);
            // Half a second into the change the old track still plays at about half volume, so the
            // new one waits for the fade to end.
            Assert.Equal("MenuMusicBG", Track);
            Assert.InRange(Sound.playerMenu.Volume, 0.45f, 0.55f);
            // Asking for the first track again during its fade cancels the change: it must be back
            // at full volume a second later.
            Sound.PlayBackgroundMusic(BackGroundMusic.MainMenu);
            game.Run(1);
            Assert.Equal(("MenuMusicBG", 1), (Track, Sound.playerMenu.Volume));

            Sound.StopMusica();
            game.Run(0.5f);
            Sound.PlayMusica();
            game.Run(1);
            Assert.Equal(("MenuMusicBG", 1), (Track, Sound.playerMenu.Volume));
            Sound.StopMusica();
            game.Run(1.1f);
            Assert.Null(Track);
        });

    [Fact]
    public void What_is_heard_fades_between_tracks_and_stays_below_the_limiter() =>
        Install.RunOnce(game =>
        {
            SoundBank.Get("MenuMusicBG").Render();
            SoundBank.Get("NewspaperBG").Render();
            Mixer.Open();
            try
            {
                Sound.PlayBackgroundMusic(BackGroundMusic.MainMenu);
                // Keeps the last four quarters, one second of settled music, as the level to
                // compare with.
                var before = Listen(game, 2.5f)[^4..];
                Sound.PlayBackgroundMusic(BackGroundMusic.Newspaper);
                var change = Listen(game, 3.5f);
                // Still heard at first, then all but gone just before the new track begins, a second later.
                var level = before.Average();
                Assert.True(change[0] > level / 2, $"The old track stops short: {change[0]} of {level}.");
                // A straight fade averages about 0.14 of the level in its fourth quarter, well
                // under the third asked for.
                Assert.True(change[..4].Min() < level / 3, $"The old track does not fade: {change[..4].Min()}.");
                Assert.True(change[8..].Average() > level / 4, "The new track is not heard.");
            }
            finally
            {
                Mixer.Close();
            }
        });

    const float MusicPeak = 0.8f;

    /// <summary>The loudness of each quarter of a second, while the game runs in step with the mixer.</summary>
    static float[] Listen(Driver game, float seconds)
    {
        // Two values for each sample time, for one frame of the game.
        var frame = new float[2 * Mixer.SampleRate / Time.FramesPerSecond];
        var quarters = new List<float>();
        var (sum, count) = (0.0, 0);
        for (var i = 0; i < seconds * Time.FramesPerSecond; i++)
        {
            game.Step();
            Mixer.Fill(frame);
            // Below the mixer's limiter, which would otherwise flatten it.
            Assert.True(frame.Max(Math.Abs) < MusicPeak, "The music is too loud.");
            (sum, count) = (sum + frame.Sum(sample => sample * sample), count + frame.Length);
            if ((i + 1) % (Time.FramesPerSecond / 4) == 0)
                (quarters, sum, count) = ([.. quarters, (float)Math.Sqrt(sum / count)], 0, 0);
        }
        return [.. quarters];
    }

    [Fact]
    public void Every_effect_has_its_clip_and_every_track_is_a_loop_of_its_own() =>
        Install.RunOnce(game =>
        {
            foreach (var effect in typeof(SoundMNG).GetMethods(BindingFlags.Public | BindingFlags.Instance))
                if (effect.Name.StartsWith("Sound") && effect.GetParameters() is [])
                    effect.Invoke(Sound, null);
            HashSet<string?> tracks = [];
            foreach (var track in Enum.GetValues<BackGroundMusic>()[1..])
            {
                Sound.ChangeMusic(track);
                game.Run(1.1f);
                // Add answers false for a name already in the set, which catches two tracks
                // sharing a clip.
                Assert.True(Sound.playerMenu.PlayingClip!.IsLoop && tracks.Add(Track), $"{track}");
            }
        });
}
