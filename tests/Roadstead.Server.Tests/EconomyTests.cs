/*
 * Checks how stocks change with time: production, energy, storage limits, oil, population and the
 * short loan for transports. The tests arrange a city with commands, move the rig's clock by hand
 * and read the stocks from a sync or a new login, so the expected numbers are exact. A new city
 * starts with 1000 food, energy and gold.
 */
using static ResourceType;

namespace Roadstead.Server.Tests;

public class EconomyTests : ServerTest
{
    /// <summary>Building 2: makes 100 food and uses 60 energy a minute.</summary>
    private const string WithMill = "road 12 12 20 12; build 201 20 13";

    [Fact]
    public void Production_loses_no_fractions_however_often_it_is_asked_for()
    {
        var player = Rig.LogIn(WithMill);

        // 120 steps of half a second make one minute, hence 100 food more and 60 energy less. One
        // step makes only 0.83 food, so rounding down at each sync would lose it all.
        for (var i = 0; i < 120; i++)
        {
            Rig.Advance(0.5);
            player.Sync();
        }

        var answer = player.Sync();
        Assert.Equal((1100, 940), (answer[Food], answer[Energy]));
        Assert.Empty(answer.Block.ItemBaseInfos);
    }

    [Fact]
    public void A_building_works_only_while_a_road_connects_it()
    {
        var player = Rig.LogIn(WithMill);
        Rig.Advance(30);
        player.RemoveRoads((15, 12));
        Rig.Advance(600);

        var answer = player.Sync();

        // Only the 30 seconds before the road was cut count: 50 food made and 30 energy used.
        Assert.Equal((1050, 970), (answer[Food], answer[Energy]));
    }

    [Fact]
    public void Without_stored_energy_work_slows_to_what_the_plants_supply()
    {
        var player = Rig.LogIn(WithMill + "; build 207 11 13; res 4 0");
        Rig.Advance(60);

        // The mill makes 50 food instead of 100, as the plant covers half of the 60 energy it
        // needs.
        Assert.Equal(1050, player.Sync()[Food]);
    }

    /// <summary>
    /// Storage ends at 2000 food. A granary by the road adds 1000, one at (30, 30) without a road
    /// adds nothing, and a stock of 9000 already above the limit is kept.
    /// </summary>
    [Theory]
    [InlineData("", 2000)]
    [InlineData("build 202 12 13", 3000)]
    [InlineData("build 202 30 30", 2000)]
    [InlineData("res 1 9000", 9000)]
    public void A_long_absence_fills_the_connected_storage_and_cuts_nothing(string arrange, long food)
    {
        Rig.LogIn($"{WithMill}; build 207 11 13 2; {arrange}");
        Rig.Advance(TimeSpan.FromDays(36_500).TotalSeconds);

        Assert.Equal(food, Rig.LogIn().State.Stock(Food));
    }

    [Fact]
    public void An_upgrade_that_ended_during_an_absence_produces_from_its_end()
    {
        var road = Enumerable.Range(10, 11).Select(x => (x, 12)).ToArray();
        Rig.LogIn("road 12 12 20 12; build 201 20 13 0").Upgrade(2, 1, Player.Leg(2, road));
        // Eleven tiles take 5.5 seconds and the building work 120, which leaves 180 seconds of
        // production, or 300 food, on top of the 500 left after paying for the upgrade.
        Rig.Advance(5.5 + 120 + 180);

        Assert.Equal(500 + 300, Rig.LogIn().State.Stock(Food));
    }

    [Fact]
    public void A_clock_that_is_set_back_takes_nothing_away_and_does_not_stall_production()
    {
        var player = Rig.LogIn(WithMill);
        Rig.Advance(-3600);
        Assert.Equal(1000, player.Sync()[Food]);

        // Production counts on from the earlier time at once: 6 seconds give 10 food, without
        // waiting for the lost hour to pass again.
        Rig.Advance(6);
        Assert.Equal(1010, player.Sync()[Food]);
    }

    [Fact]
    public void A_plant_burns_its_oil_and_reports_the_empty_store()
    {
        var player = Rig.LogIn("build 207 30 30; store 2 3 100");
        Rig.Advance(6);
        Assert.Equal(97, player.Sync().Block.Building(2).Stored(Oil));

        Rig.Advance(600);
        Assert.Equal(0, player.Sync().Block.Building(2).Stored(Oil));
    }

    [Theory]
    [InlineData(1000, 105, 990)]
    [InlineData(0, 99, 0)]
    public void People_come_while_there_is_food_and_water_and_pay_as_far_as_the_banks_reach(int water, long people, long waterLeft)
    {
        var player = Rig.LogIn($"build 215 30 30; store 2 1 1000; store 2 2 {water}; build 216 35 35; res 8 100");
        Rig.Advance(6);

        var block = player.Sync().Block;

        Assert.Equal((people, 1010), (block.Stock(Population), block.Stock(Gold)));
        Assert.Equal((990, waterLeft), (block.Building(2).Stored(Food), block.Building(2).Stored(Water)));
    }

    [Fact]
    public void What_the_client_may_have_predicted_is_lent_once_and_paid_back()
    {
        var leg = Player.Leg(CastleId, (10, 12));
        var player = Rig.LogIn(WithMill);
        Assert.Equal(202, player.Transport(1, leg, (Food, 1080)).Code);

        // The player holds 1000, so 60 are lent, whereas 80 were too many above. The debt survives
        // the new login and blocks a second loan; the 100 food of the next minute first repay it,
        // leaving 40.
        Assert.Equal(0, player.Transport(1, leg, (Food, 1060))[Food]);

        player = Rig.LogIn();
        Assert.Equal(202, player.Transport(2, leg, (Food, 60)).Code);
        Rig.Advance(60);
        Assert.Equal(40, player.Sync()[Food]);
    }
}
