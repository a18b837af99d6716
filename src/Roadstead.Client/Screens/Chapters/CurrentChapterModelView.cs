using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>Follows the player's current chapter. Updates pass it by while it is hidden, so it reloads whenever it is shown.</summary>
public abstract class CurrentChapterModelView : WindowModelViewBase
{
    public ChapterBaseInfo? ChapterBaseInfo { get; private set; }

    public Chapter? ChapterGds { get; private set; }

    public TaskProcessState StateChapterTask => (TaskProcessState)(ChapterBaseInfo?.State ?? 0);

    /// <summary>The chapter's number and name, and how many of its tasks are done; empty without a chapter.</summary>
    public string ProgressText => (ChapterBaseInfo, ChapterGds) is ({ } chapter, { } row)
        ? $"{LangUtil.GetString(row.ChapterName)}:{LangUtil.GetString(row.Name)}"
            + $"({chapter.TaskInfos.Count(task => task.State > (int)TaskProcessState.NotFinish)}/{row.TaskID.Count})"
        : "";

    public virtual void UpdateData()
    {
        ChapterBaseInfo = PlayerModel.PlayerData.ChapterTask.ChapterBaseInfo;
        ChapterGds = ChapterBaseInfo is null ? null : GdsManager.Instance.GetGds<GdsChapter>()?.GetItemById(ChapterBaseInfo.TypeId);
        SafePostDataChangeEvent();
    }

    protected override void OnActive()
    {
        NetEventHelper.OnChapterTaskUpdate += UpdateData;
        UpdateData();
    }

    protected override void OnInActive() => NetEventHelper.OnChapterTaskUpdate -= UpdateData;
}
