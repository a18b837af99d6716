/*
 * Works out the menu cells of one building from its configuration and its present state; SetData
 * must come before any other member is read.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>What the menu of the selected building offers.</summary>
public class BuildingPopUpModelView : WindowModelViewBase
{
    public BuildingModelView BuildingModelView { get; private set; } = null!;

    public string BuildingName => BuildingModelView.BuildingName;

    public List<BuildingPopUpEnum> PopUpCellList
    {
        get
        {
            var building = BuildingModelView;
            var listed = building.IsUpgrading ? building.GdsBuildingBasic.Upgrade : building.GdsBuildingBasic.Common;
            // A new list on each read, so that the removals below leave the configured one alone.
            // Taking out a cell that is not listed does nothing.
            List<BuildingPopUpEnum> cells = [.. listed.Select(id => (BuildingPopUpEnum)id)];
            if (building.IsMaxLevel)
                cells.Remove(BuildingPopUpEnum.Upgrade);
            if (building.IsSite)
                cells.Remove(BuildingPopUpEnum.Transport);
            return cells;
        }
    }

    public void SetData(BuildingModelView building)
    {
        BuildingModelView = building;
        SafePostDataChangeEvent();
    }

    /// <summary>There is nothing to draw until it has a building.</summary>
    protected override void OnEnable()
    {
    }
}
