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
            Assert.Equal("MenuMusicBG", Track);
            Assert.InRange(Sound.playerMenu.Volume, 0.45f, 0.55f);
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
                Assert.True(Sound.playerMenu.PlayingClip!.IsLoop && tracks.Add(Track), $"{track}");
            }
        });
}
