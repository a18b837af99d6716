/*
 * Works out each resource's storage limit, protected limit, production, use and efficiency from
 * the buildings, the tables and the stocks, and keeps them in one long-lived entry per resource.
 * RefreshResourceProperties is the full pass; the other public refreshes redo a single figure.
 * They read what earlier ones stored: efficiency needs both energy rates, and the population's
 * loss needs its upper limit, so a partial refresh must keep that order. Production is stored
 * before efficiency is applied, which happens when an entry's net change is asked for.
 */
using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// The limits and rates of every resource but diamonds. They are recomputed when server data arrives;
/// a predicted change of the city leaves them as they are until then.
/// </summary>
public sealed class PlayerDataResourceProperty
{
    private const double FullShare = PlayerDataResourcePropertyInfo.FullShare;

    /// <summary>Views divide by the limit, so it is never 0.</summary>
    private const double SmallestLimit = 1;

    /// <summary>
    /// The entries are created once and changed in place, so a caller that holds one sees later
    /// figures, and the refreshes can write to them while looping over the keys. Diamonds have no
    /// entry, so looking them up throws.
    /// </summary>
    private readonly Dictionary<ResourceType, PlayerDataResourcePropertyInfo> _dictPropertyInfo = Enum.GetValues<ResourceType>()
        .Where(type => type is >= ResourceType.Food and <= ResourceType.Population)
        .ToDictionary(type => type, type => new PlayerDataResourcePropertyInfo(type));

    public PlayerDataResourcePropertyInfo Food => getPropertyInfo(ResourceType.Food);

    public PlayerDataResourcePropertyInfo Water => getPropertyInfo(ResourceType.Water);

    public PlayerDataResourcePropertyInfo Oil => getPropertyInfo(ResourceType.Oil);

    public PlayerDataResourcePropertyInfo Energy => getPropertyInfo(ResourceType.Energy);

    public PlayerDataResourcePropertyInfo Wood => getPropertyInfo(ResourceType.Wood);

    public PlayerDataResourcePropertyInfo Iron => getPropertyInfo(ResourceType.Iron);

    public PlayerDataResourcePropertyInfo Gold => getPropertyInfo(ResourceType.Gold);

    public PlayerDataResourcePropertyInfo Population => getPropertyInfo(ResourceType.Population);

    public static BuildingEffectType getEffectTypeUpperLimit(ResourceType resType) =>
        EffectOf(resType, BuildingEffectType.FoodDepotCapacity, BuildingEffectType.PopulationUpperLimit);

    /// <summary>
    /// Population has no protection effect of its own and maps to None; RefreshUpperLimit derives
    /// its protected amount from the upper limit instead.
    /// </summary>
    public static BuildingEffectType getEffectTypePropectUpperLimit(ResourceType resType) =>
        EffectOf(resType, BuildingEffectType.FoodProtectCapacity, BuildingEffectType.None);

    public static BuildingEffectType getEffectTypeProductSpeed(ResourceType resType) =>
        EffectOf(resType, BuildingEffectType.FoodProductSpeed, BuildingEffectType.PopulationProductSpeed);

    /// <summary>The entry of a resource from food to population.</summary>
    public PlayerDataResourcePropertyInfo getPropertyInfo(ResourceType resType) => _dictPropertyInfo[resType];

    public void RefreshResourceProperties(PlayerData playerdata)
    {
        RuleTrace.Write("[JX] 重新计算 RefreshResourceProperties");

        // Every efficiency depends on the energy balance, so that comes first.
        RefreshAddSpeed(playerdata, ResourceType.Energy);
        RefreshSubSpeed(playerdata, ResourceType.Energy);

        foreach (var type in _dictPropertyInfo.Keys)
        {
            // The limit must precede the rates, because the population's loss is a share of the
            // limit stored here.
            RefreshUpperLimit(playerdata, type);
            if (type != ResourceType.Energy)
            {
                RefreshAddSpeed(playerdata, type);
                RefreshSubSpeed(playerdata, type);
            }

            RefreshWorkEffect(playerdata, type);
        }
    }

