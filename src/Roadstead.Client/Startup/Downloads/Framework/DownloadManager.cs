using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <inheritdoc cref="IDownloadManager"/>
public sealed class DownloadManager(Framework framework) : FrameworkModule(framework), IDownloadManager
{
    public const int DefaultFlushSize = 1024 * 1024;

    /// <summary>In seconds, so in effect none.</summary>
    public const float DefaultTimeOut = 30000;

    private readonly TaskPool<DownloadTask> _taskPool = new();

    public event EventHandler<DownloadStartEventArgs>? DownloadStart;

    public event EventHandler<DownloadUpdateEventArgs>? DownloadUpdate;

    public event EventHandler<DownloadSuccessEventArgs>? DownloadSuccess;

    public event EventHandler<DownloadFailureEventArgs>? DownloadFailure;

    public override string Name => "Download";

    public int TotalAgentCount => _taskPool.TotalAgentCount;

    public int FreeAgentCount => _taskPool.FreeAgentCount;

    public int WorkingAgentCount => _taskPool.WorkingAgentCount;

    public int WaitingTaskCount => _taskPool.WaitingTaskCount;

    public int FlushSize { get; set; } = DefaultFlushSize;

    public float TimeOut { get; set; } = DefaultTimeOut;

    public override void Init()
    {
    }

    public override void Update(float elapseSeconds, float realElapseSeconds) => _taskPool.Update(elapseSeconds, realElapseSeconds);

    public override void Shutdown() => _taskPool.Shutdown();

    public void AddDownloadAgentHelper(IDownloadAgentHelper helper) => _taskPool.AddAgent(new DownloadAgent(helper)
    {
        DownloadAgentStart = OnDownloadAgentStart,
        DownloadAgentUpdate = OnDownloadAgentUpdate,
        DownloadAgentSuccess = OnDownloadAgentSuccess,
        DownloadAgentFailure = OnDownloadAgentFailure,
    });

    public int AddDownload(string downloadPath, string downloadUri, object? userData)
    {
        if (string.IsNullOrEmpty(downloadPath))
            throw new FrameworkException("Download path is invalid.");
        if (string.IsNullOrEmpty(downloadUri))
            throw new FrameworkException("Download uri is invalid.");
        if (TotalAgentCount == 0)
            throw new FrameworkException("You must add download agent first.");

        var task = new DownloadTask(downloadPath, downloadUri, FlushSize, TimeOut, userData);
        _taskPool.AddTask(task);
        return task.SerialId;
    }

    public void RemoveDownload(int serialId) => _taskPool.RemoveTask(serialId);

    public void RemoveAllDownload() => _taskPool.RemoveAllTasks();

    private void OnDownloadAgentStart(DownloadAgent agent, DownloadTask task) =>
        DownloadStart?.Invoke(this, new(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));

    private void OnDownloadAgentUpdate(DownloadAgent agent, DownloadTask task) =>
        DownloadUpdate?.Invoke(this, new(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData));

    private void OnDownloadAgentSuccess(DownloadAgent agent, DownloadTask task) => DownloadSuccess?.Invoke(
        this, new(task.SerialId, task.DownloadPath, task.DownloadUri, agent.CurrentLength, task.UserData, task.DownloadPath));

    private void OnDownloadAgentFailure(DownloadTask task, string errorMessage) =>
        DownloadFailure?.Invoke(this, new(task.SerialId, task.DownloadPath, task.DownloadUri, errorMessage, task.UserData));
}
