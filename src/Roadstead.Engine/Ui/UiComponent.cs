namespace Roadstead.Engine.Ui;

/// <summary>A component whose settings decide how the interface is laid out or drawn, and which says so when they change.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => Owner.Rect;

    protected override void OnEnable() => UiSystem.Running?.InvalidateLayout(Owner);

    protected override void OnDisable() => UiSystem.Running?.InvalidateLayout(Owner);

    /// <summary>Stores a value that only affects what is drawn. True when it differs from the old one.</summary>
    protected bool SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Repaint();
        return true;
    }

    /// <summary>Stores a value that decides what the graphics below inherit, or the order in which they are drawn.</summary>
    protected bool SetOrder<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        Reorder();
        return true;
    }

    /// <summary>Stores a value that may move or resize something. True when it differs from the old one.</summary>
    protected bool SetLayout<T>(ref T field, T value)
    {
        if (!SetLook(ref field, value))
            return false;
        Relayout();
        return true;
    }

    protected void Repaint()
    {
        OnLookChanged();
        if (Owner is { IsActive: true })
            UiSystem.Running?.InvalidateLook();
    }

    /// <summary>Hears of every change to this component's own look, whether or not it is shown.</summary>
    private protected virtual void OnLookChanged()
    {
    }

    protected void Reorder()
    {
        if (Owner is { IsActive: true })
            UiSystem.Running?.InvalidateOrder();
    }

    protected void Relayout()
    {
        if (Owner is { IsActive: true })
            UiSystem.Running?.InvalidateLayout(Owner);
    }
}
