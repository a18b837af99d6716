namespace Roadstead.Client.Ui;

/// <summary>An item of a <see cref="TableView"/>.</summary>
public class TableViewItem : Component
{
    /// <summary>The data index; -1 while the item waits for reuse.</summary>
    public int Index { get; set; }

    public virtual void Reset() => Index = -1;
}
