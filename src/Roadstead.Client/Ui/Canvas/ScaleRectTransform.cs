namespace Roadstead.Client.Ui;

/// <summary>Bakes a scale into the positions, sizes and fonts of a subtree.</summary>
public class ScaleRectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    public float Scale;

    public void Apply()
    {
        // Measured first: changing a parent moves and resizes what is anchored to it.
        var rects = Owner.GetAllInChildren<UiRect>(includeInactive: true).ConvertAll(rect => (rect, rect.Owner.LocalPosition, rect.Size));
        foreach (var (rect, position, size) in rects)
        {
            rect.AnchorMin = rect.AnchorMax = Middle;
            rect.SizeDelta = size * Scale;
            rect.Owner.LocalPosition = position * Scale;
        }

        foreach (var label in Owner.GetAllInChildren<Label>(includeInactive: true))
            label.FontSize = MathF.Ceiling(label.FontSize * Scale);
    }
}
