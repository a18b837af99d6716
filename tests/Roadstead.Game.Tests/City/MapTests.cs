/*
 * Checks how the city grid maps to the world, what stands on it, and how spots and views are
 * looked up on it. The tests that need a running city start one with GameRig.InCity, whose
 * optional text arranges it beforehand, then act through CityView, a server notification or a
 * click, and read the result from CityModelView. That registry is static, so it reflects whichever
 * city is running, and each rig is disposed when its test ends. The coordinate and spot search
 * tests call CityView directly, without a rig.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.City;

public class MapTests
{
    [Fact]
    public void After_login_everything_stands_on_its_tile()
    {
        using var game = GameRig.InCity();

        // A tile is 2 world units wide, and world z falls as the row grows: x = 2 * 10 - 18 = 2
        // and z = 82 - 2 * 20 = 42.
        Assert.Equal(new Vector3(2, 0, 42), game.Conjure(BuildingType.BT_FolkHouse, 10, 20).Owner.Position);
        Assert.Equal(4, CityModelView.CityBuildingModelViewDic.Count);
        Assert.Equal(16, CityModelView.LockAreaModelViewDic.Count);
        Assert.Equal(new Vector3(2, 0, 82), CityModelView.GetLockAreaModelViewById(2)!.Owner.Position);
        // The key packs a tile as column * 10000 + row, so 190021 is tile (19, 21), at x = 2 * 19
        // - 18 = 20 and z = 82 - 2 * 21 = 40.
        Assert.Equal(new Vector3(20, 0, 40), CityModelView.ResPointModelViewDic[190021].Owner.Position);
    }

    [Fact]
    public void An_area_unlocked_in_play_clears_its_wilds_off_the_ground_that_roads_and_buildings_may_take()
    {
        using var game = GameRig.InCity();
        // Unless cover is found here first, the empty results below would prove nothing about the
        // unlocking.
        Assert.NotEmpty(CoverOnOpenGround(locked: true));

        game.Arrange("area all");
        game.Step(2);

        Assert.Empty(CoverOnOpenGround(locked: true));
        Assert.Empty(CoverOnOpenGround(locked: false));
    }

    /// <summary>The tiles whose middle holds a tree, bush or stone standing above the flat grass, on ground that may be built on.</summary>
    private static HashSet<(int X, int Z)> CoverOnOpenGround(bool locked)
    {
        const float Raised = 0.1f, Middle = 0.6f;
        var origin = CityView.GetWorldPosFromCityDataPos(0, 0);
        var tiles = new HashSet<(int, int)>();
        foreach (var cover in Stage.FindAll<MeshRenderer>().Where(renderer => renderer.Owner.Name == "Cover"))
        {
            foreach (var vertex in cover.Mesh!.Vertices.Where(vertex => vertex.Position.Y > Raised))
            {
                // Converts to tile units, with down growing as world z falls. Vertices are used as
                // the mesh stores them, so this relies on Cover meshes being built in world
                // coordinates.
                var (across, down) = ((vertex.Position.X - origin.X) / 2, (origin.Z - vertex.Position.Z) / 2);
                var (x, z) = ((int)MathF.Floor(across), (int)MathF.Floor(down));
                // Doubling turns tiles back into world units, so the middle is a disc of radius
                // 0.6 on a tile 2 wide. A vertex at (10.6, 20.5) is 0.2 off centre and counts; one
                // at (10.9, 20.5) is 0.8 off and does not.
                var isMiddle = float.Hypot(across - x - 0.5f, down - z - 0.5f) * 2 < Middle;
                if (isMiddle && CityGround.Contains(x, z) && CityGround.GetGround(x, z) != CityGroundState.Lock
                    && CityGround.IsInLockArea(x, z) == locked)
                    tiles.Add((x, z));
            }
        }

        return tiles;
    }

    [Fact]
    public void The_registry_finds_the_highest_of_a_kind_and_the_upgrade_that_ends_first()
    {
        using var game = GameRig.InCity("res all 900; level 1 5; road 19 26 19 28; build 208 19 29 2; build 208 20 28 1");
        var (high, low) = (CityModelView.GetBuildingBaseModelViewByUId(4)!, CityModelView.GetBuildingBaseModelViewByUId(5)!);
        Assert.Null(CityModelView.GetMinUpgradeTimeBuildingBaseModelView());

        PlayerNetManager.NotifyBuildingUpgrade(high.Id, 1, BuildingBuildType.Gen);
        // The plant with the longer upgrade is started first, so a registry that returned the
        // earliest start instead of the earliest end would fail below.
        PlayerNetManager.NotifyBuildingUpgrade(low.Id, 2, BuildingBuildType.Gen);

        Assert.True(high.IsUpgrading);
        Assert.Same(low, CityModelView.GetMinUpgradeTimeBuildingBaseModelView());
        Assert.Same(high, CityModelView.GetMaxLevelBuildingBaseModelViewByTypeId((int)BuildingType.BT_Windpowerplant));
    }

    [Fact]
    public void World_points_map_to_the_nearest_grid_point_and_to_the_cell_around_them()
    {
        Assert.Equal(new Vector3(80, 0, -16), CityView.GetWorldPosFromCityDataPos(49, 49));
        // Halves round to the even tile: x = 3 gives (3 + 18) / 2 = 10.5 and so 10, while x = 5
        // gives 11.5 and so 12.
        Assert.Equal(new TileCoordinateEntity(10, 20), CityView.GetCityDataPosFromWorldPos(new Vector3(3, 0, 42)));
        Assert.Equal(new TileCoordinateEntity(12, 20), CityView.GetCityDataPosFromWorldPos(new Vector3(5, 0, 42)));
        // The cell rounds down instead: z = 40.5 gives (82 - 40.5) / 2 = 20.75, which is row 20,
        // where the nearest grid point would be row 21.
        Assert.Equal(new CoordPos(10, 20), CityView.GetCellFromWorldPos(new Vector3(3, 0, 40.5f)));
    }

    /// <summary>
    /// Indices read as column * 10000 + row. Three rows off in the starting column (100023) beats
    /// the very next column (110020). Beyond that column the closer row wins, 110019 over 90023,
    /// and at equal distance the left column does, 90021 over 110019. A start off the map still
    /// reaches the far corner, and with nothing free the index is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, new[] { 110020, 100023 }, 100023)]
    [InlineData(10, 20, new[] { 90023, 110019, 110021 }, 110019)]
    [InlineData(10, 20, new[] { 110019, 90021 }, 90021)]
    [InlineData(5, 20, new[] { 490010 }, 490010)]
    [InlineData(-1, -1, new[] { 490049 }, 490049)]
    [InlineData(10, 20, new int[0], 0)]
    public void The_spot_search_exhausts_a_column_before_it_widens(int x, int y, int[] free, int found)
    {
        var spot = CityView.GetCoordinate(x, y, 50, 50, 0, 0, (column, row, _, _) => free.Contains(CoordPos.GetCoordIndex(column, row)));

        Assert.Equal(found, spot.Index);
    }

    [Theory]
    [InlineData(BuildingType.BT_Mill, 20, 21)]
    [InlineData(BuildingType.BT_DrinkingWater, 23, 31)]
    [InlineData(BuildingType.BT_LoggingGround, 30, 23)]
    public void From_the_first_view_a_producer_is_proposed_beside_the_point_nearest_to_the_roads(BuildingType type, int x, int z)
    {
        using var game = GameRig.InCity();

        CityView.CreateBuildingByTypeId((int)type);

        Assert.Equal((x, z), (game.Preview.XCoord, game.Preview.YCoord));
    }

    [Fact]
    public void A_resource_point_marks_its_free_sides_while_its_own_kind_is_in_hand()
    {
        using var game = GameRig.InCity("build 201 18 21");
        var field = CityModelView.ResPointModelViewDic[190021].Owner;
        // Queries the children anew at each call, so the same function serves before and after the
        // change of building. Names are offsets from the point, column then row; the mill at (18,
        // 21) takes the side -1_0, which is why it is missing below.
        IEnumerable<string> Marks() => field.Where(child => child.IsActive && child.Name != "Model").Select(child => child.Name).Order();

        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        Assert.Equal(["0_-1", "0_1", "1_0"], Marks());

        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Bank);
        Assert.Empty(Marks());
        Assert.Equal((int)BuildingType.BT_Bank, game.Preview.BuildingTypeId);
    }

    [Fact]
    public void A_click_on_a_resource_point_explains_it_and_clears_the_selection()
    {
        using var game = GameRig.InCity();
        game.ClickBuilding(game.Building(BuildingType.BT_Castle));

        game.Click(CityModelView.ResPointModelViewDic[190021]);
        game.Advance(0.3);

        Assert.Equal("Field", game.TextOf("ResourcePointTipView/Title"));
        Assert.Null(BuildingModelView.SelectedBuildingModelView);
        game.Click("ResourcePointTipView/Close");
        game.Step();
        Assert.False(game.IsShown("ResourcePointTipView"));

        // Opened without a resource point to explain, the window must not stay on screen.
        GameWindowManager.Instance.Open(UiEnum.ResourcePointTipView, null, WindowLayer.Popup);
        game.Advance(0.3);
        Assert.False(game.IsShown("ResourcePointTipView"));
    }
}
