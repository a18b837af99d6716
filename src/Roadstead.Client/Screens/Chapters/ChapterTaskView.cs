/*
 * Lists the tasks of the current chapter with one row each, and offers the chapter's own reward.
 * Refresh draws the chapter's part, then UpdateTaskItemView brings back or creates the rows, which
 * the model has hidden in UpdateData. Rows are kept by task id in the model and reused from one
 * redraw to the next. Claims go out through PlayerNetManager, and a press on the disabled reward
 * button is answered with a redraw and a reason.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The tasks of the current chapter, and the chapter's own reward.</summary>
public class ChapterTaskView : Window<ChapterTaskModelView>
{
    public const string UnfinishedTip = "UI_Refuse_ChapterUnfinished";
    public const string ClaimText = "UI_Chapter_Claim";
    public const string ClaimedText = "UI_Chapter_Claimed";
    public const string RuleText = "UI_Chapter_RewardRule";
    /// <summary>
    /// Used twice: as the rule line once the reward is claimed, and as the reason when the button
    /// is pressed after that.
    /// </summary>
    public const string RuleClaimedText = "UI_Chapter_RewardClaimed";

    public SceneObject? ObjTaskContent;
    public Button? BtnGetReward;
    public Label? TxtBtnGetReward;
    public Label? TxtRewardRule;
    public RewardListScrollController? LstReward;
    public Label? TxtChapterProcess;
    public Label? TxtChapterDesc;
    public Button? BtnClose;

    public override void Refresh(object? dataChangedInfos)
    {
        // Needs both the player's chapter and its table row; if either is missing, nothing is
        // redrawn.
        if (ModelView is not { ChapterBaseInfo: { } chapter, ChapterGds: { } row })
            return;

        TxtChapterDesc?.Text = LangUtil.GetString(row.TaskDescription);
        TxtChapterProcess?.Text = ModelView.ProgressText;
        BtnGetReward?.Interactable = ModelView.StateChapterTask == TaskProcessState.Finish;
        LstReward?.UpdateData(row.GetRewards());

        // The last chapter's window can be opened again after its reward is claimed, so it says that it was.
        var isClaimed = ModelView.StateChapterTask == TaskProcessState.GotReward;
        TxtBtnGetReward?.Text = LangUtil.GetString(isClaimed ? ClaimedText : ClaimText);
        TxtRewardRule?.Text = LangUtil.GetString(isClaimed ? RuleClaimedText : RuleText);
        UpdateTaskItemView(chapter);
    }

    protected override void OnEnable()
    {
        BtnClose?.Clicked.Add(OnClose);
        BtnGetReward?.Clicked.Add(GetReward);
        BtnGetReward?.Refused.Add(SayWhyAfterRedraw);
        NetEventHelper.OnChapterTaskAward += OnRecvTaskAward;
    }

    protected override void OnDisable()
    {
        BtnClose?.Clicked.Remove(OnClose);
        BtnGetReward?.Clicked.Remove(GetReward);
        BtnGetReward?.Refused.Remove(SayWhyAfterRedraw);
        NetEventHelper.OnChapterTaskAward -= OnRecvTaskAward;
    }

    /// <summary>
    /// The button cannot be null here, as this handler is only reached through it. SayWhy is handed
    /// over as a delegate, so it reads the state when it runs and not when the press came in.
    /// </summary>
    private void SayWhyAfterRedraw() => RefusalTip.AfterRedraw(BtnGetReward!, () => Refresh(null), SayWhy);

    private void SayWhy() => RefusalTip.Show(ModelView.StateChapterTask == TaskProcessState.GotReward ? RuleClaimedText : UnfinishedTip);

    private static void GetReward()
    {
        // The list of task ids is null because this claim is for the chapter as a whole; a task's
        // row passes its own id there.
        if (PlayerModel.PlayerData.ChapterTask.ChapterBaseInfo is { } chapter)
            PlayerNetManager.RequestChapterAward(chapter.TypeId, ChapterAwardType.Chapter, null);
    }

    /// <summary>
    /// Only logs the claimed tasks. The rows are not redrawn from here.
    /// </summary>
    private static void OnRecvTaskAward(AwardChapterTaskDown award)
    {
        if (award.AwardType == ChapterAwardType.Task)
            EngineLog.Message("领取子任务:" + string.Join(' ', award.TaskTypeId));
    }

    private void UpdateTaskItemView(ChapterBaseInfo chapter)
    {
        foreach (var task in chapter.TaskInfos)
        {
            // A row that could not be made is skipped, and the remaining tasks are still shown.
            if (RowOf(task.TypeId) is not { } row)
                continue;

            // Last means the highest id, whatever the order of the list: of 101, 103 and 102, only
            // 103 is last, and its row goes without the split line.
            var isLast = chapter.TaskInfos.All(other => other.TypeId <= task.TypeId);
            row.Owner.Name = $"chapter_{chapter.TypeId}_{task.TypeId}";
            // Comes before InitTask, whose change event makes the row draw itself, because
            // UpdateData may have hidden it.
            row.Owner.SetActive(true);
            row.InitTask(task, GdsManager.Instance.GetGds<GdsTask>().GetItemById(task.TypeId), isLast);
        }
    }

    private ChapterTaskItemModelView? RowOf(int taskId)
    {
        // A known row is returned even without a container. An unknown one then gives null, as
        // there is nowhere to put it.
        if (ModelView.DicChapterTaskItems.TryGetValue(taskId, out var row) || ObjTaskContent is null)
            return row;

        row = GameUtil.AddChildUI<ChapterTaskItemModelView>(nameof(ChapterTaskItemView), ObjTaskContent);
        // Only a row that was really made is stored, so a failed one is tried again at the next
        // redraw.
        return row is null ? null : ModelView.DicChapterTaskItems[taskId] = row;
    }

    private void OnClose() => Close();
}
