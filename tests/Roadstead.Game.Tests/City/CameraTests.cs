using Roadstead.Client.City;
using Roadstead.Client.Config;

namespace Roadstead.Game.Tests.City;

public class CameraTests
{
    private static readonly Vector2 Meadow = new(400, 400);

    [Fact]
    public void A_drag_keeps_the_ground_under_the_pointer_and_never_loses_the_map()
    {
        using var game = GameRig.InCity();
        var (held, target) = (TerrainRay.At(Meadow)!.Value, new Vector2(800, 250));

        game.DragBetween(Meadow, target);
        AssertNear(held, TerrainRay.At(target)!.Value);

        for (var i = 0; i < 12; i++)
            game.DragBetween(Meadow, target);
        var (x, z) = CityView.GetScreenCenterRayPointLocalPos();
        Assert.InRange(x, 0, CityMapGrid.Width - 1);
        Assert.InRange(z, 0, CityMapGrid.Height - 1);
    }

    [Fact]
    public void The_wheel_zooms_smoothly_about_the_pointer_between_the_limits()
    {
        using var game = GameRig.InCity();
        var (pivot, start) = (TerrainRay.At(Meadow)!.Value, game.CameraPosition.Y);

        game.ScrollAt(Meadow, 30);
        game.Step();
        Assert.InRange(game.CameraPosition.Y, 12, start - 1);
        game.Advance(1);
        Assert.Equal(11.5, game.CameraPosition.Y, 0.01);
        AssertNear(pivot, TerrainRay.At(Meadow)!.Value);

        game.ScrollAt(Meadow, -30);
        game.Advance(1);
        Assert.Equal(80, game.CameraPosition.Y, 0.01);
    }

    [Fact]
    public void Two_fingers_zoom_and_three_do_nothing()
    {
        using var game = GameRig.InCity();
        var (start, apart) = (game.CameraPosition.Y, new Vector2(0, 50));
        game.PressAt(Meadow);
        game.PressAt(Meadow + apart, touch: 1);

        game.MovePointer(Meadow + 2 * apart, touch: 1);
        Assert.Equal(start / 2, game.CameraPosition.Y, 0.01);

        var pinched = game.CameraPosition;
        game.PressAt(Meadow - apart, touch: 2);
        game.MovePointer(Meadow + 3 * apart, touch: 1);
        Assert.Equal(pinched, game.CameraPosition);
    }

    [Fact]
    public void Over_the_interface_neither_a_drag_nor_the_wheel_moves_the_camera()
    {
        using var game = GameRig.InCity();
        game.ClickBuilding(game.Building(BuildingType.BT_Castle));
        var start = game.CameraPosition;

        game.Scroll("BuildingPopUpView/Upgrade", 3);
        game.Drag("BuildingPopUpView/Upgrade", new Vector2(400, 100));
        game.Advance(0.5);

        Assert.Equal(start, game.CameraPosition);
    }

    [Fact]
    public void The_upgrade_cell_flies_to_the_building_and_holds_the_camera_until_it_is_sent_back()
    {
        using var game = GameRig.InCity();
        var house = game.Conjure(BuildingType.BT_FolkHouse, 9, 9);
        house.Select = true;
        game.LookAt(9, 9);
        game.Advance(0.2);
        var start = game.CameraPosition;

        game.ChooseFromMenu(house, BuildingPopUpEnum.Upgrade);
        game.Advance(0.5);

        AssertNear(new Vector3(-15.7f, 22.2f, 48.3f), game.CameraPosition);
        Assert.Equal((false, true, false), (house.Select, house.InUpgradeWindow, TouchCamera.Main!.Enabled));

        CameraHeightChangeController.ResetToBuilding();
        game.Advance(0.6);
        AssertNear(start, game.CameraPosition);
        Assert.True(TouchCamera.Main.Enabled);
    }

    [Fact]
    public void A_focus_during_the_flight_back_from_a_building_holds_and_frees_the_camera()
    {
        using var game = GameRig.InCity();
        var (focus, height) = (new Vector3(10, 0, 20), game.CameraPosition.Y);
        CameraHeightChangeController.MoveToBuilding(9, 9);
        game.Advance(0.6);
        CameraHeightChangeController.ResetToBuilding();
        game.Advance(0.1);

        CameraHeightChangeController.SetFocusObj(focus);
        game.Advance(0.6);

        AssertNear(focus, TerrainRay.AtScreenCenter()!.Value);
        Assert.Equal(height, game.CameraPosition.Y, 0.01);
        Assert.True(TouchCamera.Main!.Enabled);
    }

    [Fact]
    public void The_nearest_view_keeps_the_focus()
    {
        using var game = GameRig.InCity();
        var focus = new Vector3(10, 0, 20);

        CameraHeightChangeController.SetFocusObj(focus);
        CameraHeightChangeController.SetCameraNearest();

        Assert.Equal(11.5, game.CameraPosition.Y, 0.01);
        AssertNear(focus, TerrainRay.AtScreenCenter()!.Value);
    }

    [Fact]
    public void A_task_that_leads_to_a_building_centres_the_view_on_the_middle_of_it()
    {
        using var game = GameRig.InCity();
        var castle = game.Building(BuildingType.BT_Castle);
        CameraHeightChangeController.SetCameraNearest();

        CityView.FocusBuildingByTypeId((int)BuildingType.BT_Castle);
        game.Advance(0.1);

        // What the player sees of the castle, and can click, is the box that its model stands in.
        var box = castle.Owner.Get<BoxCollider>()!;
        var middle = Vector3.Transform(box.Center, castle.Owner.WorldMatrix) with { Y = 0 };
        AssertNear(middle, TerrainRay.AtScreenCenter()!.Value with { Y = 0 });
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not at {expected}");
}
