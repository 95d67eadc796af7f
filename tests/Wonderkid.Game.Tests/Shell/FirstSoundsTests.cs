/*
 * Checks that the sound bank makes its clips in the order a new player first hears them. A first
 * start is played up to the main menu while the names of started clips are noted, and then the
 * mixer is opened and the order of making is compared with that list.
 */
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
                // One-shot effects of this player are left out, so just its loops count as tracks.
                if (clip.IsLoop)
                    heard.Add(clip.Name);
            };
            game.PassSplash();
            game.CreateCareer(new SensiblePlayer(game, error: 0, seed: 1));
            game.RunUntil(() => SoundMNG.Instance.currentBG == SoundMNG.BackGroundMusic.MainMenu);

            // The bank, once the sound device opens, makes them first and in the order in which they are heard.
            List<AudioClip> waiting = [.. SoundBank.All];
            Assert.DoesNotContain(waiting, clip => clip.IsReady);
            // Distinct keeps the first hearing of a repeated track.
            string[] order = [.. heard.Distinct()];
            // Concurrent, because this thread polls the queue while clips are still being made.
            var made = new System.Collections.Concurrent.ConcurrentQueue<string>();
            Mixer.Made += clip => made.Enqueue(clip.Name);
            Mixer.Open();
            try
            {
                // The deadline turns a stalled bank into a failed comparison instead of an endless
                // wait.
                var deadline = DateTime.UtcNow.AddMinutes(2);
                while (made.Count < order.Length && DateTime.UtcNow < deadline)
                    Thread.Sleep(10);
            }
            finally
            {
                Mixer.Close();
            }
            Assert.Equal(order, made.Take(order.Length));
        });
}
