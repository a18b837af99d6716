/*
 * Checks the city's economy: how rates follow from the buildings, how a step of time turns rates
 * into stock, and how shortfalls are priced. A test sets stocks and table rows, places buildings,
 * then reads Rates directly or calls Step and reads Stocks. Rates are per minute and the default
 * step is 6 seconds, so one step moves a tenth of a rate. Stocks show whole units, while the
 * fractions are carried from step to step.
 */
using Roadstead.Client.Gameplay;
using Tables;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class EconomyTests : CityTest
{
    [Theory]
    [InlineData(100, 30, 10)]
    [InlineData(0, 30, 5)]
    [InlineData(3, 30, 5)]
    [InlineData(0, 65, 10)]
    [InlineData(0, 69, 11)]
    public void A_step_produces_at_full_rate_unless_the_energy_has_run_out(long energy, int energyPerMinute, long food)
    {
        // A use of 60 a minute explains the cases. With 3 in stock, 3 made and 6 used, the step
        // ends at 0 energy, so the mill works at 30/60 of its 100 a minute and gives 5. The ratio
        // may pass 1: 65/60 gives 10.8, shown as 10, and 69/60 gives 11.5, shown as 11.
        UseTables(new BuildingLevel { TypeId = OilPlant, Level = 1, Buff = $"4;{energyPerMinute}" });
        Stocks.Energy = energy;
        Add(Mill, 24);
        Add(OilPlant, 26);

        Step();

        Assert.Equal(food, Stocks.Food);
    }

    [Fact]
    public void A_city_that_neither_has_nor_uses_energy_works_fully_and_keeps_fractions_as_the_server_does()
    {
        // 19 a minute is 1.9 a step, so two steps make 3.8 and show 3. With no energy made or used
        // there is no ratio to take, and the efficiency must still come out as 10000, the full
        // rate.
        UseTables(new BuildingLevel { TypeId = Mill, Level = 0, Buff = "1;19" });
        Add(Mill, 24, level: 0);

        Step();
        Step();
        Assert.Equal((10000, 3), (Rates.Food.ResourceWorkEfficiency, Stocks.Food));

        // The server's figures are whole units, and the fraction starts again from them.
        Stocks.SetResourceData([Amount(ResourceType.Food, 10)]);
        // 10 + 1.9 shows 11. Had the earlier 0.8 been kept, 12.7 would show 12.
        Step();
        Assert.Equal(11, Stocks.Food);
    }

    [Theory]
    [InlineData(1495, 1500)]
    [InlineData(1500, 1500)]
    [InlineData(1700, 1700)]
    public void Growth_stops_at_the_limit_without_cutting_a_larger_stock(long food, long after)
    {
        (Stocks.Food, Stocks.Energy) = (food, 1000);
        Add(Mill, 24);
        Add(Granary, 26);
        Player.RefreshConnectionsAndRates();

        // A minute at 100 would take 1495 to 1595, so it is held at 1500, while 1700 must neither
        // grow nor be cut. The 1000 energy keeps the mill at its full rate throughout.
        Step(60);

        Assert.Equal((1500, after), (Rates.Food.ResourceUpperLimit, Stocks.Food));
    }

    [Fact]
    public void People_stop_coming_in_the_step_that_empties_the_restaurant_and_pay_as_they_grow()
    {
        Stocks.Population = 600;
        // One unit of food does not last the step but 1000 water does, so the food alone stops the
        // arrivals. The restaurant stands away from the road and counts all the same.
        Buildings.addOneBuild(2, Restaurant, 1, 5, 5, [Amount(ResourceType.Food, 1), Amount(ResourceType.Water, 1000)]);
        Add(Bank, 24);
        Player.RefreshConnectionsAndRates();
        Assert.Equal(25, Rates.Population.ResourceAddSpeed);

        Step();

        // Without food nobody arrives, and the leaving take 1 person in 6 s; the gold follows the people that are left.
        Assert.Equal((0, 599), (Rates.Population.ResourceAddSpeed, Stocks.Population));
        // One bank has room for 150 people at 2 gold each, so 599 people still pay only 300.
        Assert.Equal(150 * 2, Rates.Gold.ResourceAddSpeed);
    }

    [Fact]
    public void Only_connected_buildings_produce_store_and_use_energy()
    {
        Add(Mill, 24);
        Add(Granary, 26);
        // This second pair has no road to the main building. Had its mill counted, the food speed
        // would be 200.
        Add(Mill, 5, 5);
        Add(Granary, 8, 5);

        var food = Rates.Food;
        Assert.Equal((100, 1500, 1050), (food.ResourceAddSpeed, food.ResourceUpperLimit, food.ResourceProtectedUpperLimit));
        Assert.Equal((60, 2000, 1), (Rates.Energy.ResourceSubSpeed, Rates.Water.ResourceUpperLimit, Rates.Iron.ResourceUpperLimit));
    }

    [Fact]
    public void Rates_wait_for_the_server_after_a_predicted_change()
    {
        Add(Mill, 24);

        // Taking out (22, 24) cuts the mill off, yet its speed stays at 100 until the next state
        // block, even an empty one, brings it to 0.
        Assert.True(Try(new RoadRemoveSyncEventData(new() { Coordinate = { At(22, 24) } })));
        Assert.Equal(100, Rates.Food.ResourceAddSpeed);

        Player.SetPlayerData(new SynchDataInfo());
        Assert.Equal(0, Rates.Food.ResourceAddSpeed);
    }

    [Theory]
    [InlineData(120, 240)]
    [InlineData(500, 600)]
    public void People_pay_gold_as_far_as_the_banks_have_room(long population, double goldPerMinute)
    {
        Stocks.Population = population;
        Add(Bank, 24);
        // This bank has no road but still adds its room. Two banks take 300 people, so 500 people
        // pay 600, and 120 people pay 2 each.
        Add(Bank, 5, 5);

        Assert.Equal(goldPerMinute, Rates.Gold.ResourceAddSpeed);
    }

    [Theory]
    [InlineData(1, 1, 25)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 0)]
    public void The_population_grows_while_the_restaurant_is_built_and_stocked(int level, long water, double growth)
    {
        // Growth needs a level above 0 and something in both stores. The leaving rate is 10 in
        // each case, so people go even when none arrive.
        Buildings.addOneBuild(2, Restaurant, level, 5, 5, [Amount(ResourceType.Food, 1), Amount(ResourceType.Water, water)]);

        Player.RefreshConnectionsAndRates();

        var people = Rates.Population;
        Assert.Equal((growth, 10), (people.ResourceAddSpeed, people.ResourceSubSpeed));
        Assert.Equal((1000, 200), (people.ResourceUpperLimit, people.ResourceProtectedUpperLimit));
    }

    [Fact]
    public void A_plant_burns_its_delivered_oil_and_reports_running_out_once()
    {
        List<(long, int, bool)> shortages = [];
        EventHelper.OnChangeResourceEnoughState += (id, type, enough) => shortages.Add((id, type, enough));
        var plant = Add(OilPlant, 26);
        Stocks.Oil = 100;
        // The delivery fills the plant's own store, and burning draws on that store: 30 a minute
        // takes 3 in the first step.
        Assert.True(Try(new BuildingTransportSyncEventData(
            new() { Bid = plant.BuildingId, Bqid = 1, UpTime = T, CurrencyBaseInfo = { Amount(ResourceType.Oil, 100) } })));
        var oil = plant.CarryResourceDict[ResourceType.Oil];

        Step();
        Assert.Equal(97, oil.CurrencyCount);
        Assert.Empty(shortages);

        // 97 units at half a unit a second last exactly 194 seconds. The step after that runs on
        // an empty store and must not raise the event again.
        Step(194);
        Step();
        Assert.Equal(0, oil.CurrencyCount);
        Assert.Equal([(plant.BuildingId, (int)ResourceType.Oil, false)], shortages);
    }

    [Theory]
    [InlineData(90, 6, 99, 99)]
    [InlineData(90, 20, 99, 98)]
    [InlineData(90, 600, 70, 60)]
    [InlineData(3_000_000, 30_000, 0, 0)]
    public void A_restaurant_serves_its_exact_share_by_the_size_of_the_population_and_shows_what_is_whole(long population, int seconds, long food, long water)
    {
        var restaurant = Buildings.addOneBuild(2, Restaurant, 0, 5, 5, [Amount(ResourceType.Food, 100), Amount(ResourceType.Water, 100)]);
        Stocks.Population = population;

        // 90 people use 3 food and 4 water a minute. In 20 seconds that is exactly 1 and 1.33,
        // which leaves 99 and 98.67, shown as 98. In the last case population times seconds is 90
        // billion, more than 32 bits hold, and the stores must stop at 0.
        Step(seconds);

        Assert.Equal([food, water], restaurant.CarryResourceDict.Values.Select(carried => carried.CurrencyCount));
    }

    [Fact]
    public void A_store_has_a_size_and_a_duration_only_for_what_its_building_uses()
    {
        Assert.Equal(400, ResourcePropertyManager.getConsumeStorageMax(Player, OilPlant, 1, ResourceType.Oil));
        Assert.Equal(0, ResourcePropertyManager.getConsumeStorageMax(Player, OilPlant, 1, ResourceType.Food));
        // 400 at 30 a minute last 13.3 minutes, cut to 13 whole ones. What a building does not use
        // never runs out, hence the maximum below.
        Assert.Equal(13 * 60, ResourcePropertyManager.getCarryResConsumeTimeSeconds(400, Player, OilPlant, 1, ResourceType.Oil));
        Assert.Equal(long.MaxValue, ResourcePropertyManager.getCarryResConsumeTimeSeconds(400, Player, Mill, 1, ResourceType.Oil));
    }

    [Fact]
    public void A_missing_level_or_a_malformed_effect_list_gives_nothing()
    {
        // One bad pair voids the whole list; otherwise the valid pair before it would still give
        // 100.
        UseTables(new BuildingLevel { TypeId = Mill, Level = 1, Buff = "1;100|1;x" });
        Add(Mill, 24);
        Add(Mill, 26, level: 7);

        Assert.Equal(0, Rates.Food.ResourceAddSpeed);
    }

    /// <summary>
    /// Food costs one diamond per 100, rounded up, so 201 costs 3. A negative amount costs 0, and
    /// so do iron and people.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Food, 200, 2)]
    [InlineData(ResourceType.Food, 201, 3)]
    [InlineData(ResourceType.Food, -500, 0)]
    [InlineData(ResourceType.Iron, 500, 0)]
    [InlineData(ResourceType.Population, 500, 0)]
    public void Missing_resources_are_priced_in_whole_diamonds(ResourceType type, long amount, long diamonds) =>
        Assert.Equal(diamonds, PlayerDataResource.ResourceExchangeToDiamondByType(type, amount));

    [Fact]
    public void A_huge_stock_is_no_shortfall_and_an_unknown_level_is_unaffordable()
    {
        (Stocks.Food, Stocks.Diamond) = (3_000_000_000, 3_000_000_000);

        // 3 billion does not fit a 32-bit integer, so a narrowed stock could pass for a shortfall.
        // No number of diamonds pays for the unknown level 3.
        Assert.Equal(0, PlayerDataResource.GetResourceNeedDiamond(Player, House, 2));
        Assert.False(PlayerDataResource.CheckDiamondEnough(Player, House, 3));
    }

    [Fact]
    public void An_instant_price_in_gold_covers_the_shortfalls_and_the_time_but_takes_no_people()
    {
        const string Price = "1;500|5;20|8;5";
        (Stocks.Food, Stocks.Wood, Stocks.Gold, Stocks.Population) = (300, 50, 100, 2);
        Assert.Equal(
            new() { [ResourceType.Food] = 200, [ResourceType.Population] = 3 }, ResourceManager.GetNotEnoughResourcesDic(Player, Price));

        ResourceManager.SubResourceAndGoldCost(Player, Price, isInstant: true, time: 61);

        // Food gives the 300 it has and wood its 20. The 7 gold are 2 for the 200 food, 3 for the
        // 3 people and 2 for 61 seconds, charged as two begun minutes.
        Assert.Equal((0, 30, 100 - 2 - 3 - 2, 2), (Stocks.Food, Stocks.Wood, Stocks.Gold, Stocks.Population));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_development_build_explains_a_step_on_the_console(bool isDevelopment)
    {
        using var rig = new EngineRig(options => options with { IsDevelopment = isDevelopment });

        new PlayerDataResourcePropertyInfo(ResourceType.Food) { ResourceAddSpeed = 15 }.GetUnitTimeChangeByTime(6);

        Assert.Equal(isDevelopment, rig.HasLogged("[JX] 计算：resType:Food;工作效率:10000;产量：15;消耗0;时间6;结算：1.5"));
    }

    private static void Step(int seconds = 6) => ResourcePropertyManager.UpdateResourceProperty(Player, seconds);
}
