/*
 * Turns each frame's backend events into pointer, selection and key state. OnInput clears what
 * belongs to the last frame, plays the events in order, then samples the pointers into Touches and
 * updates the selected object. Each touch id has its own PointerTracker, which finds what was hit
 * and calls back into Select on a press. Key presses go either to the selected key target or to
 * the key sets, not to both.
 */
namespace Roadstead.Engine.Input;

/// <summary>Plays the backend's events in order, so that a press and a release inside one frame are still a click.</summary>
internal sealed class InputSystem : EngineSystem
{
    private readonly List<PointerTracker> _pointers;
    /// <summary>
    /// The interface version at the last sampling; a different one means that hovering may have
    /// changed under a resting pointer.
    /// </summary>
    private int _hoveredUiVersion;

    public InputSystem() => _pointers = [new PointerTracker(0, this)];

    public static InputSystem Current => EngineHost.Current.System<InputSystem>();

    public PointerTracker Primary => _pointers[0];

    public List<Touch> Touches { get; } = [];

    public HashSet<Key> KeysHeld { get; } = [];

    public HashSet<Key> KeysGoneDown { get; } = [];

    public bool WentDown { get; private set; }

    /// <summary>The press that ended in this frame, if one did.</summary>
    public (Vector2 From, Vector2 At)? Release { get; private set; }

    public float Wheel { get; private set; }

    public SceneObject? Selected { get; private set; }

    private IKeyTarget? Typist =>
        Selected is { IsActive: true } && Selected.GetEnabled<IKeyTarget>() is { TakesKeys: true } target ? target : null;

    public PointerTracker? Find(int id)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.Event.Id == id)
                return pointer;
        }

        return null;
    }

    public void Select(SceneObject? chosen)
    {
        if (chosen == Selected)
            return;
        var previous = Selected;
        // Set before the handlers run, so that they see the new selection and selecting the same
        // object again ends at the check above.
        Selected = chosen;
        previous.Deliver<ISelectTarget>(Primary.Event, static (target, pointer) => target.OnDeselect(pointer));
        chosen.Deliver<ISelectTarget>(Primary.Event, static (target, pointer) => target.OnSelect(pointer));
    }

    protected internal override void OnInput(List<InputEvent> events)
    {
        (WentDown, Release, Wheel) = (false, null, 0);
        KeysGoneDown.Clear();
        if (Selected is { IsActive: false })
            Select(null);

        for (var i = 0; i < events.Count; i++)
        {
            // Of successive moves by one touch only the last is played. Moves to 10, 20 and 30
            // become one to 30, whose delta covers them all; any event between them ends the run.
            var isOvertaken = events[i].Kind == InputKind.PointerMove && i + 1 < events.Count
                && (events[i + 1].Kind, events[i + 1].Touch) == (InputKind.PointerMove, events[i].Touch);
            if (!isOvertaken)
                Play(events[i]);
        }

        SamplePointers();
        Selected.Deliver<ISelectTarget>(Primary.Event, static (target, pointer) => target.OnUpdateSelected(pointer));
    }

    private void Play(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                WentDown |= input.Touch == 0;
                Track(input.Touch).Press(input.Position);
                break;
            case InputKind.PointerMove:
                Track(input.Touch).Move(input.Position);
                break;
            case InputKind.PointerUp:
                var pointer = Track(input.Touch);
                // Asked before the tracker's Release, which clears IsDown; an up without a press
                // reports nothing.
                if (pointer.IsDown)
                    Release = (pointer.Event.PressPosition, input.Position);
                pointer.Release(input.Position);
                break;
            case InputKind.Wheel:
                Wheel += input.Wheel;
                // Moving first makes the wheel act on what lies under its own position.
                Primary.Move(input.Position);
                Primary.TurnWheel(input.Wheel);
                break;
            case InputKind.KeyDown when Typist is { } typist:
                typist.OnKey(input.Key);
                break;
            // Add is false for a key already held, so repeats do not count as going down again.
            case InputKind.KeyDown when KeysHeld.Add(input.Key):
                KeysGoneDown.Add(input.Key);
                break;
            case InputKind.KeyUp:
                // Runs even while a target takes the keys, so a key held since before the
                // selection does not stay held.
                KeysHeld.Remove(input.Key);
                break;
            case InputKind.Text:
                Typist?.OnText(input.Text ?? "");
                break;
        }
    }

    private PointerTracker Track(int id)
    {
        if (Find(id) is { } known)
            return known;
        _pointers.Add(new PointerTracker(id, this));
        return _pointers[^1];
    }

    private void SamplePointers()
    {
        // Read before the hover handlers run, so a change that they cause is still noticed in the
        // next frame.
        var uiVersion = EngineHost.Current.System<UiSystem>().Version;
        Touches.Clear();
        foreach (var pointer in _pointers)
        {
            if (pointer.IsDown || uiVersion != _hoveredUiVersion)
                pointer.RefreshHover();
            if (pointer.Sample() is { } touch)
                Touches.Add(touch);
        }

        _hoveredUiVersion = uiVersion;
    }
}
