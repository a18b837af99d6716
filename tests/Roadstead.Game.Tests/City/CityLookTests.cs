/*
 * Drives the real client through a test rig and saves screenshots under names that tell apart the
 * city, panel and language shown. Two of the tests play a city: one bounds the draw calls of each
 * view of a grown town, the other walks through the panels in one session, where each step starts
 * from the state the last one left. The third needs no game: it lays out building models on a bare
 * stage and fails if two have the same body. What the pictures look like is left to whoever views
 * them.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Content.Models;
using Roadstead.Engine.Sdl;

namespace Roadstead.Game.Tests.City;

/// <summary>Leaves pictures of the city in artifacts/screens, for people to judge.</summary>
public class CityLookTests
{
    private const int MaxDrawCalls = 100;

    private const string GrownCity =
        "res all 9000; level 1 7; level 2 5; level 3 8; road 24 30 31 30; road 27 26 27 29; road 22 21 21 21; road 23 19 30 19; "
        + "build 201 20 21 5; build 201 16 24 8; build 202 21 23 7; build 203 23 31 4; build 204 22 28 5; build 215 21 26 4; "
        + "build 216 28 23 7; build 214 25 28 2; build 214 28 28 4; build 214 25 31 9; build 207 30 26 5; build 206 30 28 4; "
        + "build 211 28 20 5; build 210 31 24 4; build 208 19 26 8; build 208 17 26 4; build 209 24 17 4; build 213 27 17 7; "
        + "store 9 1 300; store 9 2 40; store 14 3 400";

    [Fact]
    public void A_new_and_a_grown_city_take_few_draw_calls_at_any_height()
    {
        using (var fresh = GameRig.InCity())
            fresh.Screenshot("city-new");

        using var game = GameRig.InCity(GrownCity);
        // Starts an upgrade on the building with id 11, so that the pictures include one under
        // way; the id must still fit if GrownCity changes.
        PlayerNetManager.NotifyBuildingUpgrade(11, 1, BuildingBuildType.Gen);
        game.WaitFor("BuildingResProductUI");
        game.Advance(0.4);
        foreach (var (name, height) in ((string, float)[])[("grown", 36), ("close", 14), ("far", 80)])
        {
            game.LookAt(25, 25, height);
            game.Screenshot($"city-{name}");
            // The count is read right after the screenshot, so it belongs to that view; the lower
            // bound of 1 rejects a frame that drew nothing.
            Assert.InRange(Offscreen.DrawCalls, 1, MaxDrawCalls);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_panels_of_the_map_are_legible(string language)
    {
        // The language is saved before launch, so that the client finds it when it starts.
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        var house = game.Building(BuildingType.BT_FolkHouse);

        game.ClickBuilding(house);
        Check("menu");

        game.Click(CityModelView.ResPointModelViewDic[310023]);
        Check("point");
        game.Click("ResourcePointTipView/Close");

        CityView.CreateBuildingByTypeId((int)BuildingType.BT_Mill);
        Check("placement");
        game.Click("YesButton");

        game.LookAt(24, 25);
        // The pointer goes down here and is not released, so the time advanced below, including
        // the 0.3 seconds in each Check, counts as holding until the move.
        game.PressAt(game.PointOn(house.Owner));
        game.Advance(0.5);
        Check("hold");
        game.Advance(0.5);
        game.MovePointer(game.PointOnTile(19, 24, tiles: 2));
        Check("move");

        void Check(string name)
        {
            game.Advance(0.3);
            game.AssertLegible();
            game.Screenshot($"city-{name}-{language}");
        }
    }

    [Fact]
    public void No_two_kinds_or_levels_share_a_model()
    {
        using var rig = new EngineRig();
        rig.Backend.Size = (2560, 1440);
        var eye = Stage.Create("Camera");
        eye.Add(new Camera { Orthographic = true, OrthographicSize = 25, Background = Paint.Grass });
        eye.LocalAngles = new Vector3(45, 45, 0);
        // Backing off along its own forward axis keeps the camera aimed at the origin; being
        // orthographic, it draws nothing smaller for the distance.
        eye.Position = eye.Forward * -100;
        // The ground direction towards the camera, so a larger step along it lands lower in the
        // picture.
        var down = -Vector3.Normalize(eye.Forward with { Y = 0 });
        HashSet<int> shapes = [];

        // The picture shows the first three levels and the top one; every level counts.
        int[] shown = [1, 2, 3, BuildingModels.Looks];
        foreach (var (index, kind) in BuildingModels.Kinds.Index())
        {
            for (var level = 1; level <= BuildingModels.Looks; level++)
            {
                var model = BuildingModels.Get(kind, level);
                // Folds the vertices in order into one hash; Add returns false if any earlier
                // level or kind gave the same one.
                Assert.True(shapes.Add(model.Body.Vertices.Aggregate(0, HashCode.Combine)), $"Level {level} of kind {kind} is a copy.");
                if (Array.IndexOf(shown, level) is not (>= 0 and var row))
                    continue;

                // The castle has a column to itself; the others stand in two bands of eight.
                var (band, column) = Math.DivRem(index - 1, 8);
                // For example, index 10 gives band 1, column 1, so its first level stands at -16.5
                // across and 6 down.
                var (across, away) = index == 0 ? (-40, row * 13 - 24) : (column * 9.5f - 26, (band * 4 + row) * 8 - 26);
                Stage.Add(model.ToObject("Model")).Position = eye.Right * across + down * away;
            }
        }

        // Below the castle, the resource points, each twice its size.
        foreach (var (index, name) in ResourcePointModels.Names.Index())
        {
            var point = Stage.Add(ResourcePointModels.Get(name).ToObject(name));
            (point.Position, point.LocalScale) = (eye.Right * (index % 3 * 5.5f - 40) + down * (index / 3 * 6 + 24), Vector3.One * 2);
        }

        rig.Screenshot("city-kinds");
    }
}
