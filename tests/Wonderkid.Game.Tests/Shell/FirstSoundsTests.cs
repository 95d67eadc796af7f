namespace Wonderkid.Game.Tests.Shell;

public sealed class FirstSoundsTests
{
    [Fact]
    public void The_tracks_of_a_first_start_are_the_first_that_the_bank_makes() =>
        Install.RunOnce(game =>
        {
            List<string> heard = [];
            var menu = SoundMNG.Instance.playerMenu;
            menu.Started += clip => heard.Add(clip.Name);
            SoundMNG.Instance.playerPartido.Started += clip =>
            {
                if (clip.IsLoop)
                    heard.Add(clip.Name);
            };
            game.PassSplash();
            game.CreateCareer(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => SoundMNG.Instance.currentBG == SoundMNG.BackGroundMusic.MainMenu);

            // The order in which the bank makes its clips, as the mixer was told by the game: nothing is made here.
            List<AudioClip> waiting = [.. SoundBank.All];
            Assert.DoesNotContain(waiting, clip => clip.IsReady);
            List<string> made = [];
            while (made.Count < heard.Distinct().Count() && Mixer.NextToMake(waiting, Mixer.FirstToMake) is { } next)
            {
                made.Add(next.Name);
                waiting.Remove(next);
            }
            Assert.Equal(heard.Distinct(), made);
        });
}
