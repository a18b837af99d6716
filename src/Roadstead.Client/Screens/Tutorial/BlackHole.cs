namespace Roadstead.Client.Screens;

/// <summary>A mask of four strips that cover its rectangle except for a hole.</summary>
public sealed class BlackHole : Component
{
    /// <summary>The hole.</summary>
    public UiRect Center = null!;

    public Picture LeftImg = null!;
    public Picture RightImg = null!;
    public Picture TopImg = null!;
    public Picture BottonImg = null!;

    /// <summary>Corner pieces, which stay as the template lays them out.</summary>
    public Picture? TopAndRightImg, TopAndLeftImg, BottonAndRightImg, BottonAndLeftImg;

    /// <summary>Places the hole's centre, measured from the mask's, with its edges moved to the nearest corners of pixels.</summary>
    public void SetShowPosition(int Posx, int Posy, int PosWidth, int PosHeight)
    {
        var (centre, half) = (new Vector2(Posx, Posy), new Vector2(PosWidth, PosHeight) / 2);
        var (min, max) = (OnPixels(centre - half), OnPixels(centre + half));
        Center.Size = max - min;
        Center.Owner.LocalPosition = new Vector3((min + max) / 2, 0);
        Refresh();
    }

    public void Refresh()
    {
        var edge = Owner.Rect.Size / 2;
        var centre = Center.Owner.LocalPosition.AsVector2();
        var (min, max) = (centre - Center.Size / 2, centre + Center.Size / 2);
        Cover(LeftImg, -edge, edge with { X = min.X });
        Cover(RightImg, new Vector2(max.X, -edge.Y), edge);
        Cover(TopImg, new Vector2(min.X, max.Y), edge with { X = max.X });
        Cover(BottonImg, min with { Y = -edge.Y }, max with { Y = min.Y });
    }

    /// <summary>
    /// The nearest corner of a pixel. The strips are drawn on whole pixels and whatever fills the hole is not, so an edge
    /// between two pixels would leave a bright line on one side of the hole and a dark one on the other.
    /// </summary>
    private Vector2 OnPixels(Vector2 local)
    {
        var onScreen = Vector2.Round(Owner.Rect.LocalToScreen(local));
        var back = Owner.Rect.ScreenToLocal(onScreen);
        return float.IsFinite(back.X) && float.IsFinite(back.Y) ? back : local;
    }

    private static void Cover(Picture strip, Vector2 from, Vector2 to)
    {
        strip.Rect.Size = Vector2.Max(to - from, Vector2.Zero);
        strip.Owner.LocalPosition = new Vector3((from + to) / 2, 0);
    }
}
