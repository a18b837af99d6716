namespace Roadstead.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>This object's rectangle. One that has none yet gets an empty one where it stands.</summary>
    public UiRect Rect => ExistingRect ?? Add(new UiRect { AnchoredPosition = LocalPosition.AsVector2() - ParentCenter });

    internal UiRect? ExistingRect { get; private set; }

    /// <summary>Whether the object waits in its canvas's list of the parts to lay out at the next layout pass.</summary>
    internal bool IsStaleLayoutPart { get; set; }

    /// <summary>How many switched-on clippers this object has, which its rectangle asks at every move.</summary>
    internal int Clippers { get; set; }

    private Vector2 ParentCenter => Parent?.ExistingRect?.LocalRect.Center ?? Vector2.Zero;

    /// <summary>The first component that is a <typeparamref name="T"/> and is switched on.</summary>
    internal T? GetEnabled<T>() where T : class
    {
        T? found = null;
        for (var i = 0; i < _components.Count && found is null; i++)
            KeepFirst(_components[i], ref found);
        return found;
    }

    /// <summary>The first switched-on component of each kind that decides how the object is drawn, found in one pass.</summary>
    internal (UiCanvas? Canvas, Fader? Fader, UiGraphic? Graphic, Clipper? Clipper) PaintParts()
    {
        (UiCanvas? canvas, Fader? fader, UiGraphic? graphic, Clipper? clipper) = (null, null, null, null);
        foreach (var component in _components)
        {
            KeepFirst(component, ref canvas);
            KeepFirst(component, ref fader);
            KeepFirst(component, ref graphic);
            KeepFirst(component, ref clipper);
        }

        return (canvas, fader, graphic, clipper);
    }

    /// <summary>The first switched-on component of each kind that the layout pass runs, found in one pass.</summary>
    internal (ScrollView? ScrollView, Fitter? Fitter, ChildLayout? ChildLayout) LayoutParts()
    {
        (ScrollView? scrollView, Fitter? fitter, ChildLayout? childLayout) = (null, null, null);
        foreach (var component in _components)
        {
            KeepFirst(component, ref scrollView);
            KeepFirst(component, ref fitter);
            KeepFirst(component, ref childLayout);
        }

        return (scrollView, fitter, childLayout);
    }

    /// <summary>Takes the component into an empty slot if it is of the slot's kind and switched on.</summary>
    private static void KeepFirst<T>(Component component, ref T? slot) where T : class
    {
        if (slot is null && component is T match && component is { Enabled: true, IsDestroyed: false })
            slot = match;
    }

    /// <summary>Like <see cref="Get{T}"/> for the canvas, which the interface looks up for every change below one.</summary>
    internal UiCanvas? Canvas
    {
        get
        {
            if (_canvasCount == 0)
                return null;
            foreach (var component in _components)
            {
                if (component is UiCanvas canvas && (IsDestroyed || !component.IsDestroyed))
                    return canvas;
            }

            return null;
        }
    }

    /// <summary>An object has one rectangle: a new one replaces the old.</summary>
    private void Adopt(UiRect rect)
    {
        if (ExistingRect is { } old)
            _components.Remove(old);
        ExistingRect = rect;
        rect.Attach();
    }
}
