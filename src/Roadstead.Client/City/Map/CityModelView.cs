using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Where the views find the model views of everything on the map. The entries hold until the city is built again.</summary>
public class CityModelView : ModelViewBase
{
    /// <summary>World units to a tile.</summary>
    public const int CityGridScale = 2;

    /// <summary>The middle of a tile under the grid's parent, raised by <paramref name="elevation"/> tiles.</summary>
    public static Vector3 TileMiddle(int x, int z, float elevation) => new Vector3(x + 0.5f, elevation, z + 0.5f) * CityGridScale;

    public static Dictionary<long, BuildingModelView> CityBuildingModelViewDic { get; } = [];

    /// <summary>The building being placed, if any, under the id that it will get.</summary>
    public static Dictionary<long, BuildingModelView> TempBuildingModelViewDic { get; } = [];

    public static Dictionary<int, LockAreaModelView> LockAreaModelViewDic { get; } = [];

    /// <summary>By tile index.</summary>
    public static Dictionary<int, ResourcePointModelView> ResPointModelViewDic { get; } = [];

    /// <summary>By build-queue id.</summary>
    public static Dictionary<long, ConstructionVehicleModelView> CityWorkerModelViewDic { get; } = [];

    public static BuildingModelView? GetBuildingBaseModelViewByUId(long buildingUid) =>
        CityBuildingModelViewDic.GetValueOrDefault(buildingUid);

    /// <summary>The greatest id of a placed building, and at least 0.</summary>
    public static long GetMaxBuildingId() => CityBuildingModelViewDic.Keys.Append(0).Max();

    public static BuildingModelView? GetMaxLevelBuildingBaseModelViewByTypeId(int typeId) =>
        CityBuildingModelViewDic.Values.Where(building => building.BuildingTypeId == typeId).MaxBy(building => building.Level);

    /// <summary>The building whose upgrade ends first.</summary>
    public static BuildingModelView? GetMinUpgradeTimeBuildingBaseModelView() =>
        CityBuildingModelViewDic.Values.Where(building => building.IsUpgrading).MinBy(building => building.EndTime);

    public static LockAreaModelView? GetLockAreaModelViewById(int id) => LockAreaModelViewDic.GetValueOrDefault(id);

    /// <summary>Lets a building take the place of one that is registered on its anchor under another id.</summary>
    public static void RemoveBuildingBaseModelViewByCoord(BuildingModelView buildingModelView)
    {
        var (id, x, y) = (buildingModelView.Id, buildingModelView.XCoord, buildingModelView.YCoord);
        var (key, other) = CityBuildingModelViewDic.LastOrDefault(
            entry => entry.Key != id && entry.Value.XCoord == x && entry.Value.YCoord == y);
        if (other is null)
            return;

        CityBuildingModelViewDic.Remove(key);
        CityBuildingModelViewDic[id] = buildingModelView;
    }
}
