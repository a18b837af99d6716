/*
 * Passes a stock update on to the items of the bar by raising each item's own data change event,
 * so every item reads its numbers for itself. Null entries in the list are skipped.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The resource bar: has its items redraw when stocks change.</summary>
public class ResourceGroupView : ViewBase<ResourceGroupModelView>
{
    public List<ResourceItemModelView?> LstResourceItem = [];

    public override void Refresh(object? dataChangedInfos)
    {
        foreach (var item in LstResourceItem)
            item?.SafePostDataChangeEvent();
    }

    protected override void OnEnable() => NetEventHelper.OnResourceUpdate += OnUpdateResource;

    protected override void OnDisable() => NetEventHelper.OnResourceUpdate -= OnUpdateResource;

    private void OnUpdateResource() => Refresh(null);
}
