using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Roadstead.Content.Panels;

namespace Roadstead.Game.Tests.City;

/// <summary>The marks of the city: level badges and their arrows, bubbles, timers and stock bars.</summary>
public class CityMarksTests
{
    private const string Badge = "BuildingLevelView";

    private static readonly string[] HudGroups =
        ["ResourceBar", "BtnBuildQueue", "Purse", "BtnShowChapterDetail", "BtnSetting", "BtnBackpack", "BtnBuild"];

    /// <summary>
    /// A crowded corner: two mills one behind the other, the turbine, the battery and the restaurant side by side, a row of
    /// houses, stocked buildings by a site; some of them under way.
    /// </summary>
    private const string Crowd =
        "res all 9000; level 1 7; road 24 30 31 30; road 27 26 27 29; road 22 21 21 21; road 23 19 30 19; "
        + "build 201 20 21 5; build 201 19 22 8; build 201 18 21 2; build 201 16 24 8; build 202 21 23 7; build 203 23 31 4; "
        + "build 204 22 28 5; build 215 21 26 4; build 216 28 23 7; build 214 25 28 2; build 214 28 28 4; build 214 25 31 9; "
        + "build 207 30 26 5; build 206 30 28 4; build 211 28 20 5; build 210 31 24 4; build 208 19 26 8; build 208 17 26 3; "
        + "build 209 24 17 4; build 213 27 17 7; build 209 19 27 5; build 214 27 31 3; build 214 29 31 6; build 214 32 24 2; "
        + "build 214 32 26 5; build 214 32 28 8; store 9 1 300; store 9 2 40; store 14 3 400";

    [Fact]
    public void In_a_crowded_town_every_mark_stands_on_its_own_building_clear_of_the_others_and_of_the_hud_and_holds_still()
    {
        using var game = GameRig.InCity(Crowd);
        foreach (var house in CityModelView.CityBuildingModelViewDic.Values.Where(b => b.BuildingTypeId == (int)BuildingType.BT_FolkHouse).Take(2))
            PlayerNetManager.NotifyBuildingUpgrade(house.Id, 1, BuildingBuildType.Gen);
        var site = game.PlaceBuilding(BuildingType.BT_FolkHouse, (18, 23));
        PlayerNetManager.NotifyBuildingUpgrade(site.Id, 1, BuildingBuildType.Gen);
        game.Advance(1);
        var built = CityModelView.CityBuildingModelViewDic.Values.Count(building => !building.IsSite);
        Assert.True(built >= 25, $"The town has {built} buildings.");

        foreach (var height in new[] { CameraHeightChangeController.NearestHeight, 36, CameraHeightChangeController.FarthestHeight })
        {
            game.LookAt(24, 25, height);
            game.Advance(0.5);
            var where = $"at a height of {height}";
            Check(game, where, badges: built);
            game.Screenshot($"marks-{height}");

            // A window that comes and goes over a still view moves no mark.
            var before = Places();
            game.Click("BtnSetting");
            game.Advance(0.5);
            game.Host.Post(() => GameWindowManager.Instance.CloseWindow(UiEnum.SettingView));
            game.Advance(1);
            Assert.Equal(before, Places());

            // With the restaurant just off the top left, under the HUD, its marks go with it.
            var restaurant = game.Building(BuildingType.BT_BuffetRestaurant);
            var hud = game.Find("BtnBuildQueue").Rect.ScreenRect;
            Bring(game, restaurant, new Vector2(-30, hud.Center.Y));
            Check(game, $"{where}, with the restaurant off the left edge", badges: null);
            Assert.DoesNotContain(Shown(), mark => mark.Building == restaurant);
        }
    }

