using System.Collections.Concurrent;

namespace Roadstead.Client.Foundation;

/// <summary>Carries events from any thread to handlers on the main thread. Only <see cref="Fire"/> is safe on other threads.</summary>
/// <param name="noHandlerAllowed">Whether an event that nobody handles is dropped rather than an error.</param>
public sealed class EventPool<T>(bool noHandlerAllowed) where T : BaseEventArgs
{
    private readonly Dictionary<int, EventHandler<T>?> _eventHandlers = [];
    private readonly ConcurrentQueue<Event> _events = new();

    public bool HasHandler(int id, EventHandler<T> handler) => handler is null
        ? throw new FrameworkException("Event handler is invalid.")
        : _eventHandlers.GetValueOrDefault(id)?.GetInvocationList().Contains(handler) ?? false;

    /// <returns>False when the handler is registered already.</returns>
    public bool RegisterHandler(int id, EventHandler<T> handler)
    {
        if (HasHandler(id, handler))
            return false;

        _eventHandlers[id] = _eventHandlers.GetValueOrDefault(id) + handler;
        return true;
    }

    /// <returns>False when the handler was not registered.</returns>
    public bool UnregisterHandler(int id, EventHandler<T> handler)
    {
        if (!HasHandler(id, handler))
            return false;

        _eventHandlers[id] -= handler;
        return true;
    }

    /// <summary>Queues the event for the next <see cref="Update"/>.</summary>
    public void Fire(object? sender, T e) => _events.Enqueue(new Event(sender, e));

    public void FireNow(object? sender, T e) => HandleEvent(sender, e);

    /// <summary>Dispatches until the queue is empty, including the events that handlers fire meanwhile.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (_events.TryDequeue(out var next))
            HandleEvent(next.Sender, next.EventArgs);
    }

    public void Shutdown()
    {
        _events.Clear();
        _eventHandlers.Clear();
    }

    private void HandleEvent(object? sender, T e)
    {
        if (_eventHandlers.GetValueOrDefault(e.Id) is { } handlers)
            handlers(sender, e);
        else if (!noHandlerAllowed)
            throw new FrameworkException($"Event '{e.Id}' not have any handler.");
    }

    private readonly record struct Event(object? Sender, T EventArgs);
}
