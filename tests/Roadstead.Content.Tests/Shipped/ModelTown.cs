/*
 * Simulates stocks, buildings, two trucks and a restaurant's pantry from the game's tables. Place,
 * Upgrade and FillPantry change the town at the current second, and Advance moves the clock,
 * finishes construction and applies a step of production and consumption. These methods don't
 * check that a move is affordable or that a truck is home; the caller asks Stock, PlacingPrice and
 * HasIdleTruck first, as ModelPlayer does. Rates are per minute and times are whole seconds since
 * the start.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.ContentCompiler;
using Tables;
using static Roadstead.Client.Gameplay.BuildingEffectType;

namespace Roadstead.Content.Tests.Shipped;

/// <summary>A rough model of a town's economy. It has no map: every building is connected and a fixed drive away.</summary>
internal sealed class ModelTown
{
    public const int Castle = (int)BuildingType.BT_Castle;
    public const int Restaurant = (int)BuildingType.BT_BuffetRestaurant;
    public const int Food = (int)ResourceType.Food;
    public const int Water = (int)ResourceType.Water;
    public const int Energy = (int)ResourceType.Energy;
    public const int Gold = (int)ResourceType.Gold;
    public const int People = (int)ResourceType.Population;

    private const int TilesPerLeg = 8;
    private const int NewRoadTiles = 4;

    /// <summary>
    /// Built once so that the effects needn't be parsed at every step. Two rows with the same type
    /// and level would make the constructor throw.
    /// </summary>
    private readonly Dictionary<(int TypeId, int Level), (BuildingLevel Row, Dictionary<int, int> Effects)> _levels;
    private readonly Setting _setting;
    /// <summary>
    /// The second at which each truck is home again. Both start at 0 and so are idle at once.
    /// </summary>
    private readonly int[] _truckHomeAt = new int[2];
    /// <summary>
    /// Indexed directly by resource id; the slots of food and water are the ones used.
    /// </summary>
    private readonly double[] _pantry = new double[Water + 1];

    public ModelTown(TableSet tables)
    {
        Tables = tables;
        _setting = tables.Rows<Setting>()[0];
        _levels = tables.Rows<BuildingLevel>()
            .ToDictionary(row => (row.TypeId, row.Level), row => (row, CompoundText.Pairs(row.Buff).ToDictionary()));
        Buildings = [.. tables.Rows<InitDefaultBuild>().Select(start => new Building(start.TypeId) { Level = 1 })];
        foreach (var start in tables.Rows<InitDefault>())
            Stock[start.Value] = start.Count;
    }

    public TableSet Tables { get; }

    public int Seconds { get; private set; }

    /// <summary>
    /// Indexed by resource id. Fractions are kept, because a short step often yields less than one
    /// unit.
    /// </summary>
    public double[] Stock { get; } = new double[(int)ResourceType.Diamond + 1];

    public List<Building> Buildings { get; }

    /// <summary>The longest drive and construction so far, in seconds.</summary>
    public int LongestJob { get; private set; }

    public bool HasIdleTruck => _truckHomeAt.Min() <= Seconds;

    /// <summary>
    /// The eighth is a whole-number division: with room for 1,000 the pantry is low below 125.
    /// </summary>
    public bool IsPantryLow =>
        LevelOf(Restaurant) > 0 && new[] { Food, Water }.Any(resource => _pantry[resource] < PantrySize(resource) / 8);

    /// <summary>
    /// Counts sites too, so the tables need a row for level 0 of every kind that is placed; a
    /// missing one throws.
    /// </summary>
    public int EnergyDemand => Buildings.Sum(building => _levels[(building.TypeId, building.Level)].Row.EelectricCost);

    /// <summary>
    /// A missing key gives a default tuple whose row is null, which is how callers learn that there
    /// is no such level.
    /// </summary>
    public BuildingLevel? Row(int typeId, int level) => _levels.GetValueOrDefault((typeId, level)).Row;

    public List<Building> OfKind(int typeId) => Buildings.FindAll(building => building.TypeId == typeId);

    public int LevelOf(int typeId) => OfKind(typeId).Select(building => building.Level).DefaultIfEmpty().Max();

    public int Total(BuildingEffectType effect) =>
        Buildings.Sum(building => _levels[(building.TypeId, building.Level)].Effects.GetValueOrDefault((int)effect));

    /// <summary>
    /// The base amounts start with resource 1 at index 0. The effect is found by offset, so the
    /// depot effects must stand in the same order as the resources from food on.
    /// </summary>
    public int Limit(int resource) => resource == People
        ? Total(PopulationUpperLimit)
        : _setting.BaseResources[resource - 1] + Total(FoodDepotCapacity + (resource - Food));

    /// <summary>Per minute, with enough energy.</summary>
    public double Output(int resource) => resource == Gold
        ? Math.Min(Total(RankPopulationDepotCapacity), (int)Stock[People]) * _setting.PopMoney
        : Total((BuildingEffectType)resource);

    /// <summary>The site and its road. The first of a kind whose site is free can stand on a fixed road.</summary>
    public int PlacingPrice(int typeId)
    {
        // Single throws unless the site's cost names exactly one resource.
        var site = CompoundText.Pairs(Row(typeId, 0)!.ResourceCost).Single().Value;
        return site == 0 && OfKind(typeId).Count == 0 ? 0 : site + (NewRoadTiles * _setting.RoadSpend);
    }

    public void Place(int typeId)
    {
        // The price is taken before the building is added, since the new one would count as the
        // first of its kind and a free site would be charged for a road.
        Stock[Gold] -= PlacingPrice(typeId);
        Buildings.Add(new Building(typeId));
    }

    public void Upgrade(Building building)
    {
        var next = Row(building.TypeId, building.Level + 1)!;
        var cost = CompoundText.Pairs(next.ResourceCost);
        foreach (var (resource, amount) in cost)
            Stock[resource] -= amount;

        // Every resource but gold is a stop to load at: wood, iron and gold make two stops.
        var job = SendTruck(cost.Count(entry => entry.Id != Gold), next.BuildTime);
        building.DoneAt = Seconds + job;
        LongestJob = Math.Max(LongestJob, job);
    }

    public void FillPantry()
    {
        // The truck is away for the whole drive, but the goods are moved at once.
        SendTruck(stops: 2, workSeconds: 0);
        foreach (var resource in new[] { Food, Water })
        {
            // Loads what fits: with 300 in stock and room for 500, all 300 go and the stock is
            // left at 0.
            var load = Math.Min(Stock[resource], PantrySize(resource) - _pantry[resource]);
            Stock[resource] -= load;
            _pantry[resource] += load;
        }
    }

    /// <summary>
    /// Empties the stocks, people included, and the pantry. Buildings, trucks and the clock stay as
    /// they are.
    /// </summary>
    public void LoseEverything()
    {
        Array.Clear(Stock);
        Array.Clear(_pantry);
    }

    public void Advance(int seconds)
    {
        var minutes = seconds / 60.0;
        Seconds += seconds;
        // A comparison with null is false, so buildings without work are passed over. This comes
        // before the flows, so a finished level counts for the whole step.
        foreach (var building in Buildings.Where(building => building.DoneAt <= Seconds))
            (building.Level, building.DoneAt) = (building.Level + 1, null);

        // The rate is per person and hour, hence the division by 60. If it were 10, then 60 people
        // would eat 2.5 in a step of 15 seconds.
        _pantry[Food] = Math.Max(0, _pantry[Food] - (Stock[People] * _setting.PopFood / 60 * minutes));
        _pantry[Water] = Math.Max(0, _pantry[Water] - (Stock[People] * _setting.PopWater / 60 * minutes));
        var arrivals = _pantry[Food] > 0 && _pantry[Water] > 0 ? Total(PopulationProductSpeed) : 0;
        // Departures are ten-thousandths of the limit, not of the people present, and go on while
        // others arrive.
        Flow(People, arrivals - (Limit(People) * _setting.PopReduce / 10000.0));
        // Energy flows before the efficiency is worked out, because that depends on whether any is
        // left.
        Flow(Energy, Output(Energy) - EnergyDemand);

        // With an empty store the other outputs fall to the share that is covered: an output of 30
        // for a demand of 40 gives 0.75. The test for 0 avoids a division by zero.
        var efficiency = Stock[Energy] > 0 || EnergyDemand == 0 ? 1 : Output(Energy) / EnergyDemand;
        foreach (var resource in Enumerable.Range(Food, Gold).Where(resource => resource != Energy))
            Flow(resource, Output(resource) * efficiency);

        // The upper bound is the larger of the stock and its limit, so a reward above the limit
        // isn't lost. With 1,200 in a store for 1,000, a gain changes nothing and a loss of 50
        // leaves 1,150.
        void Flow(int resource, double perMinute) =>
            Stock[resource] = Math.Clamp(Stock[resource] + (perMinute * minutes), 0, Math.Max(Stock[resource], Limit(resource)));
    }

    /// <summary>How long a full restaurant feeds the people that the town has, in seconds.</summary>
    public double FullPantrySeconds(int resource) =>
        PantrySize(resource) * 3600.0 / (Stock[People] * (resource == Food ? _setting.PopFood : _setting.PopWater));

    /// <summary>The people that leave in a minute while nobody feeds them.</summary>
    public double Leaving => Limit(People) * _setting.PopReduce / 10000.0;

    private int PantrySize(int resource) => Total(resource == Food ? RestaurantFoodStorage : RestaurantWaterStorage);

    /// <summary>Returns the seconds until the work is done.</summary>
    private int SendTruck(int stops, int workSeconds)
    {
        // Whole-number division drops parts of a second, here and for the parking below. A speed
        // of 500 would give a leg of 4 seconds.
        var leg = TilesPerLeg * _setting.CarSpeed / 1000;
        // One leg and one parking for each stop, one leg home, then the work. Two stops with a leg
        // of 4, parking of 1 and 30 of work take 2 × 5 + 4 + 30 = 44 seconds.
        var job = (stops * (leg + (_setting.CarPark / 1000))) + leg + workSeconds;
        // Takes the truck that is home first. Its old time is overwritten, so calling this with
        // both trucks out would cut a drive short.
        _truckHomeAt[Array.IndexOf(_truckHomeAt, _truckHomeAt.Min())] = Seconds + job;
        return job;
    }

    /// <summary>
    /// Level 0 is a site. DoneAt is the second on the town's clock when the next level is reached,
    /// or null while nothing is being built.
    /// </summary>
    public sealed class Building(int typeId)
    {
        public int TypeId => typeId;

        public int Level { get; set; }

        public int? DoneAt { get; set; }
    }
}
