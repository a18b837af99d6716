/*
 * Checks the server's rules for placing, moving and instantly upgrading buildings by sending
 * requests as a player and comparing the result code and the returned state. Commands passed to
 * LogIn arrange the city first, and code 0 means success. The city outlives a login, so several
 * tests log in again to continue from or verify what went before.
 */
namespace Roadstead.Server.Tests;

public class BuildingTests : ServerTest
{
    [Fact]
    public void A_new_building_keeps_the_clients_id_and_starts_as_a_site()
    {
        var answer = Rig.LogIn().Place(40, Restaurant, (38, 48));

        var site = answer.Building;
        Assert.Equal((40, Restaurant, 0, (38, 48)), (site.Bid, site.TypeId, site.Level, site.Coordinate.Tile()));
        Assert.Null(answer.Queue);
        Assert.Equal(950, answer[ResourceType.Gold]);
        Assert.Equal(answer.Building, Rig.LogIn().State.Building(40));
    }

    /// <summary>
    /// The rows sit close to the limits. A restaurant fits at (38, 48) in the test above, while x =
    /// 39 or z = 49 gives 10. At castle level 1 the third granary gives 8; at level 2 the third is
    /// allowed and the fourth gives 8.
    /// </summary>
    [Theory]
    [InlineData("", CastleId, Granary, 30, 30, 1)]
    [InlineData("", 0, Granary, 30, 30, 1)]
    [InlineData("", 9, 999, 30, 30, 14)]
    [InlineData("", 9, Castle, 30, 30, 15)]
    [InlineData("build 207 1 1", 9, FuelPlant, 30, 30, 8)]
    [InlineData("build 202 1 1; build 202 2 1", 9, Granary, 30, 30, 8)]
    [InlineData("level 1 2; build 202 1 1; build 202 2 1; build 202 3 1", 9, Granary, 30, 30, 8)]
    [InlineData("", 9, Bank, 30, 30, 9)]
    [InlineData("res 7 49", 9, Granary, 30, 30, 3)]
    [InlineData("", 9, Restaurant, 30, 49, 10)]
    [InlineData("", 9, Restaurant, 39, 30, 10)]
    [InlineData("", 9, Restaurant, 4, 4, 10)]
    [InlineData("", 9, Restaurant, 9, 9, 10)]
    [InlineData("", 9, Granary, 11, 12, 10)]
    [InlineData("", 9, Mill, 20, 14, 10)]
    [InlineData("", 9, Granary, 20, 13, 11)]
    [InlineData("", 9, Mill, 21, 13, 12)]
    public void A_placement_that_breaks_a_rule_is_rejected(string arrange, long id, int kind, int x, int z, int code)
    {
        Rig.LogIn(arrange);

        Assert.Equal(15001, AssertRejected(code, player => player.Place(id, kind, (x, z))).Error!.CommandId);
    }

    [Fact]
    public void A_higher_castle_allows_more_buildings_at_once_and_more_land_from_the_next_login()
    {
        var player = Rig.LogIn("build 202 1 1; build 202 2 1; level 1 2");
        Assert.Equal(0, player.Place(9, Granary, (30, 30)).Code);
        // The castle's new level already permits a third granary, but the land around x = 45 opens
        // only with the login below, so the same move fails here and succeeds there.
        Assert.Equal(10, player.Move(9, (45, 30)).Code);

        player = Rig.LogIn();

        Assert.Equal([1, 7], player.State.AreaBaseInfos.Select(area => area.TypeId));
        Assert.Equal(0, player.Move(9, (45, 30)).Code);
    }

    [Fact]
    public void A_building_may_move_across_its_own_place_and_is_put_back_when_refused()
    {
        Assert.Equal((31, 30), Rig.LogIn("build 215 30 30").Move(2, (31, 30)).Building.Coordinate.Tile());

        // A refusal still carries the building with its stored place, here the (31, 30) of the
        // earlier move, which lets a client undo its own.
        Assert.Equal((31, 30), AssertRejected(10, player => player.Move(2, (11, 11))).Building.Coordinate.Tile());
        AssertRejected(15, player => player.Move(CastleId, (20, 20)));
        AssertRejected(13, player => player.Move(77, (20, 20)));
    }

    [Fact]
    public void An_instant_upgrade_takes_what_is_held_and_diamonds_for_the_rest_and_the_time()
    {
        Rig.LogIn("build 202 30 30 0; res 1 300; res 9 3");
        AssertRejected(18, player => player.UpgradeAtOnce(2));

        // The 300 food are used up and 4 of the 5 diamonds pay for the rest, which is why 3 were
        // too few above.
        var answer = Rig.LogIn("res 9 5").UpgradeAtOnce(2);

        Assert.Equal((1, 0, 1), (answer.Building.Level, answer[ResourceType.Food], answer[ResourceType.Diamond]));
    }

    [Theory]
    [InlineData(-10_000, 0)]
    [InlineData(10_000, 0)]
    [InlineData(-10_001, 2)]
    [InlineData(10_001, 2)]
    public void An_action_must_be_stamped_within_ten_seconds_of_the_servers_clock(long error, int code)
    {
        var player = Rig.LogIn();
        player.ClockError = error;

        Assert.Equal(code, player.Place(2, Granary, (30, 30)).Code);
    }
}
