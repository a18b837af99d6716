using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>The resource that the player asked about.</summary>
public class ResourceInfoModelView : WindowModelViewBase
{
    public ResourceType ResourceType { get; private set; }

    public ResourceTypeMap GdsResourceTypeMap => GameTables.ResourceKind(ResourceType)!;

    /// <summary>
    /// The ids of the resource's hints, without those that lead to a building that the player lacks. A hint to build a kind of which
    /// the town has all it may stands for the hint to upgrade one, and a hint that comes twice is listed once.
    /// </summary>
    public List<int> ResourceGotoList =>
        [.. GdsResourceTypeMap.TransferID.Where(id => !LeadsNowhere(new ResourceHint(id))).Select(Doable).Distinct()];

    public override void SetData(object? param)
    {
        ResourceType = (ResourceType)param!;
        SafePostDataChangeEvent();
    }

    protected override void OnEnable() => NetEventHelper.OnResourceUpdate += SafePostDataChangeEvent;

    protected override void OnDisable() => NetEventHelper.OnResourceUpdate -= SafePostDataChangeEvent;

    private static int Doable(int id)
    {
        var (hint, buildings) = (new ResourceHint(id), PlayerModel.PlayerData.PlayerDataBuilding);
        var isFull = hint.Kind == ResourceGotoTypeEnum.BuildBuilding
            && buildings.GetBuildingCountByTypeId(hint.BuildingType) >= buildings.GetNextUnlockBuildingLimitCount(hint.BuildingType);
        return isFull && ResourceHint.Upgrading(hint.BuildingType) is { } upgrade ? upgrade.Id : id;
    }

    private static bool LeadsNowhere(ResourceHint hint) =>
        hint.Kind is ResourceGotoTypeEnum.UpgradeBuilding or ResourceGotoTypeEnum.Transport
        && PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingMinLevelInfo(hint.BuildingType) is null;
}