    [Fact]
    public void Seen_from_afar_the_badges_shrink_as_boards_in_the_world_as_far_as_they_stay_legible_and_the_bubbles_stay_targets()
    {
        using var game = GameRig.InCity(new GameOptions { City = Crowd, Size = (1024, 768) });
        var site = game.PlaceBuilding(BuildingType.BT_FolkHouse, (18, 23));
        PlayerNetManager.NotifyBuildingUpgrade(site.Id, 1, BuildingBuildType.Gen);
        var pixels = Display.Size.X / CanvasInfo.CanvasSizeDelta.X;
        var largest = new Dictionary<float, float>();
        foreach (var height in new[] { CameraHeightChangeController.NearestHeight, 36, 45, CameraHeightChangeController.FarthestHeight })
        {
            game.LookAt(24, 25, height);
            game.Advance(0.5);
            var where = $"at a height of {height}";
            Check(game, where, badges: null);

            // How large each shown mark is drawn, against its size on the reference canvas.
            var scales = Shown().Select(mark => (mark.Name, mark.Building, mark.Area, Scale: mark.Area.Height / pixels / MarkOf(mark.Building, mark.Name).Owner.Rect.LocalRect.Height)).ToList();
            var badges = scales.Where(mark => mark.Name == "Level").ToList();
            Assert.True(badges.Count >= (height < 20 ? 3 : 15), $"{where} only {badges.Count} badges show.");
            largest[height] = badges.Max(badge => badge.Scale);
            foreach (var badge in badges)
                Assert.True(badge.Scale >= Legible - 0.01f, $"{where} the badge of the {Name(badge.Building)} is drawn at {badge.Scale:0.00} of its size, too small to read.");
            foreach (var bubble in scales.Where(mark => mark.Name == Bubble))
                Assert.True(Math.Min(bubble.Area.Width, bubble.Area.Height) / pixels >= 44, $"{where} the bubble of the {Name(bubble.Building)} is no target: {bubble.Area}.");
        }

        // Full size near; from the height that the city opens at a board in the world shrinks as one over the camera's
        // height, until it can shrink no further and be read.
        Assert.Equal(1, largest[CameraHeightChangeController.NearestHeight], 0.01f);
        Assert.Equal(36 / 45f, largest[45] / largest[36], 0.02f);
        Assert.Equal(Legible, largest[CameraHeightChangeController.FarthestHeight], 0.01f);

        static CityMark MarkOf(BuildingModelView building, string name) =>
            PanelOf(building, name == "Level" ? Badge : name).GetAllInChildren<CityMark>().First();
    }

    [Fact]
    public void Marks_that_a_whole_town_raises_at_once_take_their_places_in_the_same_frame()
    {
        // Rows of houses along streets, seen from afar, where every house's bubble has to find its place among the others.
        var streets = new[] { 16, 19, 22, 28, 31 };
        var town = $"area all; level 1 7; res all 90000; {string.Join("; ", streets.Select(z => $"road 12 {z} 36 {z}"))}";
        var lots = from z in streets from x in Enumerable.Range(12, 24) where x % 2 == 0 select (X: x, Z: z + 1);
        using (var plan = GameRig.InCity(town))
        {
            var free = lots.Where(lot => AreaManager.CanPlaceBuilding(plan.Player, lot.X, lot.Z, (int)BuildingType.BT_FolkHouse, PlayerDataBuilding.None));
            town += string.Concat(free.ToList().Select(lot => $"; build 214 {lot.X} {lot.Z} 3"));
        }

        using var game = GameRig.InCity(town);
        game.LookAt(24, 24, CameraHeightChangeController.FarthestHeight);
        game.Advance(1);
        var roads = (from z in streets from x in Enumerable.Range(12, 25) select new TileCoordinateEntity(x, z))
            .Where(tile => game.Player.PlayerDataRoad.GetRoad(tile.X, tile.Z) is { StaticType: CityRoadType.Movable }).ToList();
        game.Host.Post(() => PlayerNetManager.NotifyRoadRemove(roads));

        game.Advance(1 / 60.0);
        var first = Places();
        Assert.True(first.Count(mark => mark.Name == Bubble) >= 10, "The cut roads raised too few bubbles.");
        Check(game, "in the frame in which the roads were cut", badges: null);
        game.Advance(0.5);
        Assert.Equal(first, Places());
    }

    [Fact]
    public void A_click_on_a_badge_or_its_arrow_is_a_click_on_its_building()
    {
        using var game = GameRig.InCity("res all 9000; build 202 21 26 3");
        var house = game.Building(BuildingType.BT_FolkHouse);
        var granary = game.Building(BuildingType.BT_Granary);
        game.LookAt(house.XCoord, house.YCoord);
        game.Advance(0.5);
        var (board, arrow) = (BadgeOf(house, "Level"), BadgeOf(house, "LevelUp"));
        Assert.True(arrow.IsActive, "The house can be upgraded, so its badge shows the arrow.");

        game.ClickAt(arrow.Rect.ScreenRect.Center);
        game.Advance(0.3);
        Assert.True(house.Select);
        Assert.True(game.IsShown(BuildingView.BuildingPopUpViewName));

        // The menu now covers the badge; a click on the building closes it, as does a click on the badge once it is free.
        game.ClickBuilding(house);
        Assert.False(house.Select);
        game.Click(board);
        game.Advance(0.3);
        Assert.True(house.Select);

        // A click on another building's badge selects that building instead.
        game.LookAt(granary.XCoord, granary.YCoord);
        game.Click(BadgeOf(granary, "Level"));
        game.Advance(0.3);
        Assert.True(granary.Select && !house.Select);
    }

