using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>A bar for each resource that a building uses up.</summary>
public class BuildingResConsumptionBarTwo : Component
{
    public BuildingResConsumptionBar[] _barUIArr = [];

    public void SetData(int buildingType, int buildLv, Dictionary<ResourceType, CurrencyBaseInfo> carried)
    {
        for (var i = 0; i < _barUIArr.Length; i++)
            _barUIArr[i].Owner.SetActive(i < carried.Count);

        foreach (var (bar, (type, stock)) in _barUIArr.Zip(carried))
        {
            var limit = ResourcePropertyManager.getConsumeStorageMax(PlayerModel.PlayerData, buildingType, buildLv, type);
            bar.SetData((int)type, (int)stock.CurrencyCount, limit);
        }
    }

    public void RefreshData(Dictionary<ResourceType, CurrencyBaseInfo> carried)
    {
        foreach (var (bar, stock) in _barUIArr.Zip(carried.Values))
            bar.RefreshData((int)stock.CurrencyCount);
    }
}
