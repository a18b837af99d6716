using Roadstead.Client.Config;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The menu of the selected building. It follows the building, and the window manager knows nothing of it.</summary>
public class BuildingPopUpView : Window<BuildingPopUpModelView>
{
    public Label BuildingNameText = null!;

    /// <summary>The layouts for one to four cells.</summary>
    public BuildingPopUpChildView PopUpViewX1 = null!, PopUpViewX2 = null!, PopUpViewX3 = null!, PopUpViewX4 = null!;

    private List<BuildingPopUpEnum> _lastBuildingPopUpEnumList = [];

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshButtons();
        BuildingNameText.Text = $"Lv.{ModelView.BuildingModelView.Level}  {ModelView.BuildingName}";
    }

    /// <summary>Rebuilds the cells if the list of them has changed.</summary>
    public void RefreshButtons()
    {
        var cells = ModelView.PopUpCellList;
        BuildingPopUpChildView[] layouts = [PopUpViewX1, PopUpViewX2, PopUpViewX3, PopUpViewX4];
        if (cells.Count > layouts.Length || cells.SequenceEqual(_lastBuildingPopUpEnumList))
            return;

        _lastBuildingPopUpEnumList = cells;
        foreach (var (index, layout) in layouts.Index())
            layout.Owner.SetActive(index + 1 == cells.Count);
        if (cells.Count > 0)
            layouts[cells.Count - 1].SetData(ModelView.BuildingModelView, cells);
    }
}
