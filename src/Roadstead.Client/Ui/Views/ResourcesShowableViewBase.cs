using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A showable view whose contents exist only while it is shown: a copy of the template at <see cref="ResPath"/>.</summary>
public abstract class ResourcesShowableViewBase<T> : ShowableViewSingletonBase<T>
    where T : ModelViewBase
{
    public string ResPath = "";
    public UiRect RootRectTransform = null!;

    private SceneObject? _childRectTransform;

    protected override void ShowView()
    {
        if (_childRectTransform is null && Assets.Load<SceneObject>(ResPath) is { } template)
            _childRectTransform = Utility.AddChildGameObjectAsLastSibling(template, RootRectTransform.Owner);

        base.ShowView();
    }

    protected override void HideView()
    {
        _childRectTransform?.Destroy();
        _childRectTransform = null;
        base.HideView();
    }
}
