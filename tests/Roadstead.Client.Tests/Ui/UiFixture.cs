using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

/// <summary>A rig with an empty canvas of 1280 by 720, and bare parts to put on it.</summary>
public abstract class UiFixture : IDisposable
{
    protected static readonly Vector2 TopLeft = new(0, 1);

    protected UiFixture() => Canvas = Stage.Add(new SceneObject("Canvas") { new UiRect(), new UiCanvas(), new CanvasInfo() });

    protected EngineRig Rig { get; } = new();

    protected SceneObject Canvas { get; }

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A detached square that takes pointers; returns its component.</summary>
    protected static T Part<T>(string name, T component, float x = 0)
        where T : Component
    {
        var rect = new UiRect { SizeDelta = new Vector2(100), AnchoredPosition = new Vector2(x, 0) };
        return new SceneObject(name) { rect, new Picture { BlocksPointer = true } }.Add(component);
    }

    protected static T Loose<T>(T component)
        where T : Component => new SceneObject(typeof(T).Name) { new UiRect() }.Add(component);

    /// <summary>A detached scroll view whose own origin and its content's are the top left corner.</summary>
    protected static ScrollView Scroller(float width, float height, bool horizontal = false)
    {
        var content = new UiRect { AnchorMin = TopLeft, AnchorMax = TopLeft, Pivot = TopLeft };
        var scroll = Part("List", new ScrollView { Content = content, Horizontal = horizontal, Vertical = !horizontal, Inertia = false });
        (scroll.Rect.Pivot, scroll.Rect.SizeDelta) = (TopLeft, new Vector2(width, height));
        scroll.Rect.AnchoredPosition = new Vector2(-width, height) / 2;
        scroll.Owner.Add(new SceneObject("Content") { content });
        return scroll;
    }

    protected T Show<T>(T part)
        where T : Component
    {
        Canvas.Add(part.Owner);
        return part;
    }

    protected void ScrollTo(ScrollView scroll, float distance)
    {
        scroll.Content.AnchoredPosition = scroll.Horizontal ? new Vector2(-distance, 0) : new Vector2(0, distance);
        Rig.Step(2);
    }
}
