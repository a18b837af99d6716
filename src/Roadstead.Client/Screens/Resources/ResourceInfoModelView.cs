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

    /// <summary>The ids of the resource's hints, without those that lead to a building that the player lacks.</summary>
    public List<int> ResourceGotoList => [.. GdsResourceTypeMap.TransferID.Where(id => !LeadsNowhere(new ResourceHint(id)))];

    public override void SetData(object? param)
    {
        ResourceType = (ResourceType)param!;
        SafePostDataChangeEvent();
    }

    protected override void OnEnable() => NetEventHelper.OnResourceUpdate += SafePostDataChangeEvent;

    protected override void OnDisable() => NetEventHelper.OnResourceUpdate -= SafePostDataChangeEvent;

    private static bool LeadsNowhere(ResourceHint hint) =>
        hint.Kind is ResourceGotoTypeEnum.UpgradeBuilding or ResourceGotoTypeEnum.Transport
        && PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingMinLevelInfo(hint.BuildingType) is null;
}
