using System.Collections;

namespace Roadstead.Engine.Routines;

/// <summary>
/// Steps spread over frames; see <see cref="Wait"/> for what they may yield. Started by <see cref="Component.StartRoutine"/>.
/// </summary>
[SharedByClones]
public sealed class Routine
{
    /// <summary>Absorbs the rounding in a sum of frame times, which would otherwise cost a wait one more frame.</summary>
    private const double Tolerance = 1e-5;

    private readonly Component _owner;
    private readonly Stack<IEnumerator> _steps = new();
    private object? _awaited;
    private long _pausedInFrame;
    private double _dueAt;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _steps.Push(steps);
    }

    /// <summary>True once it has ended, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool AwaitsEndOfFrame => !IsDone && _awaited == Wait.EndOfFrame;

    public void Stop()
    {
        if (IsDone)
            return;

        IsDone = true;
        _owner.Forget(this);
    }

    internal bool IsDue(FrameClock clock) => !IsDone && _awaited switch
    {
        Routine other => other.IsDone,
        Request request => request.IsDone,
        Wait wait => wait != Wait.EndOfFrame && clock.Frame > _pausedInFrame && clock.Time + Tolerance >= _dueAt,
        _ => clock.Frame > _pausedInFrame,
    };

    /// <summary>Runs until the next pause or the end.</summary>
    internal void Advance()
    {
        try
        {
            while (!IsDone && _steps.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    _steps.Pop();
                else if (steps.Current is IEnumerator inner)
                    _steps.Push(inner);
                else if (steps.Current is not (Routine { IsDone: true } or Request { IsDone: true }))
                {
                    Pause(steps.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }

        Stop();
    }

    private void Pause(object? awaited)
    {
        var clock = EngineHost.Current.Clock;
        _awaited = awaited;
        _pausedInFrame = clock.Frame;
        if (awaited is Wait wait)
            _dueAt = clock.Time + wait.Duration;
    }
}