    [Fact]
    public void A_click_on_any_mark_in_a_crowded_town_is_a_click_on_its_own_building()
    {
        using var game = GameRig.InCity(Crowd);
        game.LookAt(24, 25, 36);
        game.Advance(0.5);
        var marks = Shown().Where(mark => mark.Name != Bubble && mark.Building is { IsAroundRoad: true, IsSite: false }).ToList();
        Assert.True(marks.Count > 15, $"Only {marks.Count} marks show.");
        foreach (var (name, building, area) in marks)
        {
            game.ClickAt(area.Center);
            game.Advance(0.3);
            var selected = CityModelView.CityBuildingModelViewDic.Values.Where(other => other.Select).ToList();
            Assert.True(selected.SequenceEqual([building]),
                $"A click on the {name} of the {Name(building)} selected {string.Join(", ", selected.Select(Name))}.");
            building.Select = false;
            game.Advance(0.3);
        }

        // A bubble is a button of its own, which acts on the building that it belongs to.
        foreach (var (_, building, area) in Shown().Where(mark => mark.Name == Bubble))
        {
            var hit = Pointers.Hit(area.Center)?.GetInParents<BuildingBubbleView>();
            Assert.True(hit is not null && SceneUIManager.Instance.FollowMap[hit.Owner].Target == building.Owner,
                $"A click on the bubble of the {Name(building)} falls on {hit?.Owner.Name ?? "nothing"}.");
        }
    }

    [Fact]
    public void A_mark_that_has_no_room_waits_hidden_until_the_pointer_is_over_its_building()
    {
        using var game = GameRig.InCity(Crowd);
        game.LookAt(24, 25, CameraHeightChangeController.FarthestHeight);
        game.Advance(0.5);
        var (hidden, over) = CityModelView.CityBuildingModelViewDic.Values
            .Where(building => !building.IsSite && !BadgeOf(building, "Level").Get<CityMark>()!.IsShown)
            .Select(building => (building, Point: PointOver(building)))
            .First(pair => pair.Point is not null);
        game.MovePointer(over!.Value);
        game.Advance(0.1);
        Assert.True(BadgeOf(hidden, "Level").Get<CityMark>()!.IsShown, $"The badge of the {Name(hidden)} does not show with the pointer over it.");
        game.MovePointer(new Vector2(Display.Size.X / 2, Display.Size.Y / 2 + 300));
        game.Advance(0.1);
        Assert.False(BadgeOf(hidden, "Level").Get<CityMark>()!.IsShown, "The badge still shows once the pointer has left.");

        // A point of the screen where the pointer falls on the building itself.
        static Vector2? PointOver(BuildingModelView building)
        {
            var outline = BuildingOutline(building);
            for (var i = 0; i < outline.Count; i++)
            {
                var point = Vector2.Lerp(outline.Bounds.Center, outline[i], 0.5f);
                if (Pointers.Hit(point) == building.Owner)
                    return point;
            }

            return null;
        }
    }

    [Fact]
    public void A_new_site_asks_for_its_road_by_itself_even_before_a_building_that_stands_behind_it()
    {
        // The second mill goes in front of the first, as seen from the camera.
        using var game = GameRig.InCity("res all 9000; level 1 6; build 201 20 21 3");
        var first = game.Building(BuildingType.BT_Mill);
        var second = game.PlaceBuilding(BuildingType.BT_Mill, (19, 22));
        Assert.NotSame(first, second);
        foreach (var height in new[] { CameraHeightChangeController.NearestHeight, 36, CameraHeightChangeController.FarthestHeight })
        {
            game.LookAt(20, 23, height);
            game.Advance(0.5);
            var bubble = PanelOf(second, "BuildingBubbleView").SelfAndDescendants().Single(part => part.Name == "Place").Rect.ScreenRect;
            var tip = new Vector2(bubble.Center.X, bubble.Min.Y - bubble.Height * TailShare);
            Assert.True(Vector2.Distance(Footprint(second).Center, tip) < Vector2.Distance(Footprint(first).Center, tip),
                $"At a height of {height} the bubble's tail points at the first mill.");
        }
    }

