namespace Roadstead.Client.Gameplay;

/// <summary>Tests and charges prices given as an amount or as a cost text such as <c>7;500|5;200</c>.</summary>
public static class ResourceManager
{
    public static bool CheckResourceEnoughByType(PlayerData player, ResourceType type, long needResourceNum) =>
        player.PlayerDataResourceData[type] >= needResourceNum;

    public static bool CheckResourceEnough(PlayerData player, string? costResources) =>
        player.PlayerDataResourceData.CanAfford(RowTexts.ParseCosts(costResources));

    /// <summary>How much is missing of each resource that the stocks do not cover.</summary>
    public static Dictionary<ResourceType, long> GetNotEnoughResourcesDic(PlayerData player, string? costResources)
    {
        var missing = new Dictionary<ResourceType, long>();
        foreach (var (type, amount) in player.PlayerDataResourceData.GetShortfalls(RowTexts.ParseCosts(costResources)))
            missing[type] = amount;
        return missing;
    }

    /// <summary>Charges a cost text; an instant action adds gold for what was missing and for the time, in seconds.</summary>
    public static void SubResourceAndGoldCost(PlayerData player, string? costResource, bool isInstant, int time)
    {
        if (string.IsNullOrEmpty(costResource))
            return;

        var stocks = player.PlayerDataResourceData;
        var shortfalls = stocks.Pay(RowTexts.ParseCosts(costResource));
        if (!isInstant)
            return;

        var gold = shortfalls.Sum(shortfall => stocks.ResourceExchangeToGoldByType(shortfall.Type, shortfall.Amount));
        stocks.CostResource(ResourceType.Gold, gold + PlayerDataResource.TimeExchangeToDiamond(Prt_SpeedType.Building, time));
    }
}
