using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The chapter's progress on the HUD, and the way to its tasks.</summary>
public class ChapterTaskHomeTipView : Window<ChapterTaskHomeTipModelView>
{
    public Label? TxtChapterProcess;
    public Label? TxtNextStep;
    public Button? BtnShowChapterDetail;

    /// <summary>A child of the view's object, which must stay active to hear of the next update.</summary>
    public SceneObject? TsTaskPanel;

    /// <summary>Shown while there is something to claim.</summary>
    public SceneObject? TsRewardWaiting;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.ChapterGds is not { } chapter)
            return;

        var hasReward = ModelView.HasRewardWaiting;
        var nextStep = hasReward ? "UI_Chapter_RewardWaiting" : ModelView.NextTask?.Name ?? chapter.TaskDescription;
        TxtChapterProcess?.Text = ModelView.ProgressText;
        TxtNextStep?.Text = LangUtil.GetString(nextStep);
        TsRewardWaiting?.SetActive(hasReward);
        TsTaskPanel?.SetActive(!ModelView.IsStoryOver);
    }

    protected override void OnEnable() => BtnShowChapterDetail?.Clicked.Add(ShowChapter);

    protected override void OnDisable() => BtnShowChapterDetail?.Clicked.Remove(ShowChapter);

    private static void ShowChapter() => GameWindowManager.Instance.Open(UiEnum.ChapterTaskView);
}
