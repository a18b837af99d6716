/*
 * Sets up a client in the full city with its server stopped, then times road edits, the selection
 * of a tile and a rebuild of the grid. The measured work goes through Frame, which applies the
 * change, steps the game and builds the world's draw list, so a figure covers the change together
 * with its frame. The prepare steps undo that work off the clock, which gives the next run
 * something to do again.
 */
using Roadstead.Client.City;
using Roadstead.Client.Gameplay;
using Roadstead.Content.Scenes;

namespace Roadstead.Benchmarks;

/// <summary>Whole frames of road editing in the full city, up to the draw lists.</summary>
internal sealed class RoadGridBenchmark : IBenchmark
{
    private const double FrameBudgetMs = 8;

    public void Run(Report report)
    {
        // The server does not know this city, so the client plays it alone.
        using var game = GameRig.InCity();
        game.StopServer();
        game.WaitForBox();
        FullCity.Install();
        Stage.Load(Stage.ActiveScene.Name);
        game.Advance(1);

        List<TileCoordinateEntity> edit = [new(10, 10), new(11, 10), new(12, 10)];
        var tile = game.RoadTile(10, 10);
        report.Measure("three tiles laid", () => Frame(Lay), FrameBudgetMs, prepare: () => Frame(Remove));
        report.Measure("three tiles removed", () => Frame(Remove), FrameBudgetMs, prepare: () => Frame(Lay));

        RoadRootModelView.IsEditorBuildRoad = true;
        report.Measure(
            "a tile selected",
            () => Frame(() => game.RoadGrid.AddToCurSelectRoadDic(tile)),
            FrameBudgetMs,
            prepare: () => Frame(game.RoadGrid.ClearAllSelectData));

        var template = RoadTemplates.Tile();
        var grid = game.RoadGrid.Owner;
        // The lambda reads the variable at each call, so it destroys the game's own grid the first
        // time and afterwards the one that BuildGrid made last.
        report.Measure("the grid built, with its frame", BuildGrid, prepare: () => Frame(grid.Destroy), runs: 20);

        void Lay() => PlayerNetManager.NotifyRoadBuild(edit);

        void Remove() => PlayerNetManager.NotifyRoadRemove(edit);

        void BuildGrid()
        {
            grid = new SceneObject("RoadRoot") { new RoadRootModelView() };
            grid.Add(new RoadRootView { RoadRootTransform = grid, RoadPrefab = template });
            Frame(() => Stage.Add(grid));
            // Stops the benchmark rather than timing a grid that is still empty after its frame.
            if (grid.Require<RoadRootModelView>().RoadDic.Count == 0)
                throw new InvalidOperationException("The grid was not built within the frame.");
        }

        void Frame(Action input)
        {
            input();
            game.Step();
            game.Host.System<WorldDrawList>().Build(Camera.Main!, Camera.Main!.PixelWidth / (float)Camera.Main.PixelHeight);
        }
    }
}
