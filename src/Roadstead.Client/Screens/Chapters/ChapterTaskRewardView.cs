using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Shows what a finished chapter paid. Closing it introduces the next chapter.</summary>
public class ChapterTaskRewardView : Window<ChapterTaskRewardModelView>
{
    public Button? BtnClose;
    public RewardListScrollController? LstReward;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.ChapterGds is { } chapter)
            LstReward?.UpdateData(chapter.GetRewards());
    }

    protected override void OnEnable() => BtnClose?.Clicked.Add(OnClose);

    protected override void OnDisable() => BtnClose?.Clicked.Remove(OnClose);

    private void OnClose()
    {
        if (ModelView.ChapterGds?.GetNextChapter() is { } next)
            GameWindowManager.Instance.Open(UiEnum.ChapterTaskShowView, next.Id);
        Close();
    }
}
