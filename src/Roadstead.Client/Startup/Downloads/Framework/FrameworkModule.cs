using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>A service of one <see cref="DownloadFramework.Framework"/>, with which it registers itself.</summary>
public abstract class FrameworkModule
{
    protected FrameworkModule(Framework framework)
    {
        Framework = framework ?? throw new FrameworkException("Download framework is invalid.");
        framework.RegisterModule(this);
    }

    /// <summary>Unique within the framework.</summary>
    public abstract string Name { get; }

    protected Framework Framework { get; }

    public abstract void Init();

    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    public abstract void Shutdown();
}
