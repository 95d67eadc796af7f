namespace Wonderkid.Engine.Interaction;

/// <summary>The pointer and the keys as they are in this frame, whatever widget lies under the pointer.</summary>
public static class Input
{
    /// <summary>Each event with the last frame that had run when it came, whose picture the player was looking at.</summary>
    static readonly Queue<(InputEvent Event, long Frame)> queue = [];
    static readonly List<Vector2> path = [];
    static readonly HashSet<Key> keys = [];

    /// <summary>Each event, in order, at the start of the frame.</summary>
    public static event Action<InputEvent>? Dispatched;

    /// <summary>This frame's press has been answered by code that waited for it, as a pop-up that it closes.</summary>
    public static event Action? PressTaken;

    /// <summary>Something that waited for a tap has gone by itself.</summary>
    public static event Action<bool>? WentByItself;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the pointer is down, for a press that is the player's own: see <see cref="PointerPressed"/>.</summary>
    public static bool PointerHeld { get; private set; }

    /// <summary>
    /// Whether this frame has a press. A press that the stage takes as the late click of something that went by itself
    /// is none, here as for the widgets: code that polls the pointer neither sees it, nor its holding, nor its release.
    /// </summary>
    public static bool PointerPressed { get; private set; }

    public static bool PointerReleased { get; private set; }

    /// <summary>The press that is down was swallowed, and its release is not told either.</summary>
    static bool swallowed;

    /// <summary>The frame whose picture was on the screen when this frame's press was made.</summary>
    public static long PressedOverFrame { get; private set; }

    /// <summary>Every place that the pointer moved to in this frame, so that a quick flick keeps its shape.</summary>
    public static IReadOnlyList<Vector2> PointerPath => path;

    public static Vector2 Wheel { get; private set; }

    public static bool IsIdle => queue.Count == 0;

    public static bool WasPressed(Key key) => keys.Contains(key);

    /// <summary>
    /// A press in this frame that began while the picture of <paramref name="frame"/>, or a later one, was shown. When
    /// the window runs several frames to a picture, a press made before something came up can reach a frame after it;
    /// it was meant for what the player saw.
    /// </summary>
    public static bool PressedSince(long frame) => PointerPressed && PressedOverFrame >= frame;

    /// <summary>
    /// Says that this frame's press has been answered, by a wait for a tap or the like, so that a second click of the
    /// same moment, as of a double click, does not land on whatever the answer uncovers.
    /// </summary>
    public static void TakePress()
    {
        if (PointerPressed)
            PressTaken?.Invoke();
    }

    /// <summary>
    /// Says that what waited for a tap, as a card that asks for a click to go on, has gone by itself. A player who read
    /// it and then clicked, as it asked, can see it go when his click is already on its way: the first press of the
    /// next moment was meant for it, and presses nothing that its going uncovered.
    /// </summary>
    public static void GoneByItself() => WentByItself?.Invoke(true);

    /// <summary>
    /// Says that something that shows until it is over, or a click hurries it on, as the walk-out before a match, has
    /// gone by itself. It asked for no click: only a press that comes as it goes was made to hurry it, and a player who
    /// aims at what came up in its place is not kept from it.
    /// </summary>
    public static void HurriedAway() => WentByItself?.Invoke(false);

    public static void Enqueue(InputEvent input) => queue.Enqueue((input, Time.FrameCount));

    /// <summary>The stage has found this frame's press to be the late click of something that went by itself.</summary>
    internal static void Swallow()
    {
        if (!PointerPressed)
            return;
        (PointerPressed, PointerHeld, swallowed) = (false, false, true);
        Log.Info("INPUT", "The press was meant for what went by itself");
    }

    /// <summary>A frame takes events up to one press or release, so code that polls sees both ends of every click.</summary>
    internal static void BeginFrame()
    {
        (PointerPressed, PointerReleased, Wheel) = (false, false, Vector2.Zero);
        path.Clear();
        keys.Clear();
        var ends = false;
        while (!ends && queue.TryDequeue(out var queued))
        {
            var input = queued.Event;
            Apply(input);
            if (input is PointerPressed)
                PressedOverFrame = queued.Frame;
            ends = input is Interaction.PointerPressed or Interaction.PointerReleased;
            Log.Guard("Input", () => Dispatched?.Invoke(input));
        }
    }

    internal static void Reset()
    {
        queue.Clear();
        (PointerPosition, PointerHeld, swallowed) = (Vector2.Zero, false, false);
        BeginFrame();
    }

    static void Apply(InputEvent input)
    {
        switch (input)
        {
            case PointerMoved moved:
                path.Add(PointerPosition = moved.Position);
                break;
            case PointerPressed pressed:
                (PointerPosition, PointerHeld, PointerPressed, swallowed) = (pressed.Position, true, true, false);
                Log.Info("INPUT", $"Pressed at {pressed.Position:F0}");
                break;
            case PointerReleased released:
                (PointerPosition, PointerHeld, PointerReleased, swallowed) = (
                    released.Position,
                    false,
                    !swallowed,
                    false
                );
                break;
            case WheelTurned wheel:
                Wheel += wheel.Notches;
                break;
            case KeyPressed key:
                keys.Add(key.Key);
                break;
        }
    }
}
