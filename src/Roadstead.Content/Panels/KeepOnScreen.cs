namespace Roadstead.Content.Panels;

/// <summary>Pushes a pinned part of an anchored panel in from the screen's edge, for as long as the anchor itself is in view.</summary>
public sealed class KeepOnScreen : Component
{
    private Vector2 _rest;

    protected override void OnWake() => _rest = Owner.Rect.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        if (Owner.Parent is not { Parent: { } layer } root)
            return;

        var (area, screen) = (Owner.Rect, layer.Rect.LocalRect);
        var anchor = Vector2.Clamp(root.LocalPosition.AsVector2(), screen.Min, screen.Max);
        var margin = new Vector2(Theme.Gap);
        var (least, most) = (screen.Min + margin - area.LocalRect.Min, screen.Max - margin - area.LocalRect.Max);
        area.AnchoredPosition = Vector2.Clamp(anchor + _rest, least, most) - anchor;
    }
}
