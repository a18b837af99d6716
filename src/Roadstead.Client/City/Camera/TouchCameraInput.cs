namespace Roadstead.Client.City;

/// <summary>Turns drags, pinches and the wheel into moves of a <see cref="TouchCamera"/>.</summary>
public class TouchCameraInput : Component
{
    /// <summary>What one notch of the wheel does to the height.</summary>
    private const float NotchZoom = 0.85f;

    /// <summary>
    /// The share of the screen's height that a press may stray before it pans. It is more than starts a drag of an object,
    /// so that whatever takes the drag can stop the camera first.
    /// </summary>
    private const float PanSlack = 0.01f;

    public TouchCamera Controller = null!;

    /// <summary>While set, touches are ignored. The wheel is no touch, and is ignored only over the interface.</summary>
    public bool IsInputOnLockedArea;

    /// <summary>Where the ground being held was on the screen when the camera last followed; null when none is held.</summary>
    private Vector2? _grip;

    private bool _isPanning;

    protected override void OnUpdate()
    {
        if (Pointers.Wheel != 0 && !Pointers.IsOverUi())
            Controller.EaseZoom(MathF.Pow(NotchZoom, Pointers.Wheel), Pointers.Position);

        switch (Pointers.Touches)
        {
            case [var finger]:
                Drag(finger);
                break;
            case [var first, var second]:
                Pinch(first, second);
                break;
            default:
                _grip = null;
                break;
        }
    }

    protected override void OnDisable() => _grip = null;

    private void Drag(Touch finger)
    {
        // The lock is a frame old, and so still set when a press begins: the grip is taken whatever it says. What the press was
        // on decides, not where the pointer has gone by the time that the frame sees it: a press on a mark is the scene's.
        if (finger.Phase == TouchPhase.Began)
            (_grip, _isPanning) = (Pointers.PressedOverUi(finger.Id) ? null : finger.Position - finger.Delta, false);

        if (!Controller.Enabled)
            _grip = null;
        if (_grip is not { } grip || IsInputOnLockedArea)
            return;

        _isPanning |= Vector2.Distance(grip, finger.Position) > PanSlack * Display.Height;
        if (_isPanning && grip != finger.Position)
        {
            Controller.Pan(grip, finger.Position);
            _grip = finger.Position;
        }
    }

    private void Pinch(Touch first, Touch second)
    {
        _grip = null;
        if (IsInputOnLockedArea)
            return;

        var (firstBefore, secondBefore) = (first.Position - first.Delta, second.Position - second.Delta);
        var (spanBefore, span) = (Vector2.Distance(firstBefore, secondBefore), Vector2.Distance(first.Position, second.Position));
        var middle = (first.Position + second.Position) / 2;
        Controller.Pan((firstBefore + secondBefore) / 2, middle);
        if (span > 0 && spanBefore > 0)
            Controller.Zoom(spanBefore / span, middle);

        // The finger that stays goes on panning.
        (_grip, _isPanning) = (first.Phase == TouchPhase.Ended ? second.Position : first.Position, true);
    }
}
