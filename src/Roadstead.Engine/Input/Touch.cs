namespace Roadstead.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>A finger, or the held mouse button, in this frame. Even the briefest begins in one frame and ends in a later one.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