    [Fact]
    public void No_mark_stands_under_the_road_panel()
    {
        using var game = GameRig.InCity(Crowd);
        game.LookAt(24, 29, 36);
        game.OpenRoadWindow();
        game.Advance(0.5);

        // A house just above the panel, whose badge at its front corner would reach down into it.
        var sheet = game.Find("RoadBuildView").Get<RoadBuildView>()!.Sheet!.ScreenRect;
        var house = game.Building(BuildingType.BT_FolkHouse);
        Bring(game, house, new Vector2(sheet.Center.X, sheet.Max.Y + 10));
        game.Advance(0.5);
        Assert.Empty(Shown().Where(mark => Overlaps(mark.Area, sheet)).Select(mark => $"the {mark.Name} of the {Name(mark.Building)}"));
        Check(game, "with the road panel open", badges: null);
    }

    [Fact]
    public void A_site_that_the_castle_hides_still_shows_its_bubble_and_the_bubble_is_its_own()
    {
        using var game = GameRig.InCity("res all 9000; level 1 6");
        var castle = game.Building(BuildingType.BT_Castle);
        game.LookAt(castle.XCoord + 2, castle.YCoord + 2, 36);
        game.Advance(0.5);

        // The free tile along the castle's far side that the castle hides most: the one right behind its middle.
        var forward = Camera.Main!.Owner.Forward;
        var middle = Middle(castle.XCoord, castle.YCoord, castle.Width);
        var behind = Enumerable.Range(-1, castle.Width + 2)
            .SelectMany(i => new[] { (castle.XCoord + i, castle.YCoord - 1), (castle.XCoord + i, castle.YCoord + castle.Width),
                (castle.XCoord - 1, castle.YCoord + i), (castle.XCoord + castle.Width, castle.YCoord + i) })
            .Where(tile => AreaManager.CanPlaceBuilding(game.Player, tile.Item1, tile.Item2, (int)BuildingType.BT_Windpowerplant, PlayerDataBuilding.None))
            .MaxBy(tile => Vector3.Dot(Middle(tile.Item1, tile.Item2, 1) - middle, forward) - Vector3.Distance(Middle(tile.Item1, tile.Item2, 1), middle) / 2);
        var site = game.PlaceBuilding(BuildingType.BT_Windpowerplant, behind);
        Assert.True(site.IsSite && !site.IsAroundRoad, "The turbine was not placed as a site without a road.");
        Assert.Equal(castle.Owner, Pointers.Hit(Projected(site.Owner.Get<BuildingView>()!.Box.Center))?.GetInParents<BuildingView>()?.Owner);

        game.LookAt(castle.XCoord + 2, castle.YCoord + 2, 36);
        game.Advance(0.5);
        var bubble = PanelOf(site, Bubble).SelfAndDescendants().Single(part => part.Name == "Place");
        Assert.True(bubble.Get<CityMark>()!.IsShown, $"The bubble of the {Name(site)}, which the castle hides, does not show.");
        var hit = Pointers.Hit(bubble.Rect.ScreenRect.Center)?.GetInParents<BuildingBubbleView>();
        Assert.True(hit is not null && SceneUIManager.Instance.FollowMap[hit.Owner].Target == site.Owner,
            $"A click on the bubble of the {Name(site)} falls on {hit?.Owner.Name ?? "nothing"}.");

        static Vector3 Middle(int x, int z, int tiles) =>
            (CityView.GetWorldPosFromCityDataPos(x, z) + CityView.GetWorldPosFromCityDataPos(x + tiles, z + tiles)) / 2;

        static Vector2 Projected(Vector3 point) => Camera.Main!.WorldToScreen(point).AsVector2();
    }

