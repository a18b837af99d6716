/*
 * Shows one task of a chapter and acts on its button according to the task's state. Refresh takes
 * the progress from the task's condition, but the button, highlights and claimed look from the
 * state in TaskInfo, so the two may differ for a while. A click on an unfinished task leads to the
 * building concerned, and on a finished one requests the reward; the row itself changes only with
 * the next change event of its model.
 */
using System.Globalization;
using Roadstead.Client.City;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A task with its progress and reward. Its button leads to where the task is done, and afterwards claims the reward.</summary>
public class ChapterTaskItemView : ViewBase<ChapterTaskItemModelView>
{
    public static readonly Color ClaimedColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// How long the bar takes to slide to a new value.
    /// </summary>
    private const float BarSeconds = 0.3f;

    public RewardListScrollController? RewardListScrollController;
    public Slider? BarTaskProcess;
    public Label? TxtTaskProcess;
    public Label? TxtTaskProcessTotal;
    public Label? TxtBtnState;
    public Label? TxtTaskTittle;
    public Label? TxtTaskDesc;
    public Button? BtnGetReward;
    public SceneObject? TsHasGotReward;
    public SceneObject? TsSplit;
    public Picture? ImgBar;

    /// <summary>What makes the row stand out while its reward can be claimed.</summary>
    public List<SceneObject> ClaimHighlights = [];

    public override void Refresh(object? dataChangedInfos)
    {
        // Without the task's table row there is nothing to draw, and the row keeps what it showed
        // before.
        if (ModelView.TaskGds is not { } task)
            return;

        RewardListScrollController?.UpdateData(task.GetRewards());
        TxtTaskTittle?.Text = LangUtil.GetString(task.Name);
        TxtTaskDesc?.Text = LangUtil.GetString(task.Describe);
        TsSplit?.SetActive(!ModelView.IsLastItem);
        ShowProgress(task.GetTaskCondition());
        UpdateTaskState(ModelView.TskProcessState);
    }

    /// <summary>
    /// Paired with the removal in OnDisable. Without it, hiding and showing the row would add the
    /// handler twice, and one click would send two requests.
    /// </summary>
    protected override void OnEnable() => BtnGetReward?.Clicked.Add(OnClickBtn);

    protected override void OnDisable() => BtnGetReward?.Clicked.Remove(OnClickBtn);

    private static void GoTo(Tables.Task task)
    {
        var hasBuilding = PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingCountByTypeId(task.Para1) > 0;
        // Only a building-and-level task with such a building already standing leads to the city.
        // With a count of 0, or for another task type, the player is sent to the building list
        // instead.
        if (task.TaskType != (int)ConditionType.BuildingAndLevel || !hasBuilding)
        {
            GotoBuild(task.Para1);
            return;
        }

        CityView.FocusBuildingByTypeId(task.Para1);
        GameWindowManager.Instance.CloseWindow(UiEnum.ChapterTaskView);
    }

    private static void GotoBuild(int buildingType)
    {
        // An unknown building type does nothing, and the task window stays open.
        if (GameTables.Building(buildingType) is not { } building)
            return;

        // The list opens on the class that the wanted building belongs to.
        GameWindowManager.Instance.Open(UiEnum.BuildingListView, building.BuildingClassify);
        GameWindowManager.Instance.CloseWindow(UiEnum.ChapterTaskView);
    }

    private void ShowProgress(BaseCondition condition)
    {
        // With 3 owned of 5 needed, the two labels read "3" and "/5".
        TxtTaskProcess?.Text = condition.OwnNum.ToString(CultureInfo.InvariantCulture);
        TxtTaskProcessTotal?.Text = $"/{condition.NeedNum}";
        if (BarTaskProcess is { } bar)
        {
            // The earlier slide is ended first, or both would write to the bar. The new one starts
            // from where the bar stands, so a redraw halfway causes no jump.
            Tween.KillAll(bar);
            Tween.Value(bar, bar.Value, Share.Of(condition.OwnNum, condition.NeedNum), BarSeconds, value => bar.Value = value);
        }
    }

    private void UpdateTaskState(TaskProcessState state)
    {
        var isClaimed = state == TaskProcessState.GotReward;
        BtnGetReward?.Owner.SetActive(!isClaimed);
        TsHasGotReward?.SetActive(isClaimed);
        // Lit in the Finish state alone, so they go out again once the reward is claimed.
        ClaimHighlights.ForEach(highlight => highlight.SetActive(state == TaskProcessState.Finish));
        if (!isClaimed)
        {
            TxtBtnState?.Text = LangUtil.GetString(state == TaskProcessState.Finish ? "UI_Common_Receive" : "UI_Common_Goto");
            return;
        }

        // A task only advances, so nothing here is ever undone.
        RewardListScrollController?.Owner.SetActive(false);
        // The array's type lets a picture and labels be greyed in one loop, and the parts that are
        // not set are skipped.
        foreach (var part in (UiGraphic?[])[ImgBar, TxtTaskProcess, TxtTaskDesc])
            part?.Color = ClaimedColor;
    }

    private void OnClickBtn()
    {
        // Both the task and the current chapter are needed, since a claim names the chapter as
        // well as the task. A click in the claimed state falls through both branches below.
        if (ModelView.TaskGds is not { } task || PlayerModel.PlayerData.ChapterTask.ChapterBaseInfo is not { } chapter)
            return;

        if (ModelView.TskProcessState == TaskProcessState.NotFinish)
            GoTo(task);
        else if (ModelView.TskProcessState == TaskProcessState.Finish)
            PlayerNetManager.RequestChapterAward(chapter.TypeId, ChapterAwardType.Task, [task.Id]);
    }
}
