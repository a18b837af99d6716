/*
 * Passes pointer events on to delegate fields, handing each callback the owning scene object
 * instead of the event. Get returns the listener that an object already has, so separate callers
 * share its fields: assigning with = replaces the callbacks of others, while += adds to them. A
 * field left null makes its event do nothing.
 */
namespace Roadstead.Client.Ui;

/// <summary>Lets code take the pointer events of any object as callbacks.</summary>
public class EventTriggerListener : Component, IPressTarget, IClickTarget, IHoverTarget, ISelectTarget
{
    public VoidDelegate? OnClick;
    public VoidDelegate? OnDown;
    public VoidDelegate? OnEnter;
    public VoidDelegate? OnExit;
    public VoidDelegate? OnUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? OnUpdateSelect;

    public delegate void VoidDelegate(SceneObject go);

    /// <summary>The object's listener; one is added if it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAdd<EventTriggerListener>();

    public virtual void OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(Owner);

    public virtual void OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(Owner);

    public virtual void OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(Owner);

    public virtual void OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(Owner);

    public virtual void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(Owner);

    public virtual void OnUpdateSelected(PointerEvent pointer) => OnUpdateSelect?.Invoke(Owner);

    public virtual void OnSelect(PointerEvent pointer) => onSelect?.Invoke(Owner);
}
