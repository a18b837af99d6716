namespace Roadstead.Server.Tests;

public class RoadTests : ServerTest
{
    [Fact]
    public void Every_tile_is_charged_but_only_new_ones_are_echoed()
    {
        var answer = Rig.LogIn("res 7 35").LayRoads((11, 12), (12, 12), (13, 12));

        Assert.Equal([(12, 12), (13, 12)], answer.Get(14003, BuildRoadDown.Parser).Coordinate.Tiles());
        Assert.Equal(5, answer[ResourceType.Gold]);
        Assert.Equal([0, 0, 1, 1], Rig.LogIn().State.RoadBaseInfos.OrderBy(road => road.Coordinate.X).Select(road => road.TypeId));
    }

    [Theory]
    [InlineData("res 7 29", 13, 12, 101)]
    [InlineData("", 5, 5, 103)]
    [InlineData("", 40, 0, 103)]
    [InlineData("", 11, 11, 103)]
    [InlineData("", 20, 13, 103)]
    public void Refused_roads_are_taken_back_and_the_old_ones_stay(string arrange, int x, int z, int code)
    {
        Rig.LogIn(arrange);

        var answer = AssertRejected(code, player => player.LayRoads((11, 12), (12, 12), (x, z)));

        Assert.Equal([(12, 12), (x, z)], answer.Get(14006, RemoveRoadDown.Parser).Coordinate.Tiles());
    }

    [Fact]
    public void A_road_moves_to_free_ground_or_stays_and_a_refused_move_is_reversed()
    {
        var owner = Rig.LogIn("road 30 30");

        Assert.Equal(0, owner.MoveRoad((30, 30), (30, 30)).Code);
        Assert.Equal(((30, 30), (31, 31)), Echo(owner.MoveRoad((30, 30), (31, 31))));

        Assert.Equal(((5, 5), (31, 31)), Echo(AssertRejected(103, player => player.MoveRoad((31, 31), (5, 5)))));
        AssertRejected(103, player => player.MoveRoad((31, 31), (11, 12)));
        AssertRejected(104, player => player.MoveRoad((30, 30), (32, 32)));
        AssertRejected(104, player => player.MoveRoad((11, 12), (32, 32)));
    }

    [Fact]
    public void A_removal_is_all_or_nothing_and_its_refusal_does_not_loosen_a_fixed_road()
    {
        Rig.LogIn("road 30 30 31 30");

        var refused = AssertRejected(30, player => player.RemoveRoads((30, 30), (11, 12)));
        Assert.Equal([(30, 30)], refused.Get(14003, BuildRoadDown.Parser).Coordinate.Tiles());
        Assert.Contains(refused.Block.RoadBaseInfos, road => road is { Coordinate.X: 11, TypeId: 0 });

        var removed = Rig.LogIn().RemoveRoads((30, 30), (31, 30));
        Assert.Equal([(30, 30), (31, 30)], removed.Get(14006, RemoveRoadDown.Parser).Coordinate.Tiles());
        Assert.Equal((1000, 2), (removed[ResourceType.Gold], Rig.LogIn().State.RoadBaseInfos.Count));
    }

    private static ((int, int) From, (int, int) To) Echo(Answer answer)
    {
        var move = answer.Get(14004, ModifyRoadDown.Parser);
        return (move.SourceCoordinate.Tile(), move.TargetCoordinate.Tile());
    }
}
