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

        // Loops rather than pairings, as each building redraws its bars whenever it redraws at all.
        var bar = 0;
        foreach (var (type, stock) in carried)
        {
            if (bar == _barUIArr.Length)
                break;
            var limit = ResourcePropertyManager.getConsumeStorageMax(PlayerModel.PlayerData, buildingType, buildLv, type);
            _barUIArr[bar++].SetData((int)type, (int)stock.CurrencyCount, limit);
        }
    }

    public void RefreshData(Dictionary<ResourceType, CurrencyBaseInfo> carried)
    {
        var bar = 0;
        foreach (var stock in carried.Values)
        {
            if (bar == _barUIArr.Length)
                break;
            _barUIArr[bar++].RefreshData((int)stock.CurrencyCount);
        }
    }
}
