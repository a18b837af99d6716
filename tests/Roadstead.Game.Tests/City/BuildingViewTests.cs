using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Roadstead.Content.Panels;

namespace Roadstead.Game.Tests.City;

public class BuildingViewTests
{
    /// <summary>
    /// Serves both as the name of the panel's root and as the first part of a path below it, as in
    /// the edge test's HudPanel.
    /// </summary>
    private const string Menu = "BuildingPopUpView";

    /// <summary>
    /// Controls that a building's panel may not lie under. A control that is not active at the time
    /// is left out of the comparison.
    /// </summary>
    private static readonly string[] Hud =
        ["ResourceBar", "BtnBuildQueue", "Purse", "BtnShowChapterDetail", "BtnSetting", "BtnBackpack", "BtnBuild"];

    /// <summary>
    /// Clicks three times in one game, so that the menu has to change hands from one building to
    /// another, change its contents while open, and close.
    /// </summary>
    [Fact]
    public void A_click_opens_the_menu_that_fits_the_building_and_the_next_closes_it()
    {
        // The build command takes type, x, y and level: a granary, type 202, at (21, 26) and level
        // 10.
        using var game = GameRig.InCity("res all 5000; build 202 21 26 10");
        var house = game.Building(BuildingType.BT_FolkHouse);

        game.ClickBuilding(game.Building(BuildingType.BT_Granary));
        Assert.Equal(["Lv.10  Granary", "Details"], game.ShownTexts(Menu));
        // The table does list Upgrade for granaries, so its absence above comes from the level and
        // not from the type.
        Assert.Contains((int)BuildingPopUpEnum.Upgrade, GameTables.Building((int)BuildingType.BT_Granary)!.Common);

        game.ClickBuilding(house);
        Assert.Equal(["Lv.1  House", "Details", "Upgrade"], game.ShownTexts(Menu));
        // The menu stays open here: its last cell must change in place, without another click on
        // the house.
        PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen);
        game.Step();
        Assert.Equal(["Lv.1  House", "Details", "Speed up"], game.ShownTexts(Menu));

