using Roadstead.Client.Foundation;
using Roadstead.Client.Startup.DownloadFramework;

namespace Roadstead.Client.Startup;

/// <summary>
/// The persistent host of the download framework. It needs a <see cref="DownloadComponent"/> and an
/// <see cref="EventComponent"/> beside it, and there may be only one.
/// </summary>
public sealed class Game : Component
{
    private Framework? _framework;
    private DownloadComponent _downloadComponent = null!;
    private EventComponent _eventComponent = null!;

    public static Game? Instance { get; private set; }

    public static DownloadComponent Download => Running._downloadComponent;

    public static EventComponent Event => Running._eventComponent;

    private static Game Running => Instance ?? throw new FrameworkException("Download framework is invalid.");

    /// <summary>Ends every download and destroys the host.</summary>
    public static void Shutdown()
    {
        Instance?.Owner.Destroy();
        Instance?.StopFramework();
    }

    /// <summary>The component of that type beside the host, if there is one.</summary>
    public T? GetCacheComponent<T>() where T : Component => Owner.GetAll<T>() switch
    {
        [] => null,
        [var only] => only,
        _ => throw OnlyOne<T>(),
    };

    protected override void OnWake()
    {
        if (Instance is not null)
            throw new FrameworkException("Download framework must have one and only one.");

        _downloadComponent = GetCacheComponent<DownloadComponent>() ?? throw OnlyOne<DownloadComponent>();
        _eventComponent = GetCacheComponent<EventComponent>() ?? throw OnlyOne<EventComponent>();
        _framework = new Framework();
        _framework.Init();
        Instance = this;
        Stage.KeepAcrossLoads(Owner);
        _downloadComponent.Init(_framework.Download);
        _eventComponent.Init(_framework.Event);
        Display.MaySleep = false;
        RestartStrategy.Instance.RegRestartCallback(Shutdown);
    }

    protected override void OnUpdate() => _framework?.Update(Clock.Delta, Clock.Delta);

    protected override void OnDestroy() => StopFramework();

    private static FrameworkException OnlyOne<T>() => new($"Download framework must have only one {typeof(T).Name} type component.");

    private void StopFramework()
    {
        _framework?.Shutdown();
        _framework = null;
        if (Instance == this)
            Instance = null;
    }
}
