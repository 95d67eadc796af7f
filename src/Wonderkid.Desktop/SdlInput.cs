/*
 * Maps one SDL event to at most one input event and keeps no state between calls. Pointer
 * positions pass through the caller's toCanvas, while wheel amounts go on as they come. Null means
 * there is nothing to pass on, as for another mouse button or an unmapped key.
 */
using SDL;

namespace Wonderkid.Desktop;

/// <summary>Turns the window system's events into the engine's.</summary>
static class SdlInput
{
    public static InputEvent? Translate(SDL_Event e, Func<float, float, Vector2> toCanvas) =>
        e.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(toCanvas(e.motion.x, e.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new PointerPressed(toCanvas(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new PointerReleased(toCanvas(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new WheelTurned(new(e.wheel.x, e.wheel.y)),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextEntered(e.text.GetText() ?? ""),
            SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is { } key && (!e.key.repeat || Repeats(key)) =>
                new KeyPressed(key),
            _ => null,
        };

    /// <summary>
    /// A held Backspace yields a KeyPressed for each repeat, but a held Escape or Enter only for
    /// its first press.
    /// </summary>
    static bool Repeats(Key key) => key is not (Key.Escape or Key.Enter);

    /// <summary>
    /// Return and the keypad's Enter become one key, so receivers cannot tell them apart. A code
    /// without a case gives null, which makes Translate drop the key press.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };
}
