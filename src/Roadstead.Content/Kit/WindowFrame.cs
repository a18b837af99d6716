namespace Roadstead.Content;

/// <summary>The parts of a window that its view may want. The root fills the screen.</summary>
/// <param name="Subtitle">Empty unless the view fills it.</param>
/// <param name="Extras">A row in the header, before the close button.</param>
public sealed record WindowFrame(
    SceneObject Root, Button Backdrop, StackLayout Panel, Label Title, Label Subtitle, StackLayout Extras, Button Close, StackLayout Body)
{
    /// <summary>Sets the panel's width and, if given, a height that no longer follows the content.</summary>
    public WindowFrame Sized(float width, float? height = null)
    {
        Panel.Width(width);
        if (height is { } fixedHeight)
            Panel.Height(fixedHeight);
        return this;
    }

    public WindowFrame WithExtras(params Component[] parts)
    {
        Extras.Containing(parts);
        return this;
    }

    /// <summary>Makes a click beside the panel count as a click on the close button.</summary>
    public WindowFrame ClosedByBackdrop()
    {
        Backdrop.Clicked.Bind(Close.OnSubmit);
        return this;
    }

    /// <summary>Puts the window's model view and view on its root, and returns the finished template.</summary>
    public SceneObject With(params Component[] components) => Root.Rect.With(components).Owner;
}
