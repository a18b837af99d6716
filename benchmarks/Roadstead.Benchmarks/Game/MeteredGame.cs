namespace Roadstead.Benchmarks;

/// <summary>The whole game, with a record of what each frame cost: everything up to the draw lists, and nothing of the driver.</summary>
internal sealed class MeteredGame(GameOptions options) : GameRig(options with { Backend = new ListBuildingBackend() })
{
    private List<(double Ms, long Bytes)>? _frames;

    /// <summary>The cost of each frame that <paramref name="play"/> runs.</summary>
    public List<(double Ms, long Bytes)> Record(Action play)
    {
        var frames = _frames = [];
        play();
        _frames = null;
        return frames;
    }

    /// <summary>Acts within a frame, as a click does, and plays on for long enough to see the answer and the animations.</summary>
    public void Act(Action action, double seconds = 0.5)
    {
        Host.Post(action);
        Advance(seconds);
    }

    protected override void RunFrame(TimeSpan length)
    {
        WaitForQuiet();
        var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds);
        base.RunFrame(length);
        _frames?.Add((ThreadClock.Milliseconds - start, GC.GetAllocatedBytesForCurrentThread() - allocated));
    }
}
