namespace Wonderkid.Engine.Tests.Widgets;

/// <summary>An engine with a 9:16 canvas and a pointer to move.</summary>
public abstract class WidgetTest : EngineTest
{
    protected static readonly TextStyle Body = new(40);

    protected WidgetTest() => Viewport.Fit(540, 960);

    protected static Widget Box(float width, float height) => new("Box") { Size = new(width, height) };

    protected void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            Input.Enqueue(input);
            Step();
        }
    }

    protected void Click(Vector2 at) => Send(new PointerPressed(at), new PointerReleased(at));

    /// <summary>A drag of ten frames; unless it is flung, the pointer rests before it lets go.</summary>
    protected void Drag(Vector2 from, Vector2 by, bool fling = false)
    {
        Send(new PointerPressed(from));
        for (var i = 1; i <= 10; i++)
            Send(new PointerMoved(from + by * i / 10));
        Step(fling ? 0 : 20);
        Send(new PointerReleased(from + by));
    }
}
