namespace Roadstead.Engine.Ui;

/// <summary>A control that reports clicks.</summary>
public class Button : Control, IClickTarget
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer) => Fire();

    /// <summary>Presses the button without a pointer.</summary>
    public virtual void OnSubmit() => Fire();

    private void Fire()
    {
        if (Interactable)
            Clicked.Invoke();
    }
}
