using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

/// <summary>Simulates production and consumption between two answers of the server.</summary>
public static class ResourcePropertyManager
{
    /// <summary>The table gives what one inhabitant eats and drinks in this many minutes.</summary>
    private const double MinutesPerRation = 60;

    /// <summary>The resources that a step changes after the energy, whose stock decides their efficiency.</summary>
    private static ReadOnlySpan<ResourceType> AfterEnergy =>
    [
        ResourceType.Food, ResourceType.Water, ResourceType.Iron, ResourceType.Wood,
        ResourceType.Oil, ResourceType.Population, ResourceType.Gold,
    ];

    public static void RefreshResourceProperty(PlayerData playerdata) =>
        playerdata.PlayerDataResourceProperty.RefreshResourceProperties(playerdata);

    /// <summary>
    /// The resource step: applies a number of seconds, as the server does. Fractions of a unit are kept, growth stops at the storage
    /// limit, and the people's growth and their taxes follow the restaurant's store and the population within the step.
    /// </summary>
    public static void UpdateResourceProperty(PlayerData playerdata, int stepTime)
    {
        var rates = playerdata.PlayerDataResourceProperty;
        UpdateCarryResourceList(playerdata, stepTime);

        ApplyRate(playerdata, ResourceType.Energy, stepTime);
        rates.RefreshWorkEffectAll(playerdata);
        foreach (var type in AfterEnergy)
        {
            // People come only while the restaurant has something in store, and each of them pays.
            if (type is ResourceType.Population or ResourceType.Gold)
                rates.RefreshAddSpeed(playerdata, type);
            ApplyRate(playerdata, type, stepTime);
        }

        NetEventHelper.OnResourceUpdate?.Invoke();
    }

    /// <summary>Uses up what the consuming buildings carry, whatever their level and connection.</summary>
    public static void UpdateCarryResourceList(PlayerData playerdata, int stepTime)
    {
        foreach (var consumed in GameTables.ConsumedResources)
        {
            var type = (ResourceType)consumed.Id;
            foreach (var building in playerdata.PlayerDataBuilding.GetReduceBuildingsByResourceType(type) ?? [])
            {
                if (building.CarryResourceDict.GetValueOrDefault(type) is { CurrencyCount: > 0 } carried)
                    Consume(playerdata, building, carried, stepTime);
            }
        }
    }

    /// <summary>The effect that gives the size of a building's own store of a resource.</summary>
    public static BuildingEffectType getConsumeStorageEffectType(int buildType, ResourceType carryResType) =>
        ((BuildingType)buildType, carryResType) switch
        {
            (BuildingType.BT_FuelPowerPlant, ResourceType.Oil) => BuildingEffectType.OilPowerPlantStorage,
            (BuildingType.BT_BuffetRestaurant, ResourceType.Food) => BuildingEffectType.RestaurantFoodStorage,
            (BuildingType.BT_BuffetRestaurant, ResourceType.Water) => BuildingEffectType.RestaurantWaterStorage,
            _ => BuildingEffectType.None,
        };

    /// <summary>How much of a resource a building's own store holds.</summary>
    public static int getConsumeStorageMax(PlayerData playerdata, int buildingTypeId, int buildingLv, ResourceType carryResType) =>
        GameTables.Level(buildingTypeId, buildingLv)?.Effect(getConsumeStorageEffectType(buildingTypeId, carryResType)) ?? 0;

    /// <summary>The whole units of a carried resource that a building uses per minute.</summary>
    public static int GetCarryResConsumeByBuilding(PlayerData playerdata, int buildType, int buildLv, ResourceType carryResType)
    {
        switch ((BuildingType)buildType)
        {
            case BuildingType.BT_FuelPowerPlant:
                var burnt = GameTables.Level(buildType, buildLv)?.Effect(BuildingEffectType.OilConsumption) ?? 0;
                RuleTrace.Write($"[JX] 油电消耗: restype:{carryResType};每分钟消耗：{burnt}");
                return burnt;
            case BuildingType.BT_BuffetRestaurant:
                var guests = playerdata.PlayerDataResourceData.Population;
                var served = int.CreateSaturating(GetRation(carryResType) * guests / MinutesPerRation);
                RuleTrace.Write($"[JX] 餐厅消耗: restype:{carryResType};每分钟消耗：{served}");
                return served;
            default:
                return 0;
        }
    }

    /// <summary>The whole units of a carried resource that a building uses over a number of seconds.</summary>
    public static long GetCarryResConsumeByBuildingTime(
        PlayerData playerdata, int buildType, int buildLv, ResourceType carryResType, int time) =>
        (long)GetCarryResConsumeByBuilding(playerdata, buildType, buildLv, carryResType) * time / TimeUnits.SecondsPerMinute;

    /// <summary>The seconds that an amount lasts, counted in whole minutes; <see cref="long.MaxValue"/> when nothing is used.</summary>
    public static long getCarryResConsumeTimeSeconds(
        int max, PlayerData playerdata, int buildType, int buildLv, ResourceType carryResType) =>
        GetCarryResConsumeByBuilding(playerdata, buildType, buildLv, carryResType) is > 0 and var perMinute
            ? (long)(max / perMinute) * TimeUnits.SecondsPerMinute
            : long.MaxValue;

    private static double GetRation(ResourceType type) => type switch
    {
        ResourceType.Food => GameTables.Setting.PopFood,
        ResourceType.Water => GameTables.Setting.PopWater,
        _ => 0,
    };

    private static void ApplyRate(PlayerData player, ResourceType type, int seconds)
    {
        var rates = player.PlayerDataResourceProperty.getPropertyInfo(type);
        player.PlayerDataResourceData.Flow(type, rates.GetUnitTimeChangeByTime(seconds), rates.ResourceUpperLimit);
    }

    /// <summary>Uses the exact share of the step, keeping the fraction; a store whose whole units are gone has run out.</summary>
    private static void Consume(PlayerData player, BuildingInfoEntity building, CurrencyBaseInfo carried, int seconds)
    {
        var type = carried.CurrencyType;
        var used = (double)GetCarryResConsumeByBuilding(player, building.TypeId, building.Level, type) * seconds / TimeUnits.SecondsPerMinute;
        RuleTrace.Write($"[JX]运输消耗:{used};type:{building.TypeId};id:{building.BuildingId};currencyType{type};time:{seconds}");
        var left = carried.CurrencyCount + building.CarriedFraction(carried) - used;
        if (left >= 1)
        {
            carried.CurrencyCount = (long)Math.Floor(left);
            building.SetCarriedFraction(carried, left - carried.CurrencyCount);
            return;
        }

        carried.CurrencyCount = 0;
        building.SetCarriedFraction(carried, 0);
        player.PlayerDataResourceProperty.RefreshAddSpeed(player, type);
        PlayerNetManager.NotifyUpdateResourceUp();
        EventHelper.OnChangeResourceEnoughState?.Invoke(building.BuildingId, (int)type, false);
    }
}
