namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>The event module; see <see cref="Foundation.EventPool{T}"/> for what each operation does.</summary>
public interface IEventManager
{
    bool HasHandler(int id, EventHandler<GameEventArgs> handler);

    bool RegisterHandler(int id, EventHandler<GameEventArgs> handler);

    bool UnregisterHandler(int id, EventHandler<GameEventArgs> handler);

    void Fire(object? sender, GameEventArgs e);

    void FireNow(object? sender, GameEventArgs e);
}
