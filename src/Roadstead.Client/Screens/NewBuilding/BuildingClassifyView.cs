using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The build menu: one cell for each category of building.</summary>
public class BuildingClassifyView : Window<WindowModelViewBase>
{
    /// <summary>The places of the categories 1, 2, 3 and so on.</summary>
    public SceneObject[] _CellPosArr = [];
    public Button _btn = null!;
    public BuildingClassifyCellUI CellUI = null!;

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnWake()
    {
        base.OnWake();
        _btn.Clicked.Add(() => Close());
        foreach (var (index, place) in _CellPosArr.Index())
            Utility.AddChildAsLastSibling(CellUI, place).setData(index + 1);
    }
}
