/*
 * Checks the rules of play that can be worked out without a running game. The first tests feed
 * single figures or lists of events to the rules for saves, kicks, aim and results, with many
 * cases placed at either side of a limit. The later ones draw plays from a rotation and go through
 * the catalogue of layouts and drills, so a new or changed layout is held to the same rules. On
 * this pitch the goal attacked lies towards negative z.
 */
namespace Wonderkid.Game.Tests.Play;

public class PlayRulesTests
{
    /// <summary>
    /// The sign of aside picks the side. At height 0.9, 7.9 is still caught and 8 is cleared.
    /// Height matters as well: 5 aside gives a centre save at 0.9, while -5 at 0.75 gives a side
    /// one.
    /// </summary>
    [Theory]
    [InlineData(8, 0.9f, "DespejeDerecha")]
    [InlineData(7.9f, 0.9f, "CogerDerecha")]
    [InlineData(5, 0.9f, "DespejeCentroDer")]
    [InlineData(-5, 0.75f, "CogerIzquierda")]
    [InlineData(-4, 0.75f, "DespejeCentroIzq")]
    [InlineData(4, 0.7f, "CogerCentro")]
    public void The_keeper_chooses_his_save_by_side_and_height(float aside, float height, string save) =>
        Assert.Equal(save, $"{KeeperSave.For(aside, height).Trigger}");

