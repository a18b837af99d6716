namespace Roadstead.Engine;

/// <summary>Time as the game sees it, in seconds. Scaled time obeys <see cref="Scale"/>; real time does not.</summary>
public static class Clock
{
    public static long Frame => State.Frame;

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Time => (float)State.Time;

    /// <summary>Scaled time since the last frame.</summary>
    public static float Delta => (float)State.Delta;

    /// <summary>Real time since the engine started, at this very moment.</summary>
    public static float RealTime => (float)State.SinceStart;

    public static float RealDelta => (float)State.RealDelta;

    /// <summary>The wall clock. Any thread may read it.</summary>
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();

    /// <summary>The source of all time: the system's, or a test's manual clock.</summary>
    public static TimeProvider Provider => EngineHost.Running?.Options.Time ?? TimeProvider.System;

    public static float Scale
    {
        get => State.Scale;
        set => State.Scale = Math.Max(0, value);
    }

    public static float PhysicsStep
    {
        get => State.PhysicsStep;
        set => State.PhysicsStep = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    private static FrameClock State => EngineHost.Current.Clock;
}