    [Fact]
    public void Buildings_beside_the_castle_or_scaffolding_or_behind_a_neighbour_show_their_badges_at_rest()
    {
        // The iron warehouse and the bank stand by the castle's towers; the fuel plant and the tanks behind houses, whose
        // roofs hide the front corners of their lots but not their own roofs.
        using var game = GameRig.InCity(Crowd);
        game.LookAt(24, 25, 36);
        game.Advance(0.5);
        BuildingType[] kinds = [BuildingType.BT_IronWarehouse, BuildingType.BT_Bank, BuildingType.BT_FuelPowerPlant, BuildingType.BT_StorageTank];
        Assert.Empty(Hidden());
        Check(game, "at the default height", badges: null);

        // The house at the end of the far row has its front hidden and a house behind it: its badge stands on its own
        // building, which is drawn over the lot behind, rather than rise from its roof over that lot.
        var end = HouseAt(27, 31);
        Assert.True(IsWithin(Shrunk(BadgeOf(end, "Level").Rect.ScreenRect), BuildingOutline(end)), $"The badge of the {Name(end)} does not stand on its building.");

        // Nor beside a house under scaffolding, whose crane rises far above its roof: seen from near, the house behind it shows its badge.
        var (works, behind) = (HouseAt(25, 26), HouseAt(28, 26));
        Assert.True(PlayerNetManager.NotifyBuildingUpgrade(works.Id, 1, BuildingBuildType.Gen), "The house cannot be upgraded.");
        game.Advance(1);
        game.LookAt(24, 25, CameraHeightChangeController.NearestHeight);
        game.Advance(0.5);
        Assert.True(works.IsUpgrading, "The house is not under scaffolding.");
        Assert.True(BadgeOf(behind, "Level").Get<CityMark>()!.IsShown, $"The badge of the {Name(behind)} does not show beside the scaffolding.");
        Check(game, "beside the scaffolding", badges: null);

        BuildingModelView HouseAt(int x, int z) => CityModelView.CityBuildingModelViewDic.Values.Single(building => (building.XCoord, building.YCoord) == (x, z));
        IEnumerable<string> Hidden() => kinds.Select(game.Building).Where(building => !BadgeOf(building, "Level").Get<CityMark>()!.IsShown).Select(Name);
    }

    [Fact]
    public void Stocks_do_not_stand_where_the_castle_hides_the_roof_under_them()
    {
        // A fuel plant with stocks right behind the castle, whose roof the keep hides when seen from near: the stocks have
        // no place clear of the castle, and may rise in front of it only from a part of the plant that shows.
        using var game = GameRig.InCity("res all 9000; level 1 7; road 23 19; road 23 18 31 18; build 207 27 19 5; store 2 3 400");
        var (castle, plant) = (game.Building(BuildingType.BT_Castle), game.Building(BuildingType.BT_FuelPowerPlant));
        Assert.True(plant.IsAroundRoad, "The fuel plant has no road, so its column would hold a bubble.");
        foreach (var height in new[] { CameraHeightChangeController.NearestHeight, 20, 36 })
        {
            game.LookAt(castle.XCoord + 2, castle.YCoord + 2, height);
            game.Advance(0.5);
            Check(game, $"at a height of {height}", badges: null);
        }

        Assert.Contains(Shown(), mark => mark.Building == plant && mark.Name == "BuildingResConsumptionBarTwo");
    }

    [Fact]
    public void A_badge_with_no_room_on_its_roof_hangs_from_the_roof_top_on_its_own_building()
    {
        // Seen from near at 1024x768, the house at the end of the row by the tanks shows little but its roof, just under the
        // top bar, which leaves no room above the roof.
        using var game = GameRig.InCity(new GameOptions { City = Crowd, Size = (1024, 768) });
        game.LookAt(28, 28, 20);
        game.Advance(0.5);
        var house = CityModelView.CityBuildingModelViewDic.Values.Single(building => (building.XCoord, building.YCoord) == (32, 24));
        var badge = BadgeOf(house, "Level");
        Assert.True(badge.Get<CityMark>()!.IsShown, $"The badge of the {Name(house)} does not show.");
        Assert.True(IsWithin(Shrunk(badge.Rect.ScreenRect), BuildingOutline(house)), $"The badge of the {Name(house)} does not stand on its building.");
        Check(game, "seen from near", badges: null);
    }

