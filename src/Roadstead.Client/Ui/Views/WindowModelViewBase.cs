namespace Roadstead.Client.Ui;

/// <summary>The model view of a window. A window without data of its own uses this class as it is.</summary>
public class WindowModelViewBase : ModelViewBase
{
    /// <summary>Receives the open parameter. An override stores it and announces a change.</summary>
    public virtual void SetData(object? param)
    {
    }
}
