namespace Roadstead.Engine.Input;

/// <summary>The keys in this frame. Those typed into a text field are not seen here.</summary>
public static class Keyboard
{
    public static bool WentDown(Key key) => InputSystem.Current.KeysGoneDown.Contains(key);

    public static bool IsHeld(Key key) => InputSystem.Current.KeysHeld.Contains(key);
}
