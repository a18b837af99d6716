/*
 * Holds an on or off state that clicks and code change through Switch, which shows it, has the
 * group switch off the others and then raises Changed. It is a member of its group only while
 * enabled, so OnEnable and the Group setter join it and OnDisable takes it out, leaving its state
 * as it was.
 */
namespace Roadstead.Engine.Ui;

/// <summary>A control that is on or off. In a group, at most one is on.</summary>
public class Toggle : Control, IClickTarget
{
    public SceneObject? ShownWhenOn;
    public SceneObject? ShownWhenOff;

    private bool _isOn;

    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, report: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (Owner is { IsActive: true })
                Join();
        }
    }

    protected override bool IsChosen => _isOn;

    public void SetSilently(bool isOn) => Switch(isOn, report: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // Only the click is refused here; code can still switch off the last toggle that is on.
        if (Interactable && !(_isOn && Group is { AllowsNone: false }))
            IsOn = !_isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Remove(this);
    }

    protected override void ShowState()
    {
        base.ShowState();
        ShownWhenOn?.SetActive(_isOn);
        ShownWhenOff?.SetActive(!_isOn);
    }

    internal void Switch(bool isOn, bool report)
    {
        // Stops repeated signals, and ends the matter for group members that are already off.
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        ShowState();
        if (isOn)
            Group?.SwitchOffAllBut(this, report);
        if (report)
            Changed.Invoke(isOn);
    }

    private void Join()
    {
        Group?.Add(this);
        // The latest to join wins: if it comes back on while another is on, the other goes off and
        // reports it.
        if (_isOn)
            Group?.SwitchOffAllBut(this, report: true);
    }
}
