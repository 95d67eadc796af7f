/*
 * Covers particles that fly to a target: how many appear, how many sounds their arrival makes, and
 * what clearing does to them. The tests start an effect, run the game for a set time and then look
 * at the shared TravelingParticle.allParticles or count the starts of playerBebidas.
 */
namespace Wonderkid.Game.Tests.Shell;

public sealed class FlyInTests
{
    static readonly Vector2 corner = new(400, 900);

    /// <summary>
    /// Icons follow the number asked for between a floor of 1 and a ceiling of 60, with far fewer
    /// clinks: 500 coins give 60 icons and 8 clinks.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(15, 15, 2)]
    [InlineData(40, 40, 6)]
    [InlineData(500, 60, 8)]
    public void Casino_coins_all_arrive_with_their_clinks(int asked, int icons, int clinks) =>
        Install.RunOnce(game =>
        {
            HashSet<TravelingParticle> seen = [];
            var heard = 0;
            // Particles leave the list when they end, so a set gathered over the steps counts them
            // all once.
            game.Stepped += () => seen.UnionWith(TravelingParticle.allParticles);
            SoundMNG.Instance.playerBebidas.Started += _ => heard++;
            FX.CoinsBlackJack(Vector2.Zero, corner, asked);
            game.Run(6);
            Assert.Equal((icons, clinks), (seen.Count, heard));
            Assert.Empty(TravelingParticle.allParticles);
        });

    [Fact]
    public void Clearing_ends_a_running_fly_in_but_not_one_that_has_yet_to_begin() =>
        Install.RunOnce(game =>
        {
            FX.Coins(Vector2.Zero, corner, 60);
            FX.CoinsBlackJack(Vector2.Zero, corner, 3);
            game.Run(0.3f);
            FX.Clear();
            game.Run(0.3f);
            Assert.Empty(TravelingParticle.allParticles);
            // The delayed three are absent at 0.6 seconds and present at 1.0, so Clear did not
            // cancel their start.
            game.Run(0.4f);
            Assert.Equal(3, TravelingParticle.allParticles.Count());
        });

    [Fact]
    public void Attracted_particles_reach_their_target_before_they_die() =>
        Install.RunOnce(game =>
        {
            var target = new Widget("Target") { Anchor = Anchor.TopRight, Size = new(100) };
            var particles = new Particles("Balls", Motion.Sparks);
            Scenes.Active.Root.Add(new Panel("Stand") { target, particles });
            var arrivals = 0;
            SoundMNG.Instance.playerBebidas.Started += _ => arrivals++;
            particles.Attach(new ParticleAttractor(target)).LanzarParticulasBalones(5);
            game.Run(6);
            Assert.Equal((5, false), (arrivals, particles.IsPlaying));
        });
}
