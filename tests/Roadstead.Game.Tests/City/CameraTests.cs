/*
 * Checks how the city's camera answers drags, the wheel, pinches and clicks, and how it flies to
 * buildings and back. Most tests note the ground under a screen point with TerrainRay, act, and
 * ask whether that ground is where it should be, with AssertNear allowing for rounding. GameRig's
 * pointer calls play input over several frames, while events queued on the backend before a single
 * Step arrive in one frame. MarkOf and Middle find a building's mark and a point on it that is
 * free to be pressed. During a flight the touch camera is switched off, and several tests check
 * that it is given back.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.City;

public class CameraTests
{
    /// <summary>
    /// A point of the screen in pixels, not of the map. It has to look at bare ground, with no mark
    /// or control over it.
    /// </summary>
    private static readonly Vector2 Meadow = new(400, 400);

    [Fact]
    public void A_drag_keeps_the_ground_under_the_pointer_and_never_loses_the_map()
    {
        using var game = GameRig.InCity();
        // Taken before the drag, since the same screen point looks at other ground afterwards.
        var (held, target) = (TerrainRay.At(Meadow)!.Value, new Vector2(800, 250));

        game.DragBetween(Meadow, target);
        AssertNear(held, TerrainRay.At(target)!.Value);

        // Twelve more drags of 400 pixels across and 150 down push far beyond the map's edge, so
        // the limit has to hold the view.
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

        // Far more than the way to the nearest view needs, so the limit is met as well.
        game.ScrollAt(Meadow, 30);
        game.Step();
        // After one frame the camera must have started down without having arrived, which tells a
        // smooth zoom from a jump.
        Assert.InRange(game.CameraPosition.Y, 12, start - 1);
        game.Advance(1);
        Assert.Equal(11.5, game.CameraPosition.Y, 0.01);
        // The pivot must hold even though the zoom was cut short at the limit.
        AssertNear(pivot, TerrainRay.At(Meadow)!.Value);

        game.ScrollAt(Meadow, -30);
        game.Advance(1);
        Assert.Equal(80, game.CameraPosition.Y, 0.01);
    }

    /// <summary>
    /// Spreads two fingers from 50 to 100 pixels apart, which halves the height, then adds a third
    /// finger.
    /// </summary>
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
        // With two fingers this spread from 100 to 150 pixels would zoom further; with the third
        // down the camera must not move at all, hence the exact comparison.
        game.MovePointer(Meadow + 3 * apart, touch: 1);
        Assert.Equal(pinched, game.CameraPosition);
    }

    /// <summary>
    /// Tries wheel and drag over three kinds of mark, and at the end clicks two of them, to show
    /// that letting the camera through has not cost them their clicks.
    /// </summary>
    [Fact]
    public void Over_a_badge_a_bubble_and_a_timer_the_wheel_zooms_and_a_drag_pans_while_a_click_is_still_the_marks()
    {
        using var game = GameRig.InCity("res all 9000; level 1 7; build 214 21 26 3");
        var house = game.Building(BuildingType.BT_FolkHouse);
        Assert.True(PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen));
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (20, 28));
        game.LookAt(21, 27, CameraHeightChangeController.FarthestHeight / 2);
        game.Advance(0.5);
        // Functions and not objects, so that each part is looked up when it is needed.
        var marks = new (string Name, Func<SceneObject> Part)[]
        {
            ("badge", () => MarkOf<BuildingLevelView>(house).Board),
            ("bubble", () => MarkOf<BuildingBubbleView>(site).ClickButton.Owner),
            ("timer", () => MarkOf<BuildingProgressBarView>(house).ProgresSlider.Owner),
        };

        foreach (var (name, part) in marks)
        {
            var (on, height) = (Middle(part()), game.CameraPosition.Y);
            game.ScrollAt(on, 2);
            game.Advance(0.5);
            Assert.True(game.CameraPosition.Y < height - 1, $"The wheel over the {name} left the camera at {game.CameraPosition.Y}.");

            // Measured again, because the zoom has moved the mark on the screen.
            on = Middle(part());
            var (held, to) = (TerrainRay.At(on)!.Value, on + new Vector2(-120, 60));
            game.DragBetween(on, to);
            AssertNear(held, TerrainRay.At(to)!.Value);
            game.Advance(0.3);
            // A click on the badge would select the house and one on the bubble would open the
            // road view, so neither may have happened.
            Assert.False(house.Select || game.IsShown(nameof(RoadBuildView)), $"The drag that began on the {name} also clicked it.");
            game.LookAt(21, 27);
        }

        game.Click(MarkOf<BuildingLevelView>(house).Board);
        game.Advance(0.3);
        Assert.True(house.Select);
        // A second click on the house closes its menu before the bubble is clicked.
        game.ClickBuilding(house);
        game.Click(MarkOf<BuildingBubbleView>(site).ClickButton);
        game.WaitFor(nameof(RoadBuildView));
    }

    /// <summary>
    /// The press belongs to where it was made and not to where the pointer is when the frame
    /// handles it.
    /// </summary>
    [Fact]
    public void A_flick_from_a_mark_pans_though_the_pointer_is_over_the_hud_by_the_time_that_the_frame_sees_the_press()
    {
        using var game = GameRig.InCity();
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (20, 28));
        game.LookAt(20, 28);
        game.Advance(0.5);
        var (on, hud) = (Middle(MarkOf<BuildingBubbleView>(site).ClickButton.Owner), game.PointOn("BtnBuild"));
        var held = TerrainRay.At(on)!.Value;

        // Both events wait for the same Step, so the pointer is already over the build button when
        // the press is dealt with.
        game.Backend.Queue(new InputEvent(InputKind.PointerDown, on));
        game.Backend.Queue(new InputEvent(InputKind.PointerMove, hud));
        game.Step();
        game.MovePointer(hud + new Vector2(-200, 0));
        game.ReleaseAt(hud + new Vector2(-200, 0));

        AssertNear(held, TerrainRay.At(hud + new Vector2(-200, 0))!.Value);
        // The release must count as a click neither for the bubble nor for the button passed on
        // the way.
        Assert.False(game.IsShown(nameof(RoadBuildView)) || game.IsShown("BuildingClassifyView"));
    }

    /// <summary>
    /// On a slow machine a press, its release and the pointer's move away may all arrive in one frame. That is a click: it acts
    /// as it would over several frames, and the camera ends where such a slower click leaves it.
    /// </summary>
    [Theory]
    [InlineData("bubble")]
    [InlineData("ground")]
    [InlineData("window")]
    public void A_click_and_a_move_away_inside_one_frame_act_as_a_click_and_leave_the_camera_as_a_slower_click_does(string on)
    {
        // Each run has a game of its own with the same preparation, so the way the events arrive
        // is the one difference.
        var (slow, quick) = (ClickAndMoveAway(on, inOneFrame: false), ClickAndMoveAway(on, inOneFrame: true));

        // Checked besides the camera, because two clicks that both did nothing would leave equal
        // cameras.
        Assert.True(slow.Acted, $"The slow click on the {on} did nothing.");
        Assert.True(quick.Acted, $"The quick click on the {on} did nothing.");
        AssertNear(slow.Camera, quick.Camera);
    }

    /// <summary>
    /// The counterpart to the quick click: here the release comes at another point than the press,
    /// so it must pan.
    /// </summary>
    [Fact]
    public void A_drag_inside_one_frame_still_pans()
    {
        using var game = GameRig.InCity();
        var (held, target) = (TerrainRay.At(Meadow)!.Value, new Vector2(800, 250));

        game.Backend.Queue(new InputEvent(InputKind.PointerDown, Meadow));
        game.Backend.Queue(new InputEvent(InputKind.PointerMove, target));
        game.Backend.Queue(new InputEvent(InputKind.PointerUp, target));
        game.Advance(0.3);

        AssertNear(held, TerrainRay.At(target)!.Value);
    }

    /// <summary>
    /// Gathers four inputs, wheel and drag over a button and over a list, before comparing the
    /// camera once.
    /// </summary>
    [Fact]
    public void Over_a_window_its_list_and_the_hud_neither_a_drag_nor_the_wheel_moves_the_camera()
    {
        using var game = GameRig.InCity("res all 9000; build 214 21 26 3");
        game.LookAt(21, 26);
        var start = game.CameraPosition;
        game.Scroll("BtnBuild", 3);
        game.Drag("BtnBuild", new Vector2(-400, 100));
        game.Click("BtnShowChapterDetail");
        game.Advance(0.5);
        var list = game.Find<ScrollView>("ChapterTaskView/Tasks");
        var top = list.NormalizedPosition;

        game.Scroll("ChapterTaskView/Tasks", -3);
        game.Advance(0.5);
        // Proves that the wheel did reach the list; otherwise a still camera could mean that the
        // input went nowhere.
        Assert.NotEqual(top, list.NormalizedPosition);
        game.Drag("ChapterTaskView/Tasks", new Vector2(300, 200));
        game.Advance(0.5);

        Assert.Equal(start, game.CameraPosition);
    }

    /// <summary>
    /// Opens the upgrade window from the menu and follows the camera there and back.
    /// </summary>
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

        // The building's place plus the flight's offset: tile (9, 9) lies at (2, 0, 62), and
        // (-17.7, 22.2, -13.7) added to it gives this point.
        AssertNear(new Vector3(-15.7f, 22.2f, 48.3f), game.CameraPosition);
        Assert.Equal((false, true, false), (house.Select, house.InUpgradeWindow, TouchCamera.Main!.Enabled));

        CameraHeightChangeController.ResetToBuilding();
        game.Advance(0.6);
        AssertNear(start, game.CameraPosition);
        Assert.True(TouchCamera.Main.Enabled);
    }

    /// <summary>
    /// Interrupts the flight back a tenth of a second after it starts.
    /// </summary>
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
        // The height from before the first flight, and not the one at which the flight back was
        // cut off.
        Assert.Equal(height, game.CameraPosition.Y, 0.01);
        // The flight back would have freed the camera at its end; the focus that replaces it has
        // to do so instead.
        Assert.True(TouchCamera.Main!.Enabled);
    }

    /// <summary>
    /// Asks for a road plan to be revealed during both flights. Each flight must still end where it
    /// was going, as if the request had not come.
    /// </summary>
    [Fact]
    public void A_road_plan_during_a_flight_to_or_from_a_building_leaves_the_flight_to_end_and_give_the_camera_back()
    {
        using var game = GameRig.InCity();
        var start = game.CameraPosition;
        var plan = new[] { CityView.GetWorldPosFromCityDataPos(30, 30), CityView.GetWorldPosFromCityDataPos(31, 31) };
        // A strip as wide as the screen and a quarter of its height.
        var area = new Rect(0, 0, Display.Size.X, Display.Size.Y / 4f);

        // A drag that ends on a building switches the camera back on, but not the gestures that the flight holds.
        CameraHeightChangeController.MoveToBuilding(9, 9);
        BuildingView.RefreshCamera();
        game.Advance(0.1);
        CameraHeightChangeController.Reveal(plan, area);
        game.Advance(0.6);
        AssertNear(CityView.GetWorldPosFromCityDataPos(9, 9) + new Vector3(-17.7f, 22.2f, -13.7f), game.CameraPosition);

        CameraHeightChangeController.ResetToBuilding();
        BuildingView.RefreshCamera();
        game.Advance(0.1);
        CameraHeightChangeController.Reveal(plan, area);
        game.Advance(0.6);
        AssertNear(start, game.CameraPosition);
        // Two switches hold the camera, the touch camera and its input, and both must be on again.
        Assert.True(TouchCamera.Main!.Enabled && Camera.Main!.Owner.Get<TouchCameraInput>()!.Enabled, "The camera is still held.");
    }

    /// <summary>
    /// Going to the nearest view changes the height to 11.5, but the ground at the middle of the
    /// screen has to stay.
    /// </summary>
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
        // Takes the box's centre from the building's own space to the world, then drops its
        // height, as only the place on the ground is compared.
        var middle = Vector3.Transform(box.Center, castle.Owner.WorldMatrix) with { Y = 0 };
        AssertNear(middle, TerrainRay.AtScreenCenter()!.Value with { Y = 0 });
    }

    /// <summary>
    /// Plays one click and the move away, and returns whether the click had its effect and where
    /// the camera ended. The site is built for all three targets, so that the cities are alike.
    /// </summary>
    private static (bool Acted, Vector3 Camera) ClickAndMoveAway(string on, bool inOneFrame)
    {
        using var game = GameRig.InCity();
        var site = game.PlaceBuilding(BuildingType.BT_Bank, (20, 28));
        game.LookAt(20, 28);
        game.Advance(0.5);
        // Bare ground has no view to open, so null there makes Acted true and leaves the camera as
        // the one thing compared.
        var (point, shows) = on switch
        {
            "bubble" => (Middle(MarkOf<BuildingBubbleView>(site).ClickButton.Owner), nameof(RoadBuildView)),
            "window" => (game.PointOn("BtnShowChapterDetail"), "ChapterTaskView"),
            _ => (Meadow, null),
        };
        // Where the window tests rest the pointer after each click: a corner off the map, over nothing that takes it.
        var away = new Vector2(1, 1);

        if (inOneFrame)
        {
            game.Backend.Queue(new InputEvent(InputKind.PointerDown, point));
            game.Backend.Queue(new InputEvent(InputKind.PointerUp, point));
            game.Backend.Queue(new InputEvent(InputKind.PointerMove, away));
            game.Step();
        }
        else
        {
            game.ClickAt(point);
            game.MovePointer(away);
        }

        // Time for a view to open and for any movement of the camera to come to rest.
        game.Advance(1);
        return (shows is null || game.IsShown(shows), game.CameraPosition);
    }

    /// <summary>
    /// Marks do not hang under their building, so the way to one is through the map of followed
    /// targets. Single makes the test fail when the building has no such mark or more than one.
    /// </summary>
    private static T MarkOf<T>(BuildingModelView building) where T : Component => SceneUIManager.Instance.FollowMap.Keys
        .Single(panel => SceneUIManager.Instance.FollowMap[panel].Target == building.Owner && panel.Get<T>() is not null).Require<T>();

    /// <summary>The middle of a part of a mark on the screen, where no other mark nor the HUD covers it.</summary>
    private static Vector2 Middle(SceneObject mark)
    {
        // Brings the areas up to date before they are read, since the camera may have moved since
        // the last layout.
        UiLayout.Refresh();
        var middle = mark.Rect.ScreenRect.Center;
        var panel = mark;
        // Climbs to the panel that follows the building. The part must lie within such a panel, or
        // the climb runs out of parents and throws.
        while (!SceneUIManager.Instance.FollowMap.ContainsKey(panel))
            panel = panel.Parent!;
        // No UI at the point is accepted too; if there is some, it must belong to this same panel.
        Assert.True(new Rect(Vector2.Zero, Display.Size).Contains(middle) && (Pointers.HitUi(middle)?.IsWithin(panel) ?? true),
            $"{mark} is off the screen or covered.");
        return middle;
    }

    /// <summary>
    /// Allows a distance of 0.02 in world units, and names both points when it fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"{actual} is not at {expected}");
}