    [Fact]
    public void No_mark_stands_on_the_building_in_hand()
    {
        // A site that asks for its road, with a mill in hand right behind it, where the site's bubble would rise.
        using var game = GameRig.InCity("res all 9000; level 1 6");
        var site = game.PlaceBuilding(BuildingType.BT_Mill, (19, 22));
        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        game.Advance(0.5);
        var held = game.Preview;
        game.DragBuilding(held, (20, 21));
        foreach (var height in new[] { CameraHeightChangeController.NearestHeight, 36 })
        {
            game.LookAt(20, 22, height);
            game.Advance(0.5);
            Assert.True(held.IsInHand && (held.XCoord, held.YCoord) == (20, 21), "The mill is not in hand behind the site.");
            var outline = BuildingOutline(held);
            foreach (var mark in Shown().Where(mark => mark.Building != held))
            {
                Assert.False(outline.Overlaps(Rect.Between(mark.Area.Min + Vector2.One, mark.Area.Max - Vector2.One)),
                    $"At a height of {height} the {mark.Name} of the {Name(mark.Building)} stands on the mill in hand: {mark.Area}.");
            }
        }

        // Once the mill is put back, the site's bubble stands over it again.
        game.Click($"{BuildingView.BuildingBuildConfirmViewName}/NoButton");
        game.Advance(0.5);
        Assert.Contains(Shown(), mark => mark.Building == site && mark.Name == Bubble);
    }

    /// <summary>The share of its size at which a badge's figure can still be read.</summary>
    private const float Legible = 0.6f;

    /// <summary>How far from its building's outline, in pixels, a mark may stand that has no mark of its own building under it.</summary>
    private const float Beside = 24;

    private const string Bubble = "BuildingBubbleView";

    /// <summary>How far the tip of a bubble's tail reaches below it, as a share of its height.</summary>
    private const float TailShare = 0.2f;

    /// <summary>
    /// Every shown mark lies whole on the screen, clear of the HUD and of every other mark, on or just beside its own
    /// building's outline or on a mark of its own building that is, and on nothing of a building nearer to the camera than its
    /// own: a badge on none of it, the column over the roof on none of its lot, with its foot on its own building where that
    /// shows. What a building in front would cover is drawn over its own. A badge stands on no other building's lot behind
    /// its own either, except where its own building is drawn over that lot or where it rises from its own roof; only the
    /// column may rise over the building behind from anywhere on its own building.
    /// </summary>
    private static void Check(GameRig game, string where, int? badges)
    {
        var screen = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        var hud = HudGroups.SelectMany(game.FindAll).Where(part => part.IsActive).Select(part => part.Rect.ScreenRect).ToList();
        Assert.True(hud.Count >= 6);
        if (badges is { } count)
            Assert.Equal(count, Marks().Count(mark => mark.Name == "Level"));
        foreach (var sign in Marks().Where(mark => mark.Behind is not null))
            Assert.Fail($"{where}, the {sign.Name} of the {Name(sign.Building)} is drawn behind the {Name(sign.Behind!)}.");

        var shown = Shown().ToList();
        var eye = Camera.Main!;
        var outlines = CityModelView.CityBuildingModelViewDic.Values.ToDictionary(building => building, BuildingOutline);
        var depths = outlines.Keys.ToDictionary(building => building, building => Vector3.Dot(ViewOf(building).Box.Center, eye.Owner.Forward));
        var grounds = outlines.Keys.ToDictionary(building => building, building => Floor(ViewOf(building).Box, eye));
        var grounded = shown.Where(mark => Distance(mark.Area, outlines[mark.Building]) <= Beside).ToHashSet();

        // The foot of each building's column, the tip of what its lowest mark points with, shows no building in front of its own.
        foreach (var column in shown.Where(mark => mark.Name != "Level").GroupBy(mark => mark.Building))
        {
            var (name, lowest) = column.Select(mark => (mark.Name, mark.Area)).MinBy(mark => mark.Area.Min.Y);
            var foot = new Vector2(lowest.Center.X, lowest.Min.Y - (name == Bubble ? lowest.Height * TailShare : 2));
            if (Raycasts.Nearest(eye.ScreenRay(foot), float.MaxValue, null, out var hit) && hit.Collider.Owner.Get<BuildingModelView>() is { } other
                && other != column.Key && depths[other] < depths[column.Key])
            {
                Assert.Fail($"{where}, the marks of the {Name(column.Key)} point at the {Name(other)}, which stands in front of it: {lowest}.");
            }
        }

        for (var more = true; more;)
        {
            var resting = shown.Where(mark => !grounded.Contains(mark) && grounded.Any(under => under.Building == mark.Building && IsOn(mark.Area, under.Area))).ToList();
            grounded.UnionWith(resting);
            more = resting.Count > 0;
        }

        foreach (var (index, mark) in shown.Index())
        {
            var what = $"{where}, the {mark.Name} of the {Name(mark.Building)}";
            Assert.True(screen.Intersect(mark.Area) == mark.Area, $"{what} is cut off by the screen's edge.");
            Assert.False(hud.Any(part => Overlaps(part, mark.Area)), $"{what} lies over the HUD.");
            Assert.True(grounded.Contains(mark), $"{what} stands {Distance(mark.Area, outlines[mark.Building]):0} pixels from its building: {mark.Area}.");
            foreach (var other in outlines.Keys.Where(other => other != mark.Building))
            {
                var (isNearer, area) = (depths[other] < depths[mark.Building], Shrunk(mark.Area));
                var isOn = (mark.Name, isNearer) switch
                {
                    ("Level", true) => outlines[other].Overlaps(area),
                    ("Level", false) => grounds[other].Overlaps(area) && !IsWithin(area, outlines[mark.Building]) && !IsOnRoof(mark.Area, mark.Building),
                    (_, true) => grounds[other].Overlaps(area),
                    _ => false,
                };
                Assert.False(isOn, $"{what} stands on the {Name(other)}, which is {(isNearer ? "in front of" : "behind")} it: {mark.Area}.");
            }
            foreach (var other in shown.Skip(index + 1).Where(other => Overlaps(other.Area, mark.Area)))
                Assert.Fail($"{what} overlaps the {other.Name} of the {Name(other.Building)}: {mark.Area} and {other.Area}.");
        }

        static Outline Floor(Bounds box, Camera eye) => box with { Max = box.Max with { Y = box.Min.Y } } is var floor ? Outline.InPixels(floor, floor, eye) : default;

        static bool IsOn(Rect upper, Rect lower) =>
            upper.Min.Y >= lower.Max.Y - 1 && upper.Min.Y - lower.Max.Y <= Beside && upper.Min.X < lower.Max.X && lower.Min.X < upper.Max.X;

        static float Distance(Rect area, Outline outline) => Math.Min(
            Math.Min(outline.DistanceTo(area.Min), outline.DistanceTo(area.Max)),
            Math.Min(Math.Min(outline.DistanceTo(new Vector2(area.Min.X, area.Max.Y)), outline.DistanceTo(new Vector2(area.Max.X, area.Min.Y))),
                outline.Overlaps(area) ? 0 : float.PositiveInfinity));

        // A badge that stands on the middle of its own roof rises from it over the building behind, as a column does.
        bool IsOnRoof(Rect area, BuildingModelView building) =>
            eye.WorldToScreen(ViewOf(building).Box.Center with { Y = ViewOf(building).Box.Max.Y }).AsVector2() is var roof
            && Math.Abs(area.Center.X - roof.X) < 1 && area.Min.Y < roof.Y && roof.Y - area.Min.Y < area.Height / 4;

    }

