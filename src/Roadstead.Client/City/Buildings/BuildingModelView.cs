using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.City;

/// <summary>One building on the map, placed or being placed: what its views draw, and what the player is doing with it.</summary>
public partial class BuildingModelView : ModelViewBase
{
    private BuildingInfoEntity _buildingInfo = null!;

    public static event Action<BuildingModelView>? BuildingInfoChangeAction;

    public long Id { get; set; }

    /// <summary>The column of the anchor at which it is drawn. While it is placed or moved, this is ahead of the player's data.</summary>
    public int XCoord { get; set; }

    /// <summary>The anchor's row.</summary>
    public int YCoord { get; set; }

    public int BuildingTypeId { get; set; }

    public BuildingBasic GdsBuildingBasic { get; private set; } = null!;

    public BuildingLevel GdsBuildingLevel { get; private set; } = null!;

    /// <summary>What it produces, if anything.</summary>
    public ResourceType ResType { get; set; }

    /// <summary>Its production in a minute at full efficiency.</summary>
    public int ResProduct { get; set; }

    public int Level => GdsBuildingLevel.Level;

    public int Width => GdsBuildingBasic.ModelAreaX;

    public int Height => GdsBuildingBasic.ModelAreaY;

    public string BuildingName => LangUtil.GetString(GdsBuildingBasic.Name);

    public bool CanMove => GdsBuildingBasic.Unmovable == 0;

    /// <summary>Whether it may stand where it is drawn.</summary>
    public bool CanPlace => AreaManager.CanPlaceBuilding(Player, XCoord, YCoord, GdsBuildingBasic.TypeId, _buildingInfo.BuildingId);

    /// <summary>Whether roads join it to the castle.</summary>
    public bool IsAroundRoad => Player.PlayerDataBuilding.IsConnectedWithCastle(Player, Id);

    /// <summary>The server time at which the running upgrade began; 0 when there is none.</summary>
    public long StartTime => _buildingInfo.StartTime(Player);

    public long EndTime => _buildingInfo.EndTime(Player);

    /// <summary>Its first construction has not finished.</summary>
    public bool IsSite => Level == BuildingManager.SiteLevel;

    public bool IsMaxLevel => Level == GdsBuildingBasic.MaxLevel;

    /// <summary>Whether some idle vehicle could start its upgrade now.</summary>
    public bool CanUpgrade => BuildingManager.CheckBuildingCanUpgrade(Player, Id, BuildQueueManager.AnyQueue, BuildingBuildType.Gen);

    private static PlayerData Player => PlayerModel.PlayerData;

    public BuildingInfoEntity getBuildingInfoEntity() => _buildingInfo;

    public void SetData(BuildingInfoEntity buildingInfo)
    {
        _buildingInfo = buildingInfo;
        (Id, BuildingTypeId, (XCoord, YCoord)) = (buildingInfo.BuildingId, buildingInfo.TypeId, buildingInfo.position);
        GdsBuildingBasic = GameTables.Building(BuildingTypeId)!;
        GdsBuildingLevel = GameTables.Level(BuildingTypeId, buildingInfo.Level)!;
        IsUpgrading = buildingInfo.IsUpgrade(Player);
        SafePostDataChangeEvent();
        BuildingInfoChangeAction?.Invoke(this);

        ResType = Player.PlayerDataBuilding.getResourceTypeByBuildType(BuildingTypeId);
        if (ResType == ResourceType.Gold)
            ResProduct = Effect(BuildingEffectType.RankPopulationDepotCapacity) * GameTables.Setting.PopMoney;
        else if (ResType != ResourceType.None)
            ResProduct = Effect(PlayerDataResourceProperty.getEffectTypeProductSpeed(ResType));

        int Effect(BuildingEffectType effect) =>
            (int)Player.PlayerDataBuilding.GetBuffValueByBuffId(BuildingTypeId, buildingInfo.Level, effect);
    }

    protected override void OnActive()
    {
        SelectedChangeEvent += Redraw;
        EventHelper.BuildingBuiltAction += OnBuilt;
        EventHelper.BuildingBeginUpgradeAction += OnUpgradeChanged;
        EventHelper.BuildingFinishUpgradeAction += OnUpgradeChanged;
        EventHelper.BuildingMoveAction += OnMoved;
        EventHelper.RoadBuildAction += Redraw;
        EventHelper.RoadRemoveAction += Redraw;
        EventHelper.RoadMoveAction += SafePostDataChangeEvent;
        NetEventHelper.OnResourceUpdate += SafePostDataChangeEvent;
        NetEventHelper.OnBuildingUpdate += OnBuildingsUpdated;
        NetEventHelper.OnBuildQueueUpdate += OnBuildingsUpdated;
    }

    protected override void OnInActive()
    {
        SelectedChangeEvent -= Redraw;
        EventHelper.BuildingBuiltAction -= OnBuilt;
        EventHelper.BuildingBeginUpgradeAction -= OnUpgradeChanged;
        EventHelper.BuildingFinishUpgradeAction -= OnUpgradeChanged;
        EventHelper.BuildingMoveAction -= OnMoved;
        EventHelper.RoadBuildAction -= Redraw;
        EventHelper.RoadRemoveAction -= Redraw;
        EventHelper.RoadMoveAction -= SafePostDataChangeEvent;
        NetEventHelper.OnResourceUpdate -= SafePostDataChangeEvent;
        NetEventHelper.OnBuildingUpdate -= OnBuildingsUpdated;
        NetEventHelper.OnBuildQueueUpdate -= OnBuildingsUpdated;
    }

    private void Redraw(object? cause) => SafePostDataChangeEvent();

    /// <summary>The building being placed becomes one of the city.</summary>
    private void OnBuilt(BuildingInfoEntity entity)
    {
        if (entity.position.X != XCoord || entity.position.Z != YCoord)
            return;

        if (entity.BuildingId == Id && CityModelView.TempBuildingModelViewDic.ContainsValue(this))
        {
            CityModelView.CityBuildingModelViewDic[Id] = this;
            CityModelView.TempBuildingModelViewDic.Clear();
        }

        (Init, Select) = (false, false);
        SetData(entity);
    }

    /// <summary>Any upgrade takes or frees a vehicle, which changes <see cref="CanUpgrade"/> for all.</summary>
    private void OnUpgradeChanged(BuildingInfoEntity entity)
    {
        SafePostDataChangeEvent();
        if (entity.BuildingId == Id)
            SetData(entity);
    }

    /// <summary>
    /// A level or a work that the server set without an action here, such as an upgrade that it finished first, shows at once. The
    /// server's buildings are merged before its vehicles, so a finished upgrade is only over once the vehicles have come too.
    /// </summary>
    private void OnBuildingsUpdated()
    {
        if (!IsInHand && (_buildingInfo.Level != Level || _buildingInfo.IsUpgrade(Player) != IsUpgrading))
            SetData(_buildingInfo);
    }

    private void OnMoved(BuildingInfoEntity entity)
    {
        SafePostDataChangeEvent();
        if (entity.BuildingId == Id)
        {
            IsMoving = false;
            SetData(entity);
        }
    }
}
