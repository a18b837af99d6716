namespace Roadstead.Engine.Input;

/// <summary>The mouse and the fingers in this frame. Positions are in pixels from the bottom left of the window.</summary>
public static class Pointers
{
    /// <summary>Where the mouse, or the first finger, last was.</summary>
    public static Vector2 Position => InputSystem.Current.Primary.Event.Position;

    /// <summary>True when the mouse button, or the first finger, went down in this frame.</summary>
    public static bool WentDown => InputSystem.Current.WentDown;

    /// <summary>Notches that the wheel turned away from the player in this frame.</summary>
    public static float Wheel => InputSystem.Current.Wheel;

    /// <summary>The held mouse button is touch 0.</summary>
    public static IReadOnlyList<Touch> Touches => InputSystem.Current.Touches;

    /// <summary>The control that was pressed last, if the last press was on one. It has the keyboard if it wants it.</summary>
    public static SceneObject? Selected
    {
        get => InputSystem.Current.Selected;
        set => InputSystem.Current.Select(value);
    }

    /// <summary>True when the pointer is over the interface, other than marks that pass the wheel and drags to the scene.</summary>
    public static bool IsOverUi(int id = 0) => HitOf(id) is { ExistingRect: not null } hit && !UiCanvas.PassesGesturesAt(hit);

    /// <summary>True when the pointer is over the interface, as <see cref="IsOverUi"/> counts it, or over a collider.</summary>
    public static bool IsOverObject(int id = 0) => HitOf(id) is { } hit && !UiCanvas.PassesGesturesAt(hit);

    /// <summary>
    /// True while the pointer is held after a press over marks that pass the wheel and drags to the scene: that drag is the
    /// scene's wherever it goes.
    /// </summary>
    public static bool PressPassesGestures(int id = 0) => InputSystem.Current.Find(id)?.IsSceneDrag == true;

    /// <summary>
    /// Whether the pointer's last press was over the interface, as <see cref="IsOverUi"/> counts it, wherever the pointer has
    /// gone since: within one frame it may have moved on before the frame sees the touch.
    /// </summary>
    public static bool PressedOverUi(int id = 0) => InputSystem.Current.Find(id)?.PressedOverUi == true;

    /// <summary>What the pointer is over, as it last looked: the interface first, then the nearest collider that takes pointers.</summary>
    public static SceneObject? Under(int id = 0) => HitOf(id);

    /// <summary>The topmost interface object that blocks pointers at a point.</summary>
    public static SceneObject? HitUi(Vector2 point) => UiSystem.Running?.Hit(point);

    /// <summary>What a pointer at a point would reach: the interface first, then the nearest collider.</summary>
    public static SceneObject? Hit(Vector2 point) => HitUi(point) ?? HitWorld(point);

    private static SceneObject? HitOf(int id) => InputSystem.Current.Find(id)?.Event.Hit;

    private static SceneObject? HitWorld(Vector2 point) => Raycasts.UnderPointer(point, out var hit) ? hit.Collider.Owner : null;
}
