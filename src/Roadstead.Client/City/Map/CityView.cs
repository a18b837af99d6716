/*
 * Draws the city once the player's data is ready, then keeps its vehicles, grid and pointer
 * targets in step. OnStart finds the parent of the buildings and starts a routine that waits for
 * PlayerModel and then makes locked areas, buildings, resource points and vehicles, in that order.
 * The model views go into static dictionaries of CityModelView, keyed by id, which the placement
 * and vehicle code reads too. While the view is enabled, queue events send vehicles out and home,
 * and OnUpdate polls the drag and map-busy flags.
 */
using System.Collections;
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The root of the city scene. It puts locked areas, buildings, resource points and vehicles on the map.</summary>
public partial class CityView : ViewBase<CityModelView>
{
    public const string BuildingRootName = "BuildingRoot";
    public const string FadeInTrigger = "Fade In";
    public const string FadeOutTrigger = "Fade out";
    public const string ResourcePointPath = "Prefabs/City/ResourcePoints/";
    public const string BuildingRootPath = "Prefabs/City/Buildings/BuildingRoot/";

    public SceneObject LockAreaRootTransform = null!;
    public SceneObject LockAreaPrefab = null!;
    public SceneObject ResourcePointsRootTransform = null!;
    public SceneObject WorkerRootTransform = null!;

    /// <summary>The grid that shows while a building is dragged.</summary>
    public SceneObject Grid50X50Prefab = null!;

    private bool _showGrid;
    /// <summary>
    /// The value of BuildingActions.IsMapBusy that the colliders were last set for, so that
    /// OnUpdate walks through the buildings only when the flag changes.
    /// </summary>
    private bool _isMapBusy;

    /// <summary>
    /// Static because AddBuilding needs it and is reached from the static placement methods. It is
    /// set in OnStart, so nothing may be placed before that.
    /// </summary>
    public static SceneObject? BuildingsRootTransform { get; private set; }

    public bool ShowGrid
    {
        get => _showGrid;
        set
        {
            // OnUpdate assigns this every frame. Without the check the fade trigger would be fired
            // in each of them.
            if (value == _showGrid)
                return;

            _showGrid = value;
            Grid50X50Prefab.Require<StateAnimator>().Fire(value ? FadeInTrigger : FadeOutTrigger);
        }
    }

    private static PlayerData Player => PlayerModel.PlayerData;

    /// <summary>The path of the template that a building of the type is made from.</summary>
    public static string BuildingTemplatePath(int typeId) => FormattableString.Invariant($"{BuildingRootPath}BuildingRoot_{typeId}");

    /// <summary>
    /// A data change redraws nothing here: BuildCityWhenReady fills the map, and events and
    /// OnUpdate change it afterwards.
    /// </summary>
    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnStart()
    {
        BuildingsRootTransform = Owner.FindChildDeep(BuildingRootName);
        StartRoutine(BuildCityWhenReady());
    }

    protected override void OnEnable()
    {
        // Upgrades and transports share one pair of handlers. Each subscription needs its
        // counterpart in OnDisable, or a view that is enabled again would hear each event twice.
        EventHelper.BuildingQueueBeginUpgradeAction += BeginCityWorker;
        EventHelper.BuildingQueueBeginTransportAction += BeginCityWorker;
        EventHelper.BuildingQueueFinishUpgradeAction += FinishCityWorker;
        EventHelper.BuildingQueueFinishTransportAction += FinishCityWorker;
    }

    protected override void OnDisable()
    {
        EventHelper.BuildingQueueBeginUpgradeAction -= BeginCityWorker;
        EventHelper.BuildingQueueBeginTransportAction -= BeginCityWorker;
        EventHelper.BuildingQueueFinishUpgradeAction -= FinishCityWorker;
        EventHelper.BuildingQueueFinishTransportAction -= FinishCityWorker;
    }

    protected override void OnUpdate()
    {
        ShowGrid = BuildingModelView.HasSomeBuildingIsDraging;
        if (_isMapBusy == BuildingActions.IsMapBusy)
            return;

        // Buildings that are not in hand let the pointer through, or a tile or a building behind them could not be reached.
        _isMapBusy = !_isMapBusy;
        // When the map turns busy, only a building that is in hand at that moment keeps its
        // collider open to the pointer; when it turns free, all in this dictionary get it back. A
        // building still being placed is kept in TempBuildingModelViewDic, which this loop does
        // not visit.
        foreach (var building in CityModelView.CityBuildingModelViewDic.Values)
            building.Owner.Get<BoxCollider>()?.TakesPointer = !_isMapBusy || building.IsInHand;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The dictionary of placements is static and outlives this view, so an unfinished
        // placement has to be taken out of it here.
        CancleInitBuilding();
    }

