/*
 * Checks the scenery around a match: grass, crowd and flag colours, advertising boards, ceremonies
 * and trophies. Most checks run inside a game, add the stadium or ceremony to a scene and then
 * read materials, positions or timings as game time passes. The stadium materials are static, so
 * the colours set in one step are what the next step works on. The trophy check only compares two
 * lists of names.
 */
namespace Wonderkid.Game.Tests.Play;

public class GroundsTests
{
    [Fact]
    public void The_stadium_is_dressed_for_the_home_team() =>
        Install.RunOnce(game =>
        {
            // The pairs are a team and the index of its pattern. Teams may share one: 15 and 25
            // both get pattern 2.
            foreach (var (team, pattern) in ((int, int)[])[(14, 0), (7, 1), (15, 2), (25, 2), (8, 3), (6, 3)])
            {
                StadiumMaterials.SetupGrass(team);
                Assert.Same(StadiumMaterials.TGrass[pattern], StadiumMaterials.matGrass.PatternTexture);
            }

            var stadium = Scenes.Active.Root.Add(new NightStadium());
            Color red = new(1, 0, 0);
            StadiumMaterials.SetColorHomeTeamToCrowdAndFlags(red, red);
            // The crowd gets a softened red, (0.95, 0.19, 0.19) for (1, 0, 0), while the flags
            // checked below keep the pure colour.
            Assert.Equal(0, Vector3.Distance(new(0.95f, 0.19f, 0.19f), StadiumMaterials.matCrowd.ColorA.Rgb), 0.001f);
            // Repeated so that a set-up giving both flag materials the same texture has twenty
            // chances to show itself.
            for (var match = 0; match < 20; match++)
            {
                StadiumMaterials.SetupFlags(stadium.Get("Banderas"), stadium.Get("BanderasAnim"), spare: Color.Black);
                Assert.NotSame(StadiumMaterials.matFlags.MainTexture, StadiumMaterials.matFlags2.MainTexture);
            }
            Assert.All(
                stadium.Get("Banderas").GetComponentsBelow<Renderer>(),
                flag => Assert.Equal((red, Color.Black), (flag.Material.ColorA, flag.Material.ColorB))
            );
        });

    [Fact]
    public void The_boards_go_round_their_strips_and_the_ribbon_fades_there_and_back() =>
        Install.RunOnce(game =>
        {
            var stadium = Scenes.Active.Root.Add(new NightStadium());
            var boards = Scenes.Require<AnimacionCarteles>();
            // Each time counts from the appearance of the board before it, so errors don't add up:
            // 7.9, 6 and 7.9 seconds make a full round of 21.8.
            foreach (
                var (next, seconds) in ((Texture, float)[])
                    [
                        (boards.FollowInsta, 0),
                        (boards.FollowFace, 7.9f),
                        (boards.Vantaro, 6),
                        (boards.FollowInsta, 7.9f),
                    ]
            )
            {
                var since = Time.Elapsed;
                game.RunUntil(() => boards.Carteles.MainTexture == next);
                Assert.Equal(seconds, Time.Elapsed - since, 0.25);
            }

            var ribbon = stadium.GetComponent<CambioCarteles>()!.Cartel1;
            // The fade has to reach exactly 1 and then exactly 0, as the comparisons allow no
            // tolerance.
            game.RunUntil(() => ribbon.Blend == 1, 80);
            game.RunUntil(() => ribbon.Blend == 0, 105);
        });

    [Fact]
    public void Each_ceremony_shows_the_player_and_the_trophy_ends_above_his_head() =>
        Install.RunOnce(game =>
        {
            game.EnterNewCareer();
            game.EnterStadium();
            var root = Scenes.Get(VTGameManager.MatchScene).Root;
            // The scenes are held as functions so that each is built only on its turn, after the
            // one before has been destroyed.
            foreach (
                var (build, seconds, player) in ((Func<Spatial>, float, string)[])
                    [
                        (() => CeremonyScenes.WalkOut("Item_Cup_01"), 2.5f, "PlayerPrincipal"),
                        (CeremonyScenes.Handshake, 4, "PlayerPrincipal"),
                        (() => CeremonyScenes.Podium("Item_Cup_07"), 5.2f, "JugadorCopa"),
                    ]
            )
            {
                var ceremony = root.Add(build());
                game.Run(seconds);
                var head = ((MatchModel)ceremony.Get(player))[Bone.Head].Position;
                // Abs lets one limit serve for both directions from zero. A head without a screen
                // position makes Value throw, which fails the test too.
                var onScreen = Vector2.Abs(Camera.Main!.WorldToScreenPoint(head)!.Value);
                Assert.True(onScreen is { X: < 500, Y: < 800 }, $"{ceremony.Name}: {onScreen}");
                if (ceremony.FindBelow("Item_Cup_07") is Spatial trophy)
                    Assert.InRange(trophy.Position.Y - head.Y, 0.5f, 3);
                ceremony.Destroy();
            }
        });

    /// <summary>
    /// Both lists are sorted, so only their contents count: a drawn cup missing from Sprites fails,
    /// and so does a sprite without a drawing.
    /// </summary>
    [Fact]
    public void Every_cup_that_is_drawn_can_be_lifted() =>
        Assert.Equal(Art.Names.Where(name => name.StartsWith("Item_Cup_")).Order(), Trophies.Sprites.Order());
}
