namespace Roadstead.Engine.Animation;

/// <summary>Plays one clip at a time on an object. A clip that does not loop holds its last pose at no cost.</summary>
internal sealed class Playhead(SceneObject root)
{
    /// <summary>Absorbs the rounding in a sum of frame times, which would otherwise cost a movement one more frame.</summary>
    public const double Tolerance = 1e-5;

    private readonly List<SceneObject?> _targets = [];
    private bool _fresh;

    /// <summary>Counts the starts, so that a step notices when one of its events has started another clip.</summary>
    private int _take;

    public MotionClip? Clip { get; private set; }

    /// <summary>Seconds since the clip started; runs on past its end.</summary>
    public double Time { get; private set; }

    /// <summary>How many times a looping clip has reached its end.</summary>
    public int Laps => Clip is { Seconds: > 0 } ? (int)(Time / Clip.Seconds) : 0;

    public bool ReachedEnd => Clip is null || (!_fresh && Time >= Clip.Seconds);

    public void Start(MotionClip? clip)
    {
        Clip = clip;
        Time = 0;
        _fresh = true;
        _take++;
        _targets.Clear();
        if (clip is null)
            return;

        foreach (var track in clip.Tracks)
            _targets.Add(track.Path.Length == 0 ? root : root.Find(track.Path));
    }

    public void Advance(float seconds)
    {
        var resting = ReachedEnd && Clip is not { Loops: true };
        var before = _fresh ? -double.Epsilon : Time;
        _fresh = false;
        Time += seconds;
        if (Clip is not null && Math.Abs(Time - Clip.Seconds) < Tolerance)
            Time = Clip.Seconds;

        if (resting || Clip is not { } clip)
            return;

        var laps = clip.Seconds > 0 ? Time / clip.Seconds : 1;
        var progress = (float)(clip.Loops ? laps % 1 : Math.Min(laps, 1));
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i] is { } target && target.IsAlive())
                clip.Tracks[i].Pose(target, clip.Tracks[i].Ease.At(progress));
        }

        SendEvents(clip, before);
    }

    private void SendEvents(MotionClip clip, double before)
    {
        var take = _take;
        foreach (var (time, message) in clip.Events)
        {
            var lap = clip is { Loops: true, Seconds: > 0 } ? Math.Max(0, Math.Floor((Time - time) / clip.Seconds)) : 0;
            var due = time + lap * clip.Seconds;
            if (take == _take && before < due && due <= Time)
                root.Send(message);
        }
    }
}
