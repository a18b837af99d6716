namespace Roadstead.Client.Ui;

/// <summary>The view on the root of a window template.</summary>
public abstract class Window<T> : ViewBase<T>
    where T : WindowModelViewBase
{
    /// <summary>Receives the window manager's "Open" message, on every open of this instance.</summary>
    public virtual void Open(object? param = null) => ModelView?.SetData(param);

    public virtual void Close(WindowAni ani = WindowAni.CloseAniNone, object? param = null) => WinManager.InstanceWin.Close(Owner, ani);

    /// <summary>For an event at the end of an open animation to call.</summary>
    public virtual void StartAnimationCompleted()
    {
    }
}