    /// <summary>Whether an area lies wholly on a building's outline, where that building is drawn over the lots behind it.</summary>
    private static bool IsWithin(Rect area, Outline outline) =>
        new[] { area.Min, area.Max, new Vector2(area.Min.X, area.Max.Y), new Vector2(area.Max.X, area.Min.Y) }.All(corner => outline.DistanceTo(corner) == 0);

    /// <summary>A pixel's rounding is no overlap.</summary>
    private static Rect Shrunk(Rect area) => Rect.Between(area.Min + Vector2.One, area.Max - Vector2.One);

    /// <summary>The marks that show, with their buildings and where they stand on the screen.</summary>
    private static IEnumerable<(string Name, BuildingModelView Building, Rect Area)> Shown()
    {
        var screen = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        foreach (var (panel, follow) in SceneUIManager.Instance.FollowMap)
        {
            if (!panel.IsActive || follow.Target?.Get<BuildingModelView>() is not { } building)
                continue;
            foreach (var mark in panel.GetAllInChildren<CityMark>().Where(mark => mark.Owner.IsActive && mark.IsShown))
            {
                var area = mark.Owner.Rect.ScreenRect;
                if (Overlaps(area, screen))
                    yield return (panel.Name == Badge ? "Level" : panel.Name, building, area);
            }
        }
    }

    /// <summary>Where every shown mark stands, in an order that does not depend on the frame.</summary>
    private static List<(string Name, long Building, Rect Area)> Places() =>
        [.. Shown().Select(mark => (mark.Name, mark.Building.Id, mark.Area)).OrderBy(mark => mark.Id).ThenBy(mark => mark.Name)];

