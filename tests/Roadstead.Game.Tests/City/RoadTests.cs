/*
 * Exercises roads from the shape of a single tile to laying, removing and moving them. Laying and
 * removing go through RoadBuildView: clicks gather tiles in RoadGrid.CurSelectRoadDic, and Yes
 * applies them. Moving starts with a long hold on a road the player laid and ends in
 * MoveConfirmView. Tests read tiles back through ShapeOf and AlphaOf, and relaunch the game where
 * the result must have been stored. Others check that the camera brings a building site and its
 * planned road out from under the panel.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Game.Tests.City;

public class RoadTests
{
    private const string Yes = "RoadBuildView/YesButton";
    private const string Place = "MoveConfirmView/PlaceButton";

    [Fact]
    public void Every_tile_shows_the_shape_that_reaches_towards_its_neighbours()
    {
        // Tile (13, 26) joins its left and lower neighbours, (11, 29) stands alone, and (12, 27)
        // stays bare, so the list covers a bend, ends, an isolated tile and no road at all. Tile
        // (24, 25) belongs to the road the city starts with.
        using var game = GameRig.InCity("road 12 26 13 26; road 13 27; road 11 29");

        Assert.Equal(
            ["0001", "0110", "1000", "0000", "0111", null],
            new[] { (12, 26), (13, 26), (13, 27), (11, 29), (24, 25), (12, 27) }.Select(tile => ShapeOf(game, tile.Item1, tile.Item2)));

        // The two halves of each joint meet on the border between their tiles.
        foreach (var (from, to) in new[] { ((12, 26), (13, 26)), ((13, 26), (13, 27)) })
        {
            var (a, b) = (game.RoadTile(from.Item1, from.Item2), game.RoadTile(to.Item1, to.Item2));
            // Midpoint of two tiles whose centres are 2 apart, so the vector from it to b has
            // length 1 and the dot product below is a distance along the joint. A vertex on the
            // border gives 0; paving that stops 0.1 short gives 0.1 and fails. Both sides are
            // checked, as a gap may come from either.
            var border = (a.Owner.Position + b.Owner.Position) / 2;
            Assert.All([Paving(a), Paving(b)], paving => Assert.Contains(
                paving.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex.Position, paving.Owner.WorldMatrix)),
                corner => MathF.Abs(Vector3.Dot(corner - border, b.Owner.Position - border)) < 0.01f));
        }
    }

    [Fact]
    public void Three_clicked_tiles_are_priced_and_reach_the_server_when_exactly_affordable()
    {
        using var game = GameRig.InCity("res 7 30");
        game.OpenRoadWindow();

        // A road, the castle, locked land, a tile clicked twice, and then one that the castle hides.
        game.ClickTiles((20, 25), (25, 22), (5, 25), (19, 26), (19, 26), (20, 26), (20, 27), (28, 20));
        // Each tile costs 10 gold, and the three that remain are (20, 26), (20, 27) and (28, 20).
        // The second click on (19, 26) took it out again.
        Assert.Equal(("Tiles selected: 3", "30"), (game.TextOf("CountText"), game.TextOf("CostText")));
        // The fixed road already turns towards (20, 26) while that tile is only selected.
        Assert.Equal("0111", ShapeOf(game, 20, 25));
        game.Click(Yes);
        game.Step();

        Assert.False(game.IsShown("RoadBuildView") || game.IsShown("BuildMark") || RoadRootModelView.IsEditorRoadModel);
        game.Relaunch();
        game.WaitForCity();
        // After the relaunch (20, 26) links up to row 25 and down to (20, 27), (28, 20) has no
        // neighbours, and the deselected tile is bare.
        Assert.Equal(("1100", "0000", null), (ShapeOf(game, 20, 26), ShapeOf(game, 28, 20), ShapeOf(game, 19, 26)));
        Assert.Equal(0, game.Player.PlayerDataResourceData[ResourceType.Gold]);
    }

    [Fact]
    public void Short_of_gold_nothing_is_laid_and_a_box_says_why()
    {
        using var game = GameRig.InCity("res 7 19");
        game.OpenRoadWindow();
        game.ClickTiles((20, 26), (20, 27));
        // Two tiles cost 20. When the gold falls short the label shows what is held before the
        // price, where an affordable choice shows the price alone.
        Assert.Equal("19 / 20", game.TextOf("CostText"));

        game.Click(Yes);

        Assert.Equal("Gold not Enough", game.WaitForBox());
        Assert.Equal((null, false), (ShapeOf(game, 20, 26), game.IsShown("RoadBuildView")));
    }

    [Fact]
    public void Only_the_players_own_roads_can_be_removed_and_switching_drops_the_selection()
    {
        using var game = GameRig.InCity("road 20 26 20 27");
        game.OpenRoadWindow();
        // Selected for laying only so that the switch to removing has something to drop.
        game.ClickTiles((19, 26));
        game.Click("DestroyToggle");
        // In turn a road the city came with, a bare tile and a road the player laid; only the last
        // may be selected.
        game.ClickTiles((20, 25), (21, 26), (20, 27));
        Assert.Equal([game.RoadTile(20, 27)], game.RoadGrid.CurSelectRoadDic.Values);
        Assert.Equal(LangUtil.GetString("UI_RemoveRoad_Text"), game.TextOf("InfoText"));

        game.Click(Yes);
        game.Step();

        // The remaining tile must lose its lower arm as well, going from 1100 to 1000.
        Assert.Equal(("1000", null), (ShapeOf(game, 20, 26), ShapeOf(game, 20, 27)));
        game.Relaunch();
        game.WaitForCity();
        Assert.Null(ShapeOf(game, 20, 27));
    }

    [Fact]
    public void A_window_that_is_covered_while_removing_comes_back_laying_with_nothing_selected()
    {
        using var game = GameRig.InCity("road 20 26");
        game.OpenRoadWindow();
        game.Click("DestroyToggle");
        game.ClickTiles((20, 26));

        var window = game.Find("RoadBuildView");
        window.SetActive(false);
        game.Step();
        // Hiding the window has to stop the pulse and restore full opacity, or the road would stay
        // faded with no window to clear it.
        Assert.Equal(1, AlphaOf(game.RoadTile(20, 26)));
        window.SetActive(true);
        game.Step();

        Assert.True(game.Find<Toggle>("BuildToggle").IsOn && !game.Find<Toggle>("DestroyToggle").IsOn);
        Assert.Empty(game.RoadGrid.CurSelectRoadDic);
    }

    [Fact]
    public void The_bubble_of_a_stranded_site_proposes_a_pulsing_road_that_connects_it()
    {
        using var game = GameRig.InCity();
        // Placed at row 28, apart from the road on row 25, so its bubble offers to plan a
        // connection.
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (20, 28));
        game.LookAt(20, 28);
        game.Advance(0.3);

        game.Click("BuildingBubbleView/ClickButton");
        game.WaitFor("RoadBuildView");
        var tile = game.RoadGrid.CurSelectRoadDic.Values.First();
        // The pulse fades for one second and returns over the next, so the alpha is near 0.2 after
        // one second and near 1 after two.
        game.Advance(1);
        Assert.InRange(AlphaOf(tile), 0.2, 0.25);
        game.Advance(1);
        Assert.InRange(AlphaOf(tile), 0.95, 1);
        // Stops halfway through a fade, so the full opacity checked after Yes comes from ending
        // the pulse and not from lucky timing.
        game.Advance(0.5);

        game.Click(Yes);
        game.Advance(0.3);
        Assert.Equal((true, 1), (site.IsAroundRoad, AlphaOf(tile)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_road_planned_for_a_site_low_on_the_screen_is_brought_out_from_under_the_road_panel(int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { Size = (width, height) });
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (20, 28));
        game.LookAt(site.XCoord, site.YCoord);
        // Screen y grows upwards, so height / 8 puts the site near the bottom edge, where the
        // panel will open: at y = 90 for a height of 720 and 96 for 768.
        TouchCamera.Main!.Pan(game.Outline(site).Center, new Vector2(width / 2f, height / 8f));
        game.Advance(0.3);
        var camera = game.CameraPosition;

        game.Click("BuildingBubbleView/ClickButton");
        game.WaitFor(nameof(RoadBuildView));
        game.Advance(1);
        var sheet = game.Find("RoadBuildView/Panel").Rect.ScreenRect;
        AssertClear(sheet, "the site", game.Outline(site));
        foreach (var tile in game.RoadGrid.CurSelectRoadDic.Values)
            AssertClear(sheet, $"the planned tile at {tile.CoordPos}", game.GroundOnScreen(tile.CoordPos.XCoord, tile.CoordPos.YCoord));
        // Shows that the camera did move, and that the site was not clear of the panel from the
        // start.
        Assert.NotEqual(camera, game.CameraPosition);

        // The player brings the free tile nearest to the site just above the sheet, and adds it.
        var justAbove = new Vector2(sheet.Center.X, sheet.Max.Y + 6);
        // Candidates run by distance in columns plus rows, and ties keep the order of x and then
        // z, so (19, 28) is tried before (20, 27) if both are free. The test inside First moves
        // the camera for each candidate and looks at what the pointer would hit; First stops at
        // the first match, which leaves the camera set for the tile that is clicked next.
        var near = (from x in Enumerable.Range(0, CityMapGrid.Width)
                    from z in Enumerable.Range(0, CityMapGrid.Height)
                    where game.Player.PlayerDataRoad.GetRoad(x, z) is null && AreaManager.CanPlaceRoad(game.Player, x, z)
                    orderby Math.Abs(x - site.XCoord) + Math.Abs(z - site.YCoord)
                    select (X: x, Z: z)).First(tile =>
        {
            TouchCamera.Main.Pan(game.PointOnTile(tile.X, tile.Z), justAbove);
            // A building or the panel may cover the point, and a click there would not reach the
            // road grid.
            return Pointers.Hit(justAbove)?.GetInParents<RoadRootView>() is not null;
        });
        game.ClickAt(game.PointOnTile(near.X, near.Z));
        game.Advance(1);
        Assert.Contains(game.RoadTile(near.X, near.Z), game.RoadGrid.CurSelectRoadDic.Values);
        AssertClear(sheet, "the tile added by the sheet", game.GroundOnScreen(near.X, near.Z));
        AssertClear(sheet, "the site, after a tile was added", game.Outline(site));
    }

    [Fact]
    public void A_site_in_front_of_the_road_planned_for_it_is_brought_out_from_under_the_road_panel_as_well()
    {
        // The bank stands a tile in front of the road along row 25, so its plan is one tile behind it, higher on the screen
        // than the site: with the site low on the screen, the plan shows clear of the panel while the site does not.
        using var game = GameRig.InCity(new GameOptions { Size = (1024, 768) });
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (31, 27));
        game.LookAt(site.XCoord, site.YCoord);
        TouchCamera.Main!.Pan(game.Outline(site).Center, new Vector2(512, 768 / 10f));
        game.Advance(0.3);

        game.Click("BuildingBubbleView/ClickButton");
        game.WaitFor(nameof(RoadBuildView));
        // One tile on row 26 fills the gap between the road on row 25 and the site on row 27.
        Assert.Equal([(31, 26)], game.RoadGrid.CurSelectRoadDic.Values.Select(tile => (tile.CoordPos.XCoord, tile.CoordPos.YCoord)));
        game.Advance(1);
        var sheet = game.Find("RoadBuildView/Panel").Rect.ScreenRect;
        AssertClear(sheet, "the site", game.Outline(site));

        // The player brings the planned tile just above the sheet, with the site below it under the sheet, and adds the
        // free tile beside it, which shows too.
        TouchCamera.Main.Pan(game.PointOnTile(31, 26), new Vector2(sheet.Center.X, sheet.Max.Y + 60));
        game.Advance(0.3);
        // Confirms the starting position: if the site were already clear, the check after the
        // click would pass without the camera having done anything.
        Assert.True(Overlaps(sheet, game.Outline(site)), "The site does not lie under the sheet.");
        game.ClickAt(game.PointOnTile(32, 26));
        game.Advance(1);
        Assert.Contains(game.RoadTile(32, 26), game.RoadGrid.CurSelectRoadDic.Values);
        AssertClear(sheet, "the site, once a tile was added", game.Outline(site));
        foreach (var tile in game.RoadGrid.CurSelectRoadDic.Values)
            AssertClear(sheet, $"the planned tile at {tile.CoordPos}", game.GroundOnScreen(tile.CoordPos.XCoord, tile.CoordPos.YCoord));
    }

    /// <summary>
    /// Follows one press from wait sign to lift, then a refused tile, a second drag and the
    /// confirmation. The sign shows between 0.4 and 0.6 seconds, and by 1.2 seconds the road is off
    /// its tile.
    /// </summary>
    [Fact]
    public void A_held_road_is_lifted_and_dragged_and_its_move_reaches_the_server()
    {
        using var game = GameRig.InCity("road 20 26");
        game.LookAt(20, 26);
        var camera = game.CameraPosition;

        game.PressAt(game.PointOnTile(20, 26));
        game.Advance(0.4);
        Assert.False(game.IsShown("MoveWaitView"));
        game.Advance(0.2);
        Assert.True(game.IsShown("MoveWaitView"));
        game.Advance(0.6);
        Assert.False(game.IsShown("MoveWaitView") || game.IsShown("HomeMainView"));
        // Lifting takes the road off the map, so its tile reads as bare, yet putting it straight
        // back where it came from is allowed.
        Assert.Equal((null, true), (ShapeOf(game, 20, 26), game.Find<Button>(Place).Interactable));

        // The pointer is still down from the lift, so the same press carries on into the drag.
        // Tile (19, 25) already has a road and is refused.
        game.MovePointer(game.PointOnTile(19, 25));
        game.ReleaseAt(game.PointOnTile(19, 25));
        game.Advance(0.2);
        Assert.Equal((false, true), (game.Find<Button>(Place).Interactable, game.IsShown("RoadMoveTempPrefab/Arraw_DontPlace")));

        game.DragBetween(game.PointOnTile(19, 25), game.PointOnTile(20, 24));
        game.Advance(0.2);
        // Neither drag of the lifted road may pan the camera, which has stood still since LookAt.
        Assert.Equal(camera, game.CameraPosition);
        game.Click(Place);
        game.Advance(0.2);
        Assert.Equal((false, true), (game.IsShown("RoadMoveTempPrefab") || game.IsShown(Place), game.IsShown("HomeMainView")));

        game.Relaunch();
        game.WaitForCity();
        // Above row 25 the road now links downwards, 0100, where it linked upwards from row 26.
        Assert.Equal((null, "0100"), (ShapeOf(game, 20, 26), ShapeOf(game, 20, 24)));
    }

    [Fact]
    public void A_drag_beside_the_lifted_road_pans_and_cancel_puts_the_road_back()
    {
        using var game = GameRig.InCity("road 20 26");
        game.LookAt(20, 26);
        game.HoldAt(game.PointOnTile(20, 26), 1.2);
        game.DragBetween(game.PointOnTile(20, 26), game.PointOnTile(20, 27));
        game.Advance(0.2);
        // Taken after the lifted road has been dragged, so a difference later can come only from
        // the drag beside it.
        var camera = game.CameraPosition;

        game.DragBetween(game.PointOnTile(22, 24), game.PointOnTile(21, 24));
        Assert.NotEqual(camera, game.CameraPosition);
        // The pan must leave the lifted road on the tile where the first drag put it.
        Assert.Equal(new CoordPos(20, 27), RoadRootModelView.CurMovePos);
        game.Click("MoveConfirmView/CancelButton");
        game.Step();

        Assert.Equal(("1000", false), (ShapeOf(game, 20, 26), game.IsShown("RoadMoveTempPrefab")));
    }

    [Fact]
    public void Neither_holding_a_fixed_road_nor_a_slow_pan_lifts_anything()
    {
        using var game = GameRig.InCity("road 20 26");
        game.LookAt(20, 26);

        // Tile (20, 25) is part of the city's own road, which cannot be lifted however long it is
        // held.
        game.HoldAt(game.PointOnTile(20, 25), 1.5);
        game.PressAt(game.PointOnTile(20, 26));
        game.MovePointer(game.PointOnTile(20, 27));
        // The pointer has left its tile before the hold ran out and is still down when the check
        // is made, so the wait must have been dropped and not merely postponed.
        game.Advance(1.5);

        Assert.False(game.RoadGrid.IsMoving || game.IsShown("MoveWaitView"));
    }

    [Fact]
    public void A_push_about_a_tile_off_the_grid_is_skipped_and_a_restart_ends_a_move()
    {
        using var game = GameRig.InCity("road 20 26");
        // Tile (70, 70) lies outside the map. The actions are invoked directly, as a push would
        // do, and an exception from either fails the test.
        List<RoadInfoEntity> roads = [new(70, 70, CityRoadType.Movable)];
        EventHelper.RoadBuildAction!(roads);
        EventHelper.RoadRemoveAction!(roads);

        game.LookAt(20, 26);
        game.HoldAt(game.PointOnTile(20, 26), 1.2);
        Assert.NotNull(RoadRootModelView.WaitToMoveRoad);
        game.Restart();

        // The static reference to the lifted road must be gone, and since the move was never
        // confirmed the road is back on its old tile.
        Assert.Equal((null, "1000"), (RoadRootModelView.WaitToMoveRoad, ShapeOf(game, 20, 26)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_road_tools_are_legible(string language)
    {
        using var game = GameRig.InCity(new GameOptions
        {
            City = "road 20 26 20 28",
            BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language),
        });
        game.OpenRoadWindow();
        game.ClickTiles((18, 26), (18, 27), (18, 28), (19, 28));
        Check("lay");

        game.Click("DestroyToggle");
        game.ClickTiles((20, 28), (20, 27));
        Check("remove");

        // The road window has to close before a hold can lift a road, as its clicks select tiles
        // instead.
        game.Click("RoadBuildView/NoButton");
        game.HoldAt(game.PointOnTile(20, 28), 1.2);
        game.DragBetween(game.PointOnTile(20, 28), game.PointOnTile(21, 27));
        Check("move");

        // Waits for the windows to settle, then checks the text and saves a picture for each stage
        // and language, such as road-lay-en.
        void Check(string name)
        {
            game.Advance(0.3);
            game.AssertLegible();
            game.Screenshot($"road-{name}-{language}");
        }
    }

    /// <summary>Fails unless an area lies whole on the screen and clear of the road panel.</summary>
    private static bool Overlaps(Rect one, Rect other) => one.Intersect(other) is { Width: > 0, Height: > 0 };

    /// <summary>
    /// The area must equal its own overlap with the screen, so the slightest overhang fails.
    /// Against the panel, an overlap of zero or negative width or height passes, so touching edges
    /// are allowed: an area that starts exactly at the panel's top edge is clear.
    /// </summary>
    private static void AssertClear(Rect sheet, string what, Rect area)
    {
        Assert.True(new Rect(Vector2.Zero, Display.Size).Intersect(area) == area, $"{what} at {area} is not whole on the screen.");
        Assert.True(sheet.Intersect(area) is { Width: <= 0 } or { Height: <= 0 }, $"{what} at {area} lies under the road panel, {sheet}.");
    }

    /// <summary>
    /// Gives null for a tile without a road, which has a view but no mesh; that has to be asked
    /// first, as Paving throws there. Otherwise four flags are cut from the name of the paving's
    /// parent, for the neighbours at row - 1, row + 1, column - 1 and column + 1. A road at (20,
    /// 26) below the one on row 25 gives 1000, and one at (20, 24) above it gives 0100.
    /// </summary>
    private static string? ShapeOf(GameRig game, int x, int z) =>
        game.RoadTile(x, z).Owner.GetInChildren<MeshRenderer>() is null ? null : Paving(game.RoadTile(x, z)).Owner.Parent!.Name[10..14];

    private static MeshRenderer Paving(RoadModelView tile) => tile.Owner.FindChildDeep("Paving")!.Require<MeshRenderer>();

    /// <summary>
    /// Valid only for a tile that shows a road, since it reads the material of the paving.
    /// </summary>
    private static float AlphaOf(RoadModelView tile) => Paving(tile).Material.GetFloat(Material.AlphaProperty);
}
