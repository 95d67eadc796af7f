/*
 * Checks the components that react when a ball passes through a trigger box on the pitch. Lay
 * builds the box and a ball flying towards it along z, and each test attaches the component it is
 * about, then runs the game until the ball has reached a given place or something has happened.
 * The box's faces lie at 10 and -10, so waiting for 15 on the far side means that the ball has
 * left it. Turning the velocity round sends the same ball back through.
 */
namespace Wonderkid.Game.Tests.Play;

public class PitchTriggerTests
{
    const float Speed = 20;

    /// <summary>A weightless ball that sails along z at a steady speed, through a box of 20 round the origin.</summary>
    static (Spatial Box, RigidBody Ball) Lay(float startZ, float speed = Speed)
    {
        var box = Scenes
            .Active.Root.Add(new Spatial("Caja"))
            .Attach(new BoxCollider(new(20, 20, 20)) { IsTrigger = true });
        var ball = Scenes.Active.Root.Add(new Spatial("Balon") { Position = new(0, 0, startZ) });
        ball.Attach(new SphereCollider(Pitch.BallRadius));
        // Without gravity or drag, a change of speed must come from the component under test. The
        // velocity's sign is opposite to that of startZ, so the ball heads for the box from either
        // side: a start at 30 gives -20.
        var body = ball.Attach(
            new RigidBody
            {
                Gravity = Vector3.Zero,
                Drag = 0,
                SolidLayers = ["nada"],
                Velocity = new(0, 0, startZ > 0 ? -speed : speed),
            }
        );
        return (box.Node, body);
    }

    [Theory]
    [InlineData(30, false, 0)] // nothing decided yet: no push
    [InlineData(30, true, 26.1f)] // from the front, once decided: a kick on the way in and a push all the way through
    [InlineData(-30, true, 9.9f)] // from behind: only the kick on the way in
    public void The_net_pushes_a_ball_on_only_once_the_play_is_decided(float startZ, bool decided, float gained) =>
        Install.RunOnce(game =>
        {
            var (box, ball) = Lay(startZ);
            // The force points along the flight in both directions, so the difference in gain
            // comes from the side of entry and not from a force that brakes. The figures fit
            // together: a kick of 9.9 gives 29.9, and an acceleration of 30 over about 20.5 brings
            // that to the root of 29.9² + 2 × 30 × 20.5, about 46.1.
            ForceField.On(box, new(0, 0, -30 * MathF.Sign(startZ)));
            // The arbiter is a shared instance, so it is emptied first to make the play start
            // undecided.
            VTGameEventsMNG.Instance.ClearQueue();
            if (decided)
                VTGameEventsMNG.Instance.InsertEvent(new(VTGameEvents.Gol));
            // The product turns negative once the ball is on the other side from its start, so one
            // condition serves both directions.
            game.RunUntil(() => Math.Abs(ball.Node.Position.Z) > 15 && ball.Node.Position.Z * startZ < 0);
            Assert.Equal(Speed + gained, ball.Velocity.Length(), 0.5f);
        });

    [Fact]
    public void A_ball_that_flies_through_is_wholly_inside_for_a_moment_but_stays_only_once_it_stops() =>
        Install.RunOnce(game =>
        {
            // Through the box in a quarter of a second.
            var (box, ball) = Lay(30, speed: 80);
            var (fully, staying) = (0, 0);
            box.Attach(new FullyInsideTrigger()).OnFullyInsideCallback += () => fully++;
            var stays = box.Attach(new PositionInsideTrigger());
            stays.OnFullyInsideCallback += () => staying++;
            game.RunUntil(() => ball.Node.Position.Z < -15);
            Assert.Equal((1, 0), (fully, staying));

            ball.Velocity = new(0, 0, Speed);
            // Just past -9 the ball is about one unit within the face at -10, already wholly
            // inside, and it is stopped there.
            game.RunUntil(() => ball.Node.Position.Z > -9);
            ball.Velocity = Vector3.Zero;
            game.Run(0.3f);
            Assert.Equal((2, 0), (fully, staying));
            // The stay is reported between 0.3 and 0.4 seconds after the stop, longer than the
            // quarter second of the fast pass. The further second below shows that it isn't
            // reported again.
            game.Run(0.1f);
            Assert.Equal((2, 1), (fully, staying));
            game.Run(1);
            Assert.Equal((2, 1), (fully, staying));
        });

