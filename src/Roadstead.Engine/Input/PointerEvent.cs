namespace Roadstead.Engine.Input;

/// <summary>What a pointer is doing. Positions are in pixels from the bottom left of the window.</summary>
public sealed record PointerEvent
{
    /// <summary>0 for the mouse and for the first finger.</summary>
    public int Id { get; init; }

    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The movement that this event reports. The first step of a drag covers the whole way from the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>True from the start of a drag until its click and its end have been delivered.</summary>
    public bool Dragging { get; set; }

    /// <summary>Notches turned away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The interface element or collider under the pointer.</summary>
    public SceneObject? Hit { get; set; }
}
