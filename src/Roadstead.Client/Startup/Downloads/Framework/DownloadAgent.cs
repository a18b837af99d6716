/*
 * Downloads one task's file, resuming from whatever its partial file already holds. Init
 * subscribes to the helper once; Start then opens the file and asks for the remaining bytes. The
 * helper's reports pass through IfCurrent, which drops stale ones, and data goes through Receive
 * to disk. Completion, an error report or a timeout in Update ends the task by way of End. Reset
 * must come before the next Start, which does not clear the wait time or the flush counter itself.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup.DownloadFramework;

/// <summary>
/// Drives one download at a time through its helper, writing to the task's partial file and renaming that when it is whole.
/// The helper reports on any thread, so everything happens under the agent's lock, the callbacks included.
/// </summary>
public sealed class DownloadAgent(IDownloadAgentHelper helper) : ITaskAgent<DownloadTask>, IDisposable
{
    private readonly IDownloadAgentHelper _helper = helper ?? throw new FrameworkException("Download agent helper is invalid.");
    /// <summary>
    /// The same thread may enter it again, so a callback that runs under it can call Reset without
    /// a deadlock.
    /// </summary>
    private readonly Lock _gate = new();
    private FileStream? _fileStream;
    /// <summary>
    /// Bytes written since the last forced flush.
    /// </summary>
    private int _waitFlushSize;

    public Action<DownloadAgent, DownloadTask>? DownloadAgentStart { get; init; }

    public Action<DownloadAgent, DownloadTask>? DownloadAgentUpdate { get; init; }

    public Action<DownloadAgent, DownloadTask>? DownloadAgentSuccess { get; init; }

    public Action<DownloadTask, string>? DownloadAgentFailure { get; init; }

    public DownloadTask? Task { get; private set; }

    /// <summary>Seconds since data last arrived.</summary>
    public float WaitTime { get; private set; }

    /// <summary>The bytes that earlier attempts left.</summary>
    public int StartLength { get; private set; }

    /// <summary>The bytes that the helper has received in this attempt.</summary>
    public int DownloadedLength { get; private set; }

    public int CurrentLength => StartLength + DownloadedLength;

    /// <summary>The bytes in the partial file.</summary>
    public long SavedLength { get; private set; }

    public void Init()
    {
        _helper.DownloadAgentHelperUpdate += OnDownloadAgentHelperUpdate;
        _helper.DownloadAgentHelperComplete += OnDownloadAgentHelperComplete;
        _helper.DownloadAgentHelperError += OnDownloadAgentHelperError;
    }

    public void Shutdown()
    {
        Dispose();
        _helper.DownloadAgentHelperUpdate -= OnDownloadAgentHelperUpdate;
        _helper.DownloadAgentHelperComplete -= OnDownloadAgentHelperComplete;
        _helper.DownloadAgentHelperError -= OnDownloadAgentHelperError;
    }

    public void Start(DownloadTask task)
    {
        lock (_gate)
        {
            Task = task ?? throw new FrameworkException("Task is invalid.");
            task.Status = DownloadTaskStatus.Doing;
            try
            {
                Utility.CreateFolderOf(task.PartialPath);

                // Unbuffered, so that a full disk fails the write that meets it and never the closing of the file.
                _fileStream = new FileStream(task.PartialPath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
                // The end of the file is both the resume offset and the place where new bytes are
                // appended. A file beyond the range of int overflows here and fails the task.
                SavedLength = StartLength = checked((int)_fileStream.Seek(0, SeekOrigin.End));
            }
            catch (Exception failure)
            {
                Fail(task, failure.Message);
                return;
            }

            DownloadAgentStart?.Invoke(this, task);
            if (StartLength > 0)
                _helper.Download(task.DownloadUri, StartLength);
            else
                _helper.Download(task.DownloadUri);
        }
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        lock (_gate)
        {
            // Time is added only while the task is Doing, and arriving data sets it back to 0.
            // With a TimeOut of 30, a download may take minutes, but not 30 seconds of silence.
            if (Task is { Status: DownloadTaskStatus.Doing } task && (WaitTime += realElapseSeconds) >= task.TimeOut)
                Fail(task, "Timeout");
        }
    }

    public void Reset()
    {
        lock (_gate)
        {
            StopTransfer();
            Task = null;
            WaitTime = SavedLength = StartLength = DownloadedLength = _waitFlushSize = 0;
        }
    }

    /// <summary>
    /// Leaves the helper's events subscribed; Shutdown is what removes them.
    /// </summary>
    public void Dispose() => Reset();

    private void OnDownloadAgentHelperUpdate(object? sender, DownloadAgentHelperUpdateEventArgs e) => IfCurrent(e, task =>
    {
        Receive(task, e);
        DownloadAgentUpdate?.Invoke(this, task);
    });

    private void OnDownloadAgentHelperComplete(object? sender, DownloadAgentHelperCompleteEventArgs e) => IfCurrent(e, task =>
    {
        Receive(task, e);
        // Compares what the helper counted with what was written. With 400 bytes from before and
        // 600 received, both must be 1000.
        if (CurrentLength != SavedLength)
            throw new FrameworkException("Internal download error.");

        // Renamed before the helper is reset: only until then can it report a failure of ours back.
        _fileStream!.Dispose();
        // The stream has to be closed by now: it was opened with FileShare.None, and Windows would
        // refuse to rename the file.
        File.Move(task.PartialPath, task.DownloadPath, overwrite: true);
        End(task, DownloadTaskStatus.Done);
        DownloadAgentSuccess?.Invoke(this, task);
    });

    private void OnDownloadAgentHelperError(object? sender, DownloadAgentHelperErrorEventArgs e) =>
        IfCurrent(e, task => Fail(task, e.ErrorMessage, discardPartial: e.IsRangeRefused));

    private void IfCurrent(DownloadAgentHelperEventArgs report, Action<DownloadTask> handle)
    {
        lock (_gate)
        {
            // A report may have waited for the lock while the task ended or another began. The
            // status rules out an ended task, and the cancelled request rules out a report from
            // before the current one.
            if (!report.Request.IsCancellationRequested && Task is { Status: DownloadTaskStatus.Doing } task)
                handle(task);
        }
    }

    private void Receive(DownloadTask task, DownloadAgentHelperDataEventArgs data)
    {
        // The helper is delivering the file from its first byte although a resume was asked for,
        // so the old bytes must go. Otherwise 400 old bytes and a whole file of 1000 would make
        // 1400. With StartLength at 0, later reports skip this.
        if (data.IsWholeFile && StartLength > 0)
        {
            _fileStream!.SetLength(0);
            SavedLength = StartLength = 0;
        }

        if (data.GetBytes() is { } bytes)
            SaveBytes(task, bytes);
        (WaitTime, DownloadedLength) = (0, data.Length);
    }

    private void SaveBytes(DownloadTask task, byte[] bytes)
    {
        _fileStream!.Write(bytes);
        SavedLength += bytes.Length;
        _waitFlushSize += bytes.Length;
        // With a FlushSize of 1000, two chunks of 600 reach 1200: the file is flushed and the
        // count restarts at 0, not 200.
        if (_waitFlushSize >= task.FlushSize)
        {
            _fileStream.Flush(flushToDisk: true);
            _waitFlushSize = 0;
        }
    }

    private void Fail(DownloadTask task, string message, bool discardPartial = false)
    {
        // Comes first because it closes the file, which is then free to be deleted. Unless
        // discardPartial is set, the partial file stays, and the next Start on it resumes there.
        End(task, DownloadTaskStatus.Error);
        if (discardPartial)
            EngineLog.Guard(task.PartialPath, File.Delete);
        DownloadAgentFailure?.Invoke(task, message);
    }

    private void End(DownloadTask task, DownloadTaskStatus status)
    {
        // Task itself stays set until Reset, so the callbacks that follow can still read it and
        // the lengths.
        StopTransfer();
        (task.Status, task.Done) = (status, true);
    }

    private void StopTransfer()
    {
        // Stops the source before its destination is closed.
        _helper.Reset();
        _fileStream?.Dispose();
        _fileStream = null;
    }
}
