/*
 * Shows the first page at start; each click hides the current page and shows the next, and the
 * click on the last page advances the tutorial.
 */
namespace Roadstead.Client.Screens;

/// <summary>Shows pages one after another, a click each.</summary>
public sealed class GuideAniStep : GuideAniBase
{
    public Button Btn = null!;
    public List<SceneObject> Objs = [];

    private int _index;

    public void ShowList()
    {
        // At index 0 this asks for element -1, which yields null, so nothing is hidden.
        Objs.ElementAtOrDefault(_index - 1)?.SetActive(false);
        if (_index < Objs.Count)
            Objs[_index].SetActive(true);
        else
            Advance();
    }

    public void OnBtnClick()
    {
        _index++;
        ShowList();
    }

    protected override void OnStart()
    {
        Btn.Clicked.Add(OnBtnClick);
        ShowList();
    }
}
