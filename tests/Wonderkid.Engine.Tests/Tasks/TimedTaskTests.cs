/*
 * Checks when timed waits and delayed calls fire, what cancels them and how one task waits for
 * another. The constructor hangs a Probe on a new node, and the tests start their tasks on it.
 * Later waits and then adds a name to done, so the names in that list and their order are the
 * result. Step counts in frames and Run in seconds.
 */
namespace Wonderkid.Engine.Tests.Tasks;

public class TimedTaskTests : EngineTest
{
    readonly List<string> done = [];
    readonly Probe owner;

    public TimedTaskTests() => owner = Root.Add(new Node()).Attach(new Probe());

    [Fact]
    public void Equal_deadlines_fire_on_time_in_starting_order_after_the_delayed_calls()
    {
        owner.StartTask(Later(Wait.Seconds(1), "first"));
        owner.StartTask(Later(Wait.Seconds(1), "second"));
        owner.After(1, () => done.Add("call"));
        // A second is 60 frames: after 59 nothing may have fired, and the next one fires all
        // three. The call was asked for last and still comes first.
        Step(59);
        Assert.Empty(done);
        Step();
        Assert.Equal(["call", "first", "second"], done);
    }

    [Fact]
    public void Only_real_waits_and_taps_go_on_while_time_stands_still()
    {
        Time.Scale = 0;
        owner.StartTask(Later(Wait.Seconds(0.1f), "game"));
        owner.StartTask(Later(Wait.RealSeconds(0.1f), "real"));
        owner.StartTask(Later(Wait.SecondsOrTap(0.1f), "tap"));
        // A full second is well past each 0.1, yet only the real wait ends by itself. The seconds
        // of SecondsOrTap are game time and stand still, so it needs the press below.
        Run(1);
        Input.Enqueue(new PointerPressed(default));
        Step();
        Assert.Equal(["real", "tap"], done);
    }

    [Fact]
    public void A_tap_waits_for_a_press_made_after_it_began_and_not_one_that_was_on_its_way()
    {
        // A double click that reached the game in one go: the second press comes frames after it was made.
        for (var click = 0; click < 2; click++)
        {
            Input.Enqueue(new PointerPressed(default));
            Input.Enqueue(new PointerReleased(default));
        }
        Step();
        owner.StartTask(Later(Wait.Tap, "tap"));
        owner.StartTask(Later(Wait.SecondsOrTap(10), "seconds or tap"));
        // Four frames let the second queued press come through after the waits began. Ten seconds
        // are far off, so only a press could end either wait here.
        Step(4);
        Assert.Empty(done);
        Input.Enqueue(new PointerPressed(default));
        Step();
        Assert.Equal(["tap", "seconds or tap"], done);
    }

    /// <summary>
    /// Stopping all tasks or switching the node off ends tasks but spares delayed calls; disabling
    /// the component spares both; destroying the node ends both.
    /// </summary>
    [Theory]
    [InlineData("stop all", "call")]
    [InlineData("switch off and on", "call")]
    [InlineData("disable", "call task")]
    [InlineData("destroy", "")]
    public void What_outlives(string interruption, string survivors)
    {
        owner.StartTask(Later(Wait.Seconds(0.5f), "task"));
        owner.After(0.5f, () => done.Add("call"));
        // The tuple assignment in the second case runs from left to right, so the node really goes
        // off before it comes on again.
        Action interrupt = interruption switch
        {
            "stop all" => owner.StopAllTasks,
            "switch off and on" => () => (owner.Node.Active, owner.Node.Active) = (false, true),
            "disable" => () => owner.Enabled = false,
            _ => owner.Node.Destroy,
        };
        interrupt();
        Run(1);
        Assert.Equal(survivors, string.Join(' ', done));
    }

    [Fact]
    public void A_task_starts_at_once_and_can_wait_for_another()
    {
        owner.StartTask(Outer());
        // StartTask runs the body up to its first wait before it returns, so no Step is needed for
        // this entry.
        Assert.Equal(["begun"], done);
        // The two waits of 0.2 follow one another, 0.4 in all, so 0.6 is enough for the whole
        // chain.
        Run(0.6f);
        Assert.Equal(["begun", "inline", "other", "ended"], done);

        IEnumerable<Wait> Outer()
        {
            done.Add("begun");
            yield return Wait.For(Later(Wait.Seconds(0.2f), "inline"));
            yield return owner.StartTask(Later(Wait.Seconds(0.2f), "other"));
            done.Add("ended");
        }
    }

    IEnumerable<Wait> Later(Wait wait, string name)
    {
        yield return wait;
        done.Add(name);
    }
}
