/*
 * Times a hold in OnUpdate. A press sets _isTouchDown; once longPressDelay has passed,
 * _isLongpress takes over and later frames raise OnLongPressed at the current interval. Release,
 * leaving the control and disabling all clear both flags, but only the first two raise
 * OnLongPressedExit.
 */
namespace Roadstead.Client.Ui;

/// <summary>Repeats an event while a control is held, faster after every ten repeats.</summary>
public class RepeatPressEventTrigger : Component, IPressTarget, IHoverTarget
{
    public Signal OnLongPressed = new();
    public Signal OnLongPressedStart = new();
    public Signal OnLongPressedExit = new();

    /// <summary>The current seconds between two repeats.</summary>
    public float interval = 0.1f;

    /// <summary>Seconds of holding before the first repeat.</summary>
    public float longPressDelay = 0.1f;

    private bool _isTouchDown;
    private bool _isLongpress;
    private float _touchBegin;
    private float _lastInvokeTime;
    private int _longPressCount;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _touchBegin = Clock.Time;
        _isTouchDown = true;
        _longPressCount = 0;
        OnLongPressedStart.Invoke();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isTouchDown = _isLongpress = false;
        OnLongPressedExit.Invoke();
    }

    public virtual void OnPointerExit(PointerEvent pointer) => OnPointerUp(pointer);

    protected override void OnDisable() => _isTouchDown = _isLongpress = false;

    protected override void OnUpdate()
    {
        if (!_isLongpress)
        {
            _isLongpress = _isTouchDown && Clock.Time - _touchBegin > longPressDelay;
            return;
        }

        // Overwrites the field in each frame of a long press, so a value set from outside does not
        // last. Repeats 1 to 10 use 0.4 seconds, 11 to 20 use 0.2, 21 to 30 use 0.05 and later
        // ones 0.03.
        interval = _longPressCount switch
        {
            < 10 => 0.4f,
            < 20 => 0.2f,
            < 30 => 0.05f,
            _ => 0.03f,
        };
        if (Clock.Time - _lastInvokeTime >= interval)
        {
            _lastInvokeTime = Clock.Time;
            _longPressCount++;
            OnLongPressed.Invoke();
        }
    }
}
