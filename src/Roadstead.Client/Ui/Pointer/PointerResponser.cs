namespace Roadstead.Client.Ui;

/// <summary>
/// Turns the pointer events of a scene object into static events and detects long presses.
/// A subscriber hears all responders and compares the sender with its own.
/// </summary>
public class PointerResponser : Component, IPressTarget, IClickTarget, IHoverTarget, IDragTarget, IDropTarget
{
    /// <summary>Seconds of holding after which a long press begins.</summary>
    public const float LongPressDurationThreshol = 1;

    public bool EnablePressOnScene = true;
    public bool EnableIBeginDragHandler = true;
    public bool EnableIEndDragHandler = true;
    public bool EnableIDragHandler = true;
    public bool EnableIDropHandler = true;
    public bool EnableIPointerClickHandler = true;
    public bool EnableIPointerUpHandler = true;
    public bool EnableIPointerDownHandler = true;
    public bool EnableIPointerExitHandler = true;
    public bool EnablePointerLongPressEvent = true;

    /// <summary>A drag this long, in squared screen pixels, is no click.</summary>
    public float IgnoreDistance1 = 10;

    /// <summary>False while <see cref="PressOnScene"/> stands for a press on this responder.</summary>
    private bool _recoverPressOnScene = true;
    private bool _isBeginLongPress;
    private bool _canLongPress;
    private float _curPressTime;

    public static event Action<PointerResponser, PointerEvent>? BeginDragEvent;

    public static event Action<PointerResponser, PointerEvent>? EndDragEvent;

    public static event Action<PointerResponser, PointerEvent>? DragEvent;

    public static event Action<PointerResponser, PointerEvent>? DropEvent;

    public static event Action<PointerResponser, PointerEvent>? PointerClickEvent;

    public static event Action<PointerResponser, PointerEvent>? PointerUpEvent;

    public static event Action<PointerResponser, PointerEvent>? PointerDownEvent;

    public static event Action<PointerResponser, PointerEvent>? PointerExitEvent;

    public static event Action<PointerResponser>? PointerLongPressBeginEvent;

    /// <summary>Raised in every frame of a long press.</summary>
    public static event Action<PointerResponser>? PointerLongPressEvent;

    public static event Action<PointerResponser>? PointerLongPressEndEvent;

    /// <summary>The current press began on a scene object rather than on the interface.</summary>
    public static bool PressOnScene { get; set; }

    public virtual void OnBeginDrag(PointerEvent pointer) => Raise(EnableIBeginDragHandler, BeginDragEvent, pointer);

    public virtual void OnEndDrag(PointerEvent pointer) => Raise(EnableIEndDragHandler, EndDragEvent, pointer);

    public virtual void OnDrag(PointerEvent pointer) => Raise(EnableIDragHandler, DragEvent, pointer);

    public virtual void OnDrop(PointerEvent pointer) => Raise(EnableIDropHandler, DropEvent, pointer);

    public virtual void OnPointerClick(PointerEvent pointer) =>
        Raise(EnableIPointerClickHandler && !pointer.WasDragged(IgnoreDistance1), PointerClickEvent, pointer);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        MarkPressOnScene(true);

        // Set before the event, so that a subscriber that disables this responder also ends the press.
        _canLongPress |= EnablePointerLongPressEvent;
        Raise(EnableIPointerDownHandler, PointerDownEvent, pointer);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        MarkPressOnScene(false);
        Raise(EnableIPointerUpHandler, PointerUpEvent, pointer);
        EndLongPress();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        Raise(EnableIPointerExitHandler, PointerExitEvent, pointer);
        EndLongPress();
    }

    protected override void OnUpdate()
    {
        if (!_canLongPress)
            return;

        if (_curPressTime <= LongPressDurationThreshol)
        {
            _curPressTime += Clock.Delta;
            return;
        }

        if (!_isBeginLongPress)
        {
            _isBeginLongPress = true;
            PointerLongPressBeginEvent?.Invoke(this);
        }

        if (EnablePointerLongPressEvent)
            PointerLongPressEvent?.Invoke(this);
    }

    protected override void OnDisable()
    {
        if (!_recoverPressOnScene)
        {
            PressOnScene = false;
            _recoverPressOnScene = true;
        }

        ResetPress();
    }

    private void Raise(bool enabled, Action<PointerResponser, PointerEvent>? subscribers, PointerEvent pointer)
    {
        if (enabled)
            subscribers?.Invoke(this, pointer);
    }

    private void MarkPressOnScene(bool pressed)
    {
        if (EnablePressOnScene)
        {
            PressOnScene = pressed;
            _recoverPressOnScene = !pressed;
        }
    }

    private void EndLongPress()
    {
        var hadBegun = _isBeginLongPress;
        ResetPress();
        if (hadBegun && EnablePointerLongPressEvent)
            PointerLongPressEndEvent?.Invoke(this);
    }

    private void ResetPress() => (_isBeginLongPress, _canLongPress, _curPressTime) = (false, false, 0);
}
