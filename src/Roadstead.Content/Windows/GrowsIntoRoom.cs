namespace Roadstead.Content.Windows;

/// <summary>Raises the height at which a box stops growing to that of another rectangle, which a tall screen stretches.</summary>
public sealed class GrowsIntoRoom : Component
{
    public UiRect Room = null!;

    /// <summary>Holds until the room has been laid out.</summary>
    public Vector2 LeastRoom;

    protected override void OnLateUpdate() =>
        Owner.Require<SizeToContent>().MaxSize = LeastRoom with { Y = Math.Max(LeastRoom.Y, Room.Size.Y) };
}
