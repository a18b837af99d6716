using SDL;

namespace Roadstead.Engine.Sdl;

/// <summary>Turns SDL's events into the engine's.</summary>
internal sealed class InputTranslator
{
    /// <summary>The fingers that are down. A finger's index is its touch number, and the lowest free one is used first.</summary>
    private readonly SDL_FingerID?[] _fingers = new SDL_FingerID?[10];

    /// <param name="surface">The window's size in pixels.</param>
    /// <param name="density">Pixels per unit of the mouse's coordinates.</param>
    /// <returns>Null for events that the engine has no use for.</returns>
    public InputEvent? Translate(in SDL_Event e, Vector2 surface, float density)
    {
        return e.Type switch
        {
            SDL_EventType.SDL_EVENT_QUIT => new InputEvent(InputKind.Close),
            SDL_EventType.SDL_EVENT_MOUSE_MOTION => new InputEvent(InputKind.PointerMove, Pixel(e.motion.x, e.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
                new InputEvent(e.button.down ? InputKind.PointerDown : InputKind.PointerUp, Pixel(e.button.x, e.button.y)),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
                new InputEvent(InputKind.Wheel, Pixel(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: e.wheel.y),
            SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, e.tfinger, surface),
            SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, e.tfinger, surface),
            SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputKind.PointerUp, e.tfinger, surface),
            SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is not Key.None and var key =>
                new InputEvent(e.key.down ? InputKind.KeyDown : InputKind.KeyUp, Key: key),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text, Text: e.text.GetText()),
            _ => null,
        };

        Vector2 Pixel(float x, float y) => new(x * density + 0.5f, surface.Y - y * density - 0.5f);
    }

    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_F => Key.F,
        _ => Key.None,
    };

    private InputEvent? Finger(InputKind kind, in SDL_TouchFingerEvent finger, Vector2 surface)
    {
        // A touchpad reports fingers too, but they are not on the screen.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;

        var touch = Array.IndexOf(_fingers, kind == InputKind.PointerDown ? null : finger.fingerID);
        if (touch < 0)
            return null;

        _fingers[touch] = kind == InputKind.PointerUp ? null : finger.fingerID;
        return new InputEvent(kind, new Vector2(finger.x, 1 - finger.y) * surface, touch);
    }
}
