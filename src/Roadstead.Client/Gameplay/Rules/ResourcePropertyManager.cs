using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

/// <summary>Simulates production and consumption between two answers of the server.</summary>
public static class ResourcePropertyManager
{
    /// <summary>The table gives what one inhabitant eats and drinks in this many minutes.</summary>
    private const double MinutesPerRation = 60;

    /// <summary>A store is not foreseen further than this; it reads as lasting for ever.</summary>
    private const long MaxForecastSeconds = 100 * 3600;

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
        var perMinute = GetConsumption(buildType, buildLv, carryResType, playerdata.PlayerDataResourceData.Least(ResourceType.Population));
        switch ((BuildingType)buildType)
        {
            case BuildingType.BT_FuelPowerPlant:
                RuleTrace.Write($"[JX] 油电消耗: restype:{carryResType};每分钟消耗：{perMinute}");
                break;
            case BuildingType.BT_BuffetRestaurant:
                RuleTrace.Write($"[JX] 餐厅消耗: restype:{carryResType};每分钟消耗：{perMinute}");
                break;
        }

        return perMinute;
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

    /// <summary>
    /// The seconds until an amount in a building's store is used up, stepped as the town will step from now: a restaurant
    /// serves more as its people grow towards their limit, and fewer once they leave. <see cref="long.MaxValue"/> when the
    /// building never uses the resource up.
    /// </summary>
    /// <remarks>The building's other stores count as they are now: a restaurant without water feeds nobody new.</remarks>
    public static long GetCarryResLastingSeconds(PlayerData playerdata, BuildingInfoEntity building, ResourceType carryResType, long amount)
    {
        const int Step = ClientMain.ResourceUpdateStep;
        var people = playerdata.PlayerDataResourceProperty.Population;
        var growth = people.ResourceAddSpeed;
        if (IsFirstOpenRestaurant(playerdata.PlayerDataBuilding, building))
        {
            var isFed = amount > 0
                && building.CarryResourceDict.Values.All(carried => carried.CurrencyType == carryResType || carried.CurrencyCount > 0);
            growth = isFed ? playerdata.PlayerDataBuilding.GetCastleBuffValue(BuildingEffectType.PopulationProductSpeed) : 0;
        }

        var perStep = (growth - people.ResourceSubSpeed) * Step / TimeUnits.SecondsPerMinute;
        var dependsOnPeople = building.TypeId == (int)BuildingType.BT_BuffetRestaurant;

        double population = playerdata.PlayerDataResourceData.Least(ResourceType.Population);
        double left = amount;
        for (long seconds = 0; seconds < MaxForecastSeconds; seconds += Step)
        {
            var perMinute = GetConsumption(building.TypeId, building.Level, carryResType, (long)population);
            var used = (double)perMinute * Step / TimeUnits.SecondsPerMinute;
            var isSteady = !dependsOnPeople || perStep == 0
                || (perStep > 0 && population >= people.ResourceUpperLimit) || (perStep < 0 && population <= 0);
            if (left < 1)
                return seconds;
            if (isSteady)
                return used > 0 ? seconds + Step * ((long)Math.Floor((left - 1) / used) + 1) : long.MaxValue;

            // As in a step: the building is served first, then the people come or go, and growth stops at the limit.
            left -= used;
            population = perStep > 0
                ? Math.Min(population + perStep, Math.Max(population, people.ResourceUpperLimit))
                : Math.Max(0, population + perStep);
        }

        return long.MaxValue;
    }

    /// <summary>The whole units of a resource that a building uses per minute while the town has a number of people.</summary>
    private static int GetConsumption(int buildType, int buildLv, ResourceType type, long population) => (BuildingType)buildType switch
    {
        BuildingType.BT_FuelPowerPlant => GameTables.Level(buildType, buildLv)?.Effect(BuildingEffectType.OilConsumption) ?? 0,
        BuildingType.BT_BuffetRestaurant => int.CreateSaturating(GetRation(type) * population / MinutesPerRation),
        _ => 0,
    };

    /// <summary>Only the first restaurant decides whether people come, once it is built.</summary>
    private static bool IsFirstOpenRestaurant(PlayerDataBuilding buildings, BuildingInfoEntity building) =>
        buildings.GetBuildingsByTypeId(BuildingType.BT_BuffetRestaurant) is [{ Level: > 0 } first, ..] && ReferenceEquals(first, building);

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
