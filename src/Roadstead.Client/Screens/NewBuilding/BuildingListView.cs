/*
 * Fills a scroll list with one cell for each building kind of the category in
 * ModelView.ShowClassify, and closes the window if that category is not positive.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Lists the building kinds of one category, as things stand when it opens.</summary>
public class BuildingListView : Window<BuildingListModelView>
{
    public Button _btn = null!;
    public Button _btnClose = null!;
    public ScrollView _scroll = null!;
    public BuildingListCellUI CellUI = null!;

    public override void Refresh(object? dataChangedInfos)
    {
        // Categories count from 1, so 0 or less has nothing to list.
        if (ModelView.ShowClassify <= 0)
            Close();
        else
            FillList();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _btn.Clicked.Add(() => Close());
        _btnClose.Clicked.Add(() => Close());
    }

    private void FillList()
    {
        // The cells of the last fill go first; otherwise a second Refresh would append the same
        // kinds again.
        var content = _scroll.Content.Owner;
        Utility.DestroyAllChildren(content);
        foreach (var kind in GameTables.BuildingsOf(ModelView.ShowClassify))
            Utility.AddChildAsLastSibling(CellUI, content).setData(kind);
    }
}
