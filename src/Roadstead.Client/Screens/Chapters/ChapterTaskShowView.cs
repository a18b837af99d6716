/*
 * Presents the chapter whose id the window was opened with, by name, description and picture. One
 * button goes on to the task window, the other just closes this one.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Introduces a chapter and leads on to its tasks.</summary>
public class ChapterTaskShowView : Window<ChapterTaskShowModelView>
{
    public Label? TxtOrderName;
    public Label? TxtTittleName;
    public Label? TxtDesc;

    /// <summary>The chapter's own picture, found by <see cref="PictureName"/>.</summary>
    public Picture? ImgChapter;
    public Button? BtnShowTask;
    public Button? BtnClose;

    public override void Refresh(object? dataChangedInfos)
    {
        // An id with no chapter in the tables leaves the window as it was.
        if (ModelView.ChapterGds is not { } chapter)
            return;

        TxtOrderName?.Text = LangUtil.GetString(chapter.ChapterName);
        TxtTittleName?.Text = LangUtil.GetString(chapter.Name);
        TxtDesc?.Text = LangUtil.GetString(chapter.Description);
        ImgChapter?.Sprite = GameUtil.GetSpriteByName(PictureName(chapter.Id));
    }

    /// <summary>
    /// Builds the sprite's name from the id, so chapter 3 needs a sprite named "chapter_3".
    /// </summary>
    public static string PictureName(int chapterId) => $"chapter_{chapterId}";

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

    /// <summary>
    /// A named method, so that OnDisable can remove the very handler that OnEnable added; two
    /// separate lambdas would not match.
    /// </summary>
    private void OnClose() => Close();
}
