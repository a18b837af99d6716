using Roadstead.Client.Foundation;
using Roadstead.Client.Startup.DownloadFramework;

namespace Roadstead.Client.Startup;

/// <summary>
/// The game's door to the download module. It supplies the agents and passes their events on to <see cref="Game.Event"/>.
/// </summary>
public sealed class DownloadComponent : Component
{
    /// <summary>The helper on a template object, cloned for each agent.</summary>
    public DownloadAgentHelper? DownloadAgentHelperTemplate;

    public int DownloadAgentHelperCount;

    /// <summary>The parent of the helpers; by default this component's own object.</summary>
    public SceneObject? DownloadAgentHelperRoot;

    private IDownloadManager? _downloadManager;

    public int TotalAgentCount => Manager.TotalAgentCount;

    public int FreeAgentCount => Manager.FreeAgentCount;

    public int WorkingAgentCount => Manager.WorkingAgentCount;

    public int WaitingTaskCount => Manager.WaitingTaskCount;

    /// <inheritdoc cref="IDownloadManager.TimeOut"/>
    public float TimeOut
    {
        get;
        set
        {
            field = value;
            _downloadManager?.TimeOut = value;
        }
    } = DownloadManager.DefaultTimeOut;

    /// <inheritdoc cref="IDownloadManager.FlushSize"/>
    public int FlushSize
    {
        get;
        set
        {
            field = value;
            _downloadManager?.FlushSize = value;
        }
    } = DownloadManager.DefaultFlushSize;

    private IDownloadManager Manager => _downloadManager ?? throw new FrameworkException("Download manager is invalid.");

    public void Init(IDownloadManager manager)
    {
        _downloadManager = manager;
        (Manager.FlushSize, Manager.TimeOut) = (FlushSize, TimeOut);

        var events = Owner.Require<EventComponent>();
        manager.DownloadStart += (_, e) => events.Fire(this, new DownloadStartEventArgs(e));
        manager.DownloadUpdate += (_, e) => events.Fire(this, new DownloadUpdateEventArgs(e));
        manager.DownloadSuccess += (_, e) => events.Fire(this, new DownloadSuccessEventArgs(e));
        manager.DownloadFailure += (_, e) => events.Fire(this, new DownloadFailureEventArgs(e));

        var template = DownloadAgentHelperTemplate ?? throw new FrameworkException("Download agent helper template is invalid.");
        for (var i = 0; i < DownloadAgentHelperCount; i++)
        {
            var helper = Utility.AddChildAsLastSibling(template, DownloadAgentHelperRoot ?? Owner);
            helper.Owner.Name = $"Download Agent Helper - {i}";
            manager.AddDownloadAgentHelper(helper);
        }

        EDebug.Log("Download component has been initialized.");
    }

    /// <inheritdoc cref="IDownloadManager.AddDownload"/>
    public int AddDownload(string downloadPath, string downloadUri, object? userData = null) =>
        Manager.AddDownload(downloadPath, downloadUri, userData);

    /// <inheritdoc cref="IDownloadManager.RemoveDownload"/>
    public void RemoveDownload(int serialId) => Manager.RemoveDownload(serialId);

    /// <inheritdoc cref="IDownloadManager.RemoveAllDownload"/>
    public void RemoveAllDownload() => Manager.RemoveAllDownload();
}
