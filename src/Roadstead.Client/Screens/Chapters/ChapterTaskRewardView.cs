using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Shows what a finished chapter paid. Closing it introduces the next chapter.</summary>
public class ChapterTaskRewardView : Window<ChapterTaskRewardModelView>
{
    public Button? BtnClose;
    public RewardListScrollController? LstReward;

    /// <summary>Shown when no chapter follows, to say that the story has ended and what is left to do.</summary>
    public SceneObject? ObjLastChapter;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.ChapterGds is not { } chapter)
            return;
        LstReward?.UpdateData(chapter.GetRewards());
        ObjLastChapter?.SetActive(chapter.GetNextChapter() is null);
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
