namespace Roadstead.Engine.Ui;

/// <summary>The layout pass. It runs by itself before anything is drawn or hit: all widths first, then all heights.</summary>
public static class UiLayout
{
    /// <summary>
    /// Brings the canvas around <paramref name="within"/> up to date now, or every canvas when it is null, for code that reads
    /// sizes right after changing them.
    /// </summary>
    public static void Refresh(SceneObject? within = null) => UiSystem.Running?.LayOut(within);

    /// <summary>The room an object asks for: its fixed size, else what its label or layout needs, else the size it was given.</summary>
    public static float PreferredSize(SceneObject target, Orientation axis)
    {
        var item = target.Get<LayoutItem>();
        var size = item?.Fixed(axis) ?? target.GetEnabled<IMeasurable>()?.Measure(axis) ?? target.Rect.AuthoredSize[(int)axis];
        return Math.Max(size, item?.MinSize[(int)axis] ?? 0);
    }

    internal static void Run(SceneObject root)
    {
        Run(root, Orientation.Horizontal);
        Run(root, Orientation.Vertical);
    }

    private static void Run(SceneObject target, Orientation axis)
    {
        var (scrollView, fitter, childLayout) = target.LayoutParts();
        scrollView?.ShowWhetherEmpty();
        fitter?.Fit(axis);
        childLayout?.Arrange(axis);
        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Run(children[i], axis);
        }
    }
}
