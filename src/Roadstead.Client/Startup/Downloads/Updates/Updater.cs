using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Base of the managers that fetch files from the resource server through <see cref="Game.Download"/>.</summary>
public abstract class Updater<T> : Singleton<T> where T : Updater<T>
{
    private EventComponent? _events;

    public string Platform { get; set; } = "";

    protected string GameVersion { get; private set; } = "";

    public virtual void Init() => (Platform, GameVersion) = (CommonUtils.Platform(), Utility.Instance.GameVersion);

    /// <summary>Hears of every download, also those of other updaters.</summary>
    public virtual void OnDownloadUpdate(object? sender, GameEventArgs args)
    {
    }

    /// <inheritdoc cref="OnDownloadUpdate"/>
    public abstract void OnDownloadSuccess(object? sender, GameEventArgs args);

    /// <inheritdoc cref="OnDownloadUpdate"/>
    public abstract void OnDownloadFailure(object? sender, GameEventArgs args);

    protected override void OnStart() => EnsureStarted();

    protected override void OnDestroy()
    {
        _events?.UnregisterHandler(EventId.DownloadUpdate, OnDownloadUpdate);
        _events?.UnregisterHandler(EventId.DownloadSuccess, OnDownloadSuccess);
        _events?.UnregisterHandler(EventId.DownloadFailure, OnDownloadFailure);
    }

    /// <summary>Every entry calls this too: an updater may be asked to work in the very frame in which it was created.</summary>
    protected void EnsureStarted()
    {
        if (_events is not null)
            return;

        _events = Game.Event;
        _events.RegisterHandler(EventId.DownloadUpdate, OnDownloadUpdate);
        _events.RegisterHandler(EventId.DownloadSuccess, OnDownloadSuccess);
        _events.RegisterHandler(EventId.DownloadFailure, OnDownloadFailure);
        Init();
    }
}
