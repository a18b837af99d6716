/*
 * Checks how city maps are read, refused and unlocked through CityGround, and how the prototype
 * grid of TileMapData is generated or loaded. Maps are composed with TestMap; good ones are
 * installed, bad ones are handed to the parser as bytes. The engine rig supplies the asset catalog
 * and the log, through which some grid results are read.
 */
using System.Text;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class CityMapTests : IDisposable
{
    private readonly EngineRig _rig = new();

    /// <summary>
    /// Each pair is a map with one defect and the layer that the error must name. Removing "2,"
    /// after "&gt;" leaves a layer one tile short, and "x," puts a non-number in a tile's place.
    /// </summary>
    public static TheoryData<string, string> BadMaps => new()
    {
        { new TestMap().Layer("LockArea_East", id: null, 0, 0, 1, 1).ToString(), "LockArea_East" },
        { new TestMap().Layer("Tree3", "three", 0, 0, 1, 1).ToString(), "Tree3" },
        { new TestMap().Layer("Wall1", "1", 0, 0, 1, 1).Layer("Wall2", "1", 0, 0, 1, 1).ToString(), "Wall2" },
        { new TestMap().LockArea(4, 0, 0, 0, 0).ToString(), "LockArea4" },
        { new TestMap().ToString().Replace("\"Ground\"", "\"Ground2\""), "Ground" },
        { new TestMap().ToString().Replace("csv", "base64"), "Ground" },
        { new TestMap().ToString().Replace(">2,", ">"), "Ground" },
        { new TestMap().ToString().Replace(">2,", ">x,"), "Ground" },
    };

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_map_gives_the_ground_the_bounds_of_each_area_and_its_tilesets()
    {
        // Tiled keeps flip flags in the top bits of a tile number. They must be stripped, so this
        // tile reads as 1.
        const int FlippedForbidden = 0x4000_0001;
        new TestMap().LockArea(7, 10, 3, 5, 7).Ground(4, 9, FlippedForbidden).Layer("Notes", id: null, 0, 0, 1, 1).Install();
        var map = CityGround.CityTileGroundData!;

        // Rows count downwards, so Bottom is the last row of the area: 3 + 7 - 1 = 9.
        Assert.Equal(
            new() { ["Id"] = "7", ["Left"] = "10", ["Bottom"] = "9", ["Width"] = "5", ["Height"] = "7" }, map.LockAreaProperties[7]);
        Assert.Equal((new TmxTile(1, 4, 9), 2), (map.GetTileType(4, 9), map.GetTileType(9, 4).Gid));
        Assert.Equal(("land", ""), (map.GetTileProperty(1, "Name"), map.GetTileProperty(2, "Name")));
    }

    [Fact]
    public void Unlocking_an_area_releases_exactly_its_tiles_shared_ones_included()
    {
        // This runs before the test installs its map, and must neither throw nor unlock area 1 of
        // the map that follows.
        CityGround.UpdateLockTileData(1);
        new TestMap().LockArea(1, 0, 0, 2, 1).LockArea(2, 1, 0, 2, 1).Install();
        Assert.Equal([0, 1, 2], LockedColumns());

        CityGround.UpdateLockTileData(1);
        CityGround.UpdateLockTileData(404);
        // Column 1 belongs to both areas and is released with area 1, although area 2 stays
        // locked. The unknown id 404 changes nothing.
        Assert.Equal([2], LockedColumns());

        static IEnumerable<int> LockedColumns() => Enumerable.Range(0, CityGround.Size).Where(x => CityGround.IsInLockArea(x, 0));
    }

    [Theory]
    [MemberData(nameof(BadMaps), DisableDiscoveryEnumeration = true)]
    public void A_bad_map_is_refused_with_the_name_of_the_layer(string map, string layer)
    {
        var error = Assert.Throws<InvalidDataException>(() => CityGround.InitTileMap(Encoding.UTF8.GetBytes(map)));

        Assert.Contains($"\"{layer}\"", error.Message);
    }

    [Fact]
    public void The_prototype_grid_grows_rings_around_its_core()
    {
        var world = TileMapData.Instance;

        world.GenerateOne();
        world.GenerateTow();
        world.GenerateThree();
        world.GenerateFourth();

        // The distances sit on both sides of each ring's edge. The second ring reaches 84 tiles
        // out, so it has 169 by 169 tiles less the 5 by 5 core.
        int[] distances = [2, 3, 84, 85, 231, 232];
        Assert.Equal([1, 2, 2, 3, 3, 4], distances.Select(distance => world.AllGroundData[890 + distance, 890]));
        Assert.True(_rig.HasLogged($"count={169 * 169 - 25}"));
        Assert.Equal("1,2,3,4,", TileMapData.ConvertString(new[,] { { 1, 2 }, { 3, 4 } }));
    }

    [Fact]
    public void The_prototype_grid_loads_its_ground_from_an_asset()
    {
        _rig.Catalog.Add("Data/World", () => new DataAsset(new TestMap().Layer("groundTile", id: null, 1, 2, 3, 1).ToBytes()));

        TileMapData.Instance.InitTmx("Data/World");

        // The asset arrives later than the call, so the log line is awaited before the grid is
        // read.
        _rig.WaitUntil(() => _rig.HasLogged("InitTmxData  pos(1,2)=2"));
        Assert.True(_rig.HasLogged("oneNum=0 |towNum=3 |threeNum=0 |fourNum=0"));
        Assert.Equal(2, TileMapData.Instance.AllGroundData[3, 2]);
    }
}
