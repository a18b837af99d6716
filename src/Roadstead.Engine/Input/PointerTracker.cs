namespace Roadstead.Engine.Input;

/// <summary>Follows one pointer and turns its presses and movements into events for the objects under it.</summary>
internal sealed class PointerTracker(int id, InputSystem input)
{
    /// <summary>Pixels that a pressed pointer may stray before it drags, in a window 720 pixels high.</summary>
    private const float DragSlack = 6;

    private const float SlackReferenceHeight = 720;

    private readonly List<SceneObject> _hovered = [];
    private SceneObject? _pressed;
    private SceneObject? _dragged;
    private bool _dragsAtOnce;
    private bool _beganSinceSample;
    private bool _wasTouching;
    private Vector2 _sampledPosition;

    /// <summary>Where the pointer last was while held: its press, its moves while down and its release, but no move after.</summary>
    private Vector2 _heldPosition;

    /// <summary>The press began over marks that pass the wheel and drags to the scene, so that its drag is no object's.</summary>
    private bool _isSceneDrag;

    public PointerEvent Event { get; } = new() { Id = id };

    public bool IsDown { get; private set; }

    /// <summary>Held after a press over marks that pass their drags to the scene.</summary>
    public bool IsSceneDrag => IsDown && _isSceneDrag;

    /// <summary>Whether the last press was over the interface, other than marks that pass their drags to the scene.</summary>
    public bool PressedOverUi { get; private set; }

    /// <summary>False until the pointer has reported a position, and for a finger that has been lifted.</summary>
    public bool IsPresent { get; private set; }

    public void Press(Vector2 position)
    {
        if (IsDown)
            Release(Event.Position);
        Move(position);
        IsDown = _beganSinceSample = true;
        Event.PressPosition = _sampledPosition = _heldPosition = position;
        Event.Delta = Vector2.Zero;

        _pressed = NearestPressable(Event.Hit);
        _isSceneDrag = UiCanvas.PassesGesturesAt(Event.Hit);
        PressedOverUi = Event.Hit is { ExistingRect: not null } && !_isSceneDrag;
        _dragged = _isSceneDrag ? null : Event.Hit.Nearest(static component => component is IDragTarget { TakesDrag: true });
        _dragsAtOnce = _dragged?.GetEnabled<IDragTarget>()?.DragsAtOnce ?? false;
        input.Select(Event.Hit.Nearest(static component => component is ISelectTarget or Control));
        _pressed.Deliver<IPressTarget>(Event, static (target, pointer) => target.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        Event.Delta = IsPresent ? position - Event.Position : Vector2.Zero;
        Event.Position = position;
        IsPresent = true;
        RefreshHover();
        if (!IsDown || Event.Delta == Vector2.Zero)
            return;

        _heldPosition = position;

        var slack = _dragsAtOnce ? 0 : DragSlack * Math.Max(1, Display.Height / SlackReferenceHeight);
        if (!Event.Dragging && Vector2.Distance(position, Event.PressPosition) > slack)
            BeginDrag();
        if (Event.Dragging)
            _dragged.Deliver<IDragTarget>(Event, static (target, pointer) => target.OnDrag(pointer));
    }

    public void Release(Vector2 position)
    {
        Move(position);
        if (!IsDown)
            return;

        IsDown = false;
        var (hit, isClick) = (Event.Hit, NearestPressable(Event.Hit) == _pressed);
        _pressed.Deliver<IPressTarget>(Event, static (target, pointer) => target.OnPointerUp(pointer));
        if (isClick)
            _pressed.Deliver<IClickTarget>(Event, static (target, pointer) => target.OnPointerClick(pointer));
        if (Event.Dragging && _dragged is not null)
        {
            hit.Nearest(static component => component is IDropTarget)
                .Deliver<IDropTarget>(Event, static (target, pointer) => target.OnDrop(pointer));
            _dragged.Deliver<IDragTarget>(Event, static (target, pointer) => target.OnEndDrag(pointer));
        }

        Event.Dragging = false;
        _pressed = _dragged = null;
    }

    public void TurnWheel(float notches)
    {
        if (UiCanvas.PassesGesturesAt(Event.Hit))
            return;
        Event.Wheel = notches;
        Event.Hit.Nearest(static component => component is IWheelTarget { TakesWheel: true })
            .Deliver<IWheelTarget>(Event, static (target, pointer) => target.OnWheel(pointer));
        Event.Wheel = 0;
    }

    /// <summary>Looks again at what is under the pointer, which changes when things move as well as when the pointer does.</summary>
    public void RefreshHover()
    {
        var hit = Event.Hit = IsPresent ? Pointers.Hit(Event.Position) : null;
        for (var i = 0; i < _hovered.Count;)
        {
            var left = _hovered[i];
            if (hit?.IsWithin(left) == true)
            {
                i++;
                continue;
            }

            _hovered.RemoveAt(i);
            left.Deliver<IHoverTarget>(Event, static (target, pointer) => target.OnPointerExit(pointer));
        }

        for (var entered = hit; entered is not null; entered = entered.Parent)
        {
            if (_hovered.Contains(entered))
                continue;
            _hovered.Add(entered);
            entered.Deliver<IHoverTarget>(Event, static (target, pointer) => target.OnPointerEnter(pointer));
        }
    }

    /// <summary>
    /// This frame's touch, if the pointer is down or has just come up. A slow frame may bring a press, its release and the
    /// moves after it together, yet the touch shows them as faster frames would: it begins where its press was, moves only as
    /// far as the pointer went while held, and ends where it came up. So a press and a release inside one frame are a tap that
    /// never moved, wherever the pointer goes next.
    /// </summary>
    public Touch? Sample()
    {
        if (!_beganSinceSample && !_wasTouching)
        {
            // Unlike the mouse, a lifted finger is nowhere.
            if (id != 0 && IsPresent)
            {
                IsPresent = false;
                RefreshHover();
            }

            return null;
        }

        var position = _beganSinceSample ? Event.PressPosition : _heldPosition;
        var delta = position - _sampledPosition;
        var phase = _beganSinceSample ? TouchPhase.Began
            : !IsDown ? TouchPhase.Ended
            : delta == Vector2.Zero ? TouchPhase.Still
            : TouchPhase.Moved;
        (_beganSinceSample, _wasTouching, _sampledPosition) = (false, phase != TouchPhase.Ended, position);
        return new Touch(id, position, delta, phase);
    }

    private static SceneObject? NearestPressable(SceneObject? hit) =>
        hit.Nearest(static component => component is IPressTarget or IClickTarget);

    private void BeginDrag()
    {
        Event.Dragging = true;
        Event.Delta = Event.Position - Event.PressPosition;

        // A list that takes the drag from one of its buttons must not also click it, nor may a mark whose drag is the scene's.
        var isTakenFromPress = _dragged is not null && _dragged != _pressed && _pressed?.IsWithin(_dragged) == true;
        if (isTakenFromPress || (_isSceneDrag && _pressed is not null))
        {
            _pressed.Deliver<IPressTarget>(Event, static (target, pointer) => target.OnPointerUp(pointer));
            _pressed = null;
        }

        _dragged.Deliver<IDragTarget>(Event, static (target, pointer) => target.OnBeginDrag(pointer));
    }
}
