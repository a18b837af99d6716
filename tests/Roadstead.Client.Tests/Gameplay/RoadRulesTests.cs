/*
 * Checks the rules for laying, removing and moving roads, and how such edits change which
 * buildings count as connected to the castle. The Try helpers wrap tiles in the event data of a
 * player's request and return whether it was accepted; the tests then read gold, roads and
 * connections from the shared player state.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class RoadRulesTests : CityTest
{
    private static PlayerDataRoad Roads => Player.PlayerDataRoad;

    [Fact]
    public void Roads_cost_gold_per_tile_and_connect_the_buildings_they_reach()
    {
        var house = Add(House, 29, 28);
        Stocks.Gold = 35;
        Assert.False(house.IsConnectMainBuilding);

        // At 10 gold a tile, four tiles would cost 40 against a stock of 35. The refusal must
        // charge nothing, because the three tiles laid next have to leave exactly 5.
        Assert.False(TryLay(Column(29, 25, 27).Append(At(0, 0))));
        Assert.True(TryLay(Column(29, 25, 27)));

        Assert.Equal((5, true), (Stocks.Gold, house.IsConnectMainBuilding));
    }

    [Fact]
    public void Removing_the_link_disconnects_a_building_before_anyone_hears_of_it()
    {
        var house = Add(House, 26);
        (int, bool)? heard = null;
        // Reading the house inside the handler proves the order: connections are worked out again
        // before the event is raised. The tile named twice counts as one removal.
        EventHelper.RoadRemoveAction += removed => heard = (removed.Count, house.IsConnectMainBuilding);

        Assert.True(TryRemove(At(23, 24), At(23, 24)));

        Assert.Equal((1, false), heard);
    }

    [Fact]
    public void A_login_works_out_the_connections_before_the_rates()
    {
        TestTables.Install(FullCity.Rows());
        PlayerModel.Clear();

        Player.SetPlayerData(FullCity.State(cut: true));

        Assert.True(Assert.Single(Buildings.Buildings, building => building.IsConnectMainBuilding).IsCastle);
        // The rate depends on the connections, so it is 0 here only if they were settled first.
        Assert.Equal(0, Rates.Food.ResourceAddSpeed);
    }

    [Fact]
    public void A_fixed_road_can_be_neither_moved_nor_removed_nor_paved_over()
    {
        Roads.SetRoadData([new RoadBaseInfo { Coordinate = At(21, 24), TypeId = (int)CityRoadType.Unmovable }]);
        Stocks.Gold = 10;

        // Laying over the fixed tile is accepted and costs 10 gold, yet it stays fixed: the
        // removal that follows is refused as a whole, including the tile at 22,24.
        Assert.True(TryLay([At(21, 24)]));
        Assert.False(TryRemove(At(22, 24), At(21, 24)));
        Assert.False(TryMove(At(21, 24), At(5, 5)));

        Assert.Equal((0, 10), (Stocks.Gold, Roads.RoadInfoEntityDic.Count));
    }

    [Fact]
    public void A_road_moves_to_free_ground_or_its_own_tile_but_never_onto_another_road()
    {
        var road = Roads.GetRoad(25, 24);
        var house = Add(House, 26);

        Assert.True(TryMove(At(25, 24), At(25, 24)));
        Assert.False(TryMove(At(25, 24), At(26, 24)));
        Assert.False(TryMove(At(25, 24), At(20, 20)));
        // This call goes past the checks of a move request, and still must not overwrite the road
        // on the target tile.
        Roads.ModifyRoadByCoord(TileCoordinateEntity.IndexOf(25, 24), TileCoordinateEntity.IndexOf(26, 24));
        Assert.Same(road, Roads.GetRoad(25, 24));

        Assert.True(TryMove(At(25, 24), At(3, 7)));
        // The same object is filed under its new key, x times 10000 plus z, so 3,7 becomes 30007.
        Assert.Same(road, Roads.RoadInfoEntityDic[30007]);
        Assert.Equal("（3_7）", road!.TileCoordinate.ToString());
        Assert.False(house.IsConnectMainBuilding);
    }

    private static bool TryLay(IEnumerable<Coordinate> tiles) => Try(new RoadBuildSyncEventData(new() { Coordinate = { tiles } }));

    private static bool TryRemove(params Coordinate[] tiles) => Try(new RoadRemoveSyncEventData(new() { Coordinate = { tiles } }));

    private static bool TryMove(Coordinate from, Coordinate to) =>
        Try(new RoadMoveSyncEventData(new() { SourceCoordinate = from, TargetCoordinate = to }));
}
