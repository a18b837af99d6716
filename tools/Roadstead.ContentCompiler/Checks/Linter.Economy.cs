/*
 * Checks the settings, the exchange rates and the links between resources and the buildings that
 * make, store and use them. CheckEconomy first asks for rows that must exist, then goes through
 * the tables row by row. CheckResource compares ResourceTypeMap with the effects of the buildings
 * in both directions: a listed building needs the effect, and a building with the effect must be
 * listed. CheckHasEffect is the shared test for the first direction and for FixedRoles, and it
 * reads the level 0 row of a kind.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    /// <summary>
    /// Serves as the Id of an Exchange row, beside the rows for the resources.
    /// </summary>
    private const int ConstructionTimeRate = (int)Prt_SpeedType.Building;
    private const int HomesEffect = (int)BuildingEffectType.PopulationUpperLimit;
    private const int GrowthEffect = (int)BuildingEffectType.PopulationProductSpeed;
    private const int CustomersEffect = (int)BuildingEffectType.RankPopulationDepotCapacity;

    /// <summary>A resource's capacity effect is this plus its type.</summary>
    private const int CapacityEffects = (int)BuildingEffectType.FoodDepotCapacity - (int)ResourceType.Food;

    /// <summary>Per minute: the client's six-second step rounds anything slower down to nothing.</summary>
    private const int SlowestVisibleRate = 10;

    /// <summary>The only kinds where a vehicle can load, in the order of the goods they hold.</summary>
    private static readonly BuildingType[] VehicleStops =
    [
        BuildingType.BT_Granary, BuildingType.BT_Reservoir, BuildingType.BT_StorageTank,
        BuildingType.BT_PowerPlant, BuildingType.BT_Timberwarehouse, BuildingType.BT_IronWarehouse,
    ];

    /// <summary>
    /// The CostTypeMap row of each resource must list exactly this one consumer; a second building
    /// in CostBuilding fails the check too.
    /// </summary>
    private static readonly (ResourceType Resource, int Consumer)[] Deliveries =
        [(ResourceType.Food, Restaurant), (ResourceType.Water, Restaurant), (ResourceType.Oil, FuelPlant)];

    /// <summary>
    /// Effects that these kinds must list whatever ResourceTypeMap says about them.
    /// </summary>
    private static readonly (int TypeId, int[] Effects)[] FixedRoles =
    [
        (Castle, [HomesEffect, GrowthEffect]),
        (Bank, [CustomersEffect]),
        (Restaurant, [(int)BuildingEffectType.RestaurantFoodStorage, (int)BuildingEffectType.RestaurantWaterStorage]),
        (FuelPlant, [(int)BuildingEffectType.OilPowerPlantStorage, (int)BuildingEffectType.OilConsumption]),
    ];

    private void CheckEconomy()
    {
        CheckRowsExist<Setting>(1);
        CheckRowsExist<Exchange>(FromOneTo(Gold).Append(ConstructionTimeRate));
        CheckRowsExist<ResourceTypeMap>(FromOneTo(Population));
        foreach (var setting in Rows<Setting>())
            CheckSetting(setting);

        foreach (var rate in Rows<Exchange>())
            Check(rate, rate.Exchange_ > 0, "Exchange must be above 0.");

        foreach (var (resource, consumer) in Deliveries)
        {
            CheckTable<CostTypeMap>(Rows<CostTypeMap>().Any(row => row.Id == (int)resource && row.CostBuilding.SequenceEqual([consumer])),
                $"The game needs a row {(int)resource} whose CostBuilding is {consumer}.");
        }

        foreach (var (typeId, effects) in FixedRoles)
        {
            foreach (var effect in effects)
                CheckHasEffect(typeId, effect, "the rules read it");
        }

        foreach (var resource in Rows<ResourceTypeMap>())
            CheckResource(resource);

        foreach (var level in Rows<BuildingLevel>().Where(level => level.Level > 0))
        {
            // An effect with an Id up to Gold is the output of that resource, so these entries are
            // rates; the capacity effects are left out.
            foreach (var (effect, rate) in Pairs(level, nameof(level.Buff)).Where(entry => entry.Id is <= Gold or GrowthEffect))
            {
                // A rate of 10 per minute gives 1 in six seconds, while 9 gives 0.9, which rounds
                // down to 0.
                Check(level, rate >= SlowestVisibleRate,
                    $"Effect {effect} must be at least {SlowestVisibleRate} per minute to show at all.");
            }
        }

        foreach (var hint in Rows<TransferEffect>())
            CheckHint(hint);

        foreach (var stock in Rows<InitDefault>())
        {
            Check(stock, stock is { Value: >= 1 and <= Diamond, Count: >= 0 },
                "Value must be a resource from 1 to 9, and Count 0 or more.");
        }
    }

    private void CheckSetting(Setting setting)
    {
        // Separates milliseconds from seconds by size: a CarSpeed of 5 is reported, and a CarPark
        // of 0 is still allowed.
        const int leastPlausibleMilliseconds = 50;
        Check(setting, setting.BaseResources.Count == Gold, "BaseResources must hold seven capacities, from food to gold.");
        Check(setting, setting is { CarSpeed: >= leastPlausibleMilliseconds, CarPark: 0 or >= leastPlausibleMilliseconds },
            "CarSpeed and CarPark are in milliseconds, not seconds.");

        // The starting people may be spread over several rows, so they are summed; with no such
        // row the sum is 0 and the next check fails.
        var people = Rows<InitDefault>().Where(stock => stock.Value == Population).Sum(stock => stock.Count);
        // The use is per hour, so the slowest visible rate becomes 10 times 60, or 600. The
        // smaller of the two needs decides: 60 people at 10 reach 600, but 59 people reach only
        // 590.
        Check(setting, people * Math.Min(setting.PopFood, setting.PopWater) >= SlowestVisibleRate * TimeSpan.MinutesPerHour,
            $"PopFood and PopWater times the {people} starting people must reach 600, or the restaurant seems to use nothing.");
    }

    private void CheckResource(ResourceTypeMap resource)
    {
        // Resources above Gold, such as people, may go without a producer.
        Check(resource, resource.Id > Gold || resource.ProcreativeBuilding.Count > 0, "Nothing produces this resource.");
        foreach (var typeId in resource.ProcreativeBuilding)
        {
            // Gold is the exception among the produced resources: its buildings need the customers
            // effect instead of an effect numbered like the resource.
            if (CheckReference<BuildingBasic>(resource, nameof(resource.ProcreativeBuilding), typeId))
                CheckHasEffect(typeId, resource.Id == Gold ? CustomersEffect : resource.Id, $"it produces resource {resource.Id}");
        }

        // People are housed, so they have an effect of their own; for the others the offset leads
        // from the type to its capacity effect, as from Food to FoodDepotCapacity.
        var capacity = resource.Id == Population ? HomesEffect : CapacityEffects + resource.Id;
        foreach (var typeId in resource.StoredBuilding)
        {
            if (CheckReference<BuildingBasic>(resource, nameof(resource.StoredBuilding), typeId))
                CheckHasEffect(typeId, capacity, $"it stores resource {resource.Id}");

            // The rule on vehicle stops covers only resources below Gold.
            Check(resource, resource.Id >= Gold || VehicleStops.Contains((BuildingType)typeId), $"Vehicles cannot load at a {typeId}.");
        }

        foreach (var hint in resource.TransferID)
            CheckReference<TransferEffect>(resource, nameof(resource.TransferID), hint);

        // The opposite direction: start from the buildings and find effects that the resource's
        // lists do not mention.
        foreach (var site in Rows<BuildingLevel>().Where(level => level.Level == 0))
        {
            var effects = EffectsOf(site);
            Check(site, !effects.Contains(resource.Id) || resource.ProcreativeBuilding.Contains(site.TypeId),
                $"Effect {resource.Id} does nothing until ResourceTypeMap.csv lists {site.TypeId} under ProcreativeBuilding.");
            // The castle may have a capacity effect without being listed under StoredBuilding.
            Check(site, !effects.Contains(capacity) || site.TypeId == Castle || resource.StoredBuilding.Contains(site.TypeId),
                $"Effect {capacity} does nothing until ResourceTypeMap.csv lists {site.TypeId} under StoredBuilding.");
        }
    }

    private void CheckHasEffect(int typeId, int effect, string because)
    {
        // A kind without a level 0 row passes here without a report.
        if (Level(typeId, 0) is { } site)
            Check(site, EffectsOf(site).Contains(effect), $"The Buff of {typeId} must list effect {effect}: {because}.");
    }

    private void CheckHint(TransferEffect hint)
    {
        // Type is text in the table, and Enum.Parse below would throw on text that it cannot read,
        // so both columns are tested before they are used.
        if (!Check(hint, hint.Type is "0" or "1" or "2" or "3" or "4", "Type must be from 0 to 4.")
            || !Check(hint, int.TryParse(hint.Para1, out var typeId), "Para1 must be a whole number."))
        {
            return;
        }

        var kind = Enum.Parse<ResourceGotoTypeEnum>(hint.Type);
        // The comparison relies on the order of the enum: from BuildBuilding upwards, Para1 is the
        // TypeId of a building.
        if (kind >= ResourceGotoTypeEnum.BuildBuilding)
            CheckReference<BuildingBasic>(hint, nameof(hint.Para1), typeId);

        // The window offers the upgrade in place of a building that the town may not add.
        var upgrade = ((int)ResourceGotoTypeEnum.UpgradeBuilding).ToString(CultureInfo.InvariantCulture);
        if (kind == ResourceGotoTypeEnum.BuildBuilding)
        {
            // Para1 is compared as text, so both rows must write the id in the same way.
            Check(hint, Rows<TransferEffect>().Any(other => other.Type == upgrade && other.Para1 == hint.Para1),
                $"Once all the {typeId} allowed stand, the window offers an upgrade instead: add a row of Type {upgrade} and Para1 {typeId}.");
        }
    }
}
