/*
 * Checks that the templates prepared during the login wait are distinct, can be loaded and include
 * known building, road and resource point paths, and that running the preparation in an open city
 * logs no warning or error.
 */
using Roadstead.Client.City;
using Roadstead.Client.Startup;

namespace Roadstead.Game.Tests.Startup;

public sealed class CityPreparationTests
{
    [Fact]
    public void The_login_wait_makes_a_template_for_every_kind_of_building_road_and_resource_point_and_warns_of_nothing()
    {
        using var game = GameRig.InCity("area all; road 24 26; build 202 21 26 2");
        var paths = CityPreparation.TemplatePaths().ToList();

        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.All(paths, path => Assert.NotNull(AssetLibrary.Load<SceneObject>(path)));
        Assert.Contains(CityView.BuildingTemplatePath(202), paths);
        Assert.Contains(RoadView.ModelPath(RoadView.NeighbourCode(true, true, true, true)), paths);
        Assert.Contains(paths, path => path.StartsWith(CityView.ResourcePointPath, StringComparison.Ordinal));

        game.Host.Post(() =>
        {
            foreach (var piece in CityPreparation.Pieces())
                piece();
        });
        // The posted pieces need the game to step before they have run, so the log is judged only
        // afterwards.
        game.Step(2);
        Assert.Equal([], game.Logs.Where(entry => entry.Channel is LogChannel.Error or LogChannel.Warning));
    }
}
