using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Introduces a chapter and leads on to its tasks.</summary>
public class ChapterTaskShowView : Window<ChapterTaskShowModelView>
{
    public Label? TxtOrderName;
    public Label? TxtTittleName;
    public Label? TxtDesc;
    public Button? BtnShowTask;
    public Button? BtnClose;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.ChapterGds is not { } chapter)
            return;

        TxtOrderName?.Text = LangUtil.GetString(chapter.ChapterName);
        TxtTittleName?.Text = LangUtil.GetString(chapter.Name);
        TxtDesc?.Text = LangUtil.GetString(chapter.Description);
    }

    protected override void OnEnable()
    {
        BtnShowTask?.Clicked.Add(OnShowTask);
        BtnClose?.Clicked.Add(OnClose);
    }

    protected override void OnDisable()
    {
        BtnShowTask?.Clicked.Remove(OnShowTask);
        BtnClose?.Clicked.Remove(OnClose);
    }

    private void OnShowTask()
    {
        GameWindowManager.Instance.Open(UiEnum.ChapterTaskView);
        Close();
    }

    private void OnClose() => Close();
}
