namespace Roadstead.Engine.Input;

// An event goes to every enabled target on the nearest object, from the one that was hit upwards, that has any.

/// <summary>Hears of a press on its object, and of the release wherever that happens.</summary>
public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    void OnPointerUp(PointerEvent pointer)
    {
    }
}

/// <summary>Hears of a press and release on its object, unless another object took the drag between them.</summary>
public interface IClickTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears when a pointer comes over, or leaves, its object and everything below it.</summary>
public interface IHoverTarget
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }
}

/// <summary>Follows a pointer that was pressed on its object, wherever it goes.</summary>
public interface IDragTarget
{
    /// <summary>False leaves the drag to an object further up.</summary>
    bool TakesDrag => true;

    /// <summary>True begins the drag at the first movement, without the slack that keeps a shaky click a click.</summary>
    bool DragsAtOnce => false;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer)
    {
    }

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Hears of a drag that ends over its object.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelTarget
{
    /// <summary>False leaves the wheel to an object further up.</summary>
    bool TakesWheel => true;

    void OnWheel(PointerEvent pointer);
}

/// <summary>Is selected by a press on its object, until a press elsewhere.</summary>
public interface ISelectTarget
{
    void OnSelect(PointerEvent pointer)
    {
    }

    void OnDeselect(PointerEvent pointer)
    {
    }

    /// <summary>Runs every frame while selected.</summary>
    void OnUpdateSelected(PointerEvent pointer)
    {
    }
}

/// <summary>Gets the keyboard to itself while its object is selected.</summary>
public interface IKeyTarget
{
    bool TakesKeys { get; }

    void OnKey(Key key);

    void OnText(string text);
}
