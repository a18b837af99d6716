/*
 * Handles one axis per call, along the stack or across it. Along it, measuring and arranging both
 * start from Demand, which sorts the children's preferred lengths into rigid, yielding and
 * growing, so that the two agree. Across it, each child is aligned by itself within the inner
 * size.
 */
namespace Roadstead.Engine.Ui;

/// <summary>
/// Lines its children up from the left or from the top. Each gets its preferred length; children that grow share what is left,
/// and in a row that is too narrow the measured children give way.
/// </summary>
public sealed class StackLayout : ChildLayout
{
    public Orientation Orientation { get; set => SetLayout(ref field, value); } = Orientation.Vertical;

    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where children sit across the axis. Children with a fixed size are centred rather than stretched.</summary>
    public Alignment Align { get; set => SetLayout(ref field, value); } = Alignment.Stretch;

    /// <summary>Where the line of children sits along the axis when none of them grows.</summary>
    public Alignment Justify { get; set => SetLayout(ref field, value); }

    internal override void Arrange(Orientation axis)
    {
        if (axis == Orientation)
            ArrangeAlong();
        else
            ArrangeAcross(axis);
    }

    private protected override float MeasureChildren(Orientation axis)
    {
        if (axis == Orientation)
        {
            var demand = Demand();
            // Asks for enough that each share covers its child: preferred lengths of 50 and 120
            // with Grow 1 and 2 need 60 a share, so 180 in all.
            return demand.Rigid + demand.Yielding + demand.Shares * demand.LengthPerShare;
        }

        var largest = 0f;
        foreach (var child in Arranged)
            largest = Math.Max(largest, UiLayout.PreferredSize(child, axis));
        return largest;
    }

    private void ArrangeAlong()
    {
        var demand = Demand();
        var spare = InnerSize(Orientation) - demand.Rigid - demand.Yielding;
        // One factor shrinks all yielding children: 60 too little with 200 yielding leaves each
        // 0.7 of its length. At 0 the rigid ones may still overrun.
        var squeeze = spare < 0 && demand.Yielding > 0 ? Math.Max(0, 1 + spare / demand.Yielding) : 1;
        spare = Math.Max(0, spare);

        var position = Padding.Before(Orientation) + (demand.Shares > 0 ? 0 : Justify.Lead(spare));
        foreach (var child in Arranged)
        {
            var grow = GrowOf(child);
            // A growing child gets its share alone, even where that is less than its preferred
            // length.
            var length = grow > 0
                ? spare * grow / demand.Shares
                : UiLayout.PreferredSize(child, Orientation) * (Yields(child) ? squeeze : 1);
            child.Rect.Place(Orientation, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(Orientation axis)
    {
        var room = InnerSize(axis);
        foreach (var child in Arranged)
        {
            var isFixed = child.Get<LayoutItem>()?.Fixed(axis) is not null;
            var align = Align == Alignment.Stretch && isFixed ? Alignment.Center : Align;
            var length = align == Alignment.Stretch ? room : UiLayout.PreferredSize(child, axis);
            // Measured widths stop at the room; fixed widths and heights may exceed it, and then a
            // centred child overhangs both sides equally.
            if (!isFixed && axis == Orientation.Horizontal)
                length = Math.Min(length, room);
            child.Rect.Place(axis, Padding.Before(axis) + align.Lead(room - length), length);
        }
    }

    private (float Rigid, float Yielding, float Shares, float LengthPerShare) Demand()
    {
        float rigid = 0, yielding = 0, shares = 0, lengthPerShare = 0, gap = 0;
        foreach (var child in Arranged)
        {
            var length = UiLayout.PreferredSize(child, Orientation);
            var grow = GrowOf(child);
            if (grow > 0)
                lengthPerShare = Math.Max(lengthPerShare, length / grow);
            else if (Yields(child))
                yielding += length;
            else
                rigid += length;
            shares += grow;
            // The gap is 0 for the first child, so three children with a spacing of 8 add 16,
            // which never shrinks.
            rigid += gap;
            gap = Spacing;
        }
        return (rigid, yielding, shares, lengthPerShare);
    }

    private static float GrowOf(SceneObject child) => child.Get<LayoutItem>()?.Grow ?? 0;

    /// <summary>
    /// In a column no child yields, so content that is too tall runs past the end.
    /// </summary>
    private bool Yields(SceneObject child) =>
        Orientation == Orientation.Horizontal && child.Get<LayoutItem>()?.Width is null && child.Get<IMeasurable>() is not null;
}
