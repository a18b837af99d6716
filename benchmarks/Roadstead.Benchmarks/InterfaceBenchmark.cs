/*
 * Fills a canvas with a grid of boxes, each holding two labels, and times engine steps with
 * nothing changed, with the whole grid moved and with one label rewritten. The changes are made in
 * the prepare step, off the clock, so a figure covers only the frame that reacts to them.
 */
namespace Roadstead.Benchmarks;

/// <summary>What a frame costs when something changes in an interface of 300 elements.</summary>
internal sealed class InterfaceBenchmark : IBenchmark
{
    /// <summary>
    /// A cell makes three objects, itself and its two texts, hence 300.
    /// </summary>
    private const int Cells = 100;

    public void Run(Report report)
    {
        using var rig = new EngineRig();
        var grid = new SceneObject("Grid") { UiRect.Stretched(), new GridLayout { Columns = 10, CellSize = new Vector2(0, 64) } };
        for (var i = 0; i < Cells; i++)
        {
            grid.Add(new SceneObject("Cell")
            {
                new Box { Radius = 10, BlocksPointer = true },
                new StackLayout { Padding = 8 },
                new SceneObject("Name") { new Label { Text = $"Granary {i}" } },
                new SceneObject("Time") { new Label { Text = "00:00:00" } },
            });
        }

        Stage.Add(new SceneObject("Canvas") { new UiCanvas(), grid });
        var timer = rig.Find<Label>("Time");
        report.Measure("nothing changes", () => rig.Step());
        // Flips the position between p and Right - p, so the panel moves before each run without
        // drifting away.
        report.Measure("a panel moves", () => rig.Step(), prepare: () => grid.LocalPosition = Axis.Right - grid.LocalPosition);
        report.Measure("a text changes", () => rig.Step(), prepare: () => timer.Text = timer.Text == "00:00:41" ? "00:00:42" : "00:00:41");
    }
}
