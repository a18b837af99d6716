namespace Roadstead.Engine;

/// <summary>Turns the time provider's ticks into the real and scaled seconds of each frame.</summary>
internal sealed class FrameClock(TimeProvider provider)
{
    /// <summary>After a stall (a debugger, a sleeping laptop) scaled time moves on by no more than this many seconds.</summary>
    private const double LongestFrame = 1;

    private readonly long _startedAt = provider.GetTimestamp();
    private double _physicsDebt;

    public long Frame { get; private set; }

    public double Time { get; private set; }

    public double Delta { get; private set; }

    public double RealTime { get; private set; }

    public double RealDelta { get; private set; }

    public float Scale { get; set; } = 1;

    public float PhysicsStep { get; set; } = 0.02f;

    public int TargetFrameRate { get; set; } = 60;

    public double SinceStart => provider.GetElapsedTime(_startedAt).TotalSeconds;

    public void BeginFrame()
    {
        var now = SinceStart;
        RealDelta = now - RealTime;
        RealTime = now;
        Delta = Math.Min(RealDelta, LongestFrame) * Scale;
        Time += Delta;
        _physicsDebt += Delta;
        Frame++;
    }

    public bool TakePhysicsStep()
    {
        if (PhysicsStep <= 0 || _physicsDebt < PhysicsStep)
            return false;

        _physicsDebt -= PhysicsStep;
        return true;
    }
}
