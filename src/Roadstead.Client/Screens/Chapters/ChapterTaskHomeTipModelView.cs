using Roadstead.Client.Config;

namespace Roadstead.Client.Screens;

/// <summary>The current chapter, as the HUD sums it up.</summary>
public class ChapterTaskHomeTipModelView : CurrentChapterModelView
{
    /// <summary>The reward of the last chapter has been claimed.</summary>
    public bool IsStoryOver => ChapterGds?.NextId <= 0 && StateChapterTask == TaskProcessState.GotReward;

    public bool HasRewardWaiting => StateChapterTask == TaskProcessState.Finish || FirstTask(TaskProcessState.Finish) is not null;

    /// <summary>The first task that is still to be done.</summary>
    public Tables.Task? NextTask =>
        FirstTask(TaskProcessState.NotFinish) is { } task ? GdsManager.Instance.GetGds<GdsTask>().GetItemById(task.TypeId) : null;

    private TaskInfo? FirstTask(TaskProcessState state) => ChapterBaseInfo?.TaskInfos.FirstOrDefault(task => task.State == (int)state);
}
