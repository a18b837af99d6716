using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The road window's model: it follows the grid's selection and the player's gold.</summary>
public class RoadBuildModelView : WindowModelViewBase
{
    /// <summary>Null while there is no city.</summary>
    public RoadRootModelView? RoadRootModelView => BuildingActions.Roads;

    public int SelectedCount => RoadRootModelView?.CurSelectRoadDic.Count ?? 0;

    /// <summary>The building whose bubble proposed the road, which must show while it is planned; null from the build list.</summary>
    public BuildingModelView? Site { get; private set; }

    public bool CanAfford => RoadBuildingManager.CheckRoadNeedGoldEnough(PlayerModel.PlayerData, SelectedCount);

    public List<TileCoordinateEntity> GetSelectedTiles() =>
        RoadRootModelView?.CurSelectRoadDic.Values.Select(tile => new TileCoordinateEntity(tile.CoordPos.XCoord, tile.CoordPos.YCoord))
            .ToList() ?? [];

    /// <summary>Takes the building that the road is to connect, or nothing.</summary>
    public override void SetData(object? param)
    {
        Site = param as BuildingModelView;
        SafePostDataChangeEvent();
    }

    /// <summary>Switches to building (true) or to removing, with nothing selected.</summary>
    public void SetBuildRoadState(bool toggleState)
    {
        (RoadRootModelView.IsEditorBuildRoad, RoadRootModelView.IsEditorDestroyRoad) = (toggleState, !toggleState);
        RoadRootModelView?.ClearAllSelectData();
        SafePostDataChangeEvent();
    }

    protected override void OnActive()
    {
        RoadRootModelView?.DatasChangeEvent += SafePostDataChangeEvent;
        NetEventHelper.OnResourceUpdate += SafePostDataChangeEvent;
    }

    protected override void OnInActive()
    {
        RoadRootModelView?.DatasChangeEvent -= SafePostDataChangeEvent;
        NetEventHelper.OnResourceUpdate -= SafePostDataChangeEvent;
    }
}
