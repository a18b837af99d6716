namespace Roadstead.Engine.Ui;

/// <summary>A control that reports clicks; a click while it is not interactable is reported as refused, so that it can say why.</summary>
public class Button : Control, IClickTarget
{
    public Signal Clicked { get; } = new();

    public Signal Refused { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer) => Fire();

    /// <summary>Presses the button without a pointer.</summary>
    public virtual void OnSubmit() => Fire();

    private void Fire()
    {
        if (Interactable)
            Clicked.Invoke();
        else
            Refused.Invoke();
    }
}
