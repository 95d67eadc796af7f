/*
 * Checks the timing, looping, replacement and grouping of tweens on one box made in the
 * constructor. Callbacks add to a shared counter, so a test can tell both whether and how often a
 * tween ended.
 */
namespace Wonderkid.Engine.Tests.Widgets;

public class TweenTests : WidgetTest
{
    readonly Widget box;
    int finished;

    public TweenTests() => box = Root.Add(Box(100, 100));

    [Fact]
    public void A_tween_waits_runs_and_reverses_while_game_time_stands_still()
    {
        Time.Scale = 0;
        // After 1 second, half has gone on the delay and half on the tween, giving 5. The way back
        // reaches 0 within a second, so it does not wait out the delay again.
        var tween = box.Attach(new ScaleTween(0, 10, 1) { Delay = 0.5f, Ease = Ease.Linear }).Then(() => finished++);
        tween.PlayForward();
        Run(1);
        Assert.Equal(5, box.Scale, 0.2);
        Run(0.6f);
        Assert.Equal((10, 1), (box.Scale, finished));

        tween.PlayReverse();
        Run(1);
        Assert.Equal((0, 2), (box.Scale, finished));
    }

    /// <summary>
    /// At 1.25 seconds the second round is a quarter done: Repeat stands at 2.5, PingPong at 10 -
    /// 2.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(Looping.Repeat, 2.5)]
    [InlineData(Looping.PingPong, 7.5)]
    public void A_loop_goes_round(Looping loop, double scale)
    {
        box.Attach(
            new ScaleTween(0, 10, 1)
            {
                Loop = loop,
                Ease = Ease.Linear,
                AutoPlay = true,
            }
        );
        Run(1.25f);
        Assert.Equal(scale, box.Scale, 0.2);
    }

    [Fact]
    public void A_new_move_takes_over_from_the_running_one()
    {
        // Adding 100 exposes this callback if it runs after being replaced. The fade changes
        // another property and carries on.
        box.MoveTo(new(500, 0), 2).Then(() => finished += 100);
        box.FadeTo(0.5f, 1);
        Run(0.2f);
        box.MoveTo(new(0, 40), 0.2f).Then(() => finished++);
        Run(3);
        Assert.Equal((new Vector2(0, 40), 0.5f, 1), (box.Offset, box.Alpha, finished));
        Assert.Empty(box.Components);
    }

    [Fact]
    public void A_group_plays_only_its_own_and_ends_once_with_the_slowest()
    {
        // The scale tween has no group, so the child's scale must stay 1.
        var child = box.Add(
            new Widget
            {
                new AlphaTween(1, 0, 1) { Group = 7 },
                new ScaleTween(1, 3, 0.1f),
            }
        );
        box.Attach(new RotateTween(0, 90, 0.2f) { Group = 7 });
        var group = box.Attach(new TweenGroup(7) { OnFinished = { () => finished++ } });
        group.PlayForward();
        Run(0.9f);
        Assert.Equal(0, finished);
        Run(1);
        Assert.Equal((90, 0, 1, 1), (box.Rotation, child.Alpha, child.Scale, finished));
    }
}