    [Theory]
    [InlineData(49, true, 75)]
    [InlineData(51, false, 75)]
    [InlineData(200, false, 95)]
    public void A_short_kick_rolls_and_a_long_one_flies_faster(float length, bool rolls, float speed)
    {
        var path = ShotPath.Lofted(Vector3.Zero, new(0, 0, -length), mayRoll: true);
        Assert.Equal((rolls, speed), (path.Rolls, path.Speed));
        // A rolling path keeps its middle on the ground. A lofted one has it at a tenth of the
        // length: 5.1 for 51 and 20 for 200.
        Assert.Equal(rolls ? 0 : length / 10, path.Middle.Y, 0.01f);
    }

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(20, 0, 3)]
    [InlineData(-20, 100, -7.5f)]
    public void A_bow_bends_the_kick_as_far_as_technique_allows(float bow, float technique, float bend)
    {
        // The middle of the swipe is shifted by -bow, so the bend has the opposite sign to the
        // shift: X at -2 bends by 2. A bow of 20 is cut to 3 at technique 0, and one of -20 to
        // -7.5 at technique 100.
        Vector3[] swipe = [new(0, 0, -20), new(-bow, 0, -50), new(0, 0, -89)];
        Assert.Equal(bend, ShotPath.BendOf(swipe, Vector3.Zero, new(0, 8, -89.64f), technique), 0.01f);
    }

    [Theory]
    [InlineData(0.03f, 13.425f)]
    [InlineData(-0.525f, 6.425f)]
    [InlineData(2.53f, 23.425f)]
    public void A_team_mate_aims_away_from_the_keeper_as_well_as_he_is_timed(float precision, float x)
    {
        Vector3 shooter = new(70, 0, -35);
        var way = TeammateAim.CalculateShootTarget(shooter, new(-6, 0, -79), precision) - shooter;
        // Extends the aim from the shooter to the goal line by similar triangles, so the target
        // itself may lie at any depth. The keeper stands at X -6 and the expected crossings are
        // all on the positive side.
        Assert.Equal(x, shooter.X + way.X * (Pitch.GoalLine - shooter.Z) / way.Z, 0.001f);
        // A header from there crosses the line at the same place, and comes down on the grass of the net behind it.
        var header = TeammateAim.HeaderTarget(shooter with { Y = 8 }, new(-6, 0, -79), precision);
        // Only X and Z enter the sum, so the header's fall from height 8 doesn't change where it
        // crosses.
        var along = header - shooter;
        Assert.Equal(x, shooter.X + along.X * (Pitch.GoalLine - shooter.Z) / along.Z, 0.001f);
        Assert.True(header.Y == 0 && header.Z < Pitch.GoalLine, $"The header comes down at {header}");
    }

    [Theory]
    [InlineData(MiniGameType.skillPotencia, "Gol", false)]
    [InlineData(MiniGameType.skillPotencia, "Gol Diana", true)]
    [InlineData(MiniGameType.skillTecnica, "Gol Diana", false)]
    [InlineData(MiniGameType.skillTecnica, "Gol Diana Ring", true)]
    [InlineData(MiniGameType.skillTiroLibre, "PorteroParada", false)]
    [InlineData(MiniGameType.skillVision, "Fuera Diana", true)]
    [InlineData(MiniGameType.skillVision, "Gol", false)]
    public void A_drill_is_passed_only_with_all_that_it_asks(MiniGameType drill, string queued, bool passed)
    {
        // The first name is the event that settles the drill, and Contains lets the rule ask for
        // the rest. That is how Vision can be passed on Fuera, as long as Diana is queued too.
        var events = queued.Split(' ').Select(Enum.Parse<VTGameEvents>).ToList();
        Assert.Equal(passed, PlayOutcomes.OfDrill(drill, events[0], events.Contains) == ResultTypes.TrainingSucces);
    }

    /// <summary>The events in the order that they came; the ball went out last.</summary>
    [Theory]
    [InlineData("Fuera", ResultTypes.Fuera)]
    [InlineData("Pase Fuera", ResultTypes.PaseFuera)]
    [InlineData("Poste Fuera", ResultTypes.Fuera)]
    [InlineData("PorteroDespeje Fuera", ResultTypes.Portero)]
    [InlineData("Pase PorteroDespeje Fuera", ResultTypes.PasePortero)]
    [InlineData("Enemigo Fuera", ResultTypes.Enemigo)]
    [InlineData("Pase Enemigo Fuera", ResultTypes.PaseEnemigo)]
    public void A_ball_saved_or_blocked_before_it_goes_out_is_a_save_or_a_block_and_never_out(
        string queued,
        ResultTypes outcome
    )
    {
        var events = queued.Split(' ').Select(Enum.Parse<VTGameEvents>).ToList();
        // Contains tells whether an event came, not when. Pase turns Portero into PasePortero,
        // while Poste leaves the result at Fuera.
        Assert.Equal(outcome, PlayOutcomes.OfMatch(VTGameEvents.Fuera, events.Contains));
    }

    [Fact]
    public void The_plays_of_a_zone_all_come_once_before_any_comes_again()
    {
        // One rotation serves all three zones, so using up the plays of one zone must not disturb
        // the draws of the next.
        var rotation = new PlayRotation();
        foreach (var zone in (string[])["JugadaArea_2", "JugadaPase_0", "JugadaTL_3"])
        {
            var drawn = Enumerable.Range(0, 6).Select(_ => rotation.Next(3, zone)).ToList();
            Assert.Equal([1, 2, 3], drawn[..3].Order());
            Assert.Equal([1, 2, 3], drawn[3..].Order());
        }
        // With a single play there is nothing else to draw, so 1 has to come again each time.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.InRange(rotation.Next(1, "JugadaPenalti"), 1, 1));
    }

    [Fact]
    public void A_team_mate_by_the_corner_flag_sees_too_little_of_the_goal_to_shoot()
    {
        Assert.True(BallAction.GoalWidthSeen(new(128, 0, -68)) < 5);
        Assert.True(BallAction.GoalWidthSeen(PlayLayout.Spot(20, 16.5f)) > 5);
        // The first two points lie on either side of the limit of 5; this one pins the scale of
        // the measure.
        Assert.InRange(BallAction.GoalWidthSeen(PlayLayout.Spot(0, 31)), 12, 13);
    }

    [Fact]
    public void Match_plays_start_onside_with_their_aim_in_the_narrowest_cone_and_drills_have_no_team_mates()
    {
        foreach (var play in PlayCatalogue.Folders.Values.SelectMany(plays => plays))
        {
            Assert.Empty(play.Props);
            // The smallest Z belongs to the defender nearest the goal. Without defenders 135
            // stands in, which leaves the ball's Z to set the limit below whenever it is under
            // 133.
            var lastRival = play
                .Npcs.Where(npc => npc.Side == NpcTeam.Defensor)
                .Select(npc => npc.Position.Z)
                .DefaultIfEmpty(135)
                .Min();
            // A mate may be up to 2 beyond the last rival, or level with the ball if that is
            // farther forward. With the last rival at -44 and the ball at 32.5, the limit is -46.
            Assert.All(
                play.Npcs.Where(npc => npc.Side == NpcTeam.Atacante),
                mate =>
                    Assert.True(
                        mate.Position.Z >= Math.Min(lastRival - 2, play.Ball.Z),
                        $"{play.Path}: {mate.Name} is offside"
                    )
            );
            // The receiver, where he stands or where he runs to, lies in the cone.
            if (
                play.Aim != NPCBaseController.porteria
                && play.Npcs.First(npc => npc.Side == NpcTeam.Atacante) is var receiver
            )
                Assert.True(
                    receiver
                        .Actions.SelectMany(action => action.Route)
                        .Prepend(receiver.Position)
                        .Any(spot =>
                            Rotations.Angle((play.Aim - play.Ball).Flat, (spot - play.Ball).Flat)
                            < TouchSwipeLauncher.minAngle
                        ),
                    $"{play.Path}: the receiver is outside the cone"
                );
        }
        foreach (var folder in (string[])["Potencia", "Tecnica", PlayKind.FreeKickDrills, "Vision"])
        foreach (var level in Enumerable.Range(1, Drills.Levels))
        {
            var drill = Drills.Get(folder, level);
            Assert.DoesNotContain(drill.Npcs, npc => npc.Side == NpcTeam.Atacante);
            // Greater than the goal line means on the pitch side of it, so no board may stand on
            // the line or behind it.
            Assert.All(
                drill.Props.Where(prop => prop.Kind == PropKind.Board),
                board => Assert.True(board.Position.Z > Pitch.GoalLine)
            );
        }
    }

    [Fact]
    public void Every_kind_of_match_play_has_layouts_and_between_them_they_use_every_action()
    {
        MiniGameType[] kinds =
        [
            MiniGameType.matchPenalti,
            MiniGameType.matchTiroLibre,
            MiniGameType.matchPase,
            MiniGameType.matchPorteria,
            MiniGameType.matchCorner,
        ];
        foreach (var (kind, level) in kinds.SelectMany(kind => Enumerable.Range(0, 4).Select(level => (kind, level))))
            Assert.True(ContadorJugadas.NumJugadas(PlayKind.Of(kind, level).Folder) > 0, $"{kind} {level}");

        var npcs = PlayCatalogue.Folders.Values.SelectMany(plays => plays).SelectMany(play => play.Npcs);
        // The user's player is not listed in the layouts, so his actions are added here; otherwise
        // those that only he has would count as unused.
        var configured = npcs.Append(NpcSpec.User(default)).SelectMany(npc => npc.Actions).Select(action => action.IA);
        // Except keeps the order of the enum, so this list must follow it. The test fails both
        // when another action drops out of use and when a layout starts to use one of these four.
        Assert.Equal(
            [
                ActionType.None,
                ActionType.ActionShoot,
                ActionType.ActionPursueBall,
                ActionType.ActionMoveToLookingAtBall,
            ],
            Enum.GetValues<ActionType>().Except(configured)
        );
    }
}
