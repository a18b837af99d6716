/*
 * Gives each interface test its own engine and canvas, along with helpers to build elements and
 * read their places. The rig is made by its initializer, before the constructor adds the canvas to
 * the stage, and is disposed after the test.
 */
namespace Roadstead.Engine.Tests.Ui;

/// <summary>A running engine with one canvas, on which a unit is a pixel.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Canvas = Stage.Add(new SceneObject("Canvas") { new UiCanvas() });

    protected EngineRig Rig { get; } = new();

    protected SceneObject Canvas { get; }

    /// <summary>
    /// Each read runs a frame first, so the list is up to date but time moves on.
    /// </summary>
    protected UiDrawList Drawn
    {
        get
        {
            Rig.Step();
            return Rig.Host.System<UiDrawList>();
        }
    }

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A detached object whose bottom left corner stands at a distance from its parent's.</summary>
    protected static SceneObject Element(string name, Rect area, params Component[] components)
    {
        var rect = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMin = area.Min, OffsetMax = area.Max };
        var element = new SceneObject(name) { rect };
        foreach (var component in components)
            element.Add(component);
        return element;
    }

    protected static SceneObject Solid(string name, Rect area, params Component[] components) =>
        Element(name, area, [new Box { BlocksPointer = true }, .. components]);

    /// <summary>
    /// Runs pending layout before it reads, so a test about layout still waiting must use
    /// ScreenRect itself. Rounding hides differences below half a pixel.
    /// </summary>
    protected static Rect AreaOf(SceneObject element)
    {
        UiLayout.Refresh();
        var area = element.Rect.ScreenRect;
        return new Rect(Vector2.Round(area.Min), Vector2.Round(area.Size));
    }
}
