using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The task that a row shows.</summary>
public class ChapterTaskItemModelView : WindowModelViewBase
{
    public TaskInfo? TaskInfo { get; private set; }

    public Tables.Task? TaskGds { get; private set; }

    public TaskProcessState TskProcessState => (TaskProcessState)(TaskInfo?.State ?? 0);

    public bool IsLastItem { get; private set; }

    public void InitTask(TaskInfo taskInfo, Tables.Task? task, bool isLast)
    {
        (TaskGds, IsLastItem) = (task, isLast);
        UpdateTask(taskInfo);
    }

    public void UpdateTask(TaskInfo taskInfo)
    {
        TaskInfo = taskInfo;
        SafePostDataChangeEvent();
    }

    /// <summary>By the server's word, or by the city as it stands now.</summary>
    public bool IsNotFinish() => TskProcessState == TaskProcessState.NotFinish || TaskGds?.GetTaskCondition().Success != true;
}
