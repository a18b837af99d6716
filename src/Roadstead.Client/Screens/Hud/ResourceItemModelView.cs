/*
 * Names one resource and reads its stock and storage limit from the player's data at each call, so
 * it holds no copy that could go stale.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One resource of the bar.</summary>
public class ResourceItemModelView : WindowModelViewBase
{
    public ResourceType ResourceType;

    public long GetResourceOwnValue() => PlayerModel.PlayerData.PlayerDataResourceData[ResourceType];

    public long GetResourceStoreValue() =>
        (long)PlayerModel.PlayerData.PlayerDataResourceProperty.getPropertyInfo(ResourceType).ResourceUpperLimit;

    public void UpdateData() => SafePostDataChangeEvent();
}
