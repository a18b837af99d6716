/*
 * Drives the placing and moving of buildings by pointer, as a player would. A new building starts
 * as a preview from CityView.CreateBuildingByTypeId, is dragged, and is settled by the Yes or No
 * button; a standing building must be held for about a second before it can be dragged, and is
 * settled in MoveConfirmView. Time passes only as the tests advance it, so the lengths of the
 * waits matter. Where a change must reach the server, the game is relaunched and the position read
 * from the player's data.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;

namespace Roadstead.Game.Tests.City;

public class PlacementTests
{
    private const string Yes = "BuildingBuildConfirmView/YesButton";

    [Fact]
    public void A_new_building_is_dragged_into_place_and_reaches_the_server()
    {
        // Fills columns 22 to 28 of rows 17 and 18 with 14 buildings. They take ids 4 to 17 after
        // the three already in the city, so the preview must get 18.
        using var game = GameRig.InCity(string.Join(';', Enumerable.Range(0, 14).Select(i => $"build 208 {22 + i % 7} {17 + i / 7}")));
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Bank);
        game.Advance(0.2);
        var (bank, camera) = (game.Preview, game.CameraPosition);
        Assert.Equal(18, bank.Id);

        game.PressAt(game.PointOn(bank.Owner));
        game.MovePointer(game.PointOnTile(20, 24, tiles: 2));
        // Three seconds is far longer than the hold that lifts a standing building, yet a preview
        // must not enter a move, and dragging it must not pan the camera.
        game.Advance(3);
        Assert.True(game.IsShown("Grid/Lines"));
        Assert.Equal((camera, false), (game.CameraPosition, bank.IsMoving));
        Assert.Equal((false, true), (game.Find<Button>(Yes).Interactable, game.IsShown("Arraw_DontPlace")));

        // The pointer jumps to row 26 only in the release itself, so the release position has to
        // count, not the last one dragged over.
        game.ReleaseAt(game.PointOnTile(20, 26, tiles: 2));
        game.Advance(0.5);
        Assert.False(game.IsShown("Grid/Lines"));
        game.Click(Yes);
        game.Step();
        // The preview object itself becomes the registered building, so references taken before
        // the confirmation stay valid.
        Assert.Same(bank, CityModelView.GetBuildingBaseModelViewByUId(18));
        Assert.False(game.IsShown(Yes) || game.IsShown("Building_216_1"));

        game.Relaunch();
        game.WaitForCity();
        Assert.Equal(new TileCoordinateEntity(20, 26), game.Player.PlayerDataBuilding.BuildingDic[18].position);
    }

    [Fact]
    public void Holding_a_preview_starts_no_move_and_no_leaves_the_map_free()
    {
        using var game = GameRig.InCity();
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        game.Advance(0.2);

        // Held past the time that would lift a standing building, so a move wrongly started would
        // show MoveConfirmView below.
        game.HoldAt(game.PointOn(game.Preview.Owner), 1.5);
        game.Click("BuildingBuildConfirmView/NoButton");
        game.Step();

        Assert.False(game.IsShown("BuildingRoot_201") || game.IsShown("MoveConfirmView") || game.IsShown(Yes));
        game.ClickBuilding(game.Building(BuildingType.BT_Castle));
        Assert.True(game.IsShown("BuildingPopUpView"));
    }

    [Fact]
    public void A_preview_taken_away_in_the_middle_of_its_drag_leaves_the_grid_hidden_and_the_camera_free()
    {
        using var game = GameRig.InCity();
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        game.Advance(0.2);
        game.PressAt(game.PointOn(game.Preview.Owner));
        game.MovePointer(game.PointOnTile(20, 24, tiles: 2));
        game.Advance(1);
        Assert.True(game.IsShown("Grid/Lines"));

        // The preview goes while the pointer is still down, so the release that follows has no
        // building to end the drag. The later pan shows that the camera was not left locked.
        CityView.CancleInitBuilding();
        game.ReleaseAt(game.PointOnTile(20, 24, tiles: 2));
        game.Advance(1);
        Assert.False(game.IsShown("Grid/Lines"));

        var camera = game.CameraPosition;
        game.DragBetween(new Vector2(400, 300), new Vector2(600, 400));
        game.Advance(0.5);
        Assert.NotEqual(camera, game.CameraPosition);
    }

    [Fact]
    public void A_preview_dropped_inside_the_castle_can_be_picked_up_again()
    {
        using var game = GameRig.InCity();
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        game.Advance(0.2);

        // The first drop overlaps the castle, so the second press falls where both stand and must
        // reach the preview, not the castle.
        game.DragBuilding(game.Preview, (26, 22));
        game.DragBuilding(game.Preview, (19, 22));

        Assert.Equal((19, 22), (game.Preview.XCoord, game.Preview.YCoord));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_move_leaves_the_new_city_free()
    {
        using var game = GameRig.InCity();
        game.HoldAt(game.PointOn(game.Building(BuildingType.BT_FolkHouse).Owner), 1.2);
        // The flag is static and outlives the scene's objects, so the restart has to clear it;
        // while it is set, the click on the castle could not be relied on to open its window.
        Assert.True(BuildingModelView.HasSomeBuildingIsMoving);

        game.Restart();
        game.ClickBuilding(game.Building(BuildingType.BT_Castle));

        Assert.True(game.IsShown("BuildingPopUpView"));
    }

    [Fact]
    public void A_held_building_is_picked_up_and_cancel_returns_it_after_any_number_of_slow_drags()
    {
        using var game = GameRig.InCity();
        var house = game.Building(BuildingType.BT_FolkHouse);
        // Selecting the house opens its popup, which gives the check that lifting hides
        // BuildingPopUpView something to hide.
        game.ClickBuilding(house);
        var point = game.PointOn(house.Owner);

        // The wait sign appears between 0.4 and 0.6 seconds into the press, and the house is
        // lifted by 1.1 seconds, when the sign, the main view and the popup all go.
        game.PressAt(point);
        game.Advance(0.4);
        Assert.False(game.IsShown("MoveWaitView"));
        game.Advance(0.2);
        Assert.True(game.IsShown("MoveWaitView") && game.IsShown("HomeMainView"));
        game.Advance(0.5);
        Assert.False(game.IsShown("MoveWaitView") || game.IsShown("HomeMainView") || game.IsShown("BuildingPopUpView"));
        game.ReleaseAt(point);

        foreach (var (x, z) in ((int, int)[])[(28, 28), (26, 29)])
        {
            game.PressAt(game.PointOn(house.Owner));
            game.MovePointer(game.PointOnTile(x, z, tiles: 2));
            // Slow enough to count as a fresh hold, which must not start a second move and so
            // overwrite the place that cancel returns to.
            game.Advance(1.5);
            game.ReleaseAt(game.PointOnTile(x, z, tiles: 2));
            Assert.Equal((x, z), (house.XCoord, house.YCoord));
        }

        game.Click("MoveConfirmView/CancelButton");
        game.Step();
        // The tile from before the first drag, not (28, 28) from between the two.
        Assert.Equal(CityView.GetWorldPosFromCityDataPos(28, 26), house.Owner.Position);
        Assert.False(game.IsShown("MoveConfirmView"));
        Assert.True(game.CanReach("BtnBuild"));
    }

    [Fact]
    public void A_move_that_is_confirmed_reaches_the_server()
    {
        using var game = GameRig.InCity();
        var house = game.Building(BuildingType.BT_FolkHouse);
        game.HoldAt(game.PointOn(house.Owner), 1.2);

        game.DragBuilding(house, (25, 26));
        Assert.False(game.Find<Button>("MoveConfirmView/PlaceButton").Interactable);
        game.DragBuilding(house, (25, 29));
        game.Click("MoveConfirmView/PlaceButton");
        // Checked before time advances, so confirming must end the move at once.
        Assert.False(house.IsMoving);
        Assert.True(game.CanReach("BtnBuild"));

        game.Relaunch();
        game.WaitForCity();
        Assert.Equal(new TileCoordinateEntity(25, 29), game.Player.PlayerDataBuilding.BuildingDic[house.Id].position);
    }

    [Fact]
    public void An_early_release_a_slow_pan_and_a_hold_on_the_castle_start_no_move()
    {
        using var game = GameRig.InCity();
        var point = game.PointOn(game.Building(BuildingType.BT_FolkHouse).Owner);

        // Long enough for the wait sign to appear, but released before the lift.
        game.HoldAt(point, 0.7);
        Assert.False(game.IsShown("MoveWaitView"));

        game.PressAt(point);
        game.MovePointer(point + new Vector2(15, 0));
        game.Advance(1.5);
        game.ReleaseAt(point + new Vector2(15, 0));
        game.HoldAt(game.PointOn(game.Building(BuildingType.BT_Castle).Owner), 1.5);

        // A started move outlasts the release of the pointer, so this one check covers the early
        // release, the pan and the hold on the castle.
        Assert.False(BuildingModelView.HasSomeBuildingIsMoving);
    }
}
