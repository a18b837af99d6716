using System.Collections;

namespace Roadstead.Client.Audio;

/// <summary>An effect made of child objects that appear together, or each after its own delay.</summary>
public class EffectFather : Component, EffectInterface
{
    public List<SceneObject> goList = [];

    /// <summary>Seconds before each child appears. Ignored unless there is exactly one for each.</summary>
    public List<float> timeList = [];

    protected bool IsShown { get; private set; }

    public void PlayShow() => Show(static child => child.SetActive(true));

    public void PlayShow0() => SetChildrenActive(true);

    /// <summary>A child that is still waiting for its delay appears all the same.</summary>
    public void PlayHide()
    {
        IsShown = false;
        SetChildrenActive(false);
    }

    protected void Show(Action<SceneObject> reveal)
    {
        IsShown = true;
        if (timeList.Count != goList.Count)
        {
            goList.ForEach(reveal);
            return;
        }

        SetChildrenActive(false);
        for (var i = 0; i < goList.Count; i++)
            StartRoutine(RevealLater(i, reveal));
    }

    private IEnumerator RevealLater(int index, Action<SceneObject> reveal)
    {
        yield return Wait.Seconds(timeList[index]);
        if (index < goList.Count)
            reveal(goList[index]);
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in goList)
            child.SetActive(active);
    }
}
