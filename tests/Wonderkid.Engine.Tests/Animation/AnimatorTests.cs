/*
 * Drives an animator on a small three-channel rig through clips written as text, then checks a
 * two-bone solver on its own. The constructor reads the clips against the rig's layout and
 * attaches the animator to a node of the test scene, where it begins in Rest. Run moves time on,
 * and Pose hands the channel values to TestRig, which keeps them for the assertions.
 */
namespace Wonderkid.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Both keys of Lunge hold armL at 90 from 0.2 to 0.8 seconds, so a pose read in between does
    /// not hang on the exact frame.
    /// </summary>
    const string Clips = """
        pose raised armL 90
        clip Rest 0.5 loop
        0.25 event Tick
        clip Lunge 1
        0.2 raised
        0.5 event Hit
        0.8 raised | step 6
        mirror Other Lunge
        """;

    readonly TestRig rig = new();
    /// <summary>
    /// The quarter turn about Y makes the rig's step along Z show up as movement along X.
    /// </summary>
    readonly Spatial figure = new("Figure") { LocalRotation = Rotations.Euler(0, 90, 0) };
    readonly Animator animator;
    readonly List<string> events = [];

    public AnimatorTests()
    {
        animator = Root.Add(figure).Attach(new Animator(rig, new TestStates(rig.Layout)));
        animator.EventRaised += events.Add;
    }

    [Fact]
    public void A_trigger_blends_into_a_state_that_moves_the_root_and_holds_its_keys()
    {
        animator.Fire(TestStates.Go);
        Step();
        Assert.Equal(("Rest", "Lunge"), (animator.Current.Name, animator.Next?.Name));

        // Time alone never reaches Apply here; Pose does, and a second Pose with no step between
        // them adds no second call.
        Run(0.55f);
        Assert.Equal(0, rig.TimesPosed);
        animator.Pose();
        animator.Pose();
        Assert.Equal((1, 90f, 0f), (rig.TimesPosed, rig.Pose[1], rig.Pose[2]));

        Run(1);
        Assert.Equal(["Hit"], events);
        Assert.Equal(6, figure.Position.X, 0.1);
    }

    [Fact]
    public void A_loop_raises_its_event_on_every_pass_at_the_playback_speed()
    {
        // One second at speed 2 is two seconds of clip: four passes of the 0.5 second Rest, with
        // one Tick in each.
        animator.Speed = 2;
        Run(1);
        Assert.Equal(4, events.Count);
    }

    [Fact]
    public void A_mirrored_clip_swaps_sides_and_root_motion_can_be_switched_off()
    {
        animator.ApplyRootMotion = false;
        animator.Play("Other");
        Run(0.5f);
        animator.Pose();
        Assert.Equal((0f, 90f, Vector3.Zero), (rig.Pose[1], rig.Pose[2], figure.Position));
    }

    [Theory]
    [InlineData("0.5 armL 1")]
    [InlineData("clip A 1\n0.5 tail 1")]
    [InlineData("clip A 1\n0.5 armL 1 2")]
    public void A_mistyped_clip_is_refused(string text) =>
        Assert.Throws<FormatException>(() => new ClipLibrary(rig.Layout).Read(text));

    /// <summary>
    /// The targets lie within reach of bones 2 and 1.5 long, which is 0.5 to 3.5 from the origin;
    /// the first is about 3.16 away.
    /// </summary>
    [Theory]
    [InlineData(0, -3, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(-2, -1, -0.5, false)]
    public void Two_bones_reach_their_target_with_the_joint_towards_the_pole(float x, float y, float z, bool knee)
    {
        var (target, pole) = (new Vector3(x, y, z), new Vector3(1, 0, 1));
        var (upper, lower) = TwoBoneIk.Solve(target, pole, 2, 1.5f, knee);
        var joint = Vector3.Transform(-Vector3.UnitY * 2, upper);
        Assert.True(Vector3.Distance(target, joint + Vector3.Transform(-Vector3.UnitY * 1.5f, upper * lower)) < 0.001f);
        // The two cross products agree in direction only if joint and pole lie on the same side of
        // the line to the target.
        Assert.True(Vector3.Dot(Vector3.Cross(target, joint), Vector3.Cross(target, pole)) > 0);
    }

    sealed class TestRig : Rig
    {
        public TestRig()
        {
            // The order sets the indexes used above: motion[0] is step, Pose[1] is armL and
            // Pose[2] is armR.
            Layout.Add("step", [1], ChannelKind.Travel);
            Layout.Add("armL", [1]);
            Layout.Add("armR", [1]);
        }

        public override PoseLayout Layout { get; } = new();
        public override int MotionChannels => 1;
        public float[] Pose { get; private set; } = [];
        public int TimesPosed { get; private set; }

        public override RootStep Advance(ReadOnlySpan<float> motion, float seconds) =>
            new(Vector3.UnitZ * motion[0] * seconds, 0);

        public override void Apply(ReadOnlySpan<float> pose, Animator animator) =>
            (Pose, TimesPosed) = (pose.ToArray(), TimesPosed + 1);
    }

    sealed class TestStates : AnimatorController
    {
        public static readonly TriggerParameter Go = new("Go");

        public TestStates(PoseLayout layout)
        {
            var library = new ClipLibrary(layout);
            library.Read(Clips);
            foreach (var name in library.Names)
                Add(name, library[name], 0.05f);
        }

        protected internal override AnimatorState? Choose(Animator animator, AnimatorState playing) =>
            animator.Take(Go) ? this["Lunge"] : null;
    }
}
