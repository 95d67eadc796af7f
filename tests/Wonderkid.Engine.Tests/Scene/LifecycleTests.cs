/*
 * Checks the order in which nodes and their components wake, run, go to sleep and are destroyed.
 * Tests attach a Probe that writes its callbacks into diary, run frames with Step, and compare the
 * list with the expected order. Every test gets its own instance of the class and so an empty
 * diary; where only later events matter, the diary is cleared after the setup.
 */
namespace Wonderkid.Engine.Tests.Scene;

public class LifecycleTests : EngineTest
{
    readonly List<string> diary = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        Step();
        var probe = Root.Add(new Node()).Attach(new Probe(diary));
        // The tasks are started in the reverse of the order they should resume in, so the diary
        // shows that the phase decides and not the order of starting. Each resumes right behind
        // its phase's callback: step after fixed, task after update, end after late.
        probe.StartTask(Note(Wait.EndOfFrame, "end"));
        probe.StartTask(Note(Wait.Frame, "task"));
        probe.StartTask(Note(Wait.FixedStep, "step"));
        Step();
        Assert.Equal(["awake", "enable", "start", "fixed", "step", "update", "task", "animate", "late", "end"], diary);

        IEnumerable<Wait> Note(Wait wait, string name)
        {
            yield return wait;
            diary.Add(name);
        }
    }

    [Fact]
    public void A_component_wakes_when_first_active_and_only_then()
    {
        var parent = Root.Add(new Node { Active = false });
        parent.Add(new Node { new Probe(diary) });
        Step();
        Assert.Empty(diary);

        // No Step follows these assignments, so the setter itself has to deliver the callbacks.
        // Waking happens once: the second activation adds an enable and no awake. There is no
        // start, as no frame has run since.
        parent.Active = true;
        parent.Active = false;
        parent.Active = true;
        Assert.Equal(["awake", "enable", "disable", "enable"], diary);
    }

    [Fact]
    public void A_destroyed_node_is_gone_at_once_and_told_at_the_end_of_the_frame()
    {
        var node = Root.Add(new Node("Old"));
        var probe = node.Add(new Node()).Attach(new Probe(diary));
        Step();
        diary.Clear();

        node.Destroy();
        // The probe sits on a child of the destroyed node, so the whole branch has to count as
        // dead before any callback has run.
        Assert.False(probe.IsAlive());
        Assert.Null(Root.Find("Old"));
        Assert.Null(Probe.Current);
        Assert.Empty(diary);
        Step();
        Assert.Equal(["disable", "destroy"], diary);
    }

    [Fact]
    public void A_destroyed_tree_lets_go_of_its_parents_once_its_components_have_heard()
    {
        var screen = Root.Add(new Node("Screen"));
        var branch = screen.Add(new Node("Branch"));
        var leaf = branch.Add(new Node("Leaf"));
        Step();

        screen.Destroy();
        // The link upward outlives Destroy and is cut by the next frame, after the callbacks.
        Assert.Same(screen, branch.Parent);
        Step();
        // A reference still kept to the branch holds the branch and what is below it, not the screen or the scene.
        Assert.Null(branch.Parent);
        Assert.Null(leaf.Parent);
        Assert.All<Node>([screen, branch, leaf], node => Assert.Null(node.Scene));
        // Links downward are kept: the branch still finds its leaf, and the screen still lists the
        // branch.
        Assert.Same(leaf, branch.Find("Leaf"));
        Assert.Equal([branch], screen.Children);
    }

    [Fact]
    public void A_single_load_ends_the_old_scene_before_the_successor_wakes()
    {
        var old = Root.Attach(new Probe(diary, "old "));
        Scenes.Define("Next", root => root.Attach(new Probe(diary, "new ")));
        Assert.Same(old, Probe.Instance);
        diary.Clear();

        Scenes.LoadSingle("Next");
        Step();
        // The slice leaves out whatever the new probe writes after waking; what counts is that
        // both farewells of the old one come first.
        Assert.Equal(["old disable", "old destroy", "new awake"], diary[..3]);
        Assert.NotSame(old, Probe.Instance);
    }

    [Fact]
    public void An_exception_is_logged_with_its_path_and_the_frame_goes_on()
    {
        Root.Add(new Node("Broken")).Attach(new Probe { OnUpdate = () => throw new InvalidOperationException() });
        Root.Attach(new Probe(diary));
        Step();
        Assert.Contains("update", diary);
        // Single fails on a second entry, so one throw in one frame must give exactly one error.
        Assert.Contains("/Broken", Assert.Single(Errors).Tag);
        Errors.Clear();
    }

    [Fact]
    public void A_child_follows_its_parent_through_plain_nodes()
    {
        var parent = Root.Add(new Spatial());
        var child = parent.Add(new Node()).Add(new Spatial { LocalPosition = Vector3.UnitZ });
        Assert.Equal(Vector3.UnitZ, child.Position);

        // Facing X turns the child's offset (0, 0, 1) into (1, 0, 0); the parent's move then adds
        // (0, 2, 0), which gives (1, 2, 0) but for rounding.
        parent.LookAt(Vector3.UnitX);
        parent.Position = new(0, 2, 0);
        Assert.True(Vector3.Distance(new(1, 2, 0), child.Position) < 1e-5f);
    }
}