    private static string Name(BuildingModelView building) => $"{(BuildingType)building.BuildingTypeId} at ({building.XCoord}, {building.YCoord})";

    private static BuildingView ViewOf(BuildingModelView building) => building.Owner.Get<BuildingView>()!;

    private static Outline BuildingOutline(BuildingModelView building) => Outline.InPixels(ViewOf(building), Camera.Main!);

    /// <summary>
    /// The level signs drawn in the city, with the building that hides each: a sign drawn in the city is hidden by a building
    /// that stands between it and the camera. Marks drawn in the interface come after the whole city and are hidden by none.
    /// </summary>
    private static IEnumerable<(string Name, BuildingModelView Building, Rect Area, BuildingModelView? Behind)> Marks()
    {
        foreach (var (panel, follow) in SceneUIManager.Instance.FollowMap)
        {
            if (panel.IsActive && panel.Name == Badge && follow.Target?.Get<BuildingModelView>() is { } building)
                yield return ("Level", building, panel.Rect.ScreenRect, null);
        }

        foreach (var building in CityModelView.CityBuildingModelViewDic.Values)
        {
            var signs = building.Owner.SelfAndDescendants().Where(part => part is { Name: "Level" or "LevelUp", IsActive: true });
            foreach (var sign in signs.Where(sign => sign.Get<MeshRenderer>() is { Mesh: not null }))
            {
                var area = Projected(sign);
                yield return (sign.Name, building, area, InFront(building, sign.Position, area.Center));
            }
        }
    }

    /// <summary>The building whose solid part the ray from the camera through a point of the screen meets before the mark.</summary>
    private static BuildingModelView? InFront(BuildingModelView owner, Vector3 mark, Vector2 point)
    {
        var eye = Camera.Main!;
        var ray = eye.ScreenRay(point);
        var distance = Vector3.Distance(eye.Owner.Position, mark);
        return Raycasts.Nearest(ray, distance, null, out var hit) && hit.Collider.Owner.Get<BuildingModelView>() is { } front && front != owner
            ? front
            : null;
    }

    private static Rect Projected(SceneObject sign)
    {
        var eye = Camera.Main!;
        var points = sign.Get<MeshRenderer>()!.Mesh!.Vertices
            .Select(vertex => eye.WorldToScreen(Vector3.Transform(vertex.Position, sign.WorldMatrix)).AsVector2()).ToList();
        return Rect.Between(
            new Vector2(points.Min(point => point.X), points.Min(point => point.Y)),
            new Vector2(points.Max(point => point.X), points.Max(point => point.Y)));
    }

    private static SceneObject BadgeOf(BuildingModelView building, string part) =>
        PanelOf(building, Badge).SelfAndDescendants().First(child => child.Name == part);

    private static SceneObject PanelOf(BuildingModelView building, string name) =>
        SceneUIManager.Instance.FollowMap.Single(follow => follow.Key.Name == name && follow.Value.Target == building.Owner).Key;

    /// <summary>The footprint of a building on the screen.</summary>
    private static Rect Footprint(BuildingModelView building)
    {
        var eye = Camera.Main!;
        var corners = new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Select(corner => eye.WorldToScreen(CityView.GetWorldPosFromCityDataPos(
            building.XCoord + corner.Item1 * building.Width, building.YCoord + corner.Item2 * building.Height)).AsVector2()).ToList();
        return Rect.Between(
            new Vector2(corners.Min(point => point.X), corners.Min(point => point.Y)),
            new Vector2(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    private static bool Overlaps(Rect one, Rect other) => one.Intersect(other) is { Width: > 0, Height: > 0 };

    /// <summary>Moves the camera so that the building's middle shows at a point of the screen, which may lie beyond its edge.</summary>
    private static void Bring(GameRig game, BuildingModelView building, Vector2 point)
    {
        var eye = Camera.Main!.Owner;
        var middle = (CityView.GetWorldPosFromCityDataPos(building.XCoord, building.YCoord)
            + CityView.GetWorldPosFromCityDataPos(building.XCoord + building.Width, building.YCoord + building.Height)) / 2;
        var ray = Camera.Main!.ScreenRay(point);
        var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
        eye.Position += middle - ground;
        game.Advance(0.3);
    }
}
