using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>Brings events from any thread to the main thread. One that nobody handles is dropped.</summary>
public sealed class EventManager(Framework framework) : FrameworkModule(framework), IEventManager
{
    private readonly EventPool<GameEventArgs> _eventPool = new(noHandlerAllowed: true);

    public override string Name => "Event";

    public override void Init()
    {
    }

    public override void Update(float elapseSeconds, float realElapseSeconds) => _eventPool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => _eventPool.Shutdown();

    public bool HasHandler(int id, EventHandler<GameEventArgs> handler) => _eventPool.HasHandler(id, handler);

    public bool RegisterHandler(int id, EventHandler<GameEventArgs> handler) => _eventPool.RegisterHandler(id, handler);

    public bool UnregisterHandler(int id, EventHandler<GameEventArgs> handler) => _eventPool.UnregisterHandler(id, handler);

    public void Fire(object? sender, GameEventArgs e) => _eventPool.Fire(sender, e);

    public void FireNow(object? sender, GameEventArgs e) => _eventPool.FireNow(sender, e);
}