    public void RefreshUpperLimit(PlayerData playerdata, ResourceType resType)
    {
        var info = getPropertyInfo(resType);
        // The floor of 1 applies to this limit alone; the protected one may be 0. For population,
        // PopProtect counts in ten-thousandths: a limit of 500 with a PopProtect of 2000 protects
        // 500 * 2000 / 10000 = 100.
        info.ResourceUpperLimit = Math.Max(SmallestLimit, GetResourceUpperLimit(playerdata, resType, getEffectTypeUpperLimit(resType)));
        info.ResourceProtectedUpperLimit = resType == ResourceType.Population
            ? info.ResourceUpperLimit * GameTables.Setting.PopProtect / FullShare
            : GetResourceUpperLimit(playerdata, resType, getEffectTypePropectUpperLimit(resType));
    }

    public void RefreshAddSpeed(PlayerData playerdata, ResourceType resType) =>
        getPropertyInfo(resType).ResourceAddSpeed = resType switch
        {
            ResourceType.Gold => GetTaxIncome(playerdata),
            ResourceType.Population => GetPopulationGrowth(playerdata.PlayerDataBuilding),
            _ => GetProduction(playerdata.PlayerDataBuilding, resType),
        };

    /// <summary>
    /// Energy and population are the two resources with a running use; the rest get 0, so their net
    /// change is production times efficiency.
    /// </summary>
    public void RefreshSubSpeed(PlayerData playerdata, ResourceType resType) =>
        getPropertyInfo(resType).ResourceSubSpeed = resType switch
        {
            ResourceType.Population => GetPopulationLoss(),
            ResourceType.Energy => GetEnergyUse(playerdata.PlayerDataBuilding),
            _ => 0,
        };

    /// <summary>With no energy in stock, the city works at the ratio of energy made to energy used, even above 100 %.</summary>
    public void RefreshWorkEffect(PlayerData playerdata, ResourceType resType)
    {
        // The shown stock is tested: falling energy with part of a unit left still reads as 1, so
        // full efficiency lasts until that part is gone. Requiring a use above 0 also keeps the
        // division below from dividing by zero. With 30 made and 40 used, the result is 30 * 10000
        // / 40 = 7500, or 75 %.
        var followsEnergy = resType is not (ResourceType.Energy or ResourceType.Population)
            && playerdata.PlayerDataResourceData.Energy == 0
            && Energy.ResourceSubSpeed > 0;
        getPropertyInfo(resType).ResourceWorkEfficiency =
            followsEnergy ? Energy.ResourceAddSpeed * FullShare / Energy.ResourceSubSpeed : FullShare;
    }

    public void RefreshAddSpeedAll(PlayerData playerdata)
    {
        foreach (var type in _dictPropertyInfo.Keys)
            RefreshAddSpeed(playerdata, type);
    }

    /// <summary>
    /// Population uses the limit already stored, so call RefreshUpperLimit first if depots or the
    /// castle have changed.
    /// </summary>
    public void RefreshSubSpeedAll(PlayerData playerdata)
    {
        foreach (var type in _dictPropertyInfo.Keys)
            RefreshSubSpeed(playerdata, type);
    }

    /// <summary>
    /// Reads energy's stored production and use, so refresh those two beforehand or the ratio is
    /// out of date.
    /// </summary>
    public void RefreshWorkEffectAll(PlayerData playerdata)
    {
        foreach (var type in _dictPropertyInfo.Keys)
            RefreshWorkEffect(playerdata, type);
    }

    /// <summary>The effects of food to gold are numbered consecutively, in the order of the resource types.</summary>
    private static BuildingEffectType EffectOf(ResourceType type, BuildingEffectType ofFood, BuildingEffectType ofPopulation) => type switch
    {
        >= ResourceType.Food and <= ResourceType.Gold => ofFood + (type - ResourceType.Food),
        ResourceType.Population => ofPopulation,
        _ => BuildingEffectType.None,
    };