        game.ClickBuilding(house);
        Assert.False(game.IsShown(Menu));
    }

    /// <summary>
    /// Drawing order is order among siblings, so the test compares the places of menu and timer
    /// under their common parent.
    /// </summary>
    [Fact]
    public void A_menu_stays_in_front_of_the_marks_that_show_after_it_opened()
    {
        using var game = GameRig.InCity("res all 5000");
        var house = game.Building(BuildingType.BT_FolkHouse);
        game.ClickBuilding(game.Building(BuildingType.BT_Castle));

        // The house's timer shows while the castle's menu is open, and would stand over its buttons.
        PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen);
        game.Step(2);

        // Single also fails when two menus are active at once, or none.
        var menu = game.FindAll(Menu).Single(root => root.IsActive);
        var timer = game.FindAll(BuildingView.BuildingProgressBarViewName).Single(root => root.IsActive);
        var panels = menu.Parent!.Children.ToList();
        // Without a common parent the two indexes below would say nothing about which is in front.
        Assert.Same(menu.Parent, timer.Parent);
        Assert.True(panels.IndexOf(menu) > panels.IndexOf(timer), "The house's timer is drawn over the castle's menu.");
    }

    [Fact]
    public void The_menu_of_a_building_at_the_edge_of_the_screen_stays_within_it()
    {
        using var game = GameRig.InCity();
        var house = game.Building(BuildingType.BT_FolkHouse);
        game.ClickBuilding(house);

        // The ground follows the pointer, so the house goes 240 pixels down the screen and its
        // menu has to be held back at the lower edge.
        game.DragBetween(new Vector2(400, 500), new Vector2(400, 260));
        game.Step(2);

        // The upper bound matters as much as the lower: a menu well up the screen would pass a
        // plain check for zero without having met the edge.
        Assert.InRange(game.Find($"{Menu}/HudPanel").Rect.ScreenRect.Min.Y, 0, 16);
    }

    /// <summary>
    /// Goes through the kinds of panel in one city, with shapes of screen from 4:3 (1024 by 768) to
    /// wider than 16:9 (2560 by 1080). Panel by panel, EverywhereShows takes the building to nine
    /// places.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1440)]
    [InlineData(2560, 1080)]
    public void A_building_s_panels_stay_on_the_screen_and_clear_of_the_hud_wherever_it_stands(int width, int height)
    {
        // Building 1 is raised to level 2, and a restaurant, type 215, is added so that the third
        // type below exists.
        using var game = GameRig.InCity(new GameOptions { City = "res all 5000; level 1 2; build 215 21 26 1", Size = (width, height) });
        var screen = new Rect(0, 0, width, height);

        // Under the buttons on the right, in each corner and at the middle of each edge, as shares of the screen from its bottom left.
        (float X, float Y)[] places =
        [
            (0.9f, 0.06f), (0.97f, 0.02f), (0.02f, 0.02f), (0.02f, 0.97f), (0.97f, 0.97f),
            (0.5f, 0.02f), (0.5f, 0.97f), (0.02f, 0.5f), (0.98f, 0.5f),
        ];
        foreach (var type in new[] { BuildingType.BT_Castle, BuildingType.BT_FolkHouse, BuildingType.BT_BuffetRestaurant })
        {
            var building = game.Building(type);
            game.ClickBuilding(building);
            EverywhereShows(building, Menu, isMenu: true);
            // The second click closes the menu. Left open, it would still be there when the next
            // building's menu is looked for.
            game.ClickBuilding(building);
        }

        // A site shows its bubble and an upgrade its timer; a building that is being placed or moved, its confirmation.
        var site = game.PlaceBuilding(BuildingType.BT_Windpowerplant, (20, 26));
        EverywhereShows(site, "BuildingBubbleView", isMenu: false);
        var house = game.Building(BuildingType.BT_FolkHouse);
        PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen);
        game.Step();
        EverywhereShows(house, "BuildingProgressBar", isMenu: false);

        // Begins placing a granary, which stands as the game's Preview until it is confirmed or
        // refused.
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Granary);
        game.Advance(0.2);
        EverywhereShows(game.Preview, BuildingView.BuildingBuildConfirmViewName, isMenu: true);
        // Refusing ends the placing, so that the long press below meets an ordinary city.
        game.Click($"{BuildingView.BuildingBuildConfirmViewName}/NoButton");

        var restaurant = game.Building(BuildingType.BT_BuffetRestaurant);
        // The rounds above have moved the camera away, and the press needs the restaurant on the
        // screen.
        game.LookAt(restaurant.XCoord, restaurant.YCoord);
        // A press held for a second and a half picks the building up. The check after it makes
        // sure that a move has begun before its confirmation is looked for.
        game.HoldAt(game.PointOn(restaurant.Owner), 1.5);
        Assert.True(restaurant.IsMoving);
        EverywhereShows(restaurant, BuildingView.MoveConfirmModelViewName, isMenu: true);

        // A menu or a confirmation must show wherever the building stands; a mark may go with a building that leaves the screen,
        // but whatever of it shows, shows whole.
        void EverywhereShows(BuildingModelView building, string panel, bool isMenu)
        {
            foreach (var (x, y) in places)
            {
                // Shares become pixels here: (0.9, 0.06) on a screen of 1280 by 720 is the point
                // (1152, 43.2).
                Bring(game, building, new Vector2(x * width, y * height));
                var root = game.FindAll(panel).Single(root => root.IsActive);
                var labels = root.GetAllInChildren<Label>().Where(label => label.Owner.IsActive && label.Text.Length > 0);
                // Labels are measured besides the panel, since a text can reach beyond the panel's
                // own area.
                List<(string Text, Rect Area)> parts =
                    [.. labels.Select(label => (label.Text, label.Rect.ScreenRect)), ($"the {panel}", root.Children[0].Rect.ScreenRect)];
                var controls = Hud.SelectMany(game.FindAll).Where(control => control.IsActive).Select(control => control.Rect.ScreenRect).ToList();
                // A menu has to bring a label besides its panel, hence two. A mark may have no
                // text, as a bubble with just an icon, hence one.
                Assert.True(parts.Count >= (isMenu ? 2 : 1));
                // A panel without a CityMark counts as shown, so menus are not let off here.
                var isHidden = root.Children[0].Get<CityMark>() is { IsShown: false };
                // Parts of a menu are all checked, even one wholly off the screen, which then
                // fails. Parts of a mark are passed over when the mark is hidden or the part has
                // no area on the screen.
                foreach (var (text, area) in parts.Where(part => isMenu || (!isHidden && part.Area.Intersect(screen) is { Width: > 0, Height: > 0 })))
                {
                    var where = $"{building.BuildingTypeId} at ({x}, {y}): {text} at {area}";
                    // The common area equals the part's own area just when the whole part is on
                    // the screen; one cut off by a pixel gives a smaller one.
                    Assert.True(screen.Intersect(area) == area, $"{where} leaves the screen.");
                    // Width and height must both be above zero, so a panel that merely touches a
                    // control's edge is not covered.
                    var isCovered = controls.Any(control => control.Intersect(area) is { Width: > 0, Height: > 0 });
                    Assert.False(isCovered, $"{where} lies under the HUD.");
                }
            }
        }
    }

    /// <summary>
    /// Looks at the same four neighbours from three heights, and compares the bubbles that show at
    /// each height pair by pair.
    /// </summary>
    [Fact]
    public void Neighbours_keep_their_bubbles_apart_from_the_nearest_view_to_the_farthest()
    {
        // Two sites and two mills cut off from the roads, all round one field.
        const string Mills = "build 201 18 21 0; build 201 19 20 0; build 201 20 21 1; build 201 19 22 2";
        using var game = GameRig.InCity("res all 9000; level 1 6; " + Mills);
        // The wheel's limits are 11.5 and 80, so these are the nearest view, one between, and the
        // farthest.
        foreach (var height in new[] { 11.5f, 32, 80 })
        {
            game.LookAt(19, 21, height);
            game.Step(3);
            var places = game.FindAll("BuildingBubbleView/Place").ToList();
            // Hidden bubbles are counted too: each of the four must exist, whether or not it has
            // room.
            Assert.Equal(4, places.Count);
            var bubbles = places.Where(place => place.Get<CityMark>()!.IsShown).Select(place => place.Rect.ScreenRect).ToList();
            // From afar the four cannot all have room: those that have none wait for the pointer.
            Assert.True(bubbles.Count >= (height < 20 ? 4 : 1), $"Only {bubbles.Count} bubbles show at a height of {height}.");
            // Skipping the first i + 1 bubbles pairs each with the later ones, so that none meets
            // itself: four bubbles make 3 + 2 + 1 = 6 overlaps.
            Assert.All(bubbles.SelectMany((one, i) => bubbles.Skip(i + 1), (one, other) => one.Intersect(other)),
                overlap => Assert.False(overlap is { Width: > 0, Height: > 0 }, $"Bubbles overlap at a height of {height}."));
        }
    }

    /// <summary>Moves the camera, as far as need be, so that the building's middle shows at a point of the screen.</summary>
    private static void Bring(GameRig game, BuildingModelView building, Vector2 point)
    {
        // The camera is shifted without being turned, so the ground under a given point of the
        // screen shifts by the same amount.
        var eye = Camera.Main!.Owner;
        // Averages the building's first corner and the one diagonally across: one of 2 by 2 tiles
        // at (21, 26) has its middle at (22, 27).
        var middle = (CityView.GetWorldPosFromCityDataPos(building.XCoord, building.YCoord)
            + CityView.GetWorldPosFromCityDataPos(building.XCoord + building.Width, building.YCoord + building.Height)) / 2;
        // Adds the way from the ground now under the point to the building's middle. The point
        // must look at ground, or there is no value to take and the test throws.
        eye.Position += middle - TerrainRay.At(point)!.Value;
        game.Step(3);
    }

    /// <summary>
    /// Works in three stages: screenshots tell which pixels belong to which building, the pointer
    /// is asked about those pixels and the ground around them, and real clicks then confirm a few
    /// of the answers. The later stages rely on the point lists that the middle one fills.
    /// </summary>
    [Fact]
    public void The_pointer_takes_each_building_where_it_shows_and_none_on_the_ground_beside_it()
    {
        // Three turbine sites under scaffolding behind the castle, whose walls stand far lower than its keep; a turbine's mast
        // beside the castle; a house under scaffolding, its model sunk into its lot.
        using var game = GameRig.InCity("res all 9000; level 1 2; queues 5; road 23 19 29 19; road 29 19 29 24; "
            + "build 208 28 20 0; build 208 28 22 0; build 208 26 20 0; build 208 22 21 5");
        var castle = game.Building(BuildingType.BT_Castle);
        var sites = CityModelView.CityBuildingModelViewDic.Values.Where(building => building.IsSite).ToList();
        var house = game.Building(BuildingType.BT_FolkHouse);
        // Each work takes a queue of its own: the three sites get 1 to 3 and the house 4, which
        // the five queues arranged above allow.
        foreach (var (building, queue) in sites.Append(house).Select((building, i) => (building, i + 1)))
            Assert.True(PlayerNetManager.NotifyBuildingUpgrade(building.Id, queue, BuildingBuildType.Gen), $"{Name(building)} cannot be upgraded.");
        game.LookAt(castle.XCoord + 2, castle.YCoord + 2);
        game.Advance(4);
        // Everything must still be under way when the pictures are taken, or there would be no
        // scaffolding to point at.
        Assert.True(sites.Count == 3 && sites.All(site => site.IsUpgrading) && house.IsUpgrading);

        // The buildings become dictionary keys, so none may come twice: the turbine has to be the
        // finished one and not one of the three sites.
        BuildingModelView[] buildings = [castle, .. sites, game.Building(BuildingType.BT_Windpowerplant), house];
        var (whole, changes) = WhatEachShows(game, buildings);
        var (width, height) = (whole.Width, whole.Height);
        // Pictures run from the top row down while screen points count up from the bottom, so y is
        // turned over. In a picture of 1280 by 720, the point (10, 0) is pixel 719 * 1280 + 10 =
        // 920330. Points outside the picture count as unchanged.
        float Change(BuildingModelView building, int x, int y) =>
            x >= 0 && y >= 0 && x < width && y < height ? changes[building][(height - 1 - y) * width + x] : 0;
        // Clamps instead of returning a blank, so that a point at the picture's border is compared
        // with real colours and not with a false edge.
        Vector4 Seen(int x, int y) => whole[Math.Clamp(x, 0, width - 1), height - 1 - Math.Clamp(y, 0, height - 1)].Vector;
        // The square of points around one, itself included: a reach of 1 gives 9 points, and of 2
        // gives 25.
        static IEnumerable<(int X, int Y)> Around(int x, int y, int reach) =>
            from dy in Enumerable.Range(-reach, 2 * reach + 1) from dx in Enumerable.Range(-reach, 2 * reach + 1) select (x + dx, y + dy);

        // Each point amid a face that one building plainly shows, with no other near, is that building's; each point that no
        // building touches is none's. A pixel at an edge, or at a gap narrower than a pixel, may go either way.
        var (wrong, within, ground) = (new List<string>(), buildings.ToDictionary(building => building, _ => new List<Vector2>()), new List<Vector2>());
        // Indexes of the pixels that some building touches. They bound the area to try, which
        // saves asking about the whole screen.
        var changed = Enumerable.Range(0, width * height).Where(i => changes.Values.Any(pixels => pixels[i] > Faint)).ToList();
        // A high index is a low row of the picture, so the greatest index gives the smallest y:
        // top is the lower bound of y here and bottom the upper.
        var (top, bottom) = (height - 1 - changed.Max() / width, height - 1 - changed.Min() / width);
        var (left, right) = (changed.Min(i => i % width), changed.Max(i => i % width));
        // Every second pixel both ways is tried, a quarter of them, which still leaves many points
        // on a face.
        for (var y = Math.Max(0, top - Margin); y < Math.Min(height, bottom + Margin); y += 2)
        {
            for (var x = Math.Max(0, left - Margin); x < Math.Min(width, right + Margin); x += 2)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Looks two pixels around and not just at the point itself, so that points close
                // to another building's outline count as undecided.
                var near = buildings.Where(building => Around(x, y, reach: 2).Any(at => Change(building, at.X, at.Y) > Faint)).ToList();
                // All nine colours must nearly match the middle one; an edge or a thin beam within
                // the same building fails this.
                var isAmidFace = Around(x, y, reach: 1).All(at => Vector4.Distance(Seen(at.X, at.Y), Seen(x, y)) < Faint);
                // Three things make an owner: a single building near, a strong change at the point
                // itself, and an even face around it.
                var owner = near is [var one] && Change(one, x, y) > Plain && isAmidFace ? one : null;
                // Leaves out undecided points, which have a building near but no owner, and points
                // where a UI element would take the pointer first. What remains without an owner
                // is ground.
                if ((owner is null && near.Count > 0) || Pointers.HitUi(point) is not null)
                    continue;

                // The hit may be a part deep inside the building, so its owner is looked for among
                // the parents.
                var taker = Pointers.Hit(point)?.GetInParents<BuildingModelView>();
                // On the ground, nothing or something other than these buildings is a right
                // answer. On a building, nothing but that very building is.
                if (owner is null ? buildings.Contains(taker) : taker != owner)
                    wrong.Add($"{point} of {(owner is null ? "the ground" : Name(owner))} to {(taker is null ? "nothing" : Name(taker))}");
                (owner is null ? ground : within[owner]).Add(point);
            }
        }

        // Guards against an empty proof: a building that gave no points could not have been found
        // wrong.
        Assert.DoesNotContain(within, shown => shown.Value.Count == 0);
        Assert.True(wrong.Count == 0, $"{wrong.Count} points go to the wrong building or none, such as {string.Join("; ", wrong.Take(5))}.");

        // Where the castle's box stands in front of them, a click on a site's scaffolding opens the site and a click on the
        // ground opens nothing, as a click on the keep opens the castle.
        var box = castle.Owner.Get<BoxCollider>()!;
        // Asks which collider the ray meets first. On a site's points this is the castle's box
        // although the pointer gave the site, which is the very case that the clicks are for.
        bool IsInBox(Vector2 point) => Raycasts.Nearest(Camera.Main!.ScreenRay(point), float.MaxValue, null, out var hit) && hit.Collider == box;
        // Five clicks in all: three sites and the ground, narrowed to points within the castle's
        // box, and then the castle itself, with null standing for a click that opens nothing.
        var clicks = sites.Select(site => (Points: within[site].Where(IsInBox).ToList(), Opens: (BuildingModelView?)site))
            .Append((ground.Where(IsInBox).ToList(), null)).Append((within[castle], castle));
        foreach (var (points, opens) in clicks)
        {
            var what = opens is null ? "the ground" : Name(opens);
            Assert.True(points.Count > 0, $"No point of {what} lies in the castle's box.");
            // The middle of the list: of 9 points, the one at index 4.
            game.ClickAt(points[points.Count / 2]);
            game.Advance(0.3);
            var selected = buildings.Where(building => building.Select).ToList();
            Assert.True(selected.SequenceEqual(opens is null ? [] : [opens]), $"A click on {what} opened {string.Join(", ", selected.Select(Name))}.");
            // Clears the selection and gives the menu time to go, so that the next click neither
            // toggles an open building nor lands on a panel.
            selected.ForEach(building => building.Select = false);
            game.Advance(0.3);
        }
    }

    /// <summary>
    /// The picture of the city, and where each building shows in it: how far each pixel's colour moves when the building is
    /// not drawn. No building casts a shadow, which would move the colours of the ground around it too.
    /// </summary>
    private static (Texture Whole, Dictionary<BuildingModelView, float[]> Changes) WhatEachShows(GameRig game, BuildingModelView[] buildings)
    {
        // Inactive renderers are gathered too, so that none is missed when the building is hidden
        // for its picture.
        var meshes = buildings.ToDictionary(building => building, building => building.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true));
        foreach (var mesh in meshes.Values.SelectMany(all => all))
            mesh.CastsShadow = false;

        // Set anew for each building inside the function below, so the last picture is the one
        // returned. ToDictionary runs at once, so it is filled before the return, given at least
        // one building.
        Texture whole = null!;
        var changes = buildings.ToDictionary(building => building, building =>
        {
            // Each picture follows a change of the scenery, so that neither is the view kept from before.
            meshes[building].ForEach(mesh => mesh.Enabled = false);
            var without = game.Screenshot();
            meshes[building].ForEach(mesh => mesh.Enabled = true);
            whole = game.Screenshot();
            // Distance over all four channels: a pixel that moves by 0.3 in one channel and by
            // nothing in the others gives 0.3, which is above Plain.
            return whole.Pixels.Zip(without.Pixels, (one, other) => Vector4.Distance(Color.FromPacked(one).Vector, Color.FromPacked(other).Vector)).ToArray();
        });
        return (whole, changes);
    }

    /// <summary>
    /// Follows a new bank through its stages, with the clock stopped shortly before the end to read
    /// the timer.
    /// </summary>
    [Fact]
    public void A_site_goes_from_a_plot_through_scaffolding_to_a_building()
    {
        using var game = GameRig.InCity("res all 5000");
        var bank = game.PlaceBuilding(BuildingType.BT_Bank, (20, 26));
        game.Advance(0.5);
        Assert.Equal(["Plot"], Parts(bank));
        Assert.Equal("BuildingBubbleView_ZeroLevel", game.Find<Picture>("BuildingBubbleView/Icon").Sprite!.Name);

        PlayerNetManager.NotifyBuildingUpgrade(bank.Id, 1, BuildingBuildType.Gen);
        // The times are in milliseconds.
        var seconds = (bank.EndTime - bank.StartTime) / 1000.0;
        // Leaves 5.5 seconds to go. The half keeps the text well within one second, as anything
        // from 5 up to 6 reads 00:00:05. For work of 55 seconds the bar would stand at 1 - 5.5 /
        // 55 = 0.9.
        game.Advance(seconds - 5.5);
        Assert.Equal(["Plot", "Scaffolding"], Parts(bank));
        Assert.Equal("00:00:05", game.TextOf("BuildingProgressBar"));
        Assert.Equal(1 - 5.5 / seconds, game.Find<Slider>("BuildingProgressBar/Bar").Value, 0.01);

        // Passes the end by a second and a half, for the scaffolding to go and the model to come.
        game.Advance(7);
        Assert.Equal(["Building_216_1"], Parts(bank));
        Assert.False(game.IsShown("BuildingProgressBar") || game.IsShown("BuildingBubbleView"));
        Assert.Equal("1", LevelOf(bank));
    }

    /// <summary>
    /// Starts the work, launches the client again, and checks that the new one shows the work from
    /// what it is told at login.
    /// </summary>
    [Fact]
    public void An_upgrade_under_way_at_login_shows_as_work_and_ends_with_the_next_look()
    {
        using var game = GameRig.InCity("res all 9000; level 1 10; level 3 3");
        PlayerNetManager.NotifyBuildingUpgrade(3, 1, BuildingBuildType.Gen);
        game.Relaunch();
        game.WaitForCity();
        // Looked up by id only now, because the city is built afresh by the relaunch.
        var house = CityModelView.GetBuildingBaseModelViewByUId(3)!;

        game.Advance(3);
        Assert.Equal(["Plot", "Scaffolding", "Building_214_3"], Parts(house));
        // During the work the old model stands sunk by 2; the new one below rests at -0.05.
        Assert.Equal(-2, house.Owner.Find("Building_214_3")!.LocalPosition.Y, 0.01);

        game.Skip((house.EndTime - house.StartTime) / 1000.0 + 3);
        Assert.Equal(["Building_214_4"], Parts(house));
        Assert.Equal(-0.05, house.Owner.Find("Building_214_4")!.LocalPosition.Y, 0.01);
        Assert.DoesNotContain(CityModelView.CityWorkerModelViewDic.Values, vehicle => vehicle.Owner.IsActive);
    }

    /// <summary>
    /// Ends the work from the server's side while the upgrade window is open, so that scene, timer,
    /// window and vehicle all have to follow without an act of the player.
    /// </summary>
    [Fact]
    public void Work_that_the_server_ends_takes_its_scaffold_timer_speed_up_and_vehicle_along()
    {
        using var game = GameRig.InCity("res all 9000; build 202 21 26 1");
        var granary = game.Building(BuildingType.BT_Granary);
        PlayerNetManager.NotifyBuildingUpgrade(granary.Id, 1, BuildingBuildType.Gen);
        // Long enough for the scaffolding to stand and a vehicle to be out, which the checks after
        // the end need as their contrast.
        game.Advance(3);
        Assert.Equal(["Plot", "Scaffolding", "Building_202_1"], Parts(granary));
        Assert.Contains(CityModelView.CityWorkerModelViewDic.Values, vehicle => vehicle.Owner.IsActive);
        Assert.True(game.IsShown("BuildingProgressBar"));
        BuildingActions.OpenUpgradeWindow(granary);
        game.WaitFor("BuildingUpgradeView");
        game.Advance(0.5);
        Assert.True(game.IsShown("Work"));

        // Completes the work on the server, in place of waiting for the granary's own end time.
        game.Arrange("finish");
        game.Advance(1.5);

        Assert.Equal((2, false), (granary.Level, granary.IsUpgrading));
        Assert.Equal(["Building_202_2"], Parts(granary));
        Assert.False(game.IsShown("BuildingProgressBar"));
        // The open window must go back from showing work to showing what the next level needs,
        // without being opened again.
        Assert.True(game.IsShown("Needs") && !game.IsShown("Work"));
        Assert.Equal("Next level: 3", game.TextOf("BuildingUpgradeView/Subtitle"));
        // The window has to be out of the way before the granary can be clicked.
        game.ClickOnceShown("BuildingUpgradeView/Close");
        game.Advance(1);
        game.ClickBuilding(granary);
        Assert.Equal(["Lv.2  Granary", "Details", "Upgrade"], game.ShownTexts(Menu));

        // It drives home, rather than stand at the site until it is sent out again.
        game.Skip(30);
        Assert.DoesNotContain(CityModelView.CityWorkerModelViewDic.Values, vehicle => vehicle.Owner.IsActive);
    }

    /// <summary>
    /// Reaches level 2 by an upgrade and the later levels by command. Since Parts must match
    /// exactly, a model left over from the level before fails the test.
    /// </summary>
    [Fact]
    public void Each_level_shows_its_own_look_whether_it_is_reached_here_or_set_by_the_server()
    {
        using var game = GameRig.InCity("res all 9000");
        var house = game.Building(BuildingType.BT_FolkHouse);
        Assert.Equal(["Building_214_1"], Parts(house));

        PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen);
        game.Skip((house.EndTime - house.StartTime) / 1000.0 + 3);
        Assert.Equal(["Building_214_2"], Parts(house));

        // Levels are jumped over on purpose, from 3 to 7 and from 7 to 10, so the look must follow
        // the level itself and not count up one by one.
        foreach (var level in (int[])[3, 7, 10])
        {
            game.Arrange($"level {house.Id} {level}");
            game.Advance(0.6);
            Assert.Equal([$"Building_214_{level}"], Parts(house));
            Assert.Equal($"{level}", LevelOf(house));
        }
    }

    /// <summary>
    /// Takes the road away again after building it, to cover the way back as well.
    /// </summary>
    [Fact]
    public void A_building_without_a_road_asks_for_one_and_cannot_be_selected()
    {
        using var game = GameRig.InCity("build 202 20 27");
        var granary = game.Building(BuildingType.BT_Granary);
        Assert.Equal("BuildingBubbleView_Road", game.Find<Picture>("BuildingBubbleView/Icon").Sprite!.Name);

        game.ClickBuilding(granary);
        Assert.False(granary.Select);

        // Kept to compare by identity after the bubble has gone and come again.
        var bubble = game.Find("BuildingBubbleView");
        // The tile just before the granary's own corner at (20, 27), which is enough to connect
        // it.
        PlayerNetManager.NotifyRoadBuild([new TileCoordinateEntity(20, 26)]);
        game.Step();
        Assert.False(game.IsShown("BuildingBubbleView"));

        // Cut off again, it shows the bubble that it had, rather than making another.
        PlayerNetManager.NotifyRoadRemove([new TileCoordinateEntity(20, 26)]);
        game.Step();
        Assert.Same(bubble, game.Find("BuildingBubbleView"));
        Assert.Equal("BuildingBubbleView_Road", game.Find<Picture>("BuildingBubbleView/Icon").Sprite!.Name);
    }

    /// <summary>
    /// Panels are not children of their building but follow it from a common parent, so switching
    /// the building off does not hide them by itself.
    /// </summary>
    [Fact]
    public void A_building_that_goes_takes_its_panels_along()
    {
        using var game = GameRig.InCity("build 215 20 27");
        Assert.True(game.IsShown("BuildingBubbleView") && game.IsShown("BuildingResConsumptionBarTwo"));

        game.Building(BuildingType.BT_BuffetRestaurant).Owner.SetActive(false);
        game.Step();

        Assert.False(game.IsShown("BuildingBubbleView") || game.IsShown("BuildingResConsumptionBarTwo"));
    }

    /// <summary>
    /// A producer set to 100 must float +10 at a step, and the label must be gone before the next.
    /// </summary>
    [Fact]
    public void A_producer_floats_what_it_made_at_every_resource_step()
    {
        using var game = GameRig.InCity("build 208 21 26");
        game.Building(BuildingType.BT_Windpowerplant).ResProduct = 100;
        bool IsFloating() => game.FindAll("BuildingResProductUI").Any(panel => panel.GetInChildren<Label>()!.Text == "+10");

        // The first step comes a little under six seconds after the login.
        game.Advance(7);
        for (var step = 0; step < 2; step++)
        {
            // Throws the test out if no label comes within 6.5 seconds. The wait of 1.1 seconds
            // after it lets the label fade, so that the second round cannot be met by the first
            // round's label.
            game.WaitUntil(IsFloating, 6.5);
            game.Advance(1.1);
            Assert.False(IsFloating());
        }
    }

    /// <summary>
    /// Tries both sides of each limit on a scale of 100: 20 is still red and 21 yellow, 50 is still
    /// yellow and 51 green.
    /// </summary>
    [Fact]
    public void A_stock_bar_turns_from_red_through_yellow_to_green()
    {
        using var game = GameRig.InCity("build 207 21 26");
        var bar = Assert.Single(Stage.FindAll<BuildingResConsumptionBar>());
        bar.SetData((int)ResourceType.Oil, 0, 100);

        foreach (var (amount, color) in ((int, Color)[])[(20, bar.Red), (21, bar.Yellow), (50, bar.Yellow), (51, bar.Green)])
        {
            bar.RefreshData(amount);
            Assert.Equal((amount, color), ((int)bar._slider.Value, bar._slider.Fill!.Owner.Require<Picture>().Color));
        }
    }

    /// <summary>How far apart, in the four channels, the colours of a pixel are where a building touches it, and where it plainly shows.</summary>
    private const float Faint = 0.05f, Plain = 0.25f;

    /// <summary>How far beside what the buildings cover, in pixels, the ground is tried.</summary>
    private const int Margin = 40;

    /// <summary>
    /// Names a building in failure messages. The coordinates are needed because several of one type
    /// can stand in a city.
    /// </summary>
    private static string Name(BuildingModelView building) => $"the {(BuildingType)building.BuildingTypeId} at ({building.XCoord}, {building.YCoord})";

    /// <summary>The level that the building's badge shows.</summary>
    private static string LevelOf(BuildingModelView building) => building.Owner.Get<BuildingView>()!.LevelObj.GetInChildren<Label>()!.Text;

    /// <summary>
    /// Names of the models under a building, in the order of the scene tree, which the tests
    /// compare too. A model's name holds type and level: Building_214_3 is type 214 at level 3.
    /// </summary>
    private static IEnumerable<string> Parts(BuildingModelView building) =>
        building.Owner.SelfAndDescendants().Select(part => part.Name)
            .Where(name => name is "Plot" or "Scaffolding" || name.StartsWith("Building_", StringComparison.Ordinal));
}
