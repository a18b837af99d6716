namespace Roadstead.Client.Ui;

internal static class PointerEventExtensions
{
    /// <summary>Whether the pointer is dragging and has come at least so far from its press, in squared screen pixels.</summary>
    public static bool WasDragged(this PointerEvent pointer, float squaredDistance) =>
        pointer.Dragging && Vector2.DistanceSquared(pointer.PressPosition, pointer.Position) >= squaredDistance;
}
