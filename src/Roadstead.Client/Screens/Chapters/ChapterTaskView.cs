using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The tasks of the current chapter, and the chapter's own reward.</summary>
public class ChapterTaskView : Window<ChapterTaskModelView>
{
    public const string UnfinishedTip = "UI_Refuse_ChapterUnfinished";

    public SceneObject? ObjTaskContent;
    public Button? BtnGetReward;
    public RewardListScrollController? LstReward;
    public Label? TxtChapterProcess;
    public Label? TxtChapterDesc;
    public Button? BtnClose;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView is not { ChapterBaseInfo: { } chapter, ChapterGds: { } row })
            return;

        TxtChapterDesc?.Text = LangUtil.GetString(row.TaskDescription);
        TxtChapterProcess?.Text = ModelView.ProgressText;
        BtnGetReward?.Interactable = ModelView.StateChapterTask == TaskProcessState.Finish;
        LstReward?.UpdateData(row.GetRewards());
        UpdateTaskItemView(chapter);
    }

    protected override void OnEnable()
    {
        BtnClose?.Clicked.Add(OnClose);
        BtnGetReward?.Clicked.Add(GetReward);
        BtnGetReward?.Refused.Add(SayUnfinishedAfterRedraw);
        NetEventHelper.OnChapterTaskAward += OnRecvTaskAward;
    }

    protected override void OnDisable()
    {
        BtnClose?.Clicked.Remove(OnClose);
        BtnGetReward?.Clicked.Remove(GetReward);
        BtnGetReward?.Refused.Remove(SayUnfinishedAfterRedraw);
        NetEventHelper.OnChapterTaskAward -= OnRecvTaskAward;
    }

    private void SayUnfinishedAfterRedraw() => RefusalTip.AfterRedraw(BtnGetReward!, () => Refresh(null), SayUnfinished);

    private static void SayUnfinished() => RefusalTip.Show(UnfinishedTip);

    private static void GetReward()
    {
        if (PlayerModel.PlayerData.ChapterTask.ChapterBaseInfo is { } chapter)
            PlayerNetManager.RequestChapterAward(chapter.TypeId, ChapterAwardType.Chapter, null);
    }

    private static void OnRecvTaskAward(AwardChapterTaskDown award)
    {
        if (award.AwardType == ChapterAwardType.Task)
            EngineLog.Message("领取子任务:" + string.Join(' ', award.TaskTypeId));
    }

    private void UpdateTaskItemView(ChapterBaseInfo chapter)
    {
        foreach (var task in chapter.TaskInfos)
        {
            if (RowOf(task.TypeId) is not { } row)
                continue;

            var isLast = chapter.TaskInfos.All(other => other.TypeId <= task.TypeId);
            row.Owner.Name = $"chapter_{chapter.TypeId}_{task.TypeId}";
            row.Owner.SetActive(true);
            row.InitTask(task, GdsManager.Instance.GetGds<GdsTask>().GetItemById(task.TypeId), isLast);
        }
    }

    private ChapterTaskItemModelView? RowOf(int taskId)
    {
        if (ModelView.DicChapterTaskItems.TryGetValue(taskId, out var row) || ObjTaskContent is null)
            return row;

        row = GameUtil.AddChildUI<ChapterTaskItemModelView>(nameof(ChapterTaskItemView), ObjTaskContent);
        return row is null ? null : ModelView.DicChapterTaskItems[taskId] = row;
    }

    private void OnClose() => Close();
}
