namespace Roadstead.Content.Windows;

/// <summary>Raises the height at which a box stops growing to that of another rectangle, which a tall screen stretches.</summary>
public sealed class GrowsIntoRoom : Component
{
    public UiRect Room = null!;

    /// <summary>Holds until the room has been laid out.</summary>
    public Vector2 LeastRoom;

    /// <summary>A list in the box that takes what the rest leaves, and shows only whole rows when it has to scroll.</summary>
    public ScrollView? Rows;

    /// <summary>The height of each of its rows.</summary>
    public float RowHeight;

    protected override void OnLateUpdate()
    {
        var most = Math.Max(LeastRoom.Y, Room.Size.Y);
        if (Rows is { } rows && RowHeight > 0)
        {
            // What does not scroll keeps its height whatever the list is given, so the last layout tells it.
            var fixedPart = Owner.Rect.Size.Y - rows.Rect.Size.Y;
            most = fixedPart + MathF.Floor((most - fixedPart) / RowHeight) * RowHeight;
        }

        Owner.Require<SizeToContent>().MaxSize = LeastRoom with { Y = most };
    }
}
