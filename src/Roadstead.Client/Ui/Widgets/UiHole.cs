namespace Roadstead.Client.Ui;

/// <summary>Four rectangles that cover a frame except for a hole. All five are children of the frame, pivoted at their middles.</summary>
public class UiHole : Component
{
    public UiRect Left = null!;
    public UiRect Right = null!;
    public UiRect Top = null!;
    public UiRect Bottom = null!;

    /// <summary>The hole.</summary>
    public UiRect Center = null!;
    public UiRect Frame = null!;

    /// <summary>Moves the hole to the place and size of <paramref name="centerRect"/>. The frame keeps its own size.</summary>
    public void SetFrameAndHole(UiRect? frameRect, UiRect centerRect)
    {
        Cover(Center, AreaOf(centerRect));
        Refresh();
    }

    public void Refresh()
    {
        var (frame, hole) = (new Rect(-Frame.Size / 2, Frame.Size), AreaOf(Center));
        Cover(Left, Rect.Between(frame.Min, frame.Max with { X = hole.Min.X }));
        Cover(Right, Rect.Between(frame.Min with { X = hole.Max.X }, frame.Max));
        Cover(Top, Rect.Between(hole.Min with { Y = hole.Max.Y }, hole.Max with { Y = frame.Max.Y }));
        Cover(Bottom, Rect.Between(hole.Min with { Y = frame.Min.Y }, hole.Max with { Y = hole.Min.Y }));
    }

    private static Rect AreaOf(UiRect rect) => new(rect.Owner.LocalPosition.AsVector2() - rect.Size / 2, rect.Size);

    private static void Cover(UiRect rect, Rect area)
    {
        rect.Size = area.Size;
        rect.Owner.LocalPosition = new Vector3(area.Center, rect.Owner.LocalPosition.Z);
    }
}
