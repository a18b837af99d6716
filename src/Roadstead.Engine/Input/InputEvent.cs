namespace Roadstead.Engine.Input;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,

    /// <summary>The user closed the window.</summary>
    Close,
}

public enum Key
{
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Left,
    Right,
    Home,
    End,
    F,
}

/// <summary>Something the user did, as the backend reports it.</summary>
/// <param name="Position">In pixels from the bottom-left corner.</param>
/// <param name="Touch">Which finger; the mouse is 0.</param>
/// <param name="Wheel">Notches turned away from the user.</param>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, int Touch = 0, float Wheel = 0, Key Key = Key.None, string? Text = null);
