/*
 * Runs balls and thin sheets through the physics steps, and checks sweeps against the same kind of
 * sheets. Sheet and Ball build the scene from nodes with colliders, and the tests read back
 * velocity, position, trigger entries and hits.
 */
namespace Wonderkid.Engine.Tests.Physics;

public class BallPhysicsTests : EngineTest
{
    const float Radius = 0.42f;

    [Fact]
    public void A_thrown_ball_bounces_and_comes_to_rest_on_the_ground()
    {
        Root.Add(new Spatial { new PlaneCollider() });
        var ball = Ball(new(0, 10, 0), new(12, 0, 0));
        var bounced = false;
        for (var frame = 0; frame < 1200; frame++)
        {
            Step();
            // The ball starts with no upward speed, so only a bounce can give it this much.
            bounced |= ball.Velocity.Y > 5;
            Assert.InRange(ball.Node.Position.Y, Radius - 0.01f, 10);
        }
        Assert.True(bounced);
        Assert.Equal(0, ball.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void A_fast_ball_sets_off_a_thin_trigger_and_rebounds_from_a_thin_wall()
    {
        var entries = 0;
        var trigger = Sheet(z: -5);
        trigger.IsTrigger = true;
        trigger.Entered += _ => entries++;
        Sheet(z: -60);
        // At 200 a second the ball covers over 3 units in a sixtieth of a second, far more than
        // the sheet's 0.1, so checking end positions alone could miss it.
        var ball = Ball(Vector3.Zero, new(0, 0, -200));

        Run(0.1f);
        Assert.Equal(1, entries);
        Run(0.3f);
        Assert.True(ball.Velocity.Z > 0 && ball.Node.Position.Z > -60);
    }

    [Fact]
    public void A_sweep_finds_points_on_the_colliders_of_its_layers()
    {
        // The farther wall is added first, so the nearest hit cannot come from the order of
        // adding.
        Sheet(z: -20).Layer = "Wall";
        Sheet(z: -10).Layer = "Wall";
        Sheet(z: -5).Layer = "Other";
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);

        var first = Collisions.SphereCast(ray, Radius, 50, "Wall")!.Value;

        Assert.Equal(-9.95f, first.Point.Z, 0.01f);
        // The distance is how far the centre travels until the surface touches: 9.95 - 0.42 =
        // 9.53, which is also why a sweep of 9 finds nothing.
        Assert.Equal(9.95f - Radius, first.Distance, 0.01f);
        Assert.Equal(2, Collisions.SphereCastAll(ray, Radius, 50, "Wall").Count);
        Assert.Null(Collisions.SphereCast(ray, Radius, 9, "Wall"));
    }

    BoxCollider Sheet(float z) =>
        Root.Add(new Spatial { LocalPosition = new(0, 0, z) }).Attach(new BoxCollider(new(40, 40, 0.1f)));

    RigidBody Ball(Vector3 place, Vector3 velocity)
    {
        var ball = Root.Add(new Spatial { LocalPosition = place });
        ball.Attach(new SphereCollider(Radius) { Material = new(0.6f, Friction: 0.1f, RollingResistance: 6) });
        return ball.Attach(new RigidBody { Velocity = velocity });
    }
}