    [Fact]
    public void A_directional_trigger_tells_by_default_of_coming_in_by_the_front_and_leaving_by_the_back() =>
        Install.RunOnce(game =>
        {
            var (box, ball) = Lay(30);
            var heard = new List<string>();
            var sides = box.Attach(new DirectionalTrigger());
            sides.OnEnterFrontCallback += _ => heard.Add("in front");
            sides.OnEnterBackCallback += _ => heard.Add("in back");
            sides.OnExitFrontCallback += _ => heard.Add("out front");
            sides.OnExitBackCallback += _ => heard.Add("out back");
            game.RunUntil(() => ball.Node.Position.Z < -15);
            // The other two reports are switched on while the ball is outside the box, ready for
            // its return from the back.
            sides.ExecuteEnterBack = sides.ExecuteExitFront = true;
            ball.Velocity = new(0, 0, Speed);
            game.RunUntil(() => ball.Node.Position.Z > 15);
            Assert.Equal(["in front", "out back", "in back", "out front"], heard);
        });

    [Fact]
    public void A_strike_stops_game_time_with_a_bang_for_a_blink_of_real_time_and_then_lets_it_run_at_its_pace() =>
        Install.RunOnce(game =>
        {
            var (box, ball) = Lay(30);
            var bang = box.Add(new Spatial("Bang") { Active = false });
            // Half pace, so that going back to the earlier scale can be told from simply setting
            // it to 1.
            Time.Scale = 0.5f;
            box.Attach(new HitStop(box.GetComponent<Collider>()!, bang));
            box.Attach(new HandleCollide(box.GetComponent<Collider>()!, bang));
            game.RunUntil(() => bang.Active);
            Assert.Equal(0, Time.Scale);
            var (frozenAt, since) = (ball.Node.Position, Time.RealElapsed);
            game.Run(HitStop.Hold / 2);
            Assert.Equal(frozenAt, ball.Node.Position);
            game.RunUntil(() => !bang.Active);
            // The pause is measured on the real clock, since game time stands still at scale 0.
            Assert.Equal(HitStop.Hold, Time.RealElapsed - since, 0.05);
            Assert.Equal(0.5f, Time.Scale);
            // The scale is static and would outlive this test's objects, so it is put back.
            Time.Scale = 1;
        });

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Particles_fly_when_something_leaves_the_trigger_once_unless_it_is_left_armed(bool once, int bursts) =>
        Install.RunOnce(game =>
        {
            var (box, ball) = Lay(30);
            var stars = Scenes.Active.Root.Add(new Particles("Stars", Motion.Sparks));
            var trigger = box.GetComponent<Collider>()!;
            box.Attach(new ParticlesOnTrigger(trigger, stars) { disableColliderAfterTriggering = once });
            var played = 0;
            for (var pass = 0; pass < 2; pass++)
            {
                // Taken before the run: way makes the test for 15 work in both directions, and
                // from lets the last assertion prove that the ball has crossed over.
                var (from, way) = (ball.Node.Position.Z, Math.Sign(ball.Velocity.Z));
                game.RunUntil(() => ball.Node.Position.Z * way > 15, seconds: 5);
                played += stars.IsPlaying ? 1 : 0;
                // Cleared so that IsPlaying on the second pass can only come from a second burst.
                stars.Clear();
                ball.Velocity = -ball.Velocity;
                Assert.True(from * ball.Node.Position.Z < 0);
            }
            Assert.Equal(bursts, played);
            Assert.Equal(!once, trigger.Enabled);
        });
}
