/*
 * Measures the engine on a made-up city, without the game's rules. MeasureOwnWork times frames and
 * counts garbage on a backend that stands in for drawing, while MeasureDrawing counts draw calls
 * and times frames that are drawn and read back. Each opens its own rig before it calls Populate,
 * because the scene goes into the shared Stage.
 */
using Roadstead.Content.Models;
using Roadstead.Engine.Sdl;

namespace Roadstead.Benchmarks;

/// <summary>The engine alone, with 5,000 objects in the world and 300 elements in the interface.</summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int Buildings = 200;
    private const int Roads = 1000;
    private const int Trees = 3600;
    private const int Cards = 150;
    private const double FrameBudgetMs = 1;
    private const double HitchBudgetMs = 8;
    private const int DrawCallBudget = 50;

    public void Run(Report report)
    {
        MeasureOwnWork(report);
        MeasureDrawing(report);
    }

    private static void MeasureOwnWork(Report report)
    {
        using var rig = new EngineRig(options => options with { Backend = new ListBuildingBackend() });
        var (camera, movers) = Populate();
        report.Measure("idle frame", () => rig.Step(), FrameBudgetMs);

        // The timed frames above run first, which keeps the allocations of the earliest frames out
        // of this count. It covers the calling thread alone, and a single byte over the 500 frames
        // exceeds the budget.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(frames: 500);
        report.Count("bytes allocated in 500 idle frames", GC.GetAllocatedBytesForCurrentThread() - allocated, budget: 0);

        report.Measure("frame with panning and turning", () => rig.Step(), FrameBudgetMs, prepare: () => Move(camera, movers));
        var building = Stage.Find("Building")!;
        report.Measure("frame in which a building comes or goes", () => rig.Step(), HitchBudgetMs, prepare: Toggle);

        void Toggle() => building.SetActive(!building.IsActiveSelf);
    }

    private static void MeasureDrawing(Report report)
    {
        using var rig = new EngineRig();
        var (camera, movers) = Populate();
        // The draw calls are read after this screenshot, so that they describe a frame of this
        // scene.
        rig.Screenshot();
        report.Count("draw calls, shadows included", Offscreen.DrawCalls, DrawCallBudget);
        report.Measure("whole frame at 1280x720, read back", () => rig.Screenshot(), prepare: () => Move(camera, movers), runs: 60);
    }

    private static void Move(SceneObject camera, List<SceneObject> movers)
    {
        // X swings between 10 and 30, one full swing taking about 628 frames. Both movements
        // follow Clock.Frame, so nothing moves unless frames advance between calls.
        camera.LocalPosition = camera.LocalPosition with { X = 20 + 10 * MathF.Sin(Clock.Frame / 100f) };
        foreach (var mover in movers)
            mover.LocalAngles = new Vector3(0, Clock.Frame, 0);
    }

    private static (SceneObject Camera, List<SceneObject> Movers) Populate()
    {
        // The fixed seed gives both measurements the same scene, as long as the order of the
        // random calls stays the same.
        var random = new Random(1);
        var camera = Stage.Add(new SceneObject("Camera") { new Camera() }.At(20, 40, 20));
        camera.LocalAngles = new Vector3(45, 45, 0);
        Place("Ground", new ModelBuilder().Patch(400, 400, Paint.Grass).ToMesh(), 50, 50, castsShadow: false);

        List<SceneObject> movers = [];
        int[] kinds = [.. BuildingModels.Kinds.Where(kind => BuildingModels.Tiles(kind) <= 2)];
        for (var i = 0; i < Buildings; i++)
        {
            var model = BuildingModels.Get(kinds[i % kinds.Length], 1 + random.Next(BuildingModels.Looks));
            // Twenty buildings stand in each row, 5 apart, with rows 10 apart: number 47 lands at
            // x = 3 + 7 * 5 = 38 and z = 4 + 2 * 10 = 24.
            var building = Place("Building", model.Body, 3 + i % 20 * 5, 4 + i / 20 * 10, castsShadow: true);
            building.Add(new SceneObject("Level") { new WorldText { Text = "12", FacesCamera = true } }.At(-2, 1, -2));
            if (model.Parts.Count > 0)
                movers.Add(building);
        }

        for (var i = 0; i < Roads; i++)
        {
            var tile = RoadModels.Tile(minusZ: i % 5 == 0, plusZ: i % 7 == 0, minusX: true, plusX: true);
            // Rows of 50 tiles come in pairs that leave the buildings' rows free: tile 173 lies at
            // x = 23 * 2 = 46 and z = 10 - 2 = 8, between the buildings at z = 4 and z = 14.
            Place("Road", tile, i % 50 * 2, i / 100 * 10 - i / 50 % 2 * 2, castsShadow: false);
        }

        var pine = new ModelBuilder().Cylinder(0.15f, 0.5f, Paint.Timber, 4)
            .Up(0.5f).Cone(0.9f, 1.8f, Paint.Pine, 6).Up(1).Cone(0.6f, 1.5f, Paint.Pine, 6).ToMesh();
        for (var i = 0; i < Trees; i++)
        {
            // The trees form a ring 68 to 118 away from (50, 50), around the streets, and share
            // one mesh.
            var (angle, distance) = (random.NextSingle() * MathF.Tau, 68 + random.NextSingle() * 50);
            Place("Tree", pine, 50 + MathF.Cos(angle) * distance, 50 + MathF.Sin(angle) * distance, castsShadow: true);
        }

        // 150 cards in 30 columns make 5 rows, 30 * 40 + 29 * 2 = 1258 wide. Each card and its
        // caption count as two elements, hence 300.
        var layout = new GridLayout { CellSize = new(40, 24), Spacing = new(2), Columns = 30 };
        var grid = new SceneObject("Cards") { UiRect.Stretched(), layout };
        for (var i = 0; i < Cards; i++)
        {
            var caption = new SceneObject("Caption") { UiRect.Stretched(), new Label { Text = $"{i}", Align = Alignment.Center } };
            grid.Add(new SceneObject("Card") { new UiRect(), new Box { Color = Paint.Slate, Radius = 6 }, new Button(), caption });
        }

        Stage.Add(new SceneObject("Canvas") { new UiCanvas(), grid });
        return (camera, movers);
    }

    private static SceneObject Place(string name, Mesh mesh, float x, float z, bool castsShadow) =>
        Stage.Add(new SceneObject(name) { new MeshRenderer { Mesh = mesh, CastsShadow = castsShadow } }.At(x, 0, z));
}
