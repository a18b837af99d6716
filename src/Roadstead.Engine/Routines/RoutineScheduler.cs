namespace Roadstead.Engine.Routines;

/// <summary>Resumes the paused routines, in the order they first paused.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _paused = [];

    public void Start(Routine routine)
    {
        // Listed only after its first step, so that it follows any routine it starts and waits for there.
        routine.Advance();
        if (!routine.IsDone)
            _paused.Add(routine);
    }

    public void Resume(FrameClock clock)
    {
        for (var i = 0; i < _paused.Count; i++)
        {
            if (_paused[i].IsDue(clock))
                _paused[i].Advance();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = _paused.Count; i < count; i++)
        {
            if (_paused[i].AwaitsEndOfFrame)
                _paused[i].Advance();
        }

        _paused.RemoveAll(static routine => routine.IsDone);
    }
}
