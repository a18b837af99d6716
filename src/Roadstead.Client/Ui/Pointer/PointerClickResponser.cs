namespace Roadstead.Client.Ui;

/// <summary>Reports only the clicks on a scene object, and forgives a longer drag than <see cref="PointerResponser"/>.</summary>
public class PointerClickResponser : Component, IClickTarget
{
    /// <summary>A drag this long, in squared screen pixels, is no click.</summary>
    public float IgnoreDistance = 20;

    public static event Action<PointerClickResponser, PointerEvent>? PointerClickEvent;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!pointer.WasDragged(IgnoreDistance))
            PointerClickEvent?.Invoke(this, pointer);
    }
}
