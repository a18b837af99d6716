/*
 * Moves a running step along its track: standing still, flying, or as a line between sender and
 * target. TryStart picks the track, whose routine goes into _actRun; a starter that returns false
 * makes EffectParse hand the object back at once. OnUpdate then calls that routine, which reports
 * triggers through NextEffect and the end through HandBack. The tracks share their timers and
 * flags, which EffectParse must clear before a start.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

public sealed partial class EffectRun
{
    private const float ShortestFlight = 0.1f;

    /// <summary>A flight appears only once it has been placed and turned.</summary>
    private const int FirstShownFrame = 2;

    /// <summary>
    /// Seconds counted towards the step's end time. PlayShow sets it back to 0, so a flight counts
    /// from the frame in which it appears.
    /// </summary>
    private float _endTime;
    private float _triTime;

    /// <summary>The index of the next trigger time.</summary>
    private int _triedI;

    /// <summary>Every trigger has fired.</summary>
    private bool _tried;

    private int _framesFlown;
    private Vector3 _start;
    private Vector3 _aim;
    private float _length;
    private float _flown;
    private float _speed;
    private LineRenderer? _line;

    private bool IsParabola => _efin.EffectEnum == EffectEnum.Parabola;

    private bool StartShown(Action track)
    {
        _actRun = track;
        PlayShow();
        return true;
    }

    private void RunStill()
    {
        FireDueTrigger();
        if (_efin.follow)
        {
            if (Anchor is not { } anchor || !anchor.IsAlive())
            {
                if (_efin.posTarget == EffectTarget.me)
                    PlayHide();
                HandBack();
                return;
            }

            Owner.Position = anchor.Position with { Y = _baseHeight };
        }

        _endTime += Clock.Delta;
        if (_endTime < _efin.endTime)
            return;

        // Counting starts over, so a step left in place hands itself back again after another
        // endTime seconds, whether or not its triggers have all fired.
        _endTime = 0;
        PlayHide();
        HandBack();
    }

    private bool TryStartFlight()
    {
        if (!_target.IsAlive() || _efin.triggerTime is not [var timeOrSpeed, ..])
            return false;

        (_start, _aim) = (Owner.Position, _target.Position);
        if (IsParabola)
            _start.Y = _aim.Y = SkillHeight;
        (_length, _flown) = (Vector3.Distance(_start, _aim), 0);
        // Over 10 units, a first time of 2 gives 5 units per second, or 2 with triIsSpeed; 0 or
        // less gives 100, a flight of 0.1 seconds.
        _speed = timeOrSpeed <= 0 ? _length / ShortestFlight : _efin.triIsSpeed ? timeOrSpeed : _length / timeOrSpeed;
        _actRun = RunFlight;
        return true;
    }

    private void RunFlight()
    {
        // A length of 0 never enters Fly, which divides by it.
        if (_flown < _length)
        {
            Fly();
        }
        else
        {
            Owner.Position = _aim;
            if (!_tried)
            {
                _tried = true;
                NextEffect();
            }
        }

        HandBackWhenOver();
    }

    private void Fly()
    {
        if (++_framesFlown == FirstShownFrame)
            PlayShow();

        _flown = Math.Min(_flown + _speed * Clock.Delta, _length);
        var progress = _flown / _length;
        var position = Vector3.Lerp(_start, _aim, progress);
        if (IsParabola)
        {
            position.Y += Utility.ArcHeight(_efin.parabolicHigh, progress);
            // Must precede the move below, as the heading runs from the old position to the new.
            Owner.PointRightAlong(position - Owner.Position);
        }

        Owner.Position = position;
    }

    private bool TryStartLink()
    {
        _line = Owner.Children.Count == 0
            ? Owner.Get<LineRenderer>()
            : Owner.Children.Select(child => child.Get<LineRenderer>()).FirstOrDefault(line => line is not null);
        if (_line is null || !_sender.IsAlive() || !_target.IsAlive())
            return false;

        _line.SetPoints([_sender.Position, _target.Position]);
        (Owner.Position, Owner.Rotation) = (Vector3.Zero, Quaternion.Identity);
        return StartShown(RunLink);
    }

    private void RunLink()
    {
        if (!_sender.IsAlive() || !_target.IsAlive())
        {
            HandBack();
            return;
        }

        if (_line.IsAlive())
        {
            // Only X and Z are made relative to the object, which TryStartLink put at height 0.
            _line.SetPoint(0, (_sender.Position - Owner.Position) with { Y = SkillHeight });
            _line.SetPoint(1, (_target.Position - Owner.Position) with { Y = SkillHeight });
        }

        FireDueTrigger();
        HandBackWhenOver();
    }

    /// <summary>At most one in a frame. A step without trigger times fires once, at once.</summary>
    private void FireDueTrigger()
    {
        if (_tried)
            return;

        var times = _efin.triggerTime;
        _triTime += Clock.Delta;
        if (_triedI < times.Count && _triTime < times[_triedI])
            return;

        // Set before the callback, because a host that restarts this object there resets these
        // fields. With times 0.5 and 1, the second trigger raises the index to 2 and ends the
        // firing.
        _tried = ++_triedI >= times.Count;
        NextEffect();
    }

    private void HandBackWhenOver()
    {
        _endTime += Clock.Delta;
        // An endTime shorter than the last trigger time still waits for that trigger.
        if (_tried && _endTime >= _efin.endTime)
            HandBack();
    }
}