    /// <summary>A copy of a template as the parent's last child; null when the template is missing.</summary>
    private static SceneObject? Instantiate(string path, SceneObject? parent) =>
        Assets.Load<SceneObject>(path) is { } template ? Utility.AddChildGameObjectAsLastSibling(template, parent) : null;

    /// <summary>Draws a building. A type without a template is reported and left out.</summary>
    private static BuildingModelView? AddBuilding(BuildingInfoEntity entity)
    {
        // This is null both when there is no template and when the template carries no
        // BuildingModelView.
        var building = Instantiate(BuildingTemplatePath(entity.TypeId), BuildingsRootTransform)?.Get<BuildingModelView>();
        if (building is null)
            EDebug.LogError($"Building {entity.BuildingId} cannot be drawn: type {entity.TypeId} has no template.");

        building?.SetData(entity);
        // The building is not registered here. The caller decides where it belongs:
        // CreateBuildings files it among the city's buildings, a placement among the temporary
        // ones.
        return building;
    }

    private static void CreateBuildings()
    {
        BuildingModelView.ForgetInteractions();
        // Being static, the dictionary may still hold entries from before. A building that cannot
        // be drawn gets no entry, so a lookup by id must allow for a miss, as
        // FocusBuildingByTypeId does.
        CityModelView.CityBuildingModelViewDic.Clear();
        foreach (var entity in Player.PlayerDataBuilding.Buildings)
        {
            if (AddBuilding(entity) is { } building)
                CityModelView.CityBuildingModelViewDic[entity.BuildingId] = building;
        }
    }

    private IEnumerator BuildCityWhenReady()
    {
        // Looks again once a frame. After the wait there is no further yield, so the whole map is
        // made in one go.
        while (!PlayerModel.IsPlayerDataReady)
            yield return null;

        CreateLockAreas();
        CreateBuildings();
        CreateResourcePoints();
        CreateWorkers();
    }

    private void CreateLockAreas()
    {
        CityModelView.LockAreaModelViewDic.Clear();
        foreach (var id in Player.PlayerDataArea.GetLockAreaHashSet())
        {
            // The ids come from the player's data but the rectangles from the ground data. An id
            // unknown to the latter is logged and skipped, and the remaining areas are still made.
            if (CityGround.CityTileGroundData?.LockAreaProperties.GetValueOrDefault(id) is not { } properties)
            {
                EDebug.LogError($"tilemap中 不存在地块Id{id}");
                continue;
            }

            var (left, bottom, width, height) = (Read("Left"), Read("Bottom"), Read("Width"), Read("Height"));
            var instance = Utility.AddChildGameObjectAsLastSibling(LockAreaPrefab, LockAreaRootTransform);
            // Bottom is the highest row of the area, and the object stands on its lowest: with
            // Bottom 10 and Height 4, z is 10 - 4 + 1 = 7, the first of the rows 7 to 10.
            instance.LocalPosition = new Vector3(left, 0, bottom - height + 1);
            instance.Name = $"area_lock_{id}";
            if (instance.Get<LockAreaModelView>() is { } area)
            {
                area.SetAreaSize(width, height, id);
                area.SetCityModelView(ModelView);
                CityModelView.LockAreaModelViewDic[id] = area;
            }

            // Parsed independently of the device's language. Text that is not a whole number
            // throws instead of being skipped like an unknown id.
            int Read(string name) => int.Parse(properties[name], CultureInfo.InvariantCulture);
        }
    }

    private void CreateResourcePoints()
    {
        CityModelView.ResPointModelViewDic.Clear();
        foreach (var (key, row) in Player.PlayerDataArea.DicResourcePoints)
        {
            var instance = Instantiate(ResourcePointPath + row.ModelName, ResourcePointsRootTransform);
            instance?.Name = $"res_point_{row.Id}_{key}";
            // A point without a template or a model view is left out without a message.
            if (instance?.Get<ResourcePointModelView>() is not { } point)
                continue;

            (point.ResPointId, point.ResPointTypeId, point.X, point.Z) = (key, row.BuildingTypeId, row.Coordinate[0], row.Coordinate[1]);
            point.SetCityModelView(ModelView);
            // X and Z stay in tiles, as ResourcePointView needs them for its placement checks;
            // only the position is scaled to the world.
            instance.LocalPosition = new Vector3(point.X, 0, point.Z) * CityModelView.CityGridScale;
            CityModelView.ResPointModelViewDic[key] = point;
        }
    }
}
