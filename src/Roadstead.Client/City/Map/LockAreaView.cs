using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>A locked area. Its template alone draws it, and a click on it only clears other selections.</summary>
public class LockAreaView : ViewBase<LockAreaModelView>
{
    public PointerResponser LockPointResponser = null!;

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnEnable() => LockAreaModelView.SetSelectAction += OnSetSelectAction;

    protected override void OnDisable() => LockAreaModelView.SetSelectAction -= OnSetSelectAction;

    private void OnSetSelectAction(long areaId, bool select)
    {
        if (areaId == ModelView.AreaId)
            ModelView.Select = select;
    }
}
