namespace Roadstead.Content.Windows;

/// <summary>
/// Lifts the foot of a panel that runs down the screen to the foot of what it holds, so that a building with few rows is not
/// shown in a panel that stands half empty, while one with many keeps the whole height and scrolls.
/// </summary>
public sealed class EndsWithContent : Component
{
    /// <summary>A part that floats over a spacer of the panel's column, and so adds to what the column alone would measure.</summary>
    public UiRect? Floating;

    private float _lifted;

    protected override void OnLateUpdate()
    {
        var panel = Owner.Rect;
        var whole = panel.Size.Y + _lifted;
        var wanted = UiLayout.PreferredSize(Owner, Orientation.Vertical);
        if (Floating is { Owner.IsActive: true } floating)
            wanted += UiLayout.PreferredSize(floating.Owner, Orientation.Vertical);

        var lift = MathF.Floor(Math.Max(0, whole - wanted));
        if (lift == _lifted)
            return;

        panel.OffsetMin = panel.OffsetMin with { Y = panel.OffsetMin.Y - _lifted + lift };
        _lifted = lift;
    }
}
