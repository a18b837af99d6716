using Tables;

namespace Roadstead.Server;

/// <summary>Using up items from the backpack.</summary>
internal static class ItemRules
{
    /// <summary>Turns items into their resource; storage limits do not apply.</summary>
    public static void Use(City city, long stackId, int count)
    {
        var item = Held(city, stackId, count);
        var resource = (ResourceType)item.ItemType;
        Require(Stocks.IsGoods(resource), ResultCode.ItemNotUse);

        city.Backpack[item.Id] -= count;
        city.Stocks.Add(resource, (long)count * item.Param1);
    }

    /// <summary>Takes speed-up items and gives the construction time that they are worth.</summary>
    public static long SpendForSeconds(City city, long stackId, int count)
    {
        var item = Held(city, stackId, count);
        Require(item.ItemType == (int)UseItemType.BuildingTimeUp, ResultCode.ItemNotBuildingSpeedUp);

        city.Backpack[item.Id] -= count;
        return (long)count * item.Param1;
    }

    private static Item Held(City city, long stackId, int count)
    {
        Require(count > 0, ResultCode.ItemErrorParams);
        var item = Backpack.KindOf(stackId) is { } kindId ? city.Data.Items.GetValueOrDefault(kindId) : null;
        Require(item is not null && city.Backpack[item.Id] > 0, ResultCode.ItemNotExisted);
        Require(city.Backpack[item.Id] >= count, ResultCode.ItemNumNotEnough);
        return item;
    }
}
