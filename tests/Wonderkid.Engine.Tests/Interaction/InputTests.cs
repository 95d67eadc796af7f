/*
 * Checks that a component polling once per update misses none of the pointer events queued before
 * a single frame. Each update counts at most one press, so the twenty clicks must be spread over
 * at least twenty updates.
 */
namespace Wonderkid.Engine.Tests.Interaction;

public class InputTests : EngineTest
{
    [Fact]
    public void Clicks_and_moves_within_one_frame_are_all_seen_by_polling()
    {
        var (presses, releases, moves) = (0, 0, 0);
        Root.Attach(
            new Probe
            {
                OnUpdate = () =>
                {
                    // A press must also read as held, though its release is already queued.
                    presses += Input.PointerPressed && Input.PointerHeld ? 1 : 0;
                    releases += Input.PointerReleased ? 1 : 0;
                    moves += Input.PointerPath.Count;
                },
            }
        );
        for (var i = 0; i < 20; i++)
        {
            Input.Enqueue(new PointerPressed(default));
            Input.Enqueue(new PointerMoved(new(i, 1)));
            Input.Enqueue(new PointerMoved(new(i, 2)));
            Input.Enqueue(new PointerReleased(default));
        }
        Run(1);
        Assert.Equal((20, 20, 40), (presses, releases, moves));
    }
}
