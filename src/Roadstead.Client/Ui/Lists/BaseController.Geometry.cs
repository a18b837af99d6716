namespace Roadstead.Client.Ui;

// Edges are distances from the content's head end towards its tail, so the four orientations share one algorithm.
public partial class BaseController<T>
{
    private bool IsVertical => ScrollDirection == BaseController.Direction.Vertical;

    /// <summary>The vector component that runs along the list.</summary>
    private int Along => IsVertical ? 1 : 0;

    private BaseCell<T> First => _cells.First!.Value;

    private BaseCell<T> Last => _cells.Last!.Value;

    /// <summary>The side of the viewport that is the list's head.</summary>
    private (Vector2 Min, Vector2 Max) ContentAnchors => (IsVertical, scrollReverse) switch
    {
        (true, false) => (new(0, 1), new(1, 1)),
        (true, true) => (new(0, 0), new(1, 0)),
        (false, false) => (new(0, 0), new(0, 1)),
        (false, true) => (new(1, 0), new(1, 1)),
    };

    /// <summary>Where the content lies when the viewport shows its head. It is never shorter than the viewport.</summary>
    private Vector2 HeadPosition => (IsVertical, scrollReverse) switch
    {
        (true, true) => new(0, Scroll.Content.Size.Y),
        (false, true) => new(-Scroll.Content.Size.X, 0),
        _ => Vector2.Zero,
    };

    private float HeadInset => (IsVertical, scrollReverse) switch
    {
        (true, false) => contentPadding.Top,
        (true, true) => contentPadding.Bottom,
        (false, false) => contentPadding.Left,
        (false, true) => contentPadding.Right,
    };

    /// <summary>How far the list is scrolled from its head.</summary>
    private float Scrolled
    {
        get
        {
            var position = Scroll.Content.AnchoredPosition;
            var fromTopLeft = IsVertical ? position.Y : -position.X;
            return scrollReverse ? Scroll.Content.Size[Along] - fromTopLeft : fromTopLeft;
        }
    }

    private float ActiveHeadEdge => Scrolled - activePadding;

    private float ActiveTailEdge => Scrolled + this.Rect.Size[Along] + activePadding;

    private float CellsHeadEdge => HeadOf(First);

    private float CellsTailEdge => TailOf(Last);

    private float ExtentOf(BaseCell<T> cell) => IsVertical ? cell.Height : cell.Width;

    private float TailOf(BaseCell<T> cell) => HeadOf(cell) + ExtentOf(cell);

    private float HeadOf(BaseCell<T> cell) => (IsVertical, scrollReverse) switch
    {
        (true, false) => -cell.Top,
        (true, true) => cell.Bottom,
        (false, false) => cell.Left,
        (false, true) => -cell.Right,
    };

    private void SetExtent(BaseCell<T> cell, float extent) =>
        (cell.Width, cell.Height) = IsVertical ? (cell.Width, extent) : (extent, cell.Height);

    private void PlaceHeadAt(BaseCell<T> cell, float edge)
    {
        if (IsVertical)
        {
            cell.Top = scrollReverse ? edge + cell.Height : -edge;
            cell.SetOffsetHorizontal(contentPadding.Left, contentPadding.Right);
        }
        else
        {
            cell.Left = scrollReverse ? -edge - cell.Width : edge;
            cell.SetOffsetVertical(contentPadding.Top, contentPadding.Bottom);
        }
    }
}
