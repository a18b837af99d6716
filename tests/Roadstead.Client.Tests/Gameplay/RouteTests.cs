/*
 * Checks the routes between the castle and other buildings, from the order in which neighbouring
 * tiles are tried to the searches behind connections, vehicles and proposed roads. Tests lay roads
 * and buildings in the shared player state, ask the building queries or SearchManager, and compare
 * the tiles as text. Remembered results are held against a new SearchManager, and the fast search
 * against PlainSearch, so a cache that misses an edit shows up as a different route.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class RouteTests : CityTest
{
    /// <summary>
    /// A house covers two by two tiles. Its neighbours come as the row below, the row above, the
    /// left column and the right column, without corners; at 48,48 the tiles at 50 fall off the map
    /// and are left out. The order matters because the first neighbour with a road decides the
    /// reported connection.
    /// </summary>
    [Theory]
    [InlineData(10, 10, "10,9 11,9 10,12 11,12 9,10 9,11 12,10 12,11")]
    [InlineData(48, 48, "48,47 49,47 47,48 47,49")]
    [InlineData(0, 0, "0,2 1,2 2,0 2,1")]
    public void The_tiles_around_a_building_come_in_a_fixed_order(int x, int z, string tiles) =>
        Assert.Equal(tiles, Show(Buildings.GetBuildingAroundTiles(Add(House, x, z).BuildingId)));

    [Fact]
    public void The_reported_connection_is_the_first_found_and_a_vehicle_takes_the_shortest()
    {
        // The house covers 25,22 to 26,23. The road below it at 25,21 is tried first but takes the
        // long way round, while 25,24 above it lies straight along the street.
        AddRoads(Column(24, 21, 23).Concat(Row(25, 26, 21)));
        var house = Add(House, 25, 22).BuildingId;

        Assert.EndsWith("24,23 24,22 24,21 25,21", Show(Buildings.ConnectWithCastleStateList(Player, house)));
        Assert.Equal("20,24 21,24 22,24 23,24 24,24 25,24", Show(Buildings.GetShortestRoadInConnectedStation(Player, house)));
    }

    [Fact]
    public void A_search_remembered_from_before_a_road_edit_finds_what_a_fresh_one_finds()
    {
        // Streets every third row and column, with random tiles laid and taken up in between.
        AddRoads(from x in Enumerable.Range(10, 30) from z in Enumerable.Range(10, 30) where x % 3 == 0 || z % 3 == 0 select At(x, z));
        // The fixed seed repeats the same edits and searches on each run, so a failure can be
        // reproduced.
        var random = new Random(7);
        var entrance = new TileCoordinateEntity(20, 24);
        var search = SearchManager.GetInstance();
        var remembered = 0;
        for (var edit = 0; edit < 60; edit++)
        {
            var (x, z) = (random.Next(10, 40), random.Next(10, 40));
            if (Player.PlayerDataRoad.IsRoad(x, z))
                Player.PlayerDataRoad.RemoveRoadByCoords([At(x, z)]);
            else
                AddRoads([At(x, z)]);

            // Ends reach two tiles beyond the streets, so some searches have no road to find.
            foreach (var end in Enumerable.Range(0, 40).Select(_ => new TileCoordinateEntity(random.Next(8, 42), random.Next(8, 42))))
            {
                // A new SearchManager remembers nothing and serves as the reference for the shared
                // instance, which has lived through all edits so far.
                var expected = Show(new SearchManager().getRoadConnected(Player, entrance, end));
                Assert.Equal(expected, Show(search.getRoadConnected(Player, entrance, end)));
                remembered += expected is null ? 0 : 1;
            }
        }

        // Two missing routes also compare as equal, so the test insists that more than 500 of its
        // 2400 comparisons had a real route.
        Assert.True(remembered > 500, $"only {remembered} routes were compared");
    }

    [Fact]
    public void A_remembered_route_is_shared_only_for_reading_and_a_caller_that_changes_its_copy_changes_nothing_else()
    {
        AddRoads(Row(20, 27, 24));
        var house = Add(House, 26).BuildingId;
        var entrance = new TileCoordinateEntity(20, 24);
        var expected = Show(new SearchManager().getRoadConnected(Player, entrance, new(26, 24)));

        var shared = Buildings.RoadToCastle(Player, house);
        // RoadToCastle hands out one and the same list, so its callers must not change it. The two
        // calls below must return copies, since the test clears one and reverses the other.
        Assert.Same(shared, Buildings.RoadToCastle(Player, house));
        Buildings.ConnectWithCastleStateList(Player, house)!.Clear();
        SearchManager.GetInstance().getRoadConnected(Player, entrance, new(26, 24))!.Reverse();

        Assert.Equal(expected, Show(shared));
        Assert.Equal(expected, Show(Buildings.ConnectWithCastleStateList(Player, house)));
        Assert.Equal(expected, Show(SearchManager.GetInstance().getRoadConnected(Player, entrance, new(26, 24))));
    }

    [Fact]
    public void A_road_edit_reports_each_connection_as_it_now_runs_also_when_it_sends_an_earlier_leg_again()
    {
        AddRoads(Column(27, 25, 28));
        var (near, far) = (Add(House, 24).BuildingId, Add(House, 28, 27).BuildingId);
        string Legs()
        {
            List<RoadListInfo> legs = [];
            // The legs are written into the caller's list, which starts empty for each call so
            // that no earlier leg can slip into the text.
            PlayerNetManager.CalculateBuildingPath(legs);
            return string.Join(" | ", legs.Select(leg => $"{leg.BuildingId}: {string.Join(" ", leg.RoadTiles.Select(t => $"{t.X},{t.Z}"))}"));
        }

        // The last tile of the reported connection is the road at the house, so a fresh search to
        // that tile must give the same leg.
        string Fresh() => string.Join(" | ", new[] { near, far }.Select(id =>
            $"{id}: {Show(new SearchManager().getRoadConnected(Player, new(20, 24), Buildings.ConnectWithCastleStateList(Player, id)![^1]))}"));

        var before = Legs();
        Assert.Equal(Fresh(), before);

        // Taken up and laid again, the roads give the same routes; a detour gives the far house a new one.
        Player.PlayerDataRoad.RemoveRoadByCoords([At(27, 26)]);
        // Without 27,26 the far house is cut off and has no leg at all, not an empty one.
        Assert.DoesNotContain($"{far}:", Legs());
        AddRoads([At(27, 26)]);
        Assert.Equal(before, Legs());
        Player.PlayerDataRoad.RemoveRoadByCoords([At(27, 26)]);
        // The detour ends at 28,26, directly below the far house. That neighbour is tried before
        // those at its left side, so the leg changes even though 27,26 is still missing. The near
        // house keeps its earlier leg.
        AddRoads(Column(28, 24, 26));
        Assert.Equal(Fresh(), Legs());
        Assert.NotEqual(before, Legs());
    }

    [Fact]
    public void A_connection_asked_for_before_an_edit_or_a_move_is_asked_for_afresh_after_it()
    {
        // A house beside the street that leads to the castle, and one on a street of its own.
        AddRoads(Row(20, 27, 24).Concat(Row(30, 32, 21)));
        var (near, far) = (Add(House, 26).BuildingId, Add(House, 30, 22).BuildingId);
        var answers = new List<string>();
        // Both houses are asked about after each change, so an answer may already be remembered
        // when the next change comes.
        void Ask(string after) => answers.Add(
            $"{after}: {Buildings.IsConnectedWithCastle(Player, near)} {Buildings.IsConnectedWithCastle(Player, far)}");

        Ask("laid");
        Player.PlayerDataRoad.RemoveRoadByCoords([At(23, 24)]);
        Ask("cut");
        AddRoads([At(23, 24)]);
        Ask("mended");
        // This brings the main street up the left side of the far house, at 29,22 and 29,23.
        AddRoads(Row(28, 29, 24).Concat(Column(29, 22, 23)));
        Ask("joined");
        // No road changes here, so moving a building must by itself discard the remembered answer.
        Buildings.Move(Buildings.GetBuildingInfoEntityById(near)!, 26, 30);
        Ask("moved away");

        Assert.Equal(["laid: True False", "cut: False False", "mended: True False", "joined: True True", "moved away: False True"], answers);
    }

    [Fact]
    public void The_castle_is_reached_at_its_entrance()
    {
        // For the castle itself this list holds the entrance twice, while the shortest route holds
        // it once; code that counts tiles cannot treat the two alike.
        Assert.Equal("20,24 20,24", Show(Buildings.ConnectWithCastleStateList(Player, CastleId)));
        Assert.Equal("20,24", Show(Buildings.GetShortestRoadInConnectedStation(Player, CastleId)));
        Assert.Equal("22,24 21,24 20,24", Show(Buildings.GetRoadFromPositionToAnyBuilding(Player, new(22, 24), CastleId)));
    }

    [Fact]
    public void Nothing_is_connected_without_a_road_on_the_entrance()
    {
        var house = Add(House, 26).BuildingId;

        // The entrance tile is where routes to the castle begin, so the rest of the street is
        // useless without it. The castle still counts as connected to itself.
        Player.PlayerDataRoad.RemoveRoadByCoords([At(20, 24)]);

        Assert.False(Buildings.IsConnectedWithCastle(Player, house));
        Assert.True(Buildings.IsConnectedWithCastle(Player, CastleId));
    }

    [Fact]
    public void Without_a_castle_or_a_known_building_there_is_no_route()
    {
        Assert.Null(Buildings.GetRoadFromPositionToAnyBuilding(Player, new(22, 24), 404));
        PlayerModel.Clear();
        // The street is laid after the clearing, so that the missing castle, and not a missing
        // road, is what rules out the routes.
        AddRoads(Row(20, 29, 24));
        var granary = Add(Granary, 26).BuildingId;

        Assert.False(Buildings.IsConnectedWithCastle(Player, granary));
        Assert.Null(Buildings.ConnectWithCastleStateList(Player, granary));
        Assert.Null(Buildings.GetRoadFromCastleToResourceBase(Player, granary));
        Assert.Null(Buildings.GetShortestRoadToBuildInNotConnectedStation(Player, granary));
    }

    [Fact]
    public void A_vehicle_crosses_free_ground_to_an_open_loading_bay_of_a_depot()
    {
        var granary = Add(Granary, 23).BuildingId;
        // The last two tiles, 22,25 and 22,26, are not road: the vehicle leaves the street at
        // 22,24 and crosses open ground to the bay.
        Assert.Equal("20,24 21,24 22,24 22,25 22,26", Show(Buildings.GetRoadFromCastleToResourceBase(Player, granary)));

        // This house covers the bay at 22,26 and leaves the one at 23,27. Being no depot, it gets
        // no such route itself.
        var house = Add(House, 21).BuildingId;
        Assert.Equal("23,27", Show(Buildings.GetResourceBuildingTiles(Player, granary)));
        Assert.Null(Buildings.GetRoadFromCastleToResourceBase(Player, house));

        Add(House, 23, 27);
        Assert.Null(Buildings.GetRoadFromCastleToResourceBase(Player, granary));
    }

    [Fact]
    public void A_road_beside_a_resource_point_connects_a_building_but_vehicles_do_not_stop_on_it()
    {
        // The point at 29,23 borders 29,24, the road tile through which the house is connected.
        // The same tile serves the connection but is refused as a stop.
        UsePoints((29, 23, Well));
        var house = Add(House, 29);

        Assert.True(house.IsConnectMainBuilding);
        Assert.Null(Buildings.GetRoadFromPositionToAnyBuilding(Player, new(22, 24), house.BuildingId));
    }

    [Fact]
    public void A_proposed_road_lists_the_missing_tiles_and_keeps_off_forbidden_ground()
    {
        var house = Add(House, 25, 28).BuildingId;
        // The proposal runs from the house towards the street and leaves out the road tile it
        // joins, since that one need not be built.
        Assert.Equal("25,27 25,26 25,25", Show(Buildings.GetShortestRoadToBuildInNotConnectedStation(Player, house)));

        // This closes the straight way at 25,27 and also the way down from 26,27. The detour is
        // not spelled out below; it must be buildable and, once laid, connect the house.
        new TestMap().Ground(25, 27, 1).Ground(26, 26, 1).Ground(24, 27, 1).Install();
        var proposal = Buildings.GetShortestRoadToBuildInNotConnectedStation(Player, house)!;

        Assert.All(proposal, tile => Assert.True(AreaManager.CanPlaceRoad(Player, tile.X, tile.Z)));
        AddRoads(proposal.Select(tile => tile.ToCoordinate()));
        Assert.True(Buildings.IsConnectedWithCastle(Player, house));
    }

    [Fact]
    public void The_full_city_has_its_stated_size_and_every_building_its_plain_route()
    {
        TestTables.Install(FullCity.Rows());
        var player = FullCity.Install();
        var entrance = Buildings.GetMainCastleRoadPosition()!;
        var plain = new PlainSearch(player);

        Assert.Equal((200, 1000), (Buildings.BuildingDic.Count, player.PlayerDataRoad.RoadInfoEntityDic.Count));
        Assert.All(Buildings.Buildings.Where(building => !building.IsCastle), building =>
        {
            var (id, (x, z)) = (building.BuildingId, building.position);
            Assert.True(building.IsConnectMainBuilding && AreaManager.CanPlaceBuilding(player, x, z, building.TypeId, id));
            // The first road in the fixed order around a building is where its reported connection
            // ends, so the plain search is given that tile.
            Assert.Equal(
                plain.Find(entrance, Buildings.GetBuildingAroundtRoad(player, id)[0], SearchType.Connected),
                Buildings.ConnectWithCastleStateList(player, id));
        });
    }

    [Theory]
    [InlineData(1, 0.2)]
    [InlineData(2, 0.45)]
    [InlineData(3, 0.6)]
    [InlineData(4, 0.7)]
    [InlineData(5, 0.9)]
    public void The_fast_search_finds_the_same_routes_as_the_plain_one_while_a_random_city_changes(int seed, double roadShare)
    {
        const int PairsPerChange = 12;
        var random = new Random(seed);
        Coordinate Anywhere() => At(random.Next(CityGround.Size), random.Next(CityGround.Size));
        // Tiles can repeat, so covering a share p of the map takes about -ln(1 - p) draws per
        // tile: for 0.2 on 50 by 50 tiles, some 557 draws instead of 500. The sequence is lazy,
        // and going through it twice would draw different tiles.
        IEnumerable<Coordinate> Scatter(double count) => Enumerable.Range(0, (int)count).Select(_ => Anywhere());

        // The map is filled here but takes effect when its own change runs, so the first round of
        // searches sees the ground without it.
        var map = new TestMap().LockArea(1, 5, 5, 30, 8).LockArea(2, 35, 20, 6, 30);
        foreach (var tile in Scatter(200))
            map.Ground(tile.X, tile.Z, random.Next(4) == 0 ? 255 : 1);

        // Each kind of change must reach the cached grid on its own.
        Action[] changes =
        [
            () => AddRoads(Scatter(-Math.Log(1 - roadShare) * CityGround.Size * CityGround.Size)),
            map.Install,
            () => Scatter(100).ToList().ForEach(tile => Add(House, tile.X, tile.Z)),
            () => UsePoints([.. Scatter(60).Select(tile => (tile.X, tile.Z, Well))]),
            () => CityGround.UpdateLockTileData(1),
            () => Buildings.Buildings.Zip(Scatter(100)).ToList().ForEach(move => Buildings.Move(move.First, move.Second.X, move.Second.Z)),
            () => Player.PlayerDataRoad.RemoveRoadByCoords(Scatter(300)),
        ];
        // Seven changes, 12 pairs and five searches make 420 at most. The upper bound of 419
        // therefore demands at least one failure.
        var found = 0;
        foreach (var change in changes)
        {
            change();
            // The reference is built again after each change so that it cannot carry over an
            // outdated city.
            var plain = new PlainSearch(Player);
            for (var i = 0; i < PairsPerChange; i++)
            {
                var start = TileCoordinateEntity.From(Anywhere());
                // The first pair starts and ends on one tile, an edge case of its own. The others
                // lie at most 15 tiles apart on either axis, which gives more of them a route.
                var end = i == 0 ? start : new(Near(start.X), Near(start.Z));
                found += AssertSameRoutes(plain, start, end);
            }
        }

        // The comparison means something only if many searches succeed and some fail.
        Assert.InRange(found, 150, changes.Length * PairsPerChange * Enum.GetValues<SearchType>().Length - 1);

        int Near(int value) => Math.Clamp(value + random.Next(-15, 16), 0, CityGround.Size - 1);
    }

    /// <summary>Compares all kinds of search, and returns how many of them found a route.</summary>
    private static int AssertSameRoutes(PlainSearch plain, TileCoordinateEntity start, TileCoordinateEntity end)
    {
        var search = SearchManager.GetInstance();
        // The calls must stand in the order of the SearchType values, because the two lists are
        // compared position by position.
        List<TileCoordinateEntity>?[] routes =
        [
            search.getRoadConnected(Player, start, end),
            search.getRoadToBuildAll(Player, start, end),
            search.getRoadToBuildNew(Player, start, end),
            search.getRoadAcrossBuilding(Player, start, end),
            search.getRoadToRun(Player, start, end),
        ];

        Assert.Equal(Enum.GetValues<SearchType>().Select(type => Show(plain.Find(start, end, type))), routes.Select(Show));
        // The yes-or-no answer has its own method and must agree with the connected route, which
        // is first in the list.
        Assert.Equal(routes[0] is not null, search.AreJoinedByRoad(Player, start, end));
        return routes.Count(route => route is not null);
    }
}
