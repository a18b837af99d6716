namespace Roadstead.Client.Ui;

/// <summary>The entry that an <see cref="ArcScrollView"/> has selected.</summary>
public class ArcClickArgs : EventArgs
{
    public int SelectIndex { get; init; }
}
