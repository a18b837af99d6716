/*
 * Turns hover, press, Interactable and IsChosen into colours. Pointer and enable events go through
 * SetState, and each change ends in ShowState, which gives every target the colour that Pick
 * chooses. A subclass whose IsChosen changes has to call ShowState itself.
 */
namespace Roadstead.Engine.Ui;

/// <summary>Shows whether it is hovered, pressed or disabled. The base of all controls; by itself it only changes colours.</summary>
public class Control : UiComponent, IPressTarget, IHoverTarget
{
    public List<StateColors> Colors = [];

    private bool _hovered;
    private bool _pressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    protected virtual bool IsChosen => false;

    public virtual void OnPointerDown(PointerEvent pointer) => SetState(_hovered, pressed: true);

    public virtual void OnPointerUp(PointerEvent pointer) => SetState(_hovered, pressed: false);

    public virtual void OnPointerEnter(PointerEvent pointer) => SetState(hovered: true, _pressed);

    public virtual void OnPointerExit(PointerEvent pointer) => SetState(hovered: false, _pressed);

    protected override void OnEnable() => SetState(hovered: false, pressed: false);

    protected override void OnDisable() => SetState(hovered: false, pressed: false);

    protected virtual void ShowState()
    {
        foreach (var colors in Colors)
            colors.Target.StateColor = Pick(colors);
    }

    /// <summary>
    /// Disabled wins over chosen, and chosen over pressed and hovered. A missing colour falls
    /// through: hovered and pressed with Pressed null gives Hovered. Pressed counts only while
    /// hovered, so sliding off the control drops that colour.
    /// </summary>
    private Color? Pick(StateColors colors)
    {
        var chosen = IsChosen ? colors.Chosen : null;
        if (!Interactable)
            return colors.Disabled ?? chosen;
        if (!_hovered)
            return chosen;
        return chosen ?? (_pressed ? colors.Pressed : null) ?? colors.Hovered;
    }

    private void SetState(bool hovered, bool pressed)
    {
        (_hovered, _pressed) = (hovered, pressed);
        ShowState();
    }
}
