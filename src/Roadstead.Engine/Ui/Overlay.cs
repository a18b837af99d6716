namespace Roadstead.Engine.Ui;

/// <summary>A component that draws on the overlay in every frame in which it is enabled.</summary>
public interface IOverlayDrawer
{
    void OnOverlay(Overlay overlay);
}

/// <summary>Labels and buttons for developers, above all canvases. Rectangles are in pixels from the top left of the window.</summary>
public sealed class Overlay
{
    private const float CaptionSize = 16;
    private static readonly Color ButtonColor = Color.Black with { A = 0.7f };

    private readonly List<IOverlayDrawer> _drawers = [];
    private List<Item> _items = [];
    private List<Item> _shown = [];

    internal Overlay()
    {
    }

    /// <summary>The texts now on the overlay.</summary>
    public static IEnumerable<string> Texts => EngineHost.Current.System<UiSystem>().Overlay._shown.Select(item => item.Text);

    public void Label(Rect area, string text, Color color, float fontSize) =>
        _items.Add(new Item(OnScreen(area), text, color, fontSize, false));

    /// <summary>True in the frame in which the button is clicked.</summary>
    public bool Button(Rect area, string caption)
    {
        area = OnScreen(area);
        _items.Add(new Item(area, caption, Color.White, CaptionSize, true));
        return InputSystem.Current.Release is { } release && area.Contains(release.From) && area.Contains(release.At);
    }

    internal void Add(IOverlayDrawer drawer)
    {
        if (!_drawers.Contains(drawer))
            _drawers.Add(drawer);
    }

    /// <summary>Runs the drawers. True when they drew something other than last time.</summary>
    internal bool Redraw()
    {
        _items.Clear();
        _drawers.RemoveAll(static drawer => drawer is Component { IsRunning: false });
        for (var i = 0; i < _drawers.Count; i++)
            EngineLog.Guard((drawer: _drawers[i], overlay: this), static call => call.drawer.OnOverlay(call.overlay));
        (_items, _shown) = (_shown, _items);
        return !_items.SequenceEqual(_shown);
    }

    internal void Paint(UiMesh mesh)
    {
        foreach (var item in _shown)
        {
            mesh.Begin(Matrix3x2.CreateTranslation(item.Area.Center), new PaintContext(0, Density: 1, Fades: null, Clip: null));
            var align = item.IsButton ? Alignment.Center : Alignment.Start;
            var label = new Label { Text = item.Text, Color = item.Color, FontSize = item.FontSize, Align = align, VerticalAlign = align };
            var holder = new SceneObject(nameof(Overlay)) { new UiRect { SizeDelta = item.Area.Size }, label };
            if (item.IsButton)
                mesh.AddQuad(holder.Rect.LocalRect, Vector2.Zero, Vector2.One, ButtonColor);
            label.Paint(mesh);
        }
    }

    private static Rect OnScreen(Rect area) => area with { Y = Display.Height - area.Y - area.Height };

    private readonly record struct Item(Rect Area, string Text, Color Color, float FontSize, bool IsButton);
}
