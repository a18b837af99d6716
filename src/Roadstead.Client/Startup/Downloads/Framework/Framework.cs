using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>The download and event modules. Downloads update first, so what they report is dispatched in the same frame.</summary>
public sealed class Framework
{
    private readonly List<FrameworkModule> _frameworkModules = [];

    public Framework()
    {
        Download = new DownloadManager(this);
        Event = new EventManager(this);
    }

    public IDownloadManager Download { get; }

    public IEventManager Event { get; }

    public void Init() => _frameworkModules.ForEach(module => module.Init());

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // By index: a handler may shut the framework down.
        for (var i = 0; i < _frameworkModules.Count; i++)
            _frameworkModules[i].Update(elapseSeconds, realElapseSeconds);
    }

    public void Shutdown()
    {
        foreach (var module in Enumerable.Reverse(_frameworkModules))
            module.Shutdown();
        _frameworkModules.Clear();
    }

    public void RegisterModule(FrameworkModule module)
    {
        if (module is null)
            throw new FrameworkException("Download framework module is invalid.");
        if (_frameworkModules.Exists(other => other.Name == module.Name))
            throw new FrameworkException($"Already exist module '{module.Name}'.");

        _frameworkModules.Add(module);
    }
}