    /// <summary>The castle's base capacity plus the given effect of every connected depot.</summary>
    private static double GetResourceUpperLimit(PlayerData player, ResourceType type, BuildingEffectType effect)
    {
        var buildings = player.PlayerDataBuilding;
        // No depot list counts as no depots, which leaves the castle's base capacity.
        var depots = buildings.GetDepotsByResourceType(type, isConnectMainBuilding: true) ?? [];
        return buildings.GetCastleCapacityByResourceType(type)
            + depots.Sum(depot => buildings.GetBuffValueByBuffId(depot.TypeId, depot.Level, effect));
    }

    /// <summary>Each inhabitant pays, as far as the banks have room.</summary>
    private static double GetTaxIncome(PlayerData player)
    {
        // The clamp takes the smaller of bank room and inhabitants, counting the least number the
        // server can have, which is never negative. Room for 300, 500 inhabitants and a PopMoney
        // of 2 give 600 gold per minute.
        var bankRoom = player.PlayerDataBuilding.GetBuffValueByBuffIdAll(
            (int)BuildingType.BT_Bank, BuildingEffectType.RankPopulationDepotCapacity);
        return (double)Math.Clamp(bankRoom, 0, player.PlayerDataResourceData.Least(ResourceType.Population)) * GameTables.Setting.PopMoney;
    }

    /// <summary>People arrive only while the first restaurant is built and has some of everything it serves.</summary>
    private static double GetPopulationGrowth(PlayerDataBuilding buildings)
    {
        // The pattern looks at the first entry of the list, so a later restaurant cannot stand in
        // for an unbuilt first one. An empty carry list passes the check, since All is true for no
        // elements.
        var isFed = buildings.GetBuildingsByTypeId(BuildingType.BT_BuffetRestaurant) is [{ Level: > 0 } restaurant, ..]
            && restaurant.CarryResourceDict.Values.All(carried => carried.CurrencyCount > 0);
        var speed = isFed ? buildings.GetCastleBuffValue(BuildingEffectType.PopulationProductSpeed) : 0;
        RuleTrace.Write($"[JX] 人口增长速到：{speed}");
        return speed;
    }

    private static double GetProduction(PlayerDataBuilding buildings, ResourceType type)
    {
        var producers = buildings.GetProductBuildingsByResourceType(type) ?? [];
        double speed = 0;
        // Producers cut off from the main building add nothing, just as they use no energy in
        // GetEnergyUse.
        foreach (var producer in producers.Where(producer => producer.IsConnectMainBuilding))
        {
            var share = buildings.GetBuffValueByBuffId(producer.TypeId, producer.Level, getEffectTypeProductSpeed(type));
            RuleTrace.Write($"[JX] 增长速到：{producer.TypeId};lv{producer.Level};speed:{share}");
            speed += share;
        }

        return speed;
    }

    private static double GetEnergyUse(PlayerDataBuilding buildings)
    {
        double use = 0;
        foreach (var building in buildings.Buildings.Where(building => building.IsConnectMainBuilding))
        {
            // A building whose level has no table row counts as using 0.
            var share = GameTables.Level(building.TypeId, building.Level)?.EelectricCost ?? 0;
            RuleTrace.Write($"[JX] 电力消耗：type:{building.TypeId};消耗：{share}");
            use += share;
        }

        return use;
    }

    private double GetPopulationLoss()
    {
        // The loss is a share of the limit, not of the people present, so it stays the same as the
        // city empties. A limit of 500 with a PopReduce of 100 loses 500 * 100 / 10000 = 5 per
        // minute.
        var loss = Population.ResourceUpperLimit * GameTables.Setting.PopReduce / FullShare;
        RuleTrace.Write($"[JX] 人口消耗:{loss};upper:{Population.ResourceUpperLimit}");
        return loss;
    }
}
