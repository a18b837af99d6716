using Roadstead.Client.Foundation;
using Roadstead.Client.Startup.DownloadFramework;

namespace Roadstead.Client.Startup;

/// <summary>The game's door to the framework's event module. Only <see cref="Fire"/> is safe off the main thread.</summary>
public sealed class EventComponent : Component
{
    private IEventManager _eventManager = null!;

    public void Init(IEventManager manager)
    {
        _eventManager = manager ?? throw new FrameworkException("Event manager is invalid.");
        EDebug.Log("Event component has been initialized.");
    }

    public bool HasHandler(EventId id, EventHandler<GameEventArgs> handler) => _eventManager.HasHandler((int)id, handler);

    public bool RegisterHandler(EventId id, EventHandler<GameEventArgs> handler) => _eventManager.RegisterHandler((int)id, handler);

    public bool UnregisterHandler(EventId id, EventHandler<GameEventArgs> handler) => _eventManager.UnregisterHandler((int)id, handler);

    /// <summary>Queues the event for the main thread.</summary>
    public void Fire(object? sender, GameEventArgs e) => _eventManager.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => _eventManager.FireNow(sender, e);
}
