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
    public void In_a_crowded_town_every_mark_stands_whole_in_front_of_the_buildings_clear_of_the_others_and_of_the_hud()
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
            // The middle of the crowd, and with the restaurant just off the top left, under the HUD.
            game.LookAt(24, 25, height);
            game.Advance(0.5);
            Check(game, $"at a height of {height}", badges: built);
            var restaurant = game.Building(BuildingType.BT_BuffetRestaurant);
            var hud = game.Find("BtnBuildQueue").Rect.ScreenRect;
            Bring(game, restaurant, new Vector2(-30, hud.Center.Y));
            Check(game, $"at a height of {height}, with the restaurant off the left edge", badges: null);
        }
    }

    [Fact]
    public void Marks_that_a_whole_town_raises_at_once_come_up_within_a_few_frames_clear_of_each_other()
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

        // A town of this size asks too few places to fill a frame's share, so the share is made smaller.
        KeepOnScreen.AskedPerFrame = 600;
        game.Host.Post(() => PlayerNetManager.NotifyRoadRemove(roads));

        var waiting = new List<int>();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Advance(1 / 60.0);
            waiting.Add(Hidden().Count());
        }

        Assert.True(waiting[0] > 0, $"Every mark took its place in the first frame, which the town's searches should not fit into: {string.Join(", ", waiting)}.");
        Assert.True(waiting.Skip(5).All(count => count == 0), $"Marks still waited after five frames: {string.Join(", ", waiting)}.");
        Check(game, "once the roads were cut", badges: null);

        IEnumerable<SceneObject> Hidden() => SceneUIManager.Instance.FollowMap.Keys.Where(panel => panel.IsActive)
            .SelectMany(panel => panel.GetAllInChildren<KeepOnScreen>())
            .Where(part => part.StepsAside && part.Owner.IsActive && part.Owner.Get<Fader>() is { Alpha: 0 })
            .Select(part => part.Owner)
            .Where(part => Overlaps(part.Rect.ScreenRect, new Rect(0, 0, Display.Size.X, Display.Size.Y)));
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
            var tip = new Vector2(bubble.Center.X, bubble.Min.Y);
            Assert.True(DistanceTo(Outline(second), tip) < DistanceTo(Outline(first), tip),
                $"At a height of {height} the bubble's tail points at the first mill.");
        }
    }

    private static void Check(GameRig game, string where, int? badges)
    {
        var screen = new Rect(0, 0, Display.Size.X, Display.Size.Y);
        var hud = HudGroups.SelectMany(game.FindAll).Where(part => part.IsActive).Select(part => part.Rect.ScreenRect).ToList();
        Assert.True(hud.Count >= 6);
        var marks = Marks().ToList();
        if (badges is { } count)
            Assert.Equal(count, marks.Count(mark => mark.Name == "Level"));

        var shown = marks.Where(mark => Overlaps(mark.Area, screen)).ToList();
        foreach (var (index, mark) in shown.Index())
        {
            var what = $"{where}, the {mark.Name} of the {(BuildingType)mark.Building.BuildingTypeId} at ({mark.Building.XCoord}, {mark.Building.YCoord})";
            Assert.True(screen.Intersect(mark.Area) == mark.Area, $"{what} is cut off by the screen's edge.");
            Assert.False(hud.Any(part => Overlaps(part, mark.Area)), $"{what} lies over the HUD.");
            Assert.False(mark.Behind is { } front, $"{what} is drawn behind the {(BuildingType?)mark.Behind?.BuildingTypeId}.");
            foreach (var other in shown.Skip(index + 1).Where(other => Overlaps(other.Area, mark.Area)))
                Assert.Fail($"{what} overlaps the {other.Name} of the {(BuildingType)other.Building.BuildingTypeId} at ({other.Building.XCoord}, {other.Building.YCoord}): {mark.Area} and {other.Area}.");
        }
    }

    /// <summary>
    /// Every mark that is shown, with the building that it belongs to, where it shows, and the building that hides it: a mark
    /// drawn in the interface comes after the whole city and is hidden by none, and one drawn in the city is hidden by a
    /// building that stands between it and the camera.
    /// </summary>
    private static IEnumerable<(string Name, BuildingModelView Building, Rect Area, BuildingModelView? Behind)> Marks()
    {
        foreach (var (panel, follow) in SceneUIManager.Instance.FollowMap)
        {
            if (!panel.IsActive || follow.Target?.Get<BuildingModelView>() is not { } building)
                continue;

            foreach (var part in panel.GetAllInChildren<KeepOnScreen>().Where(part => part.StepsAside && part.Owner.IsActive))
            {
                var name = panel.Name == Badge ? "Level" : panel.Name;
                yield return (name, building, part.Owner.Rect.ScreenRect, null);
            }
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
    private static Rect Outline(BuildingModelView building)
    {
        var eye = Camera.Main!;
        var corners = new[] { (0, 0), (1, 0), (0, 1), (1, 1) }.Select(corner => eye.WorldToScreen(CityView.GetWorldPosFromCityDataPos(
            building.XCoord + corner.Item1 * building.Width, building.YCoord + corner.Item2 * building.Height)).AsVector2()).ToList();
        return Rect.Between(
            new Vector2(corners.Min(point => point.X), corners.Min(point => point.Y)),
            new Vector2(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    private static float DistanceTo(Rect area, Vector2 point) => Vector2.Distance(Vector2.Clamp(point, area.Min, area.Max), point);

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
