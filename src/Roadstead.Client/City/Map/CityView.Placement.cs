using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

// The start and the cancelling of a new building's placement.
public partial class CityView
{
    /// <summary>The type that <see cref="TestCreateBuilding"/> places.</summary>
    public int BuildingTypeId;

    /// <summary>Starts placing a new building on the first free spot around the middle of the screen.</summary>
    public static void CreateBuildingByTypeId(int typeId)
    {
        var (x, y) = GetScreenCenterRayPointLocalPos();
        var uid = CityModelView.GetMaxBuildingId() + 1;
        var spot = GetCoordinate(x, y, CityMapGrid.Width, CityMapGrid.Height, typeId, uid,
            static (column, row, type, id) => AreaManager.CanPlaceBuilding(Player, column, row, type, id));
        CreateBuildingByTypeId(typeId, spot, uid);
    }

    public static void CreateBuildingByTypeId(int typeId, TileCoordinateEntity coord, long uid)
    {
        // Takes down the hints of a placement that this one replaces.
        foreach (var replaced in CityModelView.TempBuildingModelViewDic.Values)
            replaced.AnnouncePickup(false);

        CancleInitBuilding();
        if (AddBuilding(new BuildingInfoEntity(uid, typeId, BuildingManager.SiteLevel, coord)) is not { } building)
            return;

        CityModelView.TempBuildingModelViewDic[uid] = building;
        building.Init = true;
        CameraHeightChangeController.SetFocusObj(GetWorldPosFromCityDataPos(coord.X, coord.Z));
        building.AnnouncePickup(true);
    }

    /// <summary>Ends the placement without building anything, also in the middle of a drag, whose end the building is gone to hear.</summary>
    public static void CancleInitBuilding()
    {
        var wasDragged = false;
        foreach (var building in CityModelView.TempBuildingModelViewDic.Values)
        {
            if (building.IsAlive() && building.Init)
            {
                wasDragged |= building.IsDrag;
                (building.Init, building.Select, building.IsDrag) = (false, false, false);
                building.Owner.Destroy();
            }
        }

        CityModelView.TempBuildingModelViewDic.Clear();
        if (wasDragged)
            BuildingView.RefreshCamera();
    }

    /// <summary>Centres the view on the player's lowest building of a type, if there is one.</summary>
    /// <summary>Brings the middle of the player's lowest building of a kind to the middle of the screen, not its first tile.</summary>
    public static void FocusBuildingByTypeId(int typeId)
    {
        if (Player.PlayerDataBuilding.GetBuildingMinLevelInfo(typeId) is not { position: var (x, z) } building)
            return;

        var view = CityModelView.CityBuildingModelViewDic.GetValueOrDefault(building.BuildingId)?.Owner.Get<BuildingView>();
        CameraHeightChangeController.SetFocusObj(view?.Middle ?? GetWorldPosFromCityDataPos(x, z));
    }

    /// <summary>
    /// The first cell that takes the building, or (0, 0). The search runs outwards from row <paramref name="y"/>
    /// through the whole of column <paramref name="x"/>, then through the columns to either side of it, and so on.
    /// </summary>
    public static TileCoordinateEntity GetCoordinate(
        int x, int y, int mapWidth, int mapHeight, int buildingTypeId, long buildingUid, Func<int, int, int, long, bool> canPlaceFunc)
    {
        var cells =
            from columns in Outwards(x, mapWidth)
            from rows in Outwards(y, mapHeight)
            from column in columns
            from row in rows
            where canPlaceFunc(column, row, buildingTypeId, buildingUid)
            select new TileCoordinateEntity(column, row);
        return cells.FirstOrDefault(new TileCoordinateEntity(0, 0));
    }

    /// <summary>For authoring: tries out a placement.</summary>
    public void TestCreateBuilding() => CreateBuildingByTypeId(BuildingTypeId);

    /// <summary>The lines of the map in groups of equal distance from a start, the nearest first.</summary>
    private static IEnumerable<IEnumerable<int>> Outwards(int start, int count) =>
        Enumerable.Range(0, count).GroupBy(line => Math.Abs(line - start)).OrderBy(group => group.Key);
}
