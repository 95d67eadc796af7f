namespace Wonderkid.Engine.Interaction;

/// <summary>Something the player did. Positions are in canvas units, with the origin at the centre and y up.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Position) : InputEvent;

public sealed record PointerPressed(Vector2 Position) : InputEvent;

public sealed record PointerReleased(Vector2 Position) : InputEvent;

/// <summary>Notches are positive away from the player (up) and to the right.</summary>
public sealed record WheelTurned(Vector2 Notches) : InputEvent;

public sealed record KeyPressed(Key Key) : InputEvent;

public sealed record TextEntered(string Text) : InputEvent;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
}
