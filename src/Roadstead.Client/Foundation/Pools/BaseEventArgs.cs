namespace Roadstead.Client.Foundation;

/// <summary>An event that an <see cref="EventPool{T}"/> can carry.</summary>
public abstract class BaseEventArgs : FrameworkEventArgs
{
    /// <summary>The kind of event, which selects its handlers.</summary>
    public abstract int Id { get; }
}
