/*
 * Drives a simulated city through building upgrades and deliveries and checks where the truck is,
 * which clip it plays and when it vanishes. A test lays out the town with a command string, and
 * most then call Send, which orders an upgrade and returns the truck's scene object with a copy of
 * its planned legs. Game time moves only as a test advances it, so positions are compared with the
 * tiles and server times of those legs. TileOf turns a world position into a tile for these
 * comparisons.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.City;

public class VehicleTests
{
    /// <summary>
    /// Building id that the 208 in Errand receives. A further building appended to Errand gets the
    /// next id, hence Turbine + 1 in the tests with two sites.
    /// </summary>
    private const long Turbine = 5;

    /// <summary>A granary four tiles from the gate, and six tiles on a turbine whose next level takes a minute and some food.</summary>
    private const string Errand = "res all 900; level 1 5; build 202 21 23; road 19 26 19 28; build 208 19 29 2";

    [Fact]
    public void A_busy_vehicle_shows_its_time_left_in_ink_beside_its_bar_not_across_it()
    {
        using var game = GameRig.InCity("res all 9000");
        PlayerNetManager.NotifyBuildingUpgrade(game.Building(BuildingType.BT_FolkHouse).Id, 1, BuildingBuildType.Gen);
        game.Advance(1);
        GameWindowManager.Instance.Open(UiEnum.BuildingCarView, true, WindowLayer.Popup);
        game.WaitFor("BuildingCarView/Busy");
        game.Advance(0.5);

        // Single also demands that the labels of the other vehicles are empty, since one vehicle
        // alone is busy.
        var time = game.FindAll("BuildingCarView/Time").Select(item => item.Require<Label>()).Single(label => label.Text.Length > 0);
        Assert.Matches("^[0-9]+$", time.Text);
        Assert.True(time.Color.R < 0.5f && time.Color.A > 0.9f, $"The figure is written in {time.Color}.");
        var ink = Rect.Between(time.Rect.LocalToScreen(time.TextArea.Min), time.Rect.LocalToScreen(time.TextArea.Max));
        var bar = time.Owner.GetInParents<BuildingCarCellUI>()!._sliderTime.Owner.Require<UiRect>();
        var track = Rect.Between(bar.LocalToScreen(bar.LocalRect.Min), bar.LocalToScreen(bar.LocalRect.Max));
        // Both rectangles are in screen space, so they can be compared directly. Touching edges
        // pass; only an overlap with width and height above zero fails.
        Assert.False(ink.Intersect(track) is { Width: > 0, Height: > 0 }, $"The figure at {ink} lies on the bar at {track}.");
    }

    [Fact]
    public void A_truck_fetches_from_the_depot_works_at_the_site_and_is_put_away_at_home()
    {
        using var game = GameRig.InCity(Errand);
        var (truck, legs) = Send(game, Turbine, queue: 1);
        var start = legs[0].StartTime;
        // Four tiles to the granary, a one-tile stop there, six tiles to the turbine and a
        // one-tile stop for the work. The drive home is read as the last leg, legs[^1].
        Assert.Equal([4, 1, 6, 1], legs.Take(4).Select(leg => leg.RoadList.Count));
        var clips = truck.GetInChildren<ClipPlayer>()!;

        At(2.3);
        Assert.Equal((legs[1].RoadList[0], "Idle02"), (TileOf(truck), clips.CurrentClip));
        At(3.5);
        Assert.Equal("Idle01", clips.CurrentClip);
        At(6.4);
        Assert.Equal((false, "Walk"), (TileOf(truck) == legs[3].RoadList[0], clips.CurrentClip));
        game.LookAt(20, 26, 14);
        game.Screenshot("truck");
        At(7.1);
        Assert.Equal((legs[3].RoadList[0], "Idle01"), (TileOf(truck), clips.CurrentClip));

        // The work starts about 7 seconds into the trip and takes a minute, so the level must
        // change between 66.9 and 67.1 seconds, not when the truck gets home.
        At(66.9);
        Assert.Equal(2, game.Player.PlayerDataBuilding.BuildingDic[Turbine].Level);
        At(67.1);
        Assert.Equal(3, game.Player.PlayerDataBuilding.BuildingDic[Turbine].Level);
        At(69.5);
        Assert.True(truck.IsActive);
        game.WaitUntil(() => !truck.IsActive);
        Assert.Equal(legs[^1].RoadList[^1], TileOf(truck));
        // Server times are in milliseconds: the truck must vanish no earlier than its arrival and
        // at most one second after it.
        Assert.InRange(Utility.GetServerTime() - legs[^1].ArriveTime, 0, 1000);

        // Takes seconds since the first leg began, not since the last call, and advances by the
        // difference. At 2.3 and then 3.5 it moves 1.2 seconds, so frame rounding does not add up.
        // Calls must go forward in time.
        void At(double seconds) => game.Advance(seconds - (Utility.GetServerTime() - start) / 1000.0);
    }

    [Fact]
    public void A_truck_carries_a_delivery_to_its_building_and_is_put_away_at_home()
    {
        using var game = GameRig.InCity("res all 900; level 1 5; build 206 21 23; road 19 26 19 28; build 207 19 29");
        var plant = CityModelView.GetMaxBuildingId();

        PlayerNetManager.NotifyTransportResource(plant, 1, [new() { CurrencyType = ResourceType.Oil, CurrencyCount = 50 }]);
        var vehicle = CityModelView.CityWorkerModelViewDic[1];
        var delivery = vehicle.QueueEntity!.BuildingPointQueue.Single(leg => leg.TaskType == BuildingTaskTypeEnum.TransportResource);

        // Seeing the truck on the last tile of the delivery leg comes first; waiting only for it
        // to vanish would not show that it had reached the plant.
        game.WaitUntil(() => vehicle.QueueTask == delivery && TileOf(vehicle.Owner) == delivery.RoadList[^1]);
        game.WaitUntil(() => !vehicle.Owner.IsActive);

        Assert.Equal(game.Player.PlayerDataBuilding.GetMainCastleRoadPosition(), TileOf(vehicle.Owner));
        Assert.InRange(game.Player.PlayerDataBuilding.BuildingDic[plant].CarryResourceDict[ResourceType.Oil].CurrencyCount, 1, 50);
    }

    [Fact]
    public void A_truck_faces_its_way_and_turns_without_a_jerk()
    {
        using var game = GameRig.InCity(Errand);
        var (truck, legs) = Send(game, Turbine, queue: 1);
        var model = truck.FindChildDeep("Truck")!;
        game.Advance(0.5);
        var (straight, frames) = (0, 0);

        for (; Utility.GetServerTime() < legs[2].ArriveTime; frames++)
        {
            var (place, nose) = (truck.Position, Nose());
            game.Step();
            Assert.InRange(Vector3.Distance(place, truck.Position), 0, 0.2);
            Assert.InRange(Vector3.Dot(nose, Nose()), 0.9, 1.01);
            // A frame counts as straight if the truck stood still or its nose is within about 18
            // degrees of its movement. The standstill test comes first because a zero movement has
            // no direction to normalize.
            if (place == truck.Position || Vector3.Dot(Nose(), Vector3.Normalize(truck.Position - place)) > 0.95)
                straight++;
        }

        // Nine frames in ten must be straight, yet at least one must not be: a truck that snapped
        // to each new direction would score them all. With 200 frames, 180 to 199 pass.
        Assert.InRange(straight, frames * 0.9, frames - 1);

        Vector3 Nose() => Vector3.Normalize(Vector3.TransformNormal(Axis.Forward, model.WorldMatrix));
    }

    /// <summary>
    /// After 1 second the truck is still on its way out; after 20 it is at work on the site. The
    /// speed-up must send it home from both states.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_speed_up_sends_its_own_truck_home_and_leaves_the_other_at_work(double after)
    {
        using var game = GameRig.InCity(Errand + "; build 208 20 28 2");
        var (truck, _) = Send(game, Turbine, queue: 1);
        var (other, otherLegs) = Send(game, Turbine + 1, queue: 2);
        game.Advance(after);

        PlayerNetManager.NotifyBuildingSpeedUp(1, SpeedUpCostType.TypeRecharge, 0, 0);
        game.Advance(8);

        Assert.Equal((false, true), (truck.IsActive, other.IsActive));
        // The leg before the last is the work at the site, so the second truck must still be
        // standing there.
        Assert.Equal(otherLegs[^2].RoadList[0], TileOf(other));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_truck_that_is_sent_out_just_as_it_comes_home_makes_the_new_trip(int framesLate)
    {
        using var game = GameRig.InCity(Errand + "; build 208 20 28 2");
        var (truck, legs) = Send(game, Turbine, queue: 1);
        game.Advance(8);
        PlayerNetManager.NotifyBuildingSpeedUp(1, SpeedUpCostType.TypeRecharge, 0, 0);
        // Aims the next order at the moment of return: one frame before it, on it, or one or two
        // frames after. The time left is read after the speed-up, which has brought the return
        // forward.
        game.Advance(legs[^1].GetLeftTimeSec(Utility.GetServerTime()) + framesLate * EngineRig.FrameSeconds);

        (_, legs) = Send(game, Turbine + 1, queue: 1);
        game.Advance(2.5);

        // The truck from the first trip is checked, so the same scene object must be active again.
        // By 2.5 seconds it should be at the granary, the second leg of the new trip.
        Assert.Equal((true, legs[1].RoadList[0]), (truck.IsActive, TileOf(truck)));
    }

    [Fact]
    public void A_truck_is_put_away_even_when_its_whole_trip_passes_in_one_frame()
    {
        using var game = GameRig.InCity(Errand);
        var (truck, _) = Send(game, Turbine, queue: 1);
        game.Advance(0.5);

        // One frame of 100 seconds outlasts the trip of roughly 70, so no frame falls within any
        // later leg. The 5 seconds after it run in ordinary frames.
        game.Advance(100, frameSeconds: 100);
        game.Advance(5);

        Assert.False(truck.IsActive);
    }

    /// <summary>
    /// Steps one frame after the order before reading the legs. They are copied into a new list, so
    /// tests can index them from either end even when the vehicle's own queue changes.
    /// </summary>
    private static (SceneObject Truck, List<BuildingTask> Legs) Send(GameRig game, long building, long queue)
    {
        PlayerNetManager.NotifyBuildingUpgrade(building, queue, BuildingBuildType.Gen);
        var vehicle = CityModelView.CityWorkerModelViewDic[queue];
        game.Step();
        return (vehicle.Owner, [.. vehicle.QueueEntity!.BuildingPointQueue]);
    }

    private static TileCoordinateEntity TileOf(SceneObject truck)
    {
        var (x, z) = CityView.GetCellFromWorldPos(truck.Position);
        return new TileCoordinateEntity(x, z);
    }
}
