using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Downloads;

/// <summary>A fresh engine and a file server for each test.</summary>
public abstract class DownloadTest : IDisposable
{
    protected const float TimeOut = 30;

    protected EngineRig Rig { get; } = new();

    protected FileServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void StartHost(DownloadAgentHelper helper, int agents = 1) => Stage.Add(new SceneObject("Downloads")
    {
        new Game(),
        new EventComponent(),
        new DownloadComponent
        {
            DownloadAgentHelperTemplate = new SceneObject("Helper").Add(helper),
            DownloadAgentHelperCount = agents,
            TimeOut = TimeOut,
        },
    });

    protected static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    protected void Run(LoadingItemBase step) => Stage.Create("Step").Add(step).StartProgress();
}
