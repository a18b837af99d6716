namespace Roadstead.Engine.Routines;

/// <summary>
/// What a routine yields to pause. It may also yield null (until the next frame), a <see cref="Routine"/> or
/// <see cref="Request"/> (until that is done) or further steps to run in place.
/// </summary>
[SharedByClones]
public sealed class Wait
{
    private Wait(float duration) => Duration = duration;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(0);

    internal float Duration { get; }

    /// <summary>Until so much scaled time has passed, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);
}
