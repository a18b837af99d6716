namespace Roadstead.Engine.Ui;

/// <summary>
/// Listeners that run in the order they were added. All that were there at the start run, even if one of them throws,
/// removes another or closes the window.
/// </summary>
public abstract class Listeners<TListener> where TListener : Delegate
{
    private TListener? _bound;
    private TListener? _added;

    private protected Delegate.InvocationListEnumerator<TListener> All =>
        Delegate.EnumerateInvocationList((TListener?)Delegate.Combine(_bound, _added));

    public void Add(TListener listener) => _added = (TListener)Delegate.Combine(_added, listener);

    public void Remove(TListener listener) => _added = (TListener?)Delegate.RemoveAll(_added, listener);

    /// <summary>Removes every added listener; bound ones stay.</summary>
    public void Clear() => _added = null;

    /// <summary>Adds a listener that belongs to the template: it runs before the added ones and cannot be removed.</summary>
    public void Bind(TListener listener) => _bound = (TListener)Delegate.Combine(_bound, listener);
}

/// <summary>An event of a control.</summary>
public sealed class Signal : Listeners<Action>
{
    public void Invoke()
    {
        foreach (var listener in All)
            EngineLog.Guard(listener, static listener => listener());
    }
}

/// <summary>An event of a control that carries a value.</summary>
public sealed class Signal<T> : Listeners<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in All)
            EngineLog.Guard((listener, value), static call => call.listener(call.value));
    }
}
